using System.Globalization;
using Forecourt.Game.Core.Messaging;
using Forecourt.Game.Core.Numbers;
using Forecourt.Game.Core.Save;
using Forecourt.Game.Core.Tools;
using Forecourt.Game.Economy.Hooks;
using Forecourt.Game.Economy.StationData;
using Forecourt.Game.Economy.Stations;
using Forecourt.Game.Economy.Wallet;

namespace Forecourt.Game.Economy.Upgrades;

/// <summary>
/// One upgrade tier of a station: four pumps and twelve bays, its unlock rule and the cost formula
/// shared by the tier unlock and the pump purchases.
/// </summary>
public sealed partial class UpgradeInfo
{
    public const double DEFAULT_UNLOCK_LEVEL = 7.5;
    public const double SMALL_LEVEL_MUL = 1.100000023841858;
    public const double NEXT_PARK_COST_MUL = 50.0;
    public const double SCENE_EARN_MUL = 500.0;
    public const string UPGRADE_KEY = "Upgrade_Key";
    public const string PETROL_UNLOCK_LEVEL = "petrol_unlock_level";
    public const string UNLOCK_KEY = "UnLockUpgradeId";

    // The price factor of a pump's first purchase (the single-precision 1.05) and per station.
    private const double FirstBuyMul = 1.0499999523162842;
    private const double StationCostMul = 2500.0;

    public readonly int stationID;
    public readonly int upgradeID;
    public UpgradeState state;
    public readonly List<PetrolInfo> petrolInfoList = new();
    public readonly Dictionary<int, ParkInfo> parksDic = new();
    public readonly List<int> emptyParks = new();
    public readonly float[] costArr;
    public readonly Dictionary<int, double[]> earnMulDic = new();
    private int m_petrolUnlockLevel;
    private bool m_isUnlcok;

    private readonly string _saveKey;

    // The price compared with the gold at every change of gold: written in place, never handed out.
    private readonly BigNumber _priceCheck = new(0);

    public UpgradeInfo(int stationID, int upgradeID)
    {
        this.stationID = stationID;
        this.upgradeID = upgradeID;
        _saveKey = UPGRADE_KEY + stationID.ToString(CultureInfo.InvariantCulture) + upgradeID.ToString(CultureInfo.InvariantCulture);
        costArr = new float[] { 3, 10, 30, 80 };
        m_isUnlcok = LocalSave.GetBool(UNLOCK_KEY + _saveKey, false);
        m_petrolUnlockLevel = LocalSave.GetInt(PETROL_UNLOCK_LEVEL + _saveKey, 0);
        InitData();
        InitPetrolInfoList();
    }

    public string GetSaveKey() => _saveKey;

    public bool IsUnlcok
    {
        get => m_isUnlcok;
        set
        {
            m_isUnlcok = value;
            LocalSave.SetBool(UNLOCK_KEY + _saveKey, value);
        }
    }

    /// <summary>How many leading pumps are at their top level; pumps up to this id are open.</summary>
    public int PetrolUnlockLevel
    {
        get => m_petrolUnlockLevel;
        set
        {
            m_petrolUnlockLevel = value;
            LocalSave.SetInt(PETROL_UNLOCK_LEVEL + _saveKey, value);
            RefreshPetrolInfo();
        }
    }

    public void Unlock() => IsUnlcok = true;

    private void InitPetrolInfoList()
    {
        petrolInfoList.Clear();
        for (var id = 0; id < UpgradeMgr.PETROL_COUNT; id++) petrolInfoList.Add(new PetrolInfo(this, id));
    }

    /// <summary>
    /// Tiers open 0, 7 and 15 levels after the station on screen: tiers are only shown and bought while
    /// their station is current, and a station switch refreshes the new station's tiers.
    /// </summary>
    public int GetUnlockLevel() =>
        (int)Math.Floor((upgradeID - 1) * DEFAULT_UNLOCK_LEVEL) +
        StationMgr.Instance.GetUnlockLevel() * StationMgr.Instance.StationID;

    public bool IsLevelEngouh() => GradeMgr.Instance.CurGrade >= GetUnlockLevel();

    /// <summary>Every pump of the earlier tiers is at its top level.</summary>
    public bool IsUnlockUpgrade() => UpgradeMgr.Instance.GetCurrentUpgrade(stationID) >= upgradeID;

    /// <summary>The price of buying this tier (pump 0, level 0) or of a pump's next level.</summary>
    public BigNumber GetUnlockCost(int petrolID, int petrolLv) => GetUnlockCost(petrolID, petrolLv, new BigNumber(0));

    /// <summary>As <see cref="GetUnlockCost(int, int)"/>, written into <paramref name="cost"/>, which the caller owns.</summary>
    public BigNumber GetUnlockCost(int petrolID, int petrolLv, BigNumber cost)
    {
        var f = petrolLv != 0 ? petrolLv * SMALL_LEVEL_MUL : FirstBuyMul;
        var v = ToolMgr.Pow(NEXT_PARK_COST_MUL, upgradeID - 1) * (f * costArr[petrolID]);
        cost.SetNumber(v).Times(ToolMgr.Pow(StationCostMul, stationID));
        var config = EconomyConfig.Current;
        float multiplier;
        if (petrolID == 0) multiplier = config.multiplier_unlock_station;
        else if (petrolLv == 0) multiplier = config.multiplier_unlock_pump;
        else multiplier = config.multiplier_upgrade_station;
        return cost.Times(multiplier);
    }

    public bool CanUnlock() => CurrencyMgr.Instance.CurrentGold.IsBiggerThan(GetUnlockCost(0, 0, _priceCheck));

    /// <summary>Lights the tier's sign: affordable while buyable, any pump upgradable once bought.</summary>
    public bool CanUpgrade()
    {
        switch (state)
        {
            case UpgradeState.CanUnlock:
                return CanUnlock();
            case UpgradeState.Unlock:
                for (var i = 0; i < petrolInfoList.Count; i++)
                    if (petrolInfoList[i].CanUpgrade()) return true;
                return false;
            default:
                return false;
        }
    }

    public bool TryUnlock()
    {
        if (state != UpgradeState.CanUnlock || !CanUnlock()) return false;
        CurrencyMgr.Instance.MinusGold(GetUnlockCost(0, 0), GoldType.Gold);
        EconomyFeedback.PlaySound(EconomyFeedback.SoundClick);
        Unlock();
        Send.SendMsg(SendType.UnlockUpgrade, stationID);
        return true;
    }

    public bool IsComoketedPetolData()
    {
        for (var i = 0; i < petrolInfoList.Count; i++)
            if (!petrolInfoList[i].IsMaxLevel()) return false;
        return true;
    }

    /// <summary>The first pump below its top level, or −1 when all four are at the top.</summary>
    public int GetUnlockPetrol()
    {
        for (var i = 0; i < petrolInfoList.Count; i++)
            if (!petrolInfoList[i].IsMaxLevel()) return petrolInfoList[i].petrolID;
        return -1;
    }

    public void SetState()
    {
        if (m_isUnlcok || upgradeID == 1) state = UpgradeState.Unlock;
        else state = IsLevelEngouh() ? UpgradeState.CanUnlock : UpgradeState.Lock;
    }

    public void Refresh()
    {
        SetState();
        RefreshPetrolInfo();
        RefreshParkInfo();
    }

    public void RefreshPetrolInfo()
    {
        for (var i = 0; i < petrolInfoList.Count; i++) petrolInfoList[i].Refresh();
        Send.SendMsg(SendType.RefreshUpgradeView, Send.NoArgs);
    }

    public void RefreshParkInfo()
    {
        var datas = DataMgr.Instance.GetDatasFromScene(stationID);
        foreach (var bay in parksDic.Values) bay.SetData(datas);
    }

    public void SetParkLevel()
    {
        foreach (var bay in parksDic.Values) bay.SetSize();
    }

    public void ShowUpgradeEffect(int petrolID)
    {
        foreach (var bay in parksDic.Values)
            if (bay.petrolInfo != null && bay.petrolInfo.petrolID == petrolID)
                Send.SendMsg(SendType.ShowUpgradeEffect, bay);
    }
}

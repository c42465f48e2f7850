using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using Forecourt.Engine;
using Forecourt.Game.Core.Messaging;
using Forecourt.Game.Core.Numbers;
using Forecourt.Game.Core.Save;
using Forecourt.Game.Economy.Hooks;
using Forecourt.Game.Economy.Stations;
using Forecourt.Game.Economy.Wallet;
using Forecourt.Game.Services.Ads;
using Forecourt.Game.Services.Analytics;

namespace Forecourt.Game.Economy.Upgrades;

/// <summary>One fuel pump: bought, then raised level by level to 4; its level sets its bays' income.</summary>
public sealed class PetrolInfo
{
    public const int MAX_LEVEL = 4;
    public const string PETROL_KEY = "Petrol_Key";
    public const string PETROL_LEVEL = "Petrol_Level";

    /// <summary>
    /// Indexed by petrolID, like eventDesArr, so both need an entry for each of the
    /// UpgradeMgr.PETROL_COUNT pumps.
    /// </summary>
    public static readonly string[] desArr = { "Regular", "Diesel", "Premium", "Electric" };
    public static readonly string[] eventDesArr = { "regular", "diesel", "premium", "electric" };

    public readonly int petrolID;
    public PetrolState petrolState = PetrolState.Lock;
    public readonly UpgradeInfo? upgradeInfo;
    /// <summary>
    /// 0 means not bought, 1 to MAX_LEVEL is the bought level; change it through PetrolLevel so
    /// that it is saved.
    /// </summary>
    private int m_petrolLevel;

    private readonly string _saveKey;

    // The price compared with the gold at every change of gold: written in place, never handed out.
    private readonly BigNumber _priceCheck = new(0);

    public PetrolInfo(UpgradeInfo tier, int petrolID)
    {
        upgradeInfo = tier;
        this.petrolID = petrolID;
        _saveKey = PETROL_KEY + tier.GetSaveKey() + petrolID.ToString(CultureInfo.InvariantCulture);
        m_petrolLevel = LocalSave.GetIntIn(PETROL_LEVEL + _saveKey, petrolID == 0 ? 1 : 0, 0, MAX_LEVEL);
    }

    public string GetSaveKey() => _saveKey;

    /// <summary>
    /// Setting writes to storage and posts a view refresh even when the value is unchanged; the
    /// range is left to the caller.
    /// </summary>
    public int PetrolLevel
    {
        get => m_petrolLevel;
        set
        {
            m_petrolLevel = value;
            LocalSave.SetInt(PETROL_LEVEL + _saveKey, value);
            Send.SendMsg(SendType.RefreshParksView, Send.NoArgs);
        }
    }

    /// <summary>
    /// With an unlock level of 1, pumps 0 and 1 are open, while 2 and 3 are locked and have their
    /// saved level reset to 0. The tier's unlock level must therefore match the stored pump levels
    /// before this runs, or paid levels are lost.
    /// </summary>
    public void Refresh()
    {
        if (!IsTierBought())
        {
            petrolState = PetrolState.Hide;
        }
        else if (petrolID <= upgradeInfo.PetrolUnlockLevel)
        {
            petrolState = PetrolState.Unlock;
        }
        else
        {
            petrolState = PetrolState.Lock;
            PetrolLevel = 0;
        }
    }

    public bool IsMaxLevel() => m_petrolLevel >= MAX_LEVEL;

    public bool IsUpgradeUnlcok()
    {
        if (upgradeInfo == null)
        {
            Runtime.LogError("Petrol info's upgrade info is null!");
            return false;
        }
        return upgradeInfo.state == UpgradeState.Unlock;
    }

    /// <summary>Every earlier pump of the tier is at its top level.</summary>
    public bool IsCanUnlock()
    {
        if (upgradeInfo == null)
        {
            Runtime.LogError("petrol info's upgrade info is null!");
            return false;
        }
        // The first unfinished pump having this id or a higher one means no earlier pump is
        // unfinished; -1 means the whole tier is finished.
        var first = upgradeInfo.GetUnlockPetrol();
        return first == -1 || first >= petrolID;
    }

    /// <summary>The price of the next purchase: buying at level 0, raising at levels 1–3.</summary>
    public BigNumber GetCost() => upgradeInfo!.GetUnlockCost(petrolID, m_petrolLevel);

    /// <summary>The levels a Shift+click would buy with the gold there is.</summary>
    public int AffordableLevels() =>
        upgradeInfo == null || !IsTierBought() || petrolState != PetrolState.Unlock ? 0
            : BulkPurchase.Affordable(m_petrolLevel, MAX_LEVEL, (level, into) => upgradeInfo.GetUnlockCost(petrolID, level, into));

    /// <summary>What the next level changes, "0.5 → 1.0 a car"; empty at the top level.</summary>
    public string NextStep() =>
        IsMaxLevel() || upgradeInfo == null ? "" :
        upgradeInfo.GetEarn(petrolID, m_petrolLevel).ToRoundString() + " → " + upgradeInfo.GetEarn(petrolID, m_petrolLevel + 1).ToRoundString() +
        " " + EconomyTexts.Get("a car");

    /// <summary>The first of the pump's bays open to cars, or null.</summary>
    public ParkInfo? FirstUsableBay()
    {
        if (upgradeInfo == null) return null;
        foreach (var bay in upgradeInfo.parksDic.Values)
            if (bay.petrolInfo == this && bay.parkState == ParkState.Unlock) return bay;
        return null;
    }

    /// <summary>Whether any of the pump's bays is open to cars: until one is, its levels earn nothing.</summary>
    public bool HasUsableBay() => FirstUsableBay() != null;

    public bool CanUpgrade() =>
        !IsMaxLevel() && IsTierBought() && CurrencyMgr.Instance.CurrentGold.IsBiggerThan(upgradeInfo.GetUnlockCost(petrolID, m_petrolLevel, _priceCheck));

    /// <summary>
    /// Does nothing unless the pump's station is on screen and CanUpgrade holds.
    /// </summary>
    public void TryUpgrade()
    {
        if (upgradeInfo == null || upgradeInfo.stationID != StationMgr.Instance.StationID || !CanUpgrade()) return;
        EconomyFeedback.VibrateLight();
        EconomyFeedback.PlaySound(EconomyFeedback.SoundCost);
        // Paid before the level rises, because the price depends on the current level. GetCost
        // makes a new number, so a later price check cannot overwrite the amount being paid.
        CurrencyMgr.Instance.MinusGold(GetCost(), GoldType.Gold);
        PetrolLevel = m_petrolLevel + 1;
        Send.SendMsg(SendType.PetrolUpgrade, upgradeInfo, this);
        var station = StationMgr.Instance.StationID;
        var analytics = AnalyticsMgr.Instance;
        analytics.Log_Event("upgrade_purchased");
        analytics.Log_App_Event("oil_upgrade_purchased_new",
            string.Format(CultureInfo.InvariantCulture, "world_{0}_{1}_{2}", station + 1, GetEventDes(),
                UpgradeMgr.Instance.GetAssignPetrolLevel(station, petrolID)),
            "placement");
        // Finishing pump 0 moves the unlock level from 0 to 1, and its setter refreshes the pumps,
        // which opens pump 1.
        if (IsMaxLevel()) upgradeInfo.PetrolUnlockLevel = upgradeInfo.PetrolUnlockLevel + 1;
        AdManager.Instance.Show_Inter(AdType.Upgrade);
        Send.SendMsg(SendType.CheckWorldComplete, upgradeInfo.stationID);
    }

    /// <summary>Income per car of each of its bays before the bay factor.</summary>
    public BigNumber GetEarn() => upgradeInfo!.GetEarn(petrolID, m_petrolLevel);

    /// <summary>As <see cref="GetEarn()"/>, written into <paramref name="into"/>, which the caller owns.</summary>
    public BigNumber GetEarn(BigNumber into) => upgradeInfo!.GetEarn(petrolID, m_petrolLevel, into);

    public string GetDes() => desArr[petrolID];

    public string GetEventDes() => eventDesArr[petrolID];

    /// <summary>
    /// A bought pump shows its price, the next one in line shows the unlock text above its price,
    /// and the rest show the locked text.
    /// </summary>
    public string GetDesCost()
    {
        var bought = IsTierBought();
        if (bought && m_petrolLevel != 0) return GetCost().ToString();
        if (bought && IsCanUnlock()) return EconomyTexts.Get("Unlock") + "\n" + GetCost();
        return EconomyTexts.Get("Lock");
    }

    public string GetLevelProgress()
    {
        // Pump 0 holds level 1 by default even in a tier that is not bought, so such a tier is
        // shown as 0/4.
        var level = IsTierBought() ? m_petrolLevel : 0;
        string format;
        if (level == 0) format = "<color=#CCCBCBFF>{0}/{1}</color>";
        else if (level < MAX_LEVEL) format = "<color=#54A5CB>{0}</color><color=#54A5CB>/</color><color=#54A5CB>{1}</color>";
        else format = "<color=#60E350>{0}</color><color=#60E350>/</color><color=#60E350>{1}</color>";
        return string.Format(CultureInfo.InvariantCulture, format, level, MAX_LEVEL);
    }

    public void OpenPetrolWindow() => EconomyWindows.OpenPetrol(this);

    /// <summary>Debug readout: what buying this pump costs.</summary>
    public BigNumber GetUnlockPumpCost() => upgradeInfo!.GetUnlockCost(petrolID, 0);

    /// <summary>Debug readout: what buying this pump's tier costs.</summary>
    public BigNumber GetUnlockStationCost() => upgradeInfo!.GetUnlockCost(0, 0);

    /// <summary>
    /// The attribute tells the compiler that upgradeInfo is not null after a true result, so
    /// callers can use it without another check.
    /// </summary>
    [MemberNotNullWhen(true, nameof(upgradeInfo))]
    private bool IsTierBought() => upgradeInfo != null && upgradeInfo.state == UpgradeState.Unlock;
}

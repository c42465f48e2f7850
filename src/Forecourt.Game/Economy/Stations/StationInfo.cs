using System.Globalization;
using Forecourt.Engine;
using Forecourt.Game.Bonus;
using Forecourt.Game.Core.Messaging;
using Forecourt.Game.Core.Numbers;
using Forecourt.Game.Core.Save;
using Forecourt.Game.Core.Tools;
using Forecourt.Game.Economy.Hooks;
using Forecourt.Game.Economy.Marketing;
using Forecourt.Game.Economy.StationData;
using Forecourt.Game.Economy.Wallet;

namespace Forecourt.Game.Economy.Stations;

/// <summary>One station: its state, its unlock price and the timer that releases its cars.</summary>
public sealed class StationInfo
{
    public const string UNLOCK_KEY = "UnLockStationId";

    private const double UnlockPriceGrowth = 150.0;

    public readonly int stationID;
    public readonly string strName;
    public readonly double baseCost = 150000;
    public float curTime;
    public StationState state;
    private bool m_isUnlcok;

    // Built once: the state, which reads it, is refreshed on every gold change.
    private readonly string _unlockKey;

    // The price compared with the gold at every change of gold: written in place, never handed out.
    private readonly BigNumber _priceCheck = new(0);

    public StationInfo(int stationID, string name)
    {
        this.stationID = stationID;
        strName = name;
        _unlockKey = UNLOCK_KEY + stationID.ToString(CultureInfo.InvariantCulture);
        m_isUnlcok = LocalSave.GetBool(_unlockKey, false);
        curTime = 0;
        SetState();
    }

    public bool IsUnlcok
    {
        get => m_isUnlcok;
        set
        {
            m_isUnlcok = value;
            LocalSave.SetBool(_unlockKey, value);
        }
    }

    public void SetState()
    {
        if (m_isUnlcok || stationID == 0)
        {
            if (!m_isUnlcok || !LocalSave.HasKey(_unlockKey)) IsUnlcok = true;
            state = stationID == StationMgr.Instance.StationID ? StationState.InUse : StationState.Unlock;
            return;
        }
        state = GradeMgr.Instance.CurGrade < GetUnlockLevel() ? StationState.Lock : StationState.CanUnlock;
    }

    public void Refresh() => SetState();

    public int GetUnlockLevel() => StationMgr.Instance.GetUnlockLevel() * stationID;

    public BigNumber GetCost() => GetCost(new BigNumber(0));

    /// <summary>As <see cref="GetCost()"/>, written into <paramref name="cost"/>, which the caller owns.</summary>
    public BigNumber GetCost(BigNumber cost) =>
        cost.SetNumber(baseCost * ToolMgr.Pow(UnlockPriceGrowth, stationID - 1))
            .Times(EconomyConfig.Current.multiplier_unlock_world);

    public bool CanUnlock() =>
        state == StationState.CanUnlock && CurrencyMgr.Instance.CurrentGold.IsBiggerThan(GetCost(_priceCheck));

    public void TryUnlock()
    {
        if (!CanUnlock()) return;
        EconomyFeedback.PlaySound(EconomyFeedback.SoundClick);
        CurrencyMgr.Instance.MinusGold(GetCost(), GoldType.Gold);
        Unlock();
        TryChoose();
    }

    public void TryChoose()
    {
        if (state != StationState.Unlock) return;
        EconomyFeedback.PlaySound(EconomyFeedback.SoundClick);
        Send.SendMsg(SendType.ChooseStation, stationID);
    }

    public void Unlock()
    {
        IsUnlcok = true;
        Send.SendMsg(SendType.UnlockNewStation, Send.NoArgs);
        StationMgr.Instance.LogEventWord(string.Format(CultureInfo.InvariantCulture, "world_{0}_unlock", stationID + 1));
    }

    /// <summary>The car timer: unlocked stations post a car request every interval.</summary>
    public void Update()
    {
        if (state != StationState.InUse && state != StationState.Unlock) return;
        curTime -= Runtime.Clock.DeltaTime;
        if (curTime > 0) return;
        var speed = SpeedMul();
        if (!(speed > 0) || float.IsInfinity(speed))
        {
            // A factor of zero would make the interval infinite and stop the station for good;
            // wait one base interval and ask again instead.
            curTime = StationMgr.CREATE_CAR_TIME;
            return;
        }
        curTime = StationMgr.CREATE_CAR_TIME / speed;
        Send.Post(StationMessages.CreateCar, new CarAsked(stationID, speed));
    }

    /// <summary>Advertising × station speed data × speed bonus.</summary>
    public float SpeedMul()
    {
        var a = 1f;
        var advertising = AdvertisingMgr.Instance.GetAdInfo(stationID, AdInfoType.Advertising);
        if (advertising == null)
            Runtime.LogError(string.Format(CultureInfo.InvariantCulture, "advertising is null when station {0} Info try get it", stationID));
        else
            a = advertising.GetEffectValue();
        var speedInfo = DataMgr.Instance.GetDatasFromScene(stationID).speedInfo;
        var b = speedInfo?.GetAttribute() ?? 1f;
        var c = BonusMgr.Instance.GetGlobalValue(BonusType.Nitro);
        return a * (b * c);
    }

    public float GetCreateTime() => StationMgr.CREATE_CAR_TIME / SpeedMul();

    public string GetOrder() => (stationID + 1).ToString(CultureInfo.InvariantCulture);
}

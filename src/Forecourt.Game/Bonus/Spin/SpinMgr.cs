using System.Globalization;
using Forecourt.Engine;
using Forecourt.Game.Bonus.Hooks;
using Forecourt.Game.Core.Clock;
using Forecourt.Game.Core.Messaging;
using Forecourt.Game.Core.Numbers;
using Forecourt.Game.Core.Save;
using Forecourt.Game.Core.Singletons;
using Forecourt.Game.Core.Tools;
using Forecourt.Game.Economy.Wallet;
using Forecourt.Game.RefData;
using Forecourt.Game.Services.Ads;
using Forecourt.Game.Services.Analytics;

namespace Forecourt.Game.Bonus.Spin;

/// <summary>
/// The prize wheel: its segments and weights, the free first spin, the advert spins of the day, the
/// diamond spins and the payout. A drawn prize stays pending (and saved) until the result window pays
/// it, so it is paid exactly once even when the game closes in between.
/// </summary>
public sealed class SpinMgr : Singleton<SpinMgr>
{
    public const int MAX_DAILY_FREE = 6;
    public const int DIAMOND_COST = 50;
    public const int SINGLE_AREAR_ANGLE = 60;
    public const string DAILY_FREE_COUNT = "DAILY_FREE_COUNT";
    public const string FIRST_SPIN = "FIRST_SPIN";

    /// <summary>The local day the advert-spin count belongs to.</summary>
    public const string DAILY_FREE_DATE = "DAILY_FREE_DATE";

    /// <summary>The segment drawn and not yet paid (its table id), −1 when none.</summary>
    public const string PENDING_SPIN = "SPIN_PENDING_ID";

    /// <summary>The gold of a pending gold prize.</summary>
    public const string PENDING_GOLD = "SPIN_PENDING_GOLD";

    public readonly List<SpinInfo> spinInfoList = new();
    public readonly List<int> weightList = new();

    /// <summary>The gold prize on offer; drawn anew each time the wheel window opens.</summary>
    public BigNumber spinNum = new(0);

    private int m_dailyFreeCount;
    private bool m_firstSpin = true;
    private DateTime m_countDate;
    private SpinInfo? m_pending;
    private BigNumber? m_pendingGold;
    private readonly MsgTable _msgs;

    public SpinMgr()
    {
        _msgs = new MsgTable()
            .On(SendType.RefreshDaily, ResetDaily)
            .On(SendType.RewardSpinResult, OnRewardSpinResult);
    }

    public int DailyFreeCount
    {
        get => m_dailyFreeCount;
        set
        {
            m_dailyFreeCount = value;
            LocalSave.SetInt(DAILY_FREE_COUNT, value);
            Send.SendMsg(SendType.DailyFreeCountChange);
        }
    }

    public bool FirstSpin
    {
        get => m_firstSpin;
        set
        {
            m_firstSpin = value;
            LocalSave.SetBool(FIRST_SPIN, value);
        }
    }

    /// <summary>The prize drawn and not yet paid, if any.</summary>
    public SpinInfo? PendingSpin => m_pending;

    public void Init()
    {
        m_firstSpin = LocalSave.GetBool(FIRST_SPIN, true);
        m_dailyFreeCount = LocalSave.GetInt(DAILY_FREE_COUNT, 0);
        BuildSegments();
        m_pendingGold = new BigNumber(0, PENDING_GOLD);
        m_pending = FindSegment(LocalSave.GetInt(PENDING_SPIN, -1));
        // A prize drawn in the last session whose result window never closed is paid now.
        if (m_pending != null)
        {
            Runtime.LogInfo("Spin: paying the prize left from the last session");
            PayPending();
        }
        // The day check runs a minute after start; a day passed while the game was closed resets
        // the count at once. A date ahead of today (a clock set back) keeps the count.
        var today = Today();
        m_countDate = LocalSave.GetDate(DAILY_FREE_DATE, today);
        if (today > m_countDate && m_dailyFreeCount != 0) ResetDaily();
        else KeepCountDate(today);
        InitMsg();
    }

    public void InitMsg() => _msgs.Register();

    public void ClearMsg() => _msgs.Unregister();

    public void Clear() => ClearMsg();

    public bool IsDailyFree() => m_dailyFreeCount < MAX_DAILY_FREE;

    /// <summary>The advert spins left of the day, as "(left/6)".</summary>
    public string ProgressDailyFree() => string.Format(CultureInfo.InvariantCulture, "({0}/{1})",
        MAX_DAILY_FREE - m_dailyFreeCount, MAX_DAILY_FREE);

    /// <summary>The time to the next local midnight, "hh:mm:ss".</summary>
    public string GetNextFreeDes() => TimeMgr.Instance.GetNexDayInterval();

    public bool IsDiamondEnough() =>
        m_firstSpin || CurrencyMgr.Instance.IsEnoughGold(new BigNumber(DIAMOND_COST), GoldType.Diamond);

    /// <summary>Draws the gold prize on offer from the flying-bonus amount.</summary>
    public BigNumber GetSpinGoldNum()
    {
        spinNum = BonusMgr.Instance.GetFlyBonusReward();
        return spinNum;
    }

    /// <summary>An advert spin: with spins left today, plays the advert and spins on its reward.</summary>
    public void TryFreeUnLcok()
    {
        if (m_dailyFreeCount > MAX_DAILY_FREE - 1) return;
        if (m_pending != null)
        {
            Runtime.LogWarning("Spin: the last prize is not paid yet");
            return;
        }
        BonusAdverts.Show(AdType.Spin, OnSpinAdReward);
    }

    /// <summary>The free first spin, or a spin for 50 diamonds; null when it cannot be paid.</summary>
    public SpinInfo? TryDiamondUnLock()
    {
        if (m_pending != null)
        {
            Runtime.LogWarning("Spin: the last prize is not paid yet");
            return null;
        }
        if (m_firstSpin)
        {
            var first = SpinResult(true);
            FirstSpin = false;
            return first;
        }
        if (!CurrencyMgr.Instance.MinusGold(new BigNumber(DIAMOND_COST), GoldType.Diamond)) return null;
        var result = SpinResult(false);
        AnalyticsMgr.Instance.Log_Event("Spin_Diamond");
        AnalyticsMgr.Instance.Log_Event("Spin");
        return result;
    }

    /// <summary>
    /// Draws a segment: for the free first spin the first gold segment, otherwise by weight. The
    /// segment becomes the pending prize; null when the wheel has nothing to draw.
    /// </summary>
    public SpinInfo? SpinResult(bool isFree)
    {
        SpinInfo? result = null;
        if (isFree)
        {
            for (var i = 0; i < spinInfoList.Count && result == null; i++)
                if (spinInfoList[i].RewardType == RewardType.Gold) result = spinInfoList[i];
        }
        if (result == null)
        {
            var index = ToolMgr.Probability(weightList);
            if (index < 0)
            {
                Runtime.LogError("Spin: no segment can be drawn");
                return null;
            }
            result = spinInfoList[index];
        }
        SetPending(result);
        return result;
    }

    public void ResetDaily()
    {
        KeepCountDate(Today());
        DailyFreeCount = 0;
    }

    private void OnSpinAdReward(string _)
    {
        // The advert was requested with a spin left; a prize drawn meanwhile keeps its place.
        if (m_pending != null) return;
        var result = SpinResult(false);
        if (result == null) return;
        KeepCountDate(Today());
        DailyFreeCount = m_dailyFreeCount + 1;
        Send.SendMsg(SendType.RewardSpin, result);
    }

    private void OnRewardSpinResult(object[] args)
    {
        if (args.Length == 0 || args[0] is not RefSpin row)
        {
            Runtime.LogError("Spin info is null!");
            return;
        }
        // Only the drawn prize pays, and only once.
        if (m_pending == null || m_pending.refSpin != row)
        {
            Runtime.LogWarning("Spin: no pending prize for segment " + row.SpinID);
            return;
        }
        PayPending();
    }

    private void PayPending()
    {
        var row = m_pending!.refSpin;
        var gold = new BigNumber(m_pendingGold ?? spinNum);
        SetPending(null);
        GetSpinReward(row, gold);
    }

    private static void GetSpinReward(RefSpin row, BigNumber gold)
    {
        switch (row.RewardType)
        {
            case RewardType.Speed: Send.SendMsg(SendType.RewardBonus, BonusType.Nitro); break;
            case RewardType.DoubleGold: Send.SendMsg(SendType.RewardBonus, BonusType.Shiny); break;
            case RewardType.Exp: Send.SendMsg(SendType.RewardBonus, BonusType.Ghost); break;
            case RewardType.Gold: CurrencyMgr.Instance.AddGold(gold, GoldType.Gold); break;
            case RewardType.Diamond: CurrencyMgr.Instance.AddGold(new BigNumber(row.RewardNum), GoldType.Diamond); break;
        }
    }

    private void SetPending(SpinInfo? segment)
    {
        m_pending = segment;
        LocalSave.SetInt(PENDING_SPIN, segment?.refSpin.SpinID ?? -1);
        m_pendingGold?.SetNumber(segment?.RewardType == RewardType.Gold ? spinNum : new BigNumber(0));
    }

    private void BuildSegments()
    {
        spinInfoList.Clear();
        weightList.Clear();
        foreach (var row in RefSpin.cacheMap.Values)
        {
            spinInfoList.Add(new SpinInfo(row));
            weightList.Add(row.Weight);
        }
    }

    private SpinInfo? FindSegment(int spinId)
    {
        for (var i = 0; i < spinInfoList.Count; i++)
            if (spinInfoList[i].refSpin.SpinID == spinId) return spinInfoList[i];
        return null;
    }

    // The count's day only moves forward, so setting the clock back a day and forth again earns no
    // extra day. A day further ahead comes from a clock set forward and back: kept, it would hold the
    // spins back until then, so the count is kept and dated tomorrow.
    private void KeepCountDate(DateTime today)
    {
        var tomorrow = today.AddDays(1);
        if (m_countDate > tomorrow)
        {
            Runtime.LogWarning("Spin: the daily count is dated " + m_countDate.ToString("yyyy-MM-dd", CultureInfo.InvariantCulture) + ", days after today; it counts until tomorrow");
            m_countDate = tomorrow;
            LocalSave.SetDate(DAILY_FREE_DATE, tomorrow);
            return;
        }
        if (today <= m_countDate && LocalSave.HasKey(DAILY_FREE_DATE)) return;
        m_countDate = today;
        LocalSave.SetDate(DAILY_FREE_DATE, today);
    }

    private static DateTime Today() => Runtime.Services.WallClock.LocalNow.Date;
}

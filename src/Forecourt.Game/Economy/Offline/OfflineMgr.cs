using System.Globalization;
using System.Numerics;
using Forecourt.Engine;
using Forecourt.Game.Core.Clock;
using Forecourt.Game.Core.Messaging;
using Forecourt.Game.Core.Numbers;
using Forecourt.Game.Core.Save;
using Forecourt.Game.Core.Singletons;
using Forecourt.Game.Core.Statistics;
using Forecourt.Game.Economy.Hooks;
using Forecourt.Game.Economy.Upgrades;
using Forecourt.Game.Economy.Wallet;
using Forecourt.Game.RefData;

namespace Forecourt.Game.Economy.Offline;

/// <summary>
/// Income earned while the game was away: computed hour by hour from the reference income of all
/// stations and the offline rate table, offered on return and paid once when collected.
/// Only time away the game can vouch for is paid. Within a run, time is measured on the monotonic
/// clock from the moment of start, so setting the date while the game runs (or while it is in the
/// background) moves nothing. At start, the date is compared with the last saved time: a date before
/// it pays nothing and time counts on from the save, so a run with the date set back cannot leave an
/// early time behind for the next start to pay. The last saved time follows play every second while
/// no offer waits, so it is in every save and a killed game does not pay its own play time again.
/// </summary>
public sealed class OfflineMgr : Singleton<OfflineMgr>
{
    public const string LAST_SAVE_TIME = "Last_Save_Time";
    public const string COLLECT_OFFLINE = "Collect_Offline";
    public const int TO_HOUR = 3600;
    public const float OFFLINE_MAX_MUL = 0.08299999684095383f;

    // One hour at the full offline rate, rounded to single precision like its two factors.
    private const double HourMul = (float)(TO_HOUR * OFFLINE_MAX_MUL);
    // Absences of two minutes or less earn nothing.
    private const float MinHours = 0.03333333507180214f;
    // Every hour past this index earns at its rate.
    private const int LastRateIndex = 8;

    private long m_lastSaveTime;
    private bool m_isCollect = true;

    // The vouched time at start, and the monotonic clock's reading then.
    private double _anchorUnix;
    private double _anchorElapsed;

    // From leaving (or the start) until the return is checked, the last saved time stays where it was.
    private bool _away = true;
    public readonly Dictionary<int, BigNumber> offlineDic = new();

    private readonly MsgTable _msgs;

    public OfflineMgr()
    {
        _msgs = new MsgTable()
            .On(SendType.SaveLastTime, OnLeave)
            .On(SendType.CheckOffline, CheckOffMoeny)
            .On<int>(SendType.CollectOffline, OnCollectOfflineMoney);
    }

    /// <summary>The seconds of the absence the current offer pays for.</summary>
    public long AwaySeconds { get; private set; }

    /// <summary>The amount of the current offer.</summary>
    public BigNumber TotalMoney { get; private set; } = new(0);

    public bool IsCollect
    {
        get => m_isCollect;
        set
        {
            m_isCollect = value;
            LocalSave.SetBool(COLLECT_OFFLINE, value);
        }
    }

    /// <summary>Unix seconds when the current absence started.</summary>
    public long LastSaveTime
    {
        get => m_lastSaveTime;
        set
        {
            m_lastSaveTime = value;
            LocalSave.SetSeconds(LAST_SAVE_TIME, value);
        }
    }

    public void Init()
    {
        var wall = TimeMgr.Instance.GetTimeStamp(true);
        m_lastSaveTime = LocalSave.GetSeconds(LAST_SAVE_TIME, wall);
        m_isCollect = LocalSave.GetBool(COLLECT_OFFLINE, true);
        _anchorElapsed = Runtime.Services.WallClock.ElapsedSeconds;
        // To the millisecond, so whole seconds counted from it match the clock's own.
        _anchorUnix = Math.Max(wall, TimeMgr.Instance.GetTimeStamp(false) / 1000.0);
        _away = true;
        if (wall < m_lastSaveTime)
        {
            Runtime.LogWarning(string.Format(CultureInfo.InvariantCulture,
                "Offline income: the clock reads {0} s before the last save; nothing is paid for this return and time counts on from the save",
                m_lastSaveTime - wall));
            _anchorUnix = m_lastSaveTime;
        }
        InitMsg();
    }

    /// <summary>Unix seconds as far as the game can vouch for them: the start's time moved on by the monotonic clock.</summary>
    public long VouchedNow() => (long)Math.Floor(_anchorUnix + Math.Max(0, Runtime.Services.WallClock.ElapsedSeconds - _anchorElapsed));

    /// <summary>Once per frame: the last saved time follows play while no offer waits (a store write once a second, no allocation).</summary>
    public void Update()
    {
        if (_away || !m_isCollect) return;
        var now = VouchedNow();
        if (now == m_lastSaveTime) return;
        m_lastSaveTime = now;
        LocalSave.SetNumberText(LAST_SAVE_TIME, now);
    }

    public void InitMsg() => _msgs.Register();

    public void ClearMsg() => _msgs.Unregister();

    public void Clear() => ClearMsg();

    public void StartBattle() { }

    /// <summary>Starts the next absence now, unless an offer is still waiting to be collected.</summary>
    public void SaveTime()
    {
        if (m_isCollect) LastSaveTime = Now();
    }

    /// <summary>Hours past which every hour earns at the last rate, the lowest.</summary>
    public const int FULL_RATE_HOURS = LastRateIndex;

    /// <summary>The income of one full hour at each rate index, from the current upgrades.</summary>
    public void InitOfflineMoney()
    {
        offlineDic.Clear();
        var perSecond = UpgradeMgr.Instance.GetTotalEarn();
        var count = RefOffLine.cacheMap.Count;
        for (var k = 0; k < count; k++)
        {
            var row = RefOffLine.GetRef(k);
            if (row == null) continue;
            offlineDic[k] = new BigNumber(perSecond).Times(HourMul).Times(row.Multiple);
        }
    }

    public BigNumber GetOfflineMoney(int key, float value) =>
        offlineDic.TryGetValue(key, out var hour) ? new BigNumber(hour).Times(value) : new BigNumber(0);

    private void OnLeave()
    {
        _away = true;
        SaveTime();
    }

    /// <summary>Computes the income of the absence and offers it.</summary>
    public void CheckOffMoeny()
    {
        _away = false;
        InitOfflineMoney();
        TotalMoney = new BigNumber(0);
        var h = (float)(Now() - m_lastSaveTime) / TO_HOUR;
        if (h <= MinHours) return;
        AwaySeconds = Now() - m_lastSaveTime;
        var c = h;
        if (c > LastRateIndex)
        {
            TotalMoney.Add(GetOfflineMoney(LastRateIndex, c - LastRateIndex));
            c = LastRateIndex - 1;
        }
        while (c >= 0)
        {
            var k = (int)MathF.Floor(c);
            TotalMoney.Add(GetOfflineMoney(k, c == h ? c - k : 1f));
            c -= 1f;
        }
        if (!(TotalMoney.Number > 0)) TotalMoney = new BigNumber(1);
        IsCollect = false;
        EconomyWindows.OpenOfflineCollect(TotalMoney);
    }

    private void OnCollectOfflineMoney(int k)
    {
        // One offer pays once: a repeated collect must not pay again (or pay the multiplied amount).
        if (m_isCollect) return;
        IsCollect = true;
        EconomyFeedback.CreateParticle(EconomyFeedback.ParticleCollectionCoins, Vector3.Zero);
        CurrencyMgr.Instance.AddGold(TotalMoney.Times(k), GoldType.Gold, GoldSource.Offline);
        EconomyFeedback.PlaySound(EconomyFeedback.SoundCollect);
        SaveTime();
    }

    private long Now() => VouchedNow();
}

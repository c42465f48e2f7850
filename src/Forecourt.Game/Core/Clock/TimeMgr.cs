using Forecourt.Engine;
using Forecourt.Game.Core.Messaging;
using Forecourt.Game.Core.Save;
using Forecourt.Game.Core.Singletons;
using Forecourt.Game.Core.Tools;

namespace Forecourt.Game.Core.Clock;

/// <summary>
/// The game's wall clock: Unix timestamps, the time spent out of focus, and the daily reset, checked
/// once a minute. The minute timer runs off the main thread and only posts the check to it.
/// </summary>
public sealed class TimeMgr : Singleton<TimeMgr>
{
    public const string OPEN_TIME_KEY = "OpenTimeKey";
    public const string QUIT_GAME_RECORD = "QUIT_GAME_RECORD";
    public const string LAST_DATE_TIME = "LAST_DATE_TIME";

    /// <summary>The period of the day check.</summary>
    public static readonly TimeSpan CHECK_PERIOD = TimeSpan.FromSeconds(60);

    private static readonly Func<TimeSpan, Action, IDisposable> DefaultTimer =
        (period, tick) => new Timer(_ => tick(), null, period, period);

    private static IDisposable? liveTimer;

    static TimeMgr() => Runtime.RegisterReset(() =>
    {
        liveTimer?.Dispose();
        liveTimer = null;
        TimerFactory = DefaultTimer;
    });

    /// <summary>
    /// Starts the repeating day-check timer: (period, tick) → a handle that stops it. Production uses a
    /// thread-pool timer; tests install one they fire by hand.
    /// </summary>
    public static Func<TimeSpan, Action, IDisposable> TimerFactory { get; set; } = DefaultTimer;

    private readonly Action _checkOnMainThread;
    private readonly MsgTable _msgs;
    private long m_openTime;
    private long m_quitRecord;
    private DateTime m_lastDateTime;
    private long m_LogInTime;
    private long m_quitTime;
    private bool isFocusOut;
    private int dayInterval;

    public TimeMgr()
    {
        _checkOnMainThread = CheckDayInterval;
        _msgs = new MsgTable()
            .On(SendType.FocusOut, OnFocusOut)
            .On(SendType.FocusOn, OnFocusOn);
    }

    public long OpenTime
    {
        get => m_openTime;
        set
        {
            m_openTime = value;
            LocalSave.SetSeconds(OPEN_TIME_KEY, value);
        }
    }

    public long QuitRecord
    {
        get => m_quitRecord;
        set
        {
            m_quitRecord = value;
            LocalSave.SetSeconds(QUIT_GAME_RECORD, value);
        }
    }

    public DateTime LastDateTime
    {
        get => m_lastDateTime;
        set
        {
            m_lastDateTime = value;
            LocalSave.SetDate(LAST_DATE_TIME, value);
        }
    }

    /// <summary>Unix seconds of the last start or return to focus.</summary>
    public long LogInTime => m_LogInTime;

    /// <summary>Seconds between the last loss of focus and the following start or return.</summary>
    public long QuitTime => m_quitTime;

    public bool IsFocusOut => isFocusOut;

    /// <summary>Whole days since the last daily reset, as of the last check.</summary>
    public int DayInterval => dayInterval;

    public void Init()
    {
        InitData();
        InitMsg();
    }

    public void InitMsg() => _msgs.Register();

    public void ClearMsg() => _msgs.Unregister();

    public void Clear() => ClearMsg();

    /// <summary>Time since 1970-01-01 UTC: whole seconds when <paramref name="bflag"/>, else whole milliseconds.</summary>
    public long GetTimeStamp(bool bflag)
    {
        var clock = Runtime.Services.WallClock;
        if (bflag) return clock.UnixSeconds;
        var local = DateTime.SpecifyKind(clock.LocalNow, DateTimeKind.Local);
        var ms = (new DateTimeOffset(local) - DateTimeOffset.UnixEpoch).TotalMilliseconds;
        return (long)Math.Round(Math.Clamp(ms, long.MinValue, long.MaxValue), MidpointRounding.ToEven);
    }

    /// <summary>Time left until the next local midnight as "hh:mm:ss".</summary>
    public string GetNexDayInterval()
    {
        var now = Runtime.Services.WallClock.LocalNow;
        var left = now.Date.AddDays(1) - now;
        return ToolMgr.FormatCountdown((long)left.TotalSeconds);
    }

    /// <summary>The tick of the minute timer, on whatever thread the timer uses: hands the check to the main thread.</summary>
    public void OnTimerTick() => Runtime.Dispatcher.Post(_checkOnMainThread);

    /// <summary>Posts <see cref="SendType.RefreshDaily"/> once per new local day, else <see cref="SendType.SkipDaily"/>.</summary>
    public void CheckDayInterval()
    {
        var today = Runtime.Services.WallClock.LocalNow.Date;
        dayInterval = (today - m_lastDateTime.Date).Days;
        if (dayInterval < -1)
        {
            // Days ahead (a clock set forward, then back) would hold the daily reset back until then;
            // a day ahead is kept, so setting the clock back a day and forth again earns no extra day.
            Runtime.LogWarning("Day check: the last daily reset is dated days after today; the next one comes tomorrow");
            LastDateTime = today.AddDays(1);
            dayInterval = -1;
        }
        if (dayInterval <= 0)
        {
            Send.SendMsg(SendType.SkipDaily, Send.NoArgs);
            return;
        }
        Send.SendMsg(SendType.RefreshDaily, Send.NoArgs);
        LastDateTime = today;
        dayInterval = 0;
    }

    private void InitData()
    {
        liveTimer?.Dispose();
        liveTimer = TimerFactory(CHECK_PERIOD, OnTimerTick);

        var now = GetTimeStamp(true);
        OpenTime = now;
        m_LogInTime = now;
        m_quitRecord = LocalSave.GetSeconds(QUIT_GAME_RECORD, now);
        m_quitTime = m_LogInTime - m_quitRecord;
        m_lastDateTime = LocalSave.GetDate(LAST_DATE_TIME, Runtime.Services.WallClock.LocalNow.Date.AddDays(-1));
    }

    private void OnFocusOut()
    {
        QuitRecord = GetTimeStamp(true);
        isFocusOut = true;
    }

    private void OnFocusOn()
    {
        if (!isFocusOut) return;
        var now = GetTimeStamp(true);
        isFocusOut = false;
        m_quitTime = now - m_quitRecord;
        m_LogInTime = now;
        Send.SendMsg(SendType.RefreshOfflineTime, m_quitTime);
    }
}

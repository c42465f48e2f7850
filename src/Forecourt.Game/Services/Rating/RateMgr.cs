using Forecourt.Game.Core.Clock;
using Forecourt.Game.Core.Messaging;
using Forecourt.Game.Core.Save;
using Forecourt.Game.Core.Singletons;
using Forecourt.Game.Services.Hooks;

namespace Forecourt.Game.Services.Rating;

/// <summary>
/// When to ask the player for a rating: at most three times per install (from levels 3, 40 and 80),
/// two hours apart at least, and never again once the player pressed the rate button. Its count also
/// lets interstitial adverts show.
/// </summary>
public sealed class RateMgr : Singleton<RateMgr>
{
    public const string RATE_KEY = "HasRating";
    public const string LAST_RATE_TIME_KEY = "LastRateTimeKey";
    public const string RATE_COUNT_KEY = "RateCountKey";
    public const string RATING_WINDOW = "RatingWindow";

    /// <summary>Seconds that must pass between two prompts.</summary>
    public const long MIN_INTERVAL = 7199;

    private readonly MsgTable _msgs;
    private long m_lastRateTime;
    private int m_rateCount;

    public RateMgr()
    {
        _msgs = new MsgTable()
            .On<int, int>(SendType.GradeChange, (_, level) => ShowRate(level))
            .On(SendType.AlreadyRate, HasRate);
    }

    public long LastRateTime
    {
        get => m_lastRateTime;
        set
        {
            m_lastRateTime = value;
            LocalSave.SetSeconds(LAST_RATE_TIME_KEY, value);
        }
    }

    public int RateCount
    {
        get => m_rateCount;
        set
        {
            m_rateCount = value;
            LocalSave.SetInt(RATE_COUNT_KEY, value);
        }
    }

    public void Init()
    {
        m_lastRateTime = LocalSave.GetSeconds(LAST_RATE_TIME_KEY, 0);
        // A prompt dated after now (a clock set forward, then back) would hold the next one back until then.
        var now = TimeMgr.Instance.GetTimeStamp(true);
        if (m_lastRateTime > now) LastRateTime = now;
        m_rateCount = LocalSave.GetInt(RATE_COUNT_KEY, 0);
        _msgs.Register();
    }

    public void Clear() => _msgs.Unregister();

    /// <summary>The prompt rule, run at every level change with the new level.</summary>
    public void ShowRate(int grade)
    {
        if (LocalSave.GetBool(RATE_KEY, false)) return;
        var threshold = m_rateCount switch
        {
            0 => 3,
            1 => 40,
            2 => 80,
            _ => int.MaxValue,
        };
        if (grade < threshold) return;
        var now = TimeMgr.Instance.GetTimeStamp(true);
        if (TimeMgr.Instance.OpenTime > now) return;
        if (now - m_lastRateTime <= MIN_INTERVAL) return;
        RateCount = m_rateCount + 1;
        LastRateTime = now;
        ServiceWindows.Open(RATING_WINDOW);
    }

    public void HasRate() => LocalSave.SetBool(RATE_KEY, true);
}

/*
 * Init takes the current time from TimeMgr and assigns it to OpenTime, whose setter both keeps and
 * saves it.
 */
using Forecourt.Game.Core.Clock;
using Forecourt.Game.Core.Save;
using Forecourt.Game.Core.Singletons;

namespace Forecourt.Game.Services.Analytics;

/// <summary>The wall-clock second of this start, under the clock's own key.</summary>
public sealed class OpenTimeMgr : Singleton<OpenTimeMgr>
{
    public const string OPEN_TIME_KEY = TimeMgr.OPEN_TIME_KEY;

    private long m_openTime;

    public long OpenTime
    {
        // Reads memory only, never the save, so it gives 0 until Init or another assignment.
        get => m_openTime;
        set
        {
            m_openTime = value;
            LocalSave.SetSeconds(OPEN_TIME_KEY, value);
        }
    }

    public void Init() => OpenTime = TimeMgr.Instance.GetTimeStamp(true);
}

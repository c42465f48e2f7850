using Forecourt.Engine;
using Forecourt.Game.Core.Singletons;

namespace Forecourt.Game.Services.Analytics;

/// <summary>
/// The analytics service: started last by the services start-up with crash reporting on, it sends
/// two start-up test events (one plain, one timed with two parameters) and writes each result to the
/// engine log. It sends no game events. On the desktop it writes to the local analytics log.
/// </summary>
public sealed class StatsMgr : Singleton<StatsMgr>
{
    public const string AGENT_VERSION = "forecourt-local-1";
    public const string RELEASE_VERSION = "1.0";
    public const string START_EVENT = "stats_start";
    public const string TIMED_EVENT = "stats_timed";

    public bool IsStarted { get; private set; }

    public void Init()
    {
        if (IsStarted) return;
        IsStarted = true;
        Runtime.LogInfo("AgentVersion: " + AGENT_VERSION);
        Runtime.LogInfo("ReleaseVersion: " + RELEASE_VERSION);
        var analytics = Runtime.Services.Analytics;
        analytics.Write(AnalyticsSdk.Stats, START_EVENT, null);
        Runtime.LogInfo("Stats event " + START_EVENT + ": Recorded");
        analytics.Write(AnalyticsSdk.Stats, TIMED_EVENT, new Dictionary<string, object>
        {
            ["phase"] = "start",
            ["build"] = RELEASE_VERSION,
        });
        Runtime.LogInfo("Stats event " + TIMED_EVENT + ": Recorded");
        analytics.Write(AnalyticsSdk.Stats, TIMED_EVENT + "_end", null);
        Runtime.LogInfo("Stats timed event " + TIMED_EVENT + " ended: Recorded");
    }
}

using Forecourt.Engine;
using Forecourt.Game.Core.Singletons;

namespace Forecourt.Game.Services.Analytics;

/// <summary>The attribution service: started once with the app's id; it sends no game events.</summary>
public sealed class AttributionMgr : Singleton<AttributionMgr>
{
    public const string APP_ID = "com.forecourt.game";
    public const string START_EVENT = "start";

    public bool IsStarted { get; private set; }

    public void Init()
    {
        if (IsStarted) return;
        IsStarted = true;
        Runtime.Services.Analytics.Write(AnalyticsSdk.Attribution, START_EVENT, new Dictionary<string, object> { ["app_id"] = APP_ID });
    }
}

using Forecourt.Game.Core.Singletons;

namespace Forecourt.Game.Services.Analytics;

/// <summary>The one facade every analytics event of the game goes through, on to the social service's app events.</summary>
public sealed class AnalyticsMgr : Singleton<AnalyticsMgr>
{
    public void Init() { }

    /// <summary>
    /// One event: with a parameter name and value it carries that parameter; without a name but with a
    /// parameter map it carries the map; otherwise it has no parameters.
    /// </summary>
    public void Log_App_Event(string eventName, object? paramValue = null, string? param = null) =>
        SocialMgr.Instance.Log_App_Event(eventName, paramValue, param);

    public void Log_Event(string eventName) => Log_App_Event(eventName);
}

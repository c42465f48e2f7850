using Forecourt.Game.Core.Singletons;

namespace Forecourt.Game.Services.Analytics;

/// <summary>The one facade every analytics event of the game goes through.</summary>
public sealed class AnalyticsMgr : Singleton<AnalyticsMgr>
{
    /// <summary>Receives the events; none means they are dropped.</summary>
    public IAnalyticsSink? Sink { get; set; }

    public void Init() { }

    /// <summary>
    /// One event: with a parameter name and value it carries that parameter; without a name but with a
    /// parameter map it carries the map; otherwise it has no parameters.
    /// </summary>
    public void Log_App_Event(string eventName, object? paramValue = null, string? param = null)
    {
        if (Sink == null) return;
        IReadOnlyDictionary<string, object>? parameters = null;
        if (param != null && paramValue != null)
            parameters = new Dictionary<string, object> { [param] = paramValue };
        else if (param == null && paramValue is IReadOnlyDictionary<string, object> map)
            parameters = map;
        Sink.Write(eventName, parameters);
    }

    public void Log_Event(string eventName) => Log_App_Event(eventName);
}

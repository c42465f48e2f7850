using Forecourt.Engine;
using Forecourt.Game.Core.Singletons;

namespace Forecourt.Game.Services.Analytics;

/// <summary>
/// The social service, whose app-event log receives every game event. Events logged before the
/// service is ready wait in two lists (plain, and with parameters) and are sent when it becomes
/// ready: all plain ones first, then those with parameters. The desktop's service is the local
/// analytics log, which is ready as soon as it is started and has no screen of its own, so it never
/// hides the game.
/// </summary>
public sealed class SocialMgr : Singleton<SocialMgr>
{
    public const string ACTIVATE_EVENT = "activate_app";
    public const string LOCALE = "en_US";

    public readonly List<string> storedEvent = new();
    public readonly List<(string Name, IReadOnlyDictionary<string, object> Params)> storedComplexEvent = new();

    private readonly KeyValuePair<string, object>[] _oneParam = new KeyValuePair<string, object>[1];

    /// <summary>The service has started.</summary>
    public bool IsInitialized { get; private set; }

    public void Init()
    {
        if (!IsInitialized)
        {
            StartService();
            return;
        }
        Activate();
    }

    /// <summary>Focus changes: regaining focus starts the service if it is not started, else reports an activation.</summary>
    public void OnPause(bool focus)
    {
        if (focus) Init();
    }

    public void Log_App_Event(string eventName, object? paramValue = null, string? param = null)
    {
        if (IsInitialized && param != null && paramValue != null)
        {
            // The log reads the parameters during the call: one reused pair serves every event.
            _oneParam[0] = new KeyValuePair<string, object>(param, paramValue);
            Runtime.Services.Analytics.Write(AnalyticsSdk.Social, eventName, _oneParam);
            _oneParam[0] = default;
            return;
        }
        var parameters = BuildParams(paramValue, param);
        if (IsInitialized)
        {
            Runtime.Services.Analytics.Write(AnalyticsSdk.Social, eventName, parameters);
            return;
        }
        if (parameters == null) storedEvent.Add(eventName);
        else storedComplexEvent.Add((eventName, parameters));
    }

    /// <summary>A named value is one parameter, a nameless parameter map is the map, and anything else is dropped.</summary>
    public static IReadOnlyDictionary<string, object>? BuildParams(object? paramValue, string? param)
    {
        if (param != null && paramValue != null) return new Dictionary<string, object>(1) { [param] = paramValue };
        if (param == null && paramValue is IReadOnlyDictionary<string, object> map) return map;
        return null;
    }

    // The desktop's service starts at once; its init callback follows.
    private void StartService()
    {
        Runtime.LogInfo("Social: starting with locale " + LOCALE);
        IsInitialized = true;
        OnInitComplete();
    }

    private void OnInitComplete()
    {
        if (!IsInitialized)
        {
            Runtime.LogError("Failed to Initialize the social SDK");
            return;
        }
        Activate();
        var analytics = Runtime.Services.Analytics;
        foreach (var name in storedEvent) analytics.Write(AnalyticsSdk.Social, name, null);
        storedEvent.Clear();
        foreach (var (name, parameters) in storedComplexEvent) analytics.Write(AnalyticsSdk.Social, name, parameters);
        storedComplexEvent.Clear();
    }

    private static void Activate() => Runtime.Services.Analytics.Write(AnalyticsSdk.Social, ACTIVATE_EVENT, null);
}

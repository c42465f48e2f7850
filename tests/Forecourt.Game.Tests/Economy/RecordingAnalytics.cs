using Forecourt.Game.Services.Analytics;

namespace Forecourt.Tests.Economy;

/// <summary>Keeps every analytics event as "name" or "name param=value".</summary>
internal sealed class RecordingAnalytics : IAnalyticsSink
{
    public List<string> Events { get; } = new();

    public void Write(string eventName, IReadOnlyDictionary<string, object>? parameters)
    {
        if (parameters == null || parameters.Count == 0)
        {
            Events.Add(eventName);
            return;
        }
        Events.Add(eventName + " " + string.Join(" ", parameters.Select(p => p.Key + "=" + p.Value)));
    }
}

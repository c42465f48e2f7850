namespace Forecourt.Game.Services.Analytics;

/// <summary>Where analytics events end up. Parameters may be null for an event without any.</summary>
public interface IAnalyticsSink
{
    void Write(string eventName, IReadOnlyDictionary<string, object>? parameters);
}

namespace Forecourt.Engine.Platform.Testing;

/// <summary>Keeps every analytics entry as "sdk: name" or "sdk: name key=value key=value".</summary>
public sealed class RecordingAnalyticsLog : IAnalyticsLog
{
    private readonly List<string> _entries = new();

    public IReadOnlyList<string> Entries
    {
        get
        {
            lock (_entries) return _entries.ToArray();
        }
    }

    /// <summary>The events of one service without its prefix ("name key=value").</summary>
    public IReadOnlyList<string> Of(string sdk)
    {
        var prefix = sdk + ": ";
        lock (_entries) return _entries.Where(e => e.StartsWith(prefix, StringComparison.Ordinal)).Select(e => e[prefix.Length..]).ToArray();
    }

    public void Write(string sdk, string eventName, IReadOnlyCollection<KeyValuePair<string, object>>? parameters)
    {
        var entry = sdk + ": " + eventName;
        if (parameters is { Count: > 0 }) entry += " " + string.Join(" ", parameters.Select(p => p.Key + "=" + p.Value));
        lock (_entries) _entries.Add(entry);
    }
}

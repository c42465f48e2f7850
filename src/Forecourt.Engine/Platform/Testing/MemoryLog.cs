namespace Forecourt.Engine.Platform.Testing;

/// <summary>A log that keeps its lines so tests can read them.</summary>
public sealed class MemoryLog : ILog
{
    private readonly List<(LogLevel Level, string Message)> _lines = new();

    public IReadOnlyList<(LogLevel Level, string Message)> Lines => _lines;

    public void Write(LogLevel level, string message)
    {
        lock (_lines) _lines.Add((level, message));
    }

    public bool Contains(string text)
    {
        lock (_lines) return _lines.Exists(l => l.Message.Contains(text, StringComparison.Ordinal));
    }

    public IEnumerable<string> At(LogLevel level)
    {
        lock (_lines) return _lines.Where(l => l.Level == level).Select(l => l.Message).ToArray();
    }

    public void Clear()
    {
        lock (_lines) _lines.Clear();
    }
}

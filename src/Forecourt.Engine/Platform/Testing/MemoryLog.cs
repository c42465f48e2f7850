/*
 * Collects log lines in memory for tests to search by text or by level. Both Write overloads end
 * in one locked append, and the searches and Clear take the same lock, so they can run while
 * another thread writes.
 */
namespace Forecourt.Engine.Platform.Testing;

/// <summary>A log that keeps its lines, and the exceptions they carried, so tests can read them.</summary>
public sealed class MemoryLog : ILog
{
    private readonly List<(LogLevel Level, string Message)> _lines = new();
    private readonly List<Exception> _exceptions = new();

    public IReadOnlyList<(LogLevel Level, string Message)> Lines => _lines;

    /// <summary>The exceptions passed with lines, in order.</summary>
    public IReadOnlyList<Exception> Exceptions => _exceptions;

    public void Write(LogLevel level, string message) => Write(level, message, null);

    public void Write(LogLevel level, string message, Exception? exception)
    {
        lock (_lines)
        {
            _lines.Add((level, message));
            // Lines without an exception add nothing here, so indexes do not match Lines: three
            // writes with one exception give three lines and one exception.
            if (exception != null) _exceptions.Add(exception);
        }
    }

    public bool Contains(string text)
    {
        lock (_lines) return _lines.Exists(l => l.Message.Contains(text, StringComparison.Ordinal));
    }

    public IEnumerable<string> At(LogLevel level)
    {
        // ToArray runs the query while the lock is held; a lazy query would walk the list after
        // its release.
        lock (_lines) return _lines.Where(l => l.Level == level).Select(l => l.Message).ToArray();
    }

    public void Clear()
    {
        lock (_lines)
        {
            _lines.Clear();
            _exceptions.Clear();
        }
    }
}

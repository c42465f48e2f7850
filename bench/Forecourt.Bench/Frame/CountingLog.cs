using Forecourt.Engine.Platform;

namespace Forecourt.Bench.Frame;

/// <summary>Counts the error lines on their way to the log.</summary>
public sealed class CountingLog(ILog inner) : ILog
{
    public int Errors { get; private set; }

    public void Write(LogLevel level, string message) => Write(level, message, null);

    public void Write(LogLevel level, string message, Exception? exception)
    {
        if (level == LogLevel.Error) Errors++;
        inner.Write(level, message, exception);
    }
}

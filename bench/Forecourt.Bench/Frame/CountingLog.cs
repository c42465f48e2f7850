using Forecourt.Engine.Platform;
using Forecourt.Engine.Platform.Real;

namespace Forecourt.Bench.Frame;

/// <summary>Counts the error lines on their way to the log.</summary>
public sealed class CountingLog(ILog inner) : ILog
{
    public int Errors { get; private set; }

    /// <summary>Counts on the way to the game's own log file in <paramref name="folder"/> (made if missing), printing nothing.</summary>
    public static CountingLog InFolder(string folder)
    {
        Directory.CreateDirectory(folder);
        return new CountingLog(new ConsoleLog(TextWriter.Null, logFilePath: Path.Combine(folder, RealPlatform.LogFileName)));
    }

    public void Write(LogLevel level, string message) => Write(level, message, null);

    public void Write(LogLevel level, string message, Exception? exception)
    {
        if (level == LogLevel.Error) Errors++;
        inner.Write(level, message, exception);
    }
}

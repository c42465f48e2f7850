namespace Forecourt.Engine.Platform;

public enum LogLevel
{
    Info = 0,
    Warning = 1,
    Error = 2,
}

/// <summary>The engine log. Game logic reports every failure through it with one line.</summary>
public interface ILog
{
    void Write(LogLevel level, string message);

    /// <summary>
    /// The line of a caught failure: the message stays one line (it says what failed and why), and a
    /// log that keeps a file writes the exception with its stack beneath it there.
    /// </summary>
    void Write(LogLevel level, string message, Exception? exception) => Write(level, message);

    /// <summary>An information line that sums up a run (what it found, what it measured): a quiet console shows it too.</summary>
    void WriteSummary(string message) => Write(LogLevel.Info, message);
}

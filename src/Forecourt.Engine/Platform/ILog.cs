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
}

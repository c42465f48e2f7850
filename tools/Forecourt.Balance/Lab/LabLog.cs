using Forecourt.Engine.Platform;

namespace Forecourt.Balance.Lab;

/// <summary>
/// The game's log during a run: warnings and errors go to a file in the run's folder (the first
/// <see cref="MaxLines"/> of them, then a count), information lines are dropped; a weeks-long run
/// would otherwise fill memory or the disk with car payments.
/// </summary>
public sealed class LabLog : ILog, IDisposable
{
    public const int MaxLines = 2000;

    private readonly StreamWriter? _file;
    private int _lines;

    public LabLog(string? path)
    {
        if (path != null) _file = new StreamWriter(path, append: false) { AutoFlush = false };
    }

    public int Errors { get; private set; }

    public int Warnings { get; private set; }

    public string? FirstError { get; private set; }

    public void Write(LogLevel level, string message)
    {
        if (level == LogLevel.Info) return;
        if (level == LogLevel.Error)
        {
            Errors++;
            FirstError ??= message;
        }
        else Warnings++;
        if (_file == null || ++_lines > MaxLines) return;
        _file.WriteLine(level + ": " + message);
    }

    public void Write(LogLevel level, string message, Exception? exception)
    {
        Write(level, message);
        if (exception != null && level != LogLevel.Info && _file != null && _lines <= MaxLines) _file.WriteLine(exception);
    }

    public void Dispose()
    {
        if (_file == null) return;
        if (_lines > MaxLines) _file.WriteLine((_lines - MaxLines) + " more lines not written");
        _file.Dispose();
    }
}

namespace Forecourt.Engine.Platform.Desktop;

/// <summary>
/// Writes "[level] message" lines to a console stream (standard error by default) and, when asked, to a
/// log file as well. Safe to call from any thread.
/// </summary>
public sealed class ConsoleLog : ILog, IDisposable
{
    private readonly object _gate = new();
    private readonly TextWriter _console;
    private StreamWriter? _file;

    /// <param name="console">Where lines go; standard error when null.</param>
    /// <param name="minimumLevel">Lines below this level are dropped.</param>
    /// <param name="logFilePath">Also append every line to this file; the previous run's file is kept as "name.previous".</param>
    public ConsoleLog(TextWriter? console = null, LogLevel minimumLevel = LogLevel.Info, string? logFilePath = null)
    {
        _console = console ?? Console.Error;
        MinimumLevel = minimumLevel;
        if (logFilePath != null) OpenFile(logFilePath);
    }

    public LogLevel MinimumLevel { get; set; }

    /// <summary>The log file in use, or null when there is none (not asked for, or it could not be opened).</summary>
    public string? LogFilePath { get; private set; }

    public static string LevelName(LogLevel level) => level switch
    {
        LogLevel.Info => "info",
        LogLevel.Warning => "warning",
        LogLevel.Error => "error",
        _ => "log",
    };

    public void Write(LogLevel level, string message)
    {
        if (level < MinimumLevel) return;
        var line = "[" + LevelName(level) + "] " + message;
        lock (_gate)
        {
            _console.WriteLine(line);
            if (_file == null) return;
            try
            {
                _file.WriteLine(line);
            }
            catch (Exception e) when (e is IOException or ObjectDisposedException)
            {
                _console.WriteLine("[warning] Log file " + LogFilePath + " stopped accepting lines (" + e.Message + ")");
                CloseFile();
            }
        }
    }

    public void Dispose()
    {
        lock (_gate) CloseFile();
    }

    private void OpenFile(string path)
    {
        try
        {
            var previous = path + ".previous";
            if (File.Exists(path)) File.Move(path, previous, overwrite: true);
            _file = new StreamWriter(new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.Read)) { AutoFlush = true };
            LogFilePath = path;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _console.WriteLine("[warning] Cannot open log file " + path + " (" + e.Message + "); logging to the console only");
        }
    }

    private void CloseFile()
    {
        _file?.Dispose();
        _file = null;
        LogFilePath = null;
    }
}

using Forecourt.Engine.Platform.Files;

namespace Forecourt.Engine.Platform.Real;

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

    /// <summary>A log whose file is the given stream (tests give one that fails like a full disk).</summary>
    internal ConsoleLog(TextWriter console, Stream file, string filePath)
    {
        _console = console;
        _file = new StreamWriter(file) { AutoFlush = true };
        LogFilePath = filePath;
    }

    public LogLevel MinimumLevel { get; set; }

    /// <summary>Lines below this level go only to the file; summaries are shown all the same.</summary>
    public LogLevel ConsoleLevel { get; set; } = LogLevel.Info;

    /// <summary>The log file in use, or null when there is none (not asked for, or it could not be opened).</summary>
    public string? LogFilePath { get; private set; }

    public static string LevelName(LogLevel level) => level switch
    {
        LogLevel.Info => "info",
        LogLevel.Warning => "warning",
        LogLevel.Error => "error",
        _ => "log",
    };

    public void Write(LogLevel level, string message) => Write(level, message, null);

    public void WriteSummary(string message) => Write(LogLevel.Info, message, null, summary: true);

    /// <summary>One line on the console; in the file the line is followed by the exception and its stack, indented.</summary>
    public void Write(LogLevel level, string message, Exception? exception) => Write(level, message, exception, summary: false);

    private void Write(LogLevel level, string message, Exception? exception, bool summary)
    {
        if (level < MinimumLevel) return;
        // A quoted value may hold a lone surrogate, which an encoder refuses; the log is the failure
        // path itself, so nothing it is given may make it throw.
        var line = "[" + LevelName(level) + "] " + SafeText.Clean(message ?? "");
        lock (_gate)
        {
            if (summary || level >= ConsoleLevel) WriteConsole(line);
            if (_file == null) return;
            try
            {
                _file.WriteLine(line);
                if (exception != null) _file.WriteLine(SafeText.Clean(Indent(exception.ToString())));
            }
            catch (Exception e) when (e is IOException or ObjectDisposedException or ArgumentException or UnauthorizedAccessException)
            {
                // Said once; from here on the console is the log.
                var path = LogFilePath;
                CloseFile();
                WriteConsole("[warning] Log file " + path + " stopped accepting lines (" + e.Message + "); logging to the console only");
            }
        }
    }

    // A closed or broken standard error (the terminal gone) costs the console line only.
    private void WriteConsole(string line)
    {
        try
        {
            _console.WriteLine(line);
        }
        catch (Exception e) when (e is IOException or ObjectDisposedException or ArgumentException or UnauthorizedAccessException)
        {
        }
    }

    /// <summary>Every line of <paramref name="text"/> indented by four spaces, so a trace reads as part of the line above.</summary>
    public static string Indent(string text) => "    " + text.ReplaceLineEndings(Environment.NewLine + "    ");

    public void Dispose()
    {
        lock (_gate) CloseFile();
    }

    private void OpenFile(string path)
    {
        try
        {
            var previous = path + ".previous";
            var kind = OwnedFile.KindOf(path);
            // A link, folder or pipe in the log's place is set aside, never written through.
            if (kind is not (FileKind.Missing or FileKind.Regular) && OwnedFile.TryMoveAside(path, out var aside, out _))
                WriteConsole("[warning] Log file " + path + " was not a file (" + OwnedFile.Describe(kind) + "); moved it to " + aside);
            if (kind == FileKind.Regular) File.Move(path, previous, overwrite: true);
            _file = new StreamWriter(OwnedFile.Create(path)) { AutoFlush = true };
            LogFilePath = path;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            WriteConsole("[warning] Cannot open log file " + path + " (" + e.Message + "); logging to the console only");
        }
    }

    private void CloseFile()
    {
        try
        {
            _file?.Dispose();
        }
        catch (IOException)
        {
            // Closing writes out what the full disk refused a moment ago, and fails the same way;
            // the console had those lines.
        }

        _file = null;
        LogFilePath = null;
    }
}

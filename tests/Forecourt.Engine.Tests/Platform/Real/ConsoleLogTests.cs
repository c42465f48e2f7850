using Forecourt.Engine.Platform;
using Forecourt.Engine.Platform.Real;

namespace Forecourt.Tests.Platform.Real;

public sealed class ConsoleLogTests
{
    /// <summary>A log file on a full disk: every write fails.</summary>
    private sealed class FullDiskStream : MemoryStream
    {
        public override void Write(byte[] buffer, int offset, int count) => throw new IOException("No space left on device");
        public override void Write(ReadOnlySpan<byte> buffer) => throw new IOException("No space left on device");
    }

    [Fact]
    public void A_log_file_that_fills_up_falls_back_to_the_console_with_one_line_and_never_throws()
    {
        var console = new StringWriter();
        var log = new ConsoleLog(console, new FullDiskStream(), "/data/forecourt.log");

        log.Write(LogLevel.Info, "first");
        log.Write(LogLevel.Info, "second");
        log.Write(LogLevel.Error, "third", new InvalidOperationException("boom"));
        log.Dispose();

        var lines = console.ToString().Split(Environment.NewLine, StringSplitOptions.RemoveEmptyEntries);
        Assert.Equal("[info] first", lines[0]);
        Assert.StartsWith("[warning] Log file /data/forecourt.log stopped accepting lines (No space left on device)", lines[1]);
        Assert.Equal(new[] { "[info] second", "[error] third" }, lines[2..]);
        Assert.Null(log.LogFilePath);
    }

    [Fact]
    public void A_failure_keeps_one_line_on_the_console_and_its_stack_in_the_file()
    {
        using var temp = new TempFolder();
        var console = new StringWriter();
        var path = temp.File("forecourt.log");
        Exception caught;
        try
        {
            ThrowFromHere();
            throw new InvalidOperationException("unreached");
        }
        catch (InvalidOperationException e)
        {
            caught = e;
        }

        using (var log = new ConsoleLog(console, logFilePath: path))
        {
            log.Write(LogLevel.Error, "Pump 3 failed: boom", caught);
            ((ILog)log).Write(LogLevel.Info, "after");
        }

        Assert.Equal("[error] Pump 3 failed: boom" + Environment.NewLine + "[info] after" + Environment.NewLine, console.ToString());
        var file = File.ReadAllLines(path);
        Assert.Equal("[error] Pump 3 failed: boom", file[0]);
        Assert.StartsWith("    System.InvalidOperationException: boom", file[1]);
        Assert.Contains(file, l => l.StartsWith("       at ", StringComparison.Ordinal) && l.Contains(nameof(ThrowFromHere), StringComparison.Ordinal));
        Assert.Equal("[info] after", file[^1]);
    }

    private static void ThrowFromHere() => throw new InvalidOperationException("boom");

    [Fact]
    public void A_quiet_console_shows_warnings_errors_and_summaries_while_the_file_keeps_every_line()
    {
        using var temp = new TempFolder();
        var console = new StringWriter();
        var path = temp.File("forecourt.log");

        using (var log = new ConsoleLog(console, logFilePath: path) { ConsoleLevel = LogLevel.Warning })
        {
            ILog asLog = log;
            asLog.Write(LogLevel.Info, "Boot step 1: tables");
            asLog.WriteSummary("Scene census: 4 cars drawn");
            asLog.Write(LogLevel.Warning, "Save failed");
            asLog.Write(LogLevel.Error, "Pump failed");
        }

        Assert.Equal(new[] { "[info] Scene census: 4 cars drawn", "[warning] Save failed", "[error] Pump failed" },
            console.ToString().Split(Environment.NewLine, StringSplitOptions.RemoveEmptyEntries));
        Assert.Equal(new[] { "[info] Boot step 1: tables", "[info] Scene census: 4 cars drawn", "[warning] Save failed", "[error] Pump failed" },
            File.ReadAllLines(path));
    }

    [Fact]
    public void A_log_that_keeps_no_file_writes_a_summary_as_an_information_line()
    {
        var memory = new Forecourt.Engine.Platform.Testing.MemoryLog();
        ((ILog)memory).WriteSummary("Rendered 30 frames");
        Assert.Equal((LogLevel.Info, "Rendered 30 frames"), memory.Lines[0]);
    }

    [Fact]
    public void A_lone_surrogate_in_a_line_is_written_as_a_replacement_character_and_never_throws()
    {
        using var temp = new TempFolder();
        var console = new StringWriter();
        var path = temp.File("forecourt.log");
        using (var log = new ConsoleLog(console, logFilePath: path))
        {
            log.Write(LogLevel.Error, "value \ud800 stored", new InvalidOperationException("x \udc00"));
            log.Write(LogLevel.Info, "after");
        }

        Assert.Contains("[error] value \ufffd stored", console.ToString());
        var file = File.ReadAllText(path);
        Assert.Contains("[error] value \ufffd stored", file);
        Assert.Contains("[info] after", file);
    }

    [Fact]
    public void Console_log_writes_level_tagged_lines_to_the_console_and_the_file()
    {
        using var temp = new TempFolder();
        var console = new StringWriter();
        var path = temp.File("forecourt.log");
        using (var log = new ConsoleLog(console, LogLevel.Warning, path))
        {
            log.Write(LogLevel.Info, "dropped");
            log.Write(LogLevel.Warning, "low fuel");
            log.Write(LogLevel.Error, "no pumps");
        }

        var expected = "[warning] low fuel" + Environment.NewLine + "[error] no pumps" + Environment.NewLine;
        Assert.Equal(expected, console.ToString());
        Assert.Equal(expected, File.ReadAllText(path));
    }

    [Fact]
    public void Console_log_keeps_the_previous_runs_file()
    {
        using var temp = new TempFolder();
        var path = temp.File("forecourt.log");
        using (var first = new ConsoleLog(TextWriter.Null, logFilePath: path)) first.Write(LogLevel.Info, "first run");
        using (var second = new ConsoleLog(TextWriter.Null, logFilePath: path)) second.Write(LogLevel.Info, "second run");
        Assert.Contains("first run", File.ReadAllText(path + ".previous"));
        Assert.DoesNotContain("first run", File.ReadAllText(path));
    }
}

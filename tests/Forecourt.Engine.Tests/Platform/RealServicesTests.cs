/*
 * Tests services that reach outside the process: the console log and its file, the program that
 * opens web addresses, and the desktop platform with its saved preferences. Tests build what they
 * need locally and share no state. Where a file is checked, its writer is disposed, shut down or
 * waited for before the file is read.
 */
using Forecourt.Engine.Platform;
using Forecourt.Engine.Platform.Files;
using Forecourt.Engine.Platform.Real;
using Forecourt.Engine.Platform.Testing;

namespace Forecourt.Tests.Platform;

public sealed class RealServicesTests
{
    [Fact]
    public void Console_log_writes_level_tagged_lines_to_the_console_and_the_file()
    {
        using var temp = new TempFolder();
        var console = new StringWriter();
        var path = temp.File("forecourt.log");
        // The block closes the log before the file is read, so that every line is written out and
        // the file is free.
        using (var log = new ConsoleLog(console, LogLevel.Warning, path))
        {
            // Info ranks below the Warning threshold, so this line must be missing from the
            // console and from the file alike.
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
        // Two logs opened one after the other on the same path act as two program runs. The first
        // is closed before the second opens, as it would be between real runs.
        using (var first = new ConsoleLog(TextWriter.Null, logFilePath: path)) first.Write(LogLevel.Info, "first run");
        using (var second = new ConsoleLog(TextWriter.Null, logFilePath: path)) second.Write(LogLevel.Info, "second run");
        // The second log moved the old file aside under the added suffix and began an empty one,
        // so each file holds one run.
        Assert.Contains("first run", File.ReadAllText(path + ".previous"));
        Assert.DoesNotContain("first run", File.ReadAllText(path));
    }

    [Theory]
    [InlineData("file:///etc/passwd")]
    [InlineData("javascript:alert(1)")]
    [InlineData("--help")]
    [InlineData("")]
    public void The_url_opener_refuses_anything_but_web_addresses(string url)
    {
        var log = new MemoryLog();
        // Besides other schemes, the cases include text that a program would read as an option and
        // an empty string; each gives one line and no launch.
        new SystemUrlOpener(log, "/nonexistent/opener").Open(url);
        Assert.Contains("only http and https", Assert.Single(log.Lines).Message);
    }

    /// <summary>
    /// The system is an argument and not detected, so all three choices can be checked on any
    /// machine.
    /// </summary>
    [Theory]
    [InlineData(HostSystem.Linux, "xdg-open")]
    [InlineData(HostSystem.MacOS, "open")]
    [InlineData(HostSystem.Windows, "explorer.exe")]
    public void Each_system_opens_addresses_with_its_own_opener(HostSystem system, string opener) =>
        Assert.Equal(opener, SystemUrlOpener.OpenerOf(system));

    [Fact]
    public void A_missing_opener_program_is_one_log_line()
    {
        var log = new MemoryLog();
        new SystemUrlOpener(log, "/nonexistent/opener").Open("https://example.invalid/page?a=1&b=2");
        var line = Assert.Single(log.Lines);
        Assert.Equal(LogLevel.Error, line.Level);
        // The line names the program that failed, so a reader of the log can tell what is missing.
        Assert.Contains("/nonexistent/opener", line.Message);
    }

    [Fact]
    public void The_url_opener_passes_the_address_as_one_argument()
    {
        // The opener below is a shell script with Unix permissions, so on Windows the test ends
        // early and counts as passed.
        if (OperatingSystem.IsWindows()) return;
        using var temp = new TempFolder();
        var script = temp.File("opener.sh");
        var output = temp.File("args.txt");
        File.WriteAllText(script, $"#!/bin/sh\nprintf '%s\\n' \"$#\" \"$1\" > '{output}'\n");
        // The script is started directly as a program, which needs the execute permission.
        File.SetUnixFileMode(script, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
        var log = new MemoryLog();

        new SystemUrlOpener(log, script).Open("https://example.invalid/a b;$(touch x)&c=1");

        // The script runs as a separate process, so its output is polled for. The shell creates
        // the file empty before printf fills it, and waiting for a final newline avoids reading it
        // too early.
        Assert.True(SpinWait.SpinUntil(() => File.Exists(output) && File.ReadAllText(output).EndsWith('\n'), TimeSpan.FromSeconds(10)));
        // The leading 1 is the argument count; a split at the space would have made it larger.
        Assert.Equal("1\nhttps://example.invalid/a%20b;$(touch%20x)&c=1\n", File.ReadAllText(output));
        Assert.Empty(log.Lines);
        Assert.False(File.Exists(temp.File("x")));
    }

    [Fact]
    public void The_desktop_platform_opens_its_preferences_in_the_data_folder()
    {
        using var temp = new TempFolder();
        var log = new MemoryLog();
        var services = RealPlatform.Create(temp.Path, seed: 7, log: log);
        services.Preferences.SetInt("coins", 3);
        // Shutting down before the value is read back means the test does not depend on when the
        // store saves by itself.
        RealPlatform.Shutdown(services);

        Assert.IsType<SilentAudio>(services.Audio);
        Assert.IsType<NoHaptics>(services.Haptics);
        Assert.Equal(new SeededRandom(7).Range(0, 1000), services.Random.Range(0, 1000));
        using var reread = new FilePreferenceStore(temp.Path, log, minInterval: Timeout.InfiniteTimeSpan);
        Assert.Equal(3, reread.GetInt("coins"));
        // The platform and the second store were given the same log, so an empty one shows that
        // neither reported a problem.
        Assert.Empty(log.Lines);
    }
}

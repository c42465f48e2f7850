/*
 * Checks which addresses SystemUrlOpener accepts, which program each system uses and how the
 * address reaches that program. Most results are read from a MemoryLog; the last test runs a real
 * shell script as the opener and looks at the arguments it received.
 */
using Forecourt.Engine.Platform;
using Forecourt.Engine.Platform.Real;
using Forecourt.Engine.Platform.Testing;

namespace Forecourt.Tests.Platform.Real;

public sealed class SystemUrlOpenerTests
{
    [Theory]
    [InlineData("file:///etc/passwd")]
    [InlineData("javascript:alert(1)")]
    [InlineData("--help")]
    [InlineData("")]
    public void The_url_opener_refuses_anything_but_web_addresses(string url)
    {
        var log = new MemoryLog();
        // The opener does not exist, so an attempt to start it would log a different message from
        // the refusal expected here.
        new SystemUrlOpener(log, "/nonexistent/opener").Open(url);
        Assert.Contains("only http and https", Assert.Single(log.Lines).Message);
    }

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
        // The address is acceptable, so this gets as far as starting the program; the failure must
        // be logged and not thrown.
        new SystemUrlOpener(log, "/nonexistent/opener").Open("https://example.invalid/page?a=1&b=2");
        var line = Assert.Single(log.Lines);
        Assert.Equal(LogLevel.Error, line.Level);
        Assert.Contains("/nonexistent/opener", line.Message);
    }

    [Fact]
    public void The_url_opener_passes_the_address_as_one_argument()
    {
        if (OperatingSystem.IsWindows()) return;
        using var temp = new TempFolder();
        var script = temp.File("opener.sh");
        var output = temp.File("args.txt");
        // The script writes its argument count and its first argument on separate lines.
        File.WriteAllText(script, $"#!/bin/sh\nprintf '%s\\n' \"$#\" \"$1\" > '{output}'\n");
        File.SetUnixFileMode(script, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
        var log = new MemoryLog();

        // A shell would split this at the space and the semicolon and run the part in brackets.
        new SystemUrlOpener(log, script).Open("https://example.invalid/a b;$(touch x)&c=1");

        Assert.True(SpinWait.SpinUntil(() => File.Exists(output) && File.ReadAllText(output).EndsWith('\n'), TimeSpan.FromSeconds(10)));
        // One argument arrived, with its spaces turned into %20 and the other special characters
        // unchanged.
        Assert.Equal("1\nhttps://example.invalid/a%20b;$(touch%20x)&c=1\n", File.ReadAllText(output));
        Assert.Empty(log.Lines);
        Assert.False(File.Exists(temp.File("x")));
    }
}

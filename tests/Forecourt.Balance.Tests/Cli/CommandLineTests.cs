/*
 * Checks how the balance tool's command line is read, without running a simulation.
 * SessionPattern.TryParse is tested on its own for the play/period text, then CommandLine.Parse
 * for whole argument lists, which yields a Run or Compare command. On bad input both report
 * through an out error, Parse returning null and TryParse false.
 */
using Forecourt.Balance.Cli;

namespace Forecourt.Balance.Tests.Cli;

public sealed class CommandLineTests
{
    [Theory]
    [InlineData("10m/4h", 600, 14400)]
    [InlineData("30s/1h", 30, 3600)]
    [InlineData("1.5h/1d", 5400, 86400)]
    public void A_pattern_reads_as_play_and_period(string text, double play, double every)
    {
        Assert.True(SessionPattern.TryParse(text, out var pattern, out _));
        Assert.False(pattern.IsAlways);
        Assert.Equal(play, pattern.Play.TotalSeconds);
        Assert.Equal(every, pattern.Every.TotalSeconds);
        // Away is what the period leaves after play: 1.5h/1d is 86400 - 5400 = 81000 seconds.
        Assert.Equal(every - play, pattern.Away.TotalSeconds);
    }

    /// <summary>
    /// Play must be above zero and shorter than the period, both parts need a number and a known
    /// unit, and there must be exactly two parts.
    /// </summary>
    [Theory]
    [InlineData("4h/10m")]
    [InlineData("4h/4h")]
    [InlineData("10x/4h")]
    [InlineData("10m")]
    [InlineData("0m/4h")]
    [InlineData("-5m/4h")]
    [InlineData("m/4h")]
    [InlineData("10m/4h/2d")]
    public void A_pattern_that_cannot_be_played_is_refused_with_a_reason(string text)
    {
        Assert.False(SessionPattern.TryParse(text, out _, out var error));
        Assert.Contains("--sessions", error);
    }

    [Fact]
    public void Always_means_no_time_away()
    {
        Assert.True(SessionPattern.TryParse("always", out var pattern, out _));
        Assert.True(pattern.IsAlways);
        Assert.Equal("always", pattern.ToString());
    }

    [Fact]
    public void The_documented_command_line_reads_into_a_run()
    {
        var command = CommandLine.Parse(
            ["--strategy", "cheapest", "--ads", "none", "--sessions", "10m/4h", "--hours", "720", "--seed", "7", "--out", "runs/a"], out var error);
        var run = Assert.IsType<Command.Run>(command);
        // Success leaves the error empty, not null.
        Assert.Equal("", error);
        Assert.Equal(StrategyKind.Cheapest, run.Options.Strategy);
        Assert.False(run.Options.Adverts);
        Assert.Equal("10m/4h", run.Options.Sessions.ToString());
        Assert.Equal(720, run.Options.Hours);
        Assert.Equal(7, run.Options.Seed);
        Assert.Equal("runs/a", run.Options.OutDir);
    }

    [Theory]
    [InlineData("--strategy greedy", "--strategy")]
    [InlineData("--ads some", "--ads")]
    [InlineData("--hours -1", "--hours")]
    [InlineData("--hours lots", "--hours")]
    [InlineData("--seed 1.5", "--seed")]
    [InlineData("--until-stations 10", "--until-stations")]
    [InlineData("--out", "--out needs a value")]
    [InlineData("--fast", "unknown argument --fast")]
    [InlineData("--compare a", "--compare needs a value")]
    [InlineData("--compare a b c", "--compare takes two folders")]
    public void A_wrong_argument_is_one_message_naming_it(string line, string expected)
    {
        // Splitting on spaces makes "--out" a lone argument with no value. One folder after
        // --compare counts as a missing value, three as too many, so the two messages differ.
        Assert.Null(CommandLine.Parse(line.Split(' '), out var error));
        Assert.Contains(expected, error);
    }

    [Fact]
    public void Compare_takes_two_folders()
    {
        var compare = Assert.IsType<Command.Compare>(CommandLine.Parse(["--compare", "a", "b"], out _));
        Assert.Equal(("a", "b"), (compare.First, compare.Second));
    }
}

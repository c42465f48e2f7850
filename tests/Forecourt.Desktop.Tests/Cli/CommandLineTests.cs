/*
 * Checks how CommandLine.Parse turns arguments into LaunchOptions: the mode, the values that go
 * with it, the defaults, and the message when arguments are wrong or do not fit together. Each
 * test writes its arguments as one line, which the local Parse helper splits. Good lines are
 * checked through the options' properties, and bad ones through the text of the
 * CommandLineException.
 */
using Forecourt.Desktop.Cli;

namespace Forecourt.Tests.Cli;

public sealed class CommandLineTests
{
    /// <summary>
    /// Splitting an empty string gives one empty argument rather than none, so the empty line is
    /// handled apart. The split is at each space with no quoting, so a value in these rows cannot
    /// contain a space.
    /// </summary>
    private static LaunchOptions Parse(string line) =>
        CommandLine.Parse(line.Length == 0 ? Array.Empty<string>() : line.Split(' '));

    [Fact]
    public void No_arguments_plays_in_a_window()
    {
        var options = Parse("");
        Assert.Equal(LaunchMode.Play, options.Mode);
        // Null means the option was not given, which keeps a missing seed apart from a seed of 0.
        Assert.Null(options.Seed);
        Assert.Null(options.DataDir);
        Assert.Null(options.ConfigUrl);
    }

    /// <summary>
    /// The rows cover any order of options, the form with an equals sign, zero seconds as a valid
    /// length, and a negative seed, which is taken as a value despite its leading dash.
    /// </summary>
    [Theory]
    [InlineData("--headless --seconds 10", 10.0, null)]
    [InlineData("--headless --seconds 2.5 --seed 7", 2.5, 7)]
    [InlineData("--seed -3 --seconds 0 --headless", 0.0, -3)]
    [InlineData("--headless --seconds=60 --seed=42", 60.0, 42)]
    public void Headless_runs_take_seconds_and_an_optional_seed(string line, double seconds, int? seed)
    {
        var options = Parse(line);
        Assert.Equal(LaunchMode.Headless, options.Mode);
        Assert.Equal(seconds, options.Seconds);
        Assert.Equal(seed, options.Seed);
    }

    /// <summary>
    /// The first row leaves out the frame count and gets the default; 1 is the smallest count
    /// allowed.
    /// </summary>
    [Theory]
    [InlineData("--screenshot shot.png", "shot.png", LaunchOptions.DefaultScreenshotFrames)]
    [InlineData("--screenshot out/a.png --frames 5", "out/a.png", 5)]
    [InlineData("--frames 1 --screenshot b.png", "b.png", 1)]
    public void Screenshots_take_a_file_and_a_frame_count(string line, string file, int frames)
    {
        var options = Parse(line);
        Assert.Equal(LaunchMode.Screenshot, options.Mode);
        Assert.Equal(file, options.ImagePath);
        Assert.Equal(frames, options.Frames);
    }

    [Fact]
    public void Data_folder_and_configuration_address_are_kept_for_the_game()
    {
        var options = Parse("--data-dir saves --config-url https://example.test/config.json");
        Assert.Equal(LaunchMode.Play, options.Mode);
        Assert.Equal("saves", options.DataDir);
        Assert.Equal("https://example.test/config.json", options.ConfigUrl);
    }

    /// <summary>
    /// The demonstration is a flag beside the mode, so it must leave the mode chosen by the other
    /// options as it is.
    /// </summary>
    [Theory]
    [InlineData("--demo", LaunchMode.Play)]
    [InlineData("--demo --screenshot d.png", LaunchMode.Screenshot)]
    [InlineData("--headless --seconds 1 --demo", LaunchMode.Headless)]
    public void The_demonstration_can_replace_the_game_in_every_mode(string line, LaunchMode mode)
    {
        var options = Parse(line);
        Assert.True(options.Demo);
        Assert.Equal(mode, options.Mode);
        Assert.False(Parse("").Demo);
    }

    /// <summary>
    /// In the last row '--headless' lacks its '--seconds', which is otherwise an error; a request
    /// for help has to win over that check.
    /// </summary>
    [Theory]
    [InlineData("--help")]
    [InlineData("-h")]
    [InlineData("--headless --help")]
    public void Help_wins_over_everything_else(string line) => Assert.Equal(LaunchMode.Help, Parse(line).Mode);

    /// <summary>
    /// Version replaces the mode even next to a complete headless run, and its place in the line
    /// does not matter.
    /// </summary>
    [Theory]
    [InlineData("--version")]
    [InlineData("--headless --seconds 5 --version")]
    [InlineData("--version --data-dir d")]
    public void Version_stands_for_itself(string line) => Assert.Equal(LaunchMode.Version, Parse(line).Mode);

    /// <summary>
    /// Each row pairs a line with a part of its message. An option name after '--seconds' is not
    /// swallowed as its value, while '-1' is read as a number and then refused as negative. 'NaN'
    /// and '1e99' can both be parsed as floating-point numbers, so they need checks of their own,
    /// and 99999999999 is a whole number too large for a 32-bit seed. Several rows are well formed
    /// but lack the option they depend on, such as '--frames' without '--screenshot'.
    /// </summary>
    [Theory]
    [InlineData("--fullscreen", "unknown option '--fullscreen'")]
    [InlineData("play", "unexpected argument 'play'")]
    [InlineData("--headless", "'--headless' needs '--seconds N'")]
    [InlineData("--seconds 5", "'--seconds' needs '--headless'")]
    [InlineData("--headless --seconds", "'--seconds' needs a value")]
    [InlineData("--headless --seconds --seed 3", "'--seconds' needs a value")]
    [InlineData("--headless --seconds ten", "'--seconds' needs a number, not 'ten'")]
    [InlineData("--headless --seconds -1", "'--seconds' cannot be negative")]
    [InlineData("--headless --seconds NaN", "'--seconds' needs a number")]
    [InlineData("--headless --seconds 1e99", "'--seconds' is at most")]
    [InlineData("--headless --seconds 5 --seed 1.5", "'--seed' needs a whole number, not '1.5'")]
    [InlineData("--headless --seconds 5 --seed 99999999999", "'--seed' must be between")]
    [InlineData("--screenshot", "'--screenshot' needs a value")]
    [InlineData("--screenshot a.png --frames 0", "'--frames' must be between 1 and")]
    [InlineData("--screenshot a.png --frames many", "'--frames' needs a whole number")]
    [InlineData("--frames 3", "'--frames' needs '--screenshot FILE'")]
    [InlineData("--headless --seconds 1 --screenshot a.png", "cannot be combined")]
    [InlineData("--data-dir", "'--data-dir' needs a value")]
    [InlineData("--data-dir a --data-dir b", "'--data-dir' is given more than once")]
    [InlineData("--config-url ftp://example.test/c", "'--config-url' needs an http or https address")]
    [InlineData("--config-url not-a-url", "'--config-url' needs an http or https address")]
    [InlineData("--headless=yes --seconds 1", "'--headless' takes no value")]
    [InlineData("--demo=1", "'--demo' takes no value")]
    [InlineData("--version=1", "'--version' takes no value")]
    [InlineData("--msaa 4", "'--msaa' needs 'on' or 'off'")]
    [InlineData("--msaa", "'--msaa' needs a value")]
    [InlineData("--frame-stats", "'--frame-stats' needs '--screenshot FILE'")]
    [InlineData("--screenshot a.png --frame-stats=1", "'--frame-stats' takes no value")]
    [InlineData("--window SettingWindow", "'--window' needs '--screenshot FILE'")]
    [InlineData("--screenshot a.png --window", "'--window' needs a value")]
    [InlineData("--verbose=yes", "'--verbose' takes no value")]
    public void Bad_arguments_are_one_line_naming_the_fault(string line, string expected)
    {
        var error = Assert.Throws<CommandLineException>(() => Parse(line));
        Assert.Contains(expected, error.Message);
        // The message is meant to be printed as a single line, so it must hold no line break.
        Assert.DoesNotContain('\n', error.Message);
    }

    /// <summary>
    /// Three states are needed: true and false come from the command line, and null leaves the
    /// choice to the saved setting.
    /// </summary>
    [Theory]
    [InlineData("", null)]
    [InlineData("--msaa on", true)]
    [InlineData("--msaa=off", false)]
    public void Multisampling_is_asked_for_or_left_to_the_setting(string line, bool? expected) =>
        Assert.Equal(expected, Parse(line).Msaa);

    /// <summary>
    /// Giving way is on by default, and the option can only switch it off.
    /// </summary>
    [Theory]
    [InlineData("--headless --seconds 1", true)]
    [InlineData("--headless --seconds 1 --no-giving-way", false)]
    [InlineData("", true)]
    public void Cars_give_way_unless_a_run_switches_it_off(string line, bool expected) =>
        Assert.Equal(expected, Parse(line).GivingWay);

    /// <summary>
    /// The window's name is kept as written and is null when none is asked for. Verbose goes with a
    /// headless run here, since unlike '--window' it does not depend on a screenshot.
    /// </summary>
    [Theory]
    [InlineData("--screenshot a.png --window SettingWindow", "SettingWindow", false)]
    [InlineData("--verbose --headless --seconds 1", null, true)]
    [InlineData("", null, false)]
    public void A_screenshot_may_open_a_window_and_any_run_may_print_every_line(string line, string? window, bool verbose)
    {
        var options = Parse(line);
        Assert.Equal(window, options.Window);
        Assert.Equal(verbose, options.Verbose);
    }

    /// <summary>
    /// The flag stays off for a plain screenshot, so statistics have to be asked for.
    /// </summary>
    [Fact]
    public void Frame_statistics_go_with_a_screenshot()
    {
        var options = Parse("--screenshot s.png --frames 600 --frame-stats");
        Assert.True(options.FrameStats);
        Assert.Equal(600, options.Frames);
        Assert.False(Parse("--screenshot s.png").FrameStats);
    }

    /// <summary>
    /// Export and import are modes of their own. Both put their file in SavePath, and the data
    /// folder may come before or after it.
    /// </summary>
    [Theory]
    [InlineData("--export-save out.txt --data-dir d", LaunchMode.ExportSave, "out.txt")]
    [InlineData("--data-dir d --import-save in.txt", LaunchMode.ImportSave, "in.txt")]
    public void A_save_is_exported_or_imported_with_its_file_and_the_data_folder(string line, LaunchMode mode, string file)
    {
        var options = Parse(line);
        Assert.Equal(mode, options.Mode);
        Assert.Equal(file, options.SavePath);
        Assert.Equal("d", options.DataDir);
    }

    /// <summary>
    /// Only '--data-dir' may accompany a save move. Even '--seed', which is valid elsewhere, is
    /// refused, and so are both moves at once.
    /// </summary>
    [Theory]
    [InlineData("--export-save a --import-save b", "cannot be combined")]
    [InlineData("--import-save in.txt --seed 3", "takes only '--data-dir'")]
    [InlineData("--export-save", "needs a value")]
    public void Save_moves_stand_alone(string line, string message) =>
        Assert.Contains(message, Assert.Throws<CommandLineException>(() => Parse(line)).Message, StringComparison.Ordinal);
}

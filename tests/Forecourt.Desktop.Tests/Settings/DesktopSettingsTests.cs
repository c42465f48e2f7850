/*
 * Feeds good, odd and damaged settings files to DesktopSettings.Load and compares the resulting
 * record and the error log with what is expected. The rule under test is that a bad value costs at
 * most its own setting: the load still returns a record, with a default where nothing usable was
 * found. Every case has its own temporary folder and TestPlatform, because the log is checked as a
 * whole and lines from another case would upset it.
 */
using Forecourt.Desktop.Settings;
using Forecourt.Engine.Platform;
using Forecourt.Engine.Platform.Testing;
using Forecourt.Game.Core.Numbers;

namespace Forecourt.Tests.Settings;

[Collection(RuntimeCollection.Name)]
public sealed class DesktopSettingsTests : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("forecourt-settings-").FullName;
    private readonly TestPlatform _platform = new TestPlatform().Install();

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    /// <summary>
    /// Surrounding spaces are trimmed from the address. A key that is missing or holds a number
    /// gives an empty address without the "Settings ignored" line; that line is for content that is
    /// not a JSON object at all, such as an array or broken text.
    /// </summary>
    [Theory]
    [InlineData("{ \"config_url\": \"https://config.example/forecourt.json\" }", "https://config.example/forecourt.json", false)]
    [InlineData("{ \"config_url\": \"  http://10.0.0.2/c.json \" }", "http://10.0.0.2/c.json", false)]
    [InlineData("{ \"other\": 1 }", "", false)]
    [InlineData("{ \"config_url\": 42 }", "", false)]
    [InlineData("[1, 2]", "", true)]
    [InlineData("{ not json", "", true)]
    public void The_configuration_address_comes_from_the_settings_file(string content, string expected, bool logsError)
    {
        File.WriteAllText(Path.Combine(_dir, DesktopSettings.FileName), content);
        Assert.Equal(expected, DesktopSettings.Load(_dir).ConfigUrl);
        Assert.Equal(logsError, _platform.Log.At(LogLevel.Error).Any(l => l.StartsWith("Settings ignored", StringComparison.Ordinal)));
        // Loading leaves even a damaged file in place, so the player's text is not lost by merely
        // starting the game.
        Assert.True(File.Exists(Path.Combine(_dir, DesktopSettings.FileName)));
    }

    [Fact]
    public void No_settings_file_means_no_address()
    {
        Assert.Equal("", DesktopSettings.Load(_dir).ConfigUrl);
        // Checks Lines and not just errors: a first start without a file must log nothing at any
        // level.
        Assert.Empty(_platform.Log.Lines);
    }

    /// <summary>
    /// Null is kept apart from false, since Multisampling.WantedAtStart goes on to judge the
    /// renderer only when no choice was saved. A word in place of the switch counts as no choice.
    /// </summary>
    [Theory]
    [InlineData("{ \"msaa\": true }", true)]
    [InlineData("{ \"msaa\": false, \"config_url\": \"\" }", false)]
    [InlineData("{ \"msaa\": \"yes\" }", null)]
    [InlineData("{ }", null)]
    public void Multisampling_is_a_setting_left_open_when_missing(string content, bool? expected)
    {
        File.WriteAllText(Path.Combine(_dir, DesktopSettings.FileName), content);
        Assert.Equal(expected, DesktopSettings.Load(_dir).Player.Msaa);
    }

    /// <summary>
    /// Zero is a valid volume and must not be taken for a missing one. Out of range values are not
    /// clamped: 140 gives 100 because that is the default, and so does -1, which clamping would
    /// have turned into 0.
    /// </summary>
    [Theory]
    [InlineData("{ \"music_volume\": 40, \"effects_volume\": 0 }", 40, 0, false)]
    [InlineData("{ }", 100, 100, false)]
    [InlineData("{ \"music_volume\": 140 }", 100, 100, true)]
    [InlineData("{ \"music_volume\": -1, \"effects_volume\": 55.5 }", 100, 100, true)]
    [InlineData("{ \"effects_volume\": \"loud\" }", 100, 100, true)]
    public void Volumes_are_whole_percentages_and_anything_else_is_one_line_and_full_volume(string content, int music, int effects, bool logsError)
    {
        File.WriteAllText(Path.Combine(_dir, DesktopSettings.FileName), content);
        var settings = DesktopSettings.Load(_dir);
        Assert.Equal(music, settings.Player.MusicVolume);
        Assert.Equal(effects, settings.Player.EffectsVolume);
        Assert.Equal(logsError, _platform.Log.At(LogLevel.Error).Any(l => l.Contains("is not a volume", StringComparison.Ordinal)));
    }

    [Fact]
    public void A_lone_surrogate_escape_is_read_as_a_replacement_character_and_the_rest_kept()
    {
        // The doubled backslash puts the six characters of the JSON escape into the file, so the
        // lone surrogate first appears when the parser decodes it.
        File.WriteAllText(Path.Combine(_dir, DesktopSettings.FileName), "{ \"config_url\": \"http://x/\\ud800\", \"language\": \"zh\" }");

        var settings = DesktopSettings.Load(_dir);

        Assert.Equal("http://x/\ufffd", settings.ConfigUrl);
        Assert.Equal("zh", settings.Player.Language);
        Assert.Empty(_platform.Log.At(LogLevel.Error));
    }

    [Fact]
    public void A_pipe_in_the_place_of_the_settings_is_one_line_and_no_wait()
    {
        var path = Path.Combine(_dir, DesktopSettings.FileName);
        // Opening a named pipe for reading normally blocks until a writer comes, so a Load that
        // simply opened it would hang here instead of failing. The wait makes sure the pipe exists
        // before Load looks.
        using (var make = System.Diagnostics.Process.Start("mkfifo", path)) make.WaitForExit();

        Assert.Equal("", DesktopSettings.Load(_dir).ConfigUrl);
        Assert.Contains(_platform.Log.At(LogLevel.Error), l => l.Contains("it is a pipe or a device", StringComparison.Ordinal));
    }

    /// <summary>
    /// A missing notation is silent, but an unknown word and a number both log an error before
    /// falling back to Letters.
    /// </summary>
    [Theory]
    [InlineData("{ \"notation\": \"scientific\" }", NumberNotation.Scientific, false)]
    [InlineData("{ \"notation\": \"engineering\" }", NumberNotation.Engineering, false)]
    [InlineData("{ }", NumberNotation.Letters, false)]
    [InlineData("{ \"notation\": \"roman\" }", NumberNotation.Letters, true)]
    [InlineData("{ \"notation\": 2 }", NumberNotation.Letters, true)]
    public void The_notation_is_a_word_and_an_unknown_one_is_one_line_and_the_letters(string content, NumberNotation expected, bool logsError)
    {
        File.WriteAllText(Path.Combine(_dir, DesktopSettings.FileName), content);
        Assert.Equal(expected, DesktopSettings.Load(_dir).Player.Notation);
        Assert.Equal(logsError, _platform.Log.At(LogLevel.Error).Any(l => l.Contains("unknown notation", StringComparison.Ordinal)));
    }
}

/*
 * Follows the --preset option from the command line to the save it writes. Parse gives the
 * options, and PresetWriter.Apply either writes the chosen preset into the data folder and returns
 * null, or returns one line saying why it refused. The tests then open the folder with a new
 * FilePreferenceStore, so they see what is on disk.
 */
using Forecourt.Desktop.Cli;
using Forecourt.Desktop.Hosting;
using Forecourt.Engine.Platform.Files;
using Forecourt.Engine.Platform.Testing;

namespace Forecourt.Tests.Hosting;

[Collection(RuntimeCollection.Name)]
public sealed class PresetTests : IDisposable
{
    private readonly string _dataDir = Path.Combine(Path.GetTempPath(), "forecourt-preset-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(_dataDir)) Directory.Delete(_dataDir, recursive: true);
    }

    /// <summary>
    /// Splits at spaces and knows no quotes, so no argument may contain a space, the temporary
    /// folder's path included.
    /// </summary>
    private static LaunchOptions Parse(string line) => CommandLine.Parse(line.Split(' ', StringSplitOptions.RemoveEmptyEntries));

    [Fact]
    public void The_full_preset_is_an_option_of_every_run()
    {
        // The value may follow as the next argument or after an equals sign, and without the
        // option Preset is null.
        Assert.Equal("full", Parse("--preset full --headless --seconds 5").Preset);
        Assert.Equal("full", Parse("--preset=full").Preset);
        Assert.Null(Parse("--headless --seconds 5").Preset);
        Assert.Equal("station", Parse("--preset station").Preset);
        Assert.Equal("level10", Parse("--preset level10").Preset);
    }

    [Fact]
    public void The_level_ten_preset_is_written_into_an_empty_folder()
    {
        var refused = PresetWriter.Apply(Parse("--preset level10 --headless --seconds 1 --data-dir " + _dataDir));

        // Null means that nothing was refused and the preset was written.
        Assert.Null(refused);
        using var store = new FilePreferenceStore(_dataDir, new MemoryLog());
        Assert.Equal(10, store.GetInt("Grade"));
        // The two keys mark where the preset's unlocks stop: 02 is unlocked and 03 is not.
        Assert.Equal(1, store.GetInt("UnLockUpgradeIdUpgrade_Key02"));
        Assert.Equal(0, store.GetInt("UnLockUpgradeIdUpgrade_Key03"));
    }

    [Theory]
    [InlineData("--preset fast", "'--preset' knows only 'full', 'station' and 'level10', not 'fast'")]
    [InlineData("--preset", "'--preset' needs a value")]
    public void Other_presets_are_one_line_naming_the_fault(string line, string expected)
    {
        // The fault is raised while parsing, before PresetWriter could touch a folder.
        var error = Assert.Throws<CommandLineException>(() => Parse(line));
        Assert.Contains(expected, error.Message);
    }

    [Fact]
    public void The_full_preset_is_written_into_an_empty_folder()
    {
        var refused = PresetWriter.Apply(Parse("--preset full --headless --seconds 1 --data-dir " + _dataDir));

        Assert.Null(refused);
        using var store = new FilePreferenceStore(_dataDir, new MemoryLog());
        // Saved station numbers start at zero, so 8 is the last of the nine.
        Assert.Equal(1, store.GetInt("UnLockStationId8"));
        Assert.Equal(1, store.GetInt("UnLockUpgradeIdUpgrade_Key83"));
        Assert.Equal(4, store.GetInt("Petrol_LevelPetrol_KeyUpgrade_Key833"));
        Assert.Equal(18, store.GetInt("Speed_Level8"));
        Assert.Equal(4, store.GetInt("ExitKeyCash register8"));
    }

    [Fact]
    public void The_station_preset_is_written_into_an_empty_folder_as_the_game_keeps_its_numbers()
    {
        var refused = PresetWriter.Apply(Parse("--preset station --data-dir " + _dataDir));

        Assert.Null(refused);
        using var store = new FilePreferenceStore(_dataDir, new MemoryLog());
        Assert.Equal(24, store.GetInt("Grade"));
        // An amount is kept under two keys, the number as text and its unit as an integer, and
        // both have to be present.
        Assert.Equal("14", store.GetString("NUMBER_KEYMaxExp"));
        Assert.Equal(1, store.GetInt("UNITS_KEYMaxExp"));
        Assert.Equal(1, store.GetInt("UNITS_KEYCur_Exp"));
        Assert.Equal(1, store.GetInt("UNITS_KEYCURRENT_NAME"));
        // Asks for the key itself, because reading a number could not tell a missing entry from a
        // stored default.
        Assert.False(store.HasKey("UnLockStationId1"));
    }

    [Fact]
    public void A_folder_that_holds_a_save_is_refused_in_one_line_with_exit_2_and_kept()
    {
        Directory.CreateDirectory(_dataDir);
        var prefs = Path.Combine(_dataDir, FilePreferenceStore.MainFileName);
        // The text is no valid preference file. That the file exists is enough for a refusal, and
        // the odd content would show any later write.
        File.WriteAllText(prefs, "kept");

        var refused = PresetWriter.Apply(Parse("--preset full --headless --seconds 1 --data-dir " + _dataDir));
        // The same refusal through the whole program, which turns it into the usage exit code.
        // Zero seconds would keep the run short if the preset were accepted.
        var exit = Forecourt.Desktop.Program.Main(new[] { "--preset", "full", "--headless", "--seconds", "0", "--data-dir", _dataDir });

        Assert.NotNull(refused);
        Assert.Contains("already holds a save", refused);
        // Without a line break the refusal can be printed as a single line.
        Assert.DoesNotContain('\n', refused);
        Assert.Equal(Forecourt.Desktop.Program.ExitUsage, exit);
        Assert.Equal("kept", File.ReadAllText(prefs));
    }
}

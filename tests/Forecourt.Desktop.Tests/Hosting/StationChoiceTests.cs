/*
 * Checks the --station option: its range at parsing, the test that the station is unlocked, and
 * the index that ends up in the save. Players count stations from 1 to 9, while the save counts
 * from 0. StationChoice.Apply returns null once the choice is stored, or one line of refusal, and
 * SavedStation reads the result back from disk.
 */
using Forecourt.Desktop.Cli;
using Forecourt.Desktop.Hosting;
using Forecourt.Engine.Platform.Files;
using Forecourt.Engine.Platform.Testing;
using Forecourt.Game.Economy.Stations;

namespace Forecourt.Tests.Hosting;

[Collection(RuntimeCollection.Name)]
public sealed class StationChoiceTests : IDisposable
{
    private readonly string _dataDir = Path.Combine(Path.GetTempPath(), "forecourt-station-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(_dataDir)) Directory.Delete(_dataDir, recursive: true);
    }

    private static LaunchOptions Parse(string line) => CommandLine.Parse(line.Split(' ', StringSplitOptions.RemoveEmptyEntries));

    /// <summary>
    /// Returns -1 when no station is stored, which keeps "nothing written" apart from 0, the first
    /// station.
    /// </summary>
    private int SavedStation()
    {
        using var store = new FilePreferenceStore(_dataDir, new MemoryLog());
        return store.GetInt(StationMgr.STATION_INDEX, -1);
    }

    /// <summary>
    /// 0 and 10 are the nearest values outside the range; the other two cases are a word in place
    /// of a number and a missing value.
    /// </summary>
    [Theory]
    [InlineData("--station 0", "'--station' must be between 1 and 9, not 0")]
    [InlineData("--station 10", "'--station' must be between 1 and 9, not 10")]
    [InlineData("--station Sweden", "'--station' needs a whole number, not 'Sweden'")]
    [InlineData("--station", "'--station' needs a value")]
    public void A_station_outside_the_nine_is_one_line_naming_the_fault(string line, string expected)
    {
        var error = Assert.Throws<CommandLineException>(() => Parse(line));
        Assert.Contains(expected, error.Message);
    }

    [Fact]
    public void With_the_full_preset_every_station_can_be_opened_and_the_game_keeps_it()
    {
        // Both options in one start: the preset has to be written before the station is checked,
        // or station 4 would still be locked in the empty folder.
        var exit = Forecourt.Desktop.Program.Main(new[] { "--preset", "full", "--station", "4", "--headless", "--seconds", "1", "--data-dir", _dataDir });

        Assert.Equal(Forecourt.Desktop.Program.ExitOk, exit);
        // Station 4 is stored as index 3, and it is still there after the game has run and saved.
        Assert.Equal(3, SavedStation());
    }

    [Fact]
    public void A_locked_station_is_refused_in_one_line_and_the_save_is_left_as_it_was()
    {
        // Prepares a save in which station 6 is still locked.
        Assert.Null(PresetWriter.Apply(Parse("--preset station --data-dir " + _dataDir)));

        var refused = StationChoice.Apply(Parse("--station 6 --data-dir " + _dataDir));
        var exit = Forecourt.Desktop.Program.Main(new[] { "--station", "6", "--headless", "--seconds", "0", "--data-dir", _dataDir });

        Assert.NotNull(refused);
        Assert.Contains("station 6 (Sweden) is not unlocked", refused);
        Assert.DoesNotContain('\n', refused);
        Assert.Equal(Forecourt.Desktop.Program.ExitUsage, exit);
        // The preset stores no station, so -1 shows that neither refused attempt wrote one.
        Assert.Equal(-1, SavedStation());
    }

    [Fact]
    public void The_first_station_is_always_open_even_in_a_fresh_folder()
    {
        Assert.Null(StationChoice.Apply(Parse("--station 1 --data-dir " + _dataDir)));
        // Index 0 was really written, since a missing entry would read as -1.
        Assert.Equal(0, SavedStation());
    }
}

/*
 * Plays the real game headless for short stretches of lab time and checks what the run recorded,
 * what it wrote and how two runs compare. Each test passes its options through Run, which sends
 * the output to a folder of its own, and then reads the returned Result. The game keeps state in
 * singletons such as SpinMgr.Instance, so the class sits in the runtime collection, whose tests
 * xUnit does not run side by side. The last test needs no game and feeds hand-written milestone
 * files to Comparison.
 */
using Forecourt.Balance.Cli;
using Forecourt.Balance.Lab;
using Forecourt.Balance.Record;
using Forecourt.Game.Bonus.Spin;
using Forecourt.Tests;

namespace Forecourt.Balance.Tests.Lab;

/// <summary>Short runs of the real game: the player makes progress through the buttons' calls, and a seed repeats a run exactly.</summary>
[Collection(RuntimeCollection.Name)]
public sealed class LabRunTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each test, so each gets its own random folder, and Dispose
    /// removes it even after a failed assertion.
    /// </summary>
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "forecourt-balance-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(_folder)) Directory.Delete(_folder, recursive: true);
    }

    /// <summary>
    /// The options are copied by the with expression, so one options value can serve several runs.
    /// The name must differ between runs of one test, or they would share an output folder.
    /// </summary>
    private LabRun.Result Run(string name, LabOptions options) =>
        LabRun.Run(options with { OutDir = Path.Combine(_folder, name), Quiet = true, NoPlots = true }, TextWriter.Null, terminal: false);

    [Fact]
    public void Payback_buys_levels_up_and_earns_in_twenty_minutes_without_adverts()
    {
        var result = Run("payback", new LabOptions { Strategy = StrategyKind.Payback, Adverts = false, Hours = 1.0 / 3, Seed = 3 });
        var record = result.Record;
        Assert.True(record.Purchases.Count >= 10, "purchases: " + record.Purchases.Count);
        Assert.Contains(record.Purchases, p => p.Kind == "pump");
        Assert.Contains(record.Purchases, p => p.Kind == "parking");
        Assert.Contains(record.Reached(), m => m.Name == "level 5");
        Assert.Null(record.Fell);
        Assert.Equal(0, result.GameErrors);
        // A third of an hour is 1200 s: one sample at the start and one for each of the 20 minutes
        // makes 21. The income check below skips the first.
        Assert.Equal(21, record.Samples.Count);
        // The wheel's free first spin is taken without an advert.
        Assert.False(SpinMgr.Instance.FirstSpin);
        Assert.All(record.Samples.Skip(1), s => Assert.True(s.IncomePerMinute > 0));
        Assert.True(File.Exists(Path.Combine(_folder, "payback", CsvFiles.Samples)));
        Assert.Contains("| level 5 |", File.ReadAllText(Path.Combine(_folder, "payback", SummaryFile.Name)));
    }

    [Fact]
    public void Two_runs_with_one_seed_write_the_same_summary_and_purchases()
    {
        var options = new LabOptions { Strategy = StrategyKind.Payback, Adverts = true, Hours = 0.25, Seed = 11 };
        var first = Run("a", options);
        var second = Run("b", options);
        // Both runs share one process, so equality also shows that nothing the first run left in
        // the game's singletons reaches the second.
        Assert.Equal(first.Summary, second.Summary);
        Assert.Equal(first.Record.Purchases, second.Record.Purchases);
        // Two empty purchase lists would be equal as well, so this keeps the comparison from
        // passing on nothing.
        Assert.True(first.Record.Purchases.Count > 0);
    }

    [Fact]
    public void Idle_buys_nothing_and_time_away_pays_through_the_offline_collection()
    {
        var sessions = new SessionPattern(TimeSpan.FromMinutes(2), TimeSpan.FromHours(1));
        var result = Run("idle", new LabOptions { Strategy = StrategyKind.Idle, Adverts = false, Sessions = sessions, Hours = 3.2, Seed = 5 });
        var record = result.Record;
        Assert.Empty(record.Purchases);
        // Away after each session but the last: 2 min, away 58, 2 min, away 58, 2 min, away 58, 2 min.
        Assert.Equal(3, record.OfflineCollections);
        Assert.True(record.OfflineCollected > 0);
        // Four sessions of 2 minutes are 480 s of play, compared after rounding to whole seconds.
        // The fourth session starts at 10800 s, within the 11520 s of the run, which is why the
        // end lies past three hours.
        Assert.Equal(8 * 60, result.PlayedSeconds, 0);
        // The last time away is set against the session before it: a fresh station pays its bays away.
        var away = Assert.IsType<AwayPayment>(record.LastAway);
        Assert.Equal(58 * 60, away.AwaySeconds);
        Assert.True(away.Paid > 0 && away.LivePerHour[0] > 0);
        Assert.Equal(1, away.ReferenceShares[0], 6);
        Assert.True(result.EndSeconds > 3 * 3600);
    }

    [Fact]
    public void Watching_adverts_pays_three_times_the_offline_offer()
    {
        var sessions = new SessionPattern(TimeSpan.FromMinutes(2), TimeSpan.FromHours(1));
        // In 1.1 hours (3960 s) the player leaves at 120 s and returns at 3600 s, so there is just
        // one collection to compare.
        var watched = Run("all", new LabOptions { Strategy = StrategyKind.Idle, Adverts = true, Sessions = sessions, Hours = 1.1, Seed = 5 });
        var refused = Run("none", new LabOptions { Strategy = StrategyKind.Idle, Adverts = false, Sessions = sessions, Hours = 1.1, Seed = 5 });
        Assert.Equal(1, watched.Record.OfflineCollections);
        Assert.Equal(1, refused.Record.OfflineCollections);
        // The bound is 2.5 rather than 3, which leaves room for the two runs to differ a little in
        // what they earn before leaving.
        Assert.True(watched.Record.OfflineCollected > 2.5 * refused.Record.OfflineCollected,
            watched.Record.OfflineCollected + " against " + refused.Record.OfflineCollected);
    }

    [Fact]
    public void Compare_lines_up_the_milestones_of_two_runs_with_their_ratio()
    {
        var a = Path.Combine(_folder, "ca");
        var b = Path.Combine(_folder, "cb");
        Directory.CreateDirectory(a);
        Directory.CreateDirectory(b);
        File.WriteAllText(Path.Combine(a, CsvFiles.Milestones), "milestone,time_s\nlevel 5,100\nlevel 10,400\n");
        File.WriteAllText(Path.Combine(b, CsvFiles.Milestones), "milestone,time_s\nlevel 5,150\n");
        var text = Comparison.Build(a, b);
        // Times of 100 s and 150 s print as minutes, and the ratio is the second run over the
        // first: 150 / 100 = 1.50. A milestone that only one run reached has a dash for its ratio.
        Assert.Matches(@"level 5\s+1.67 min\s+2.5 min\s+1.50", text);
        Assert.Matches(@"level 10\s+6.67 min\s+not reached\s+-", text);
        Assert.DoesNotContain("level 25", text);
    }
}

/*
 * Run opens the folder and the log, boots the world and steps it until the hours are spent, the
 * wanted stations are open or the next time away would reach the end. Purchases reach the record
 * through the player's events, checks and samples through direct calls in the loop. Two clocks
 * matter: Elapsed includes time away and sets the end and the record's times, while PlayedSeconds
 * counts stepped frames and sets session and sample lengths. After the loop the record is finished
 * before the summary, tables and plots are made from it.
 */
using System.Globalization;
using Forecourt.Balance.Cli;
using Forecourt.Balance.Play;
using Forecourt.Balance.Record;

namespace Forecourt.Balance.Lab;

/// <summary>
/// One run of the lab: boots the game, lets the player act twice a game second between fixed frames,
/// sends it away between sessions, samples every played minute, and writes the folder.
/// </summary>
public static class LabRun
{
    /// <summary>Frames between two acts of the player: half a game second.</summary>
    public const int FramesPerAct = 30;

    /// <summary>
    /// 3,600 frames, one played minute; a multiple of FramesPerAct, so the player has already acted
    /// in a sampled frame.
    /// </summary>
    public const int FramesPerSample = 60 * LabWorld.FramesPerSecond;

    /// <summary>The first hours whose waits between purchases a bounds file limits.</summary>
    public const double WaitCheckedSeconds = 6 * 3600;

    public sealed record Result(RunRecord Record, string Summary, double EndSeconds, double PlayedSeconds, double WallSeconds, int GameErrors, List<string> Problems);

    public static Result Run(LabOptions options, TextWriter progress, bool terminal)
    {
        // The log opens its file in this folder at once, so the folder has to exist first.
        Directory.CreateDirectory(options.OutDir);
        var end = options.Hours * 3600;
        var bounds = options.BoundsFile.Length > 0 ? Bounds.Read(options.BoundsFile) : null;
        using var log = new LabLog(Path.Combine(options.OutDir, "game.log"));
        var record = new RunRecord();
        var line = new ProgressLine(progress, terminal, end);
        var world = LabWorld.Start(options.Seed, options.Adverts, log);
        record.Cars = world.Host.Stats;
        try
        {
            var player = new Player(StrategyOf(options.Strategy), options.Adverts);
            player.Bought += (offer, price) => record.OnPurchase(world.Elapsed, offer.Name, offer.Station, price, RunRecord.Level);
            player.NothingLeft += () => record.OnNothingLeft(world.Elapsed);
            using var collections = new CollectionListener(record);
            var sessionStart = 0.0;
            var lastSample = 0.0;
            record.TakeSample(0, 0, 0);
            while (world.Elapsed < end)
            {
                var sessions = options.Sessions;
                if (!sessions.IsAlways && world.PlayedSeconds - sessionStart >= sessions.Play.TotalSeconds)
                {
                    // Stops the run rather than letting it end while away: with 6 hours and 10m/4h
                    // the first break leads to 14,400 s, the second would reach 28,800 s, so the
                    // run ends at 15,000 s.
                    if (world.Elapsed + sessions.Away.TotalSeconds >= end) break;
                    record.OnLeaving(sessions.Away.TotalSeconds, (int)sessions.Play.TotalMinutes);
                    world.SpendTimeAway(sessions.Away);
                    sessionStart = world.PlayedSeconds;
                }
                world.StepFrame();
                if (world.Frames % FramesPerAct == 0)
                {
                    player.Act();
                    // Comes after the act, so the check and the station count see what was just
                    // bought.
                    record.Check(world.Elapsed);
                    if (options.UntilStations > 0 && RunRecord.StationsOpen() >= options.UntilStations) break;
                }
                if (world.Frames % FramesPerSample == 0)
                {
                    record.TakeSample(world.Elapsed, world.PlayedSeconds - lastSample, world.PlayedSeconds);
                    lastSample = world.PlayedSeconds;
                    if (!options.Quiet) line.Show(world.Elapsed, world.PlayedSeconds, record);
                }
            }
            var endSeconds = world.Elapsed;
            record.Check(endSeconds);
            // Covers the play since the last full minute, 30 s in a 90 s run; a rest under one
            // second gets no sample.
            if (world.PlayedSeconds - lastSample >= 1) record.TakeSample(endSeconds, world.PlayedSeconds - lastSample, world.PlayedSeconds);
            record.Finish(endSeconds);
            if (!options.Quiet) line.End();
            var summary = SummaryFile.Build(options, record, endSeconds, world.RewardedWatched);
            File.WriteAllText(Path.Combine(options.OutDir, SummaryFile.Name), summary);
            CsvFiles.Write(options.OutDir, record);
            if (!options.NoPlots) RunPlot.Write(options.OutDir, options.Describe(), record);
            // A run shorter than six hours has its waits checked up to its own end, 7,200 s for
            // two hours. Without a bounds file the list is empty.
            var problems = bounds?.Check(record, Math.Min(WaitCheckedSeconds, endSeconds), endSeconds) ?? new List<string>();
            var result = new Result(record, summary, endSeconds, world.PlayedSeconds, line.WallSeconds, log.Errors, problems);
            File.WriteAllText(Path.Combine(options.OutDir, "run.txt"), Speed(result) + "\n");
            return result;
        }
        finally
        {
            // Runs on failure too, and before the log is disposed on leaving the method, so the
            // log is still open while the game quits.
            world.Dispose();
        }
    }

    /// <summary>
    /// The wall time is held to at least a millisecond so the division stays finite; time away is
    /// shown but does not raise the rate.
    /// </summary>
    public static string Speed(Result result) => string.Format(CultureInfo.InvariantCulture,
        "{0:0} game seconds played ({1} with time away) in {2:0.0} s wall: {3:0} game seconds per wall second; {4} game errors logged",
        result.PlayedSeconds, TimeText.Of(result.EndSeconds), result.WallSeconds, result.PlayedSeconds / Math.Max(result.WallSeconds, 1e-3), result.GameErrors);

    public static IStrategy StrategyOf(StrategyKind kind) => kind switch
    {
        StrategyKind.Payback => new PaybackStrategy(),
        StrategyKind.Cheapest => new CheapestStrategy(),
        _ => new IdleStrategy(),
    };
}

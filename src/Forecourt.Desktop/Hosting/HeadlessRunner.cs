using System.Diagnostics;
using System.Globalization;
using Forecourt.Desktop.Audio;
using Forecourt.Desktop.Boot;
using Forecourt.Desktop.Cli;
using Forecourt.Desktop.Settings;
using Forecourt.Engine;
using Forecourt.Game.Boot;
using Forecourt.Game.Core.Clock;
using Forecourt.Game.Traffic;
using Forecourt.Game.Traffic.Footprints;

namespace Forecourt.Desktop.Hosting;

/// <summary>
/// Runs the boot without a window on the fixed 1/60 s step for the asked game seconds, as fast as
/// the machine allows, then quits the way closing the window does and prints one summary line.
/// A quit request (a signal) ends the run early by the same path; the exit code is then 128 + signal.
/// The run is the same every time for one seed: the wall clock and the day-check timer move with the
/// frames (from the real start time), and no frame is stepped while a web request is still out.
/// </summary>
public static class HeadlessRunner
{
    public const int FramesPerSecond = 60;
    public const float Step = 1f / FramesPerSecond;

    /// <summary>The seed of a headless run that names none, so that such runs repeat exactly.</summary>
    public const int DefaultSeed = 1;

    public static int Run(LaunchOptions options, IBoot boot, TextWriter output, QuitRequest? quit = null)
    {
        var frames = (long)Math.Round(options.Seconds * FramesPerSecond);
        var dataDir = DesktopServices.ResolveDataDir(options);
        using var folderLock = DesktopServices.LockDataDir(dataDir);
        var time = new SteppedTime(DateTime.UtcNow);
        var settings = SettingsKeeper.Open(dataDir);
        var services = DesktopServices.Create(settings, RaylibAudioOutput.Silent(), options.Seed ?? DefaultSeed, out _, time, options.Verbose);
        var web = new TrackedWebClient(services.Web);
        services = services with { Web = web };
        Runtime.Reset(services);
        Runtime.Clock.FixedStep = Step;
        TimeMgr.TimerFactory = time.StartTimer;

        // After the reset and before anything makes the car manager (the run's statistics listen to it).
        CarMgr.GiveWayAtStart = options.GivingWay;
        using var stats = new RunStats();
        var watch = Stopwatch.StartNew();
        boot.Start(new BootContext(options, settings, Headless: true));
        var figures = new HeadlessFigures(stats);
        var census = new OverlapCensus();
        long stepped = 0;
        while (stepped < frames && quit is not { IsRequested: true })
        {
            web.WaitForAnswers(quit);
            GameFrame.Step(Step);
            stepped++;
            time.AdvanceTo(stepped / (double)FramesPerSecond);
            figures.AfterFrame(stepped);
            census.Count();
        }
        figures.AtEnd();
        foreach (var example in census.Examples) Runtime.LogInfo("overlap: " + example);
        if (options.GivingWay && CarMgr.HasInstance)
        {
            foreach (var wait in CarMgr.Instance.LongWaits) Runtime.LogInfo("long wait: " + wait);
            Runtime.LogSummary(GivingWaySummary(CarMgr.Instance));
        }
        Runtime.Quit();
        var unsaved = DesktopServices.Shutdown(services);
        watch.Stop();

        output.WriteLine(Summary(stepped, watch.Elapsed.TotalMilliseconds) + TrafficSummary(stats, census) + figures.Summary());

        if (unsaved != null) throw new StartupException(unsaved);
        return quit is { IsRequested: true, Signal: > 0 and var signal } ? 128 + signal : Program.ExitOk;
    }

    /// <summary>What giving way cost the cars: the longest any one stood at a time, visits that waited before their lane and visits turned away.</summary>
    public static string GivingWaySummary(CarMgr cars) => string.Format(CultureInfo.InvariantCulture,
        "giving way: longest wait {0:0.0} s, {1:0} s waited in all, {2} visits waited before their lane, {3} turned away, {4} frames a car drove on through another",
        cars.LongestGiveWay, cars.GiveWaySeconds, cars.HeldBackCount, cars.TurnedAwayCount, cars.PushedThroughCount);

    public static string Summary(long frames, double wallMilliseconds) => string.Format(
        CultureInfo.InvariantCulture,
        "headless: {0} frames, {1:0.###} game seconds, {2:0} ms wall",
        frames, frames / (double)FramesPerSecond, wallMilliseconds);

    /// <summary>The cars of the run: the frames where they overlapped, visits, how many paid and drove past, and the gold they paid.</summary>
    public static string TrafficSummary(RunStats cars, OverlapCensus? census = null)
    {
        // A boot without the game's cars (the listener made the manager, its start never ran) reports none.
        if (!CarMgr.HasInstance || CarMgr.Instance.CarRoot == null) return "";
        var overlaps = census != null ? ", " + census.Summary() : "";
        return string.Format(CultureInfo.InvariantCulture, "{0}, {1} visits ({2} paid, {3} drove past), {4} gold earned",
            overlaps, cars.Visits, cars.PaidCount, cars.DrivePastCount, cars.GoldEarned.ToString());
    }
}

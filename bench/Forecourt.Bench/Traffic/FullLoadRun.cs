using System.Diagnostics;
using System.Globalization;
using Forecourt.Engine.Platform;
using Forecourt.Game.Boot;
using Forecourt.Game.Core.Numbers;
using Forecourt.Game.Economy.Stations;
using Forecourt.Game.Economy.Upgrades;
using Forecourt.Game.RefData;
using Forecourt.Game.Traffic;

namespace Forecourt.Bench.Traffic;

/// <summary>
/// The whole game at full load (every station, tier, pump and upgrade at its cap), stepped on the
/// fixed 1/60 s frame: after ten game minutes of warm-up it times single frames, counts the bytes a
/// frame allocates apart from the payments, the payments' own bytes per game second (the bytes of
/// payments the benchmark makes itself, a third of a second apart, times the payments of the timed
/// frames), the car objects per station after one and two game hours, and each station's live gold per game hour beside the
/// reference income that offline income pays from.
/// Run: <c>dotnet run -c Release --project bench/Forecourt.Bench -- full-load</c>.
/// </summary>
public static class FullLoadRun
{
    public const string Command = "full-load";

    private const int FramesPerSecond = FullLoadGame.FramesPerSecond;
    private const int WarmUpSeconds = FullLoadGame.WarmUpSeconds;
    private const int TimedFrames = FramesPerSecond * 60;
    private const int HourFrames = FramesPerSecond * 3600;
    private const int ProbedPayments = 300;
    // The reference income per second is 2/15 of the summed income per car; offline pays an hour of it at 0.083 × the rate.
    private const double ReferenceMul = 0.13333334028720856;
    private const double OfflineHourMul = (float)(3600 * 0.08299999684095383f);

    public static int Run(TextWriter output)
    {
        var host = FullLoadGame.Start(out var platform);
        output.WriteLine("full load after {0} game seconds of warm-up, {1} stations", WarmUpSeconds, StationMgr.stations.Length);

        TimeFrames(host, output);
        var startGold = GoldByStation(host.Stats);
        host.RunFrames(HourFrames - TimedFrames);
        var hourGold = GoldByStation(host.Stats);
        var countsAtHour = CarCounts();
        host.RunFrames(HourFrames);
        var countsAtTwoHours = CarCounts();

        output.WriteLine("car objects per station after 1 h: {0}", string.Join(" ", countsAtHour));
        output.WriteLine("car objects per station after 2 h: {0}", string.Join(" ", countsAtTwoHours));
        output.WriteLine("station  live gold per game hour  reference income per hour  offline pay of the first hour");
        var firstRate = RefOffLine.GetRef(0)?.Multiple ?? 1;
        for (var s = 0; s < startGold.Length; s++)
        {
            var live = new BigNumber(hourGold[s]).Minus(startGold[s]);
            var perSecond = ReferencePerSecond(s);
            output.WriteLine("{0,7}  {1,23}  {2,25}  {3,29}", s, live,
                new BigNumber(perSecond).Times(3600), new BigNumber(perSecond).Times(OfflineHourMul * firstRate));
        }
        var errors = platform.Log.At(LogLevel.Error).Count();
        output.WriteLine("error lines: {0}", errors);
        return errors == 0 ? 0 : 1;
    }

    private static void TimeFrames(GameHost host, TextWriter output)
    {
        var times = new double[TimedFrames];
        var paidBefore = host.Stats.PaidCount;
        var bytesBefore = GC.GetAllocatedBytesForCurrentThread();
        var gcBefore = GC.CollectionCount(0);
        for (var i = 0; i < TimedFrames; i++)
        {
            var start = Stopwatch.GetTimestamp();
            host.RunFrames(1);
            times[i] = Stopwatch.GetElapsedTime(start).TotalMicroseconds;
        }
        var bytes = GC.GetAllocatedBytesForCurrentThread() - bytesBefore;
        var paid = host.Stats.PaidCount - paidBefore;
        var collections = GC.CollectionCount(0) - gcBefore;
        // The payments' share: their mean bytes measured apart, times the payments the timed frames made
        // (a median times a count is no total: it left the rest below zero).
        var payments = PaymentFigures.Measure(() => host.RunFrames(1), ProbedPayments);
        var payment = paid * payments.MeanBytes;
        Array.Sort(times);
        output.WriteLine(string.Format(CultureInfo.InvariantCulture,
            "frame: mean {0:0.0} µs, median {1:0.0} µs, p99 {2:0.0} µs, max {3:0.0} µs over {4} frames ({5} gen-0 collections)",
            times.Average(), times[TimedFrames / 2], times[TimedFrames * 99 / 100], times[^1], TimedFrames, collections));
        output.WriteLine(string.Format(CultureInfo.InvariantCulture,
            "allocated: {0:0.0} bytes per frame apart from the payments; the payments {1:0} bytes per game second ({2} payments; {3} measured apart: {4:0} bytes each, {5:0.0} on average, {6:0.0} µs each)",
            (bytes - payment) / TimedFrames, payment / (TimedFrames / (double)FramesPerSecond),
            paid, payments.Payments, payments.BytesEach, payments.MeanBytes, payments.MicrosecondsEach));
    }

    private static BigNumber[] GoldByStation(RunStats stats)
    {
        var gold = new BigNumber[StationMgr.stations.Length];
        for (var s = 0; s < gold.Length; s++) gold[s] = new BigNumber(stats.GoldEarnedAt(s));
        return gold;
    }

    private static int[] CarCounts()
    {
        var counts = new int[StationMgr.stations.Length];
        for (var s = 0; s < counts.Length; s++) counts[s] = CarMgr.Instance.CarCount(s);
        return counts;
    }

    // The reference income per second of the station's usable bays, as offline income counts it.
    private static BigNumber ReferencePerSecond(int station)
    {
        var sum = new BigNumber(0);
        foreach (var tier in UpgradeMgr.Instance.upgradeDic[station])
            if (tier.state == UpgradeState.Unlock) sum.Add(tier.GetParksEarn());
        return sum.Times(ReferenceMul);
    }
}

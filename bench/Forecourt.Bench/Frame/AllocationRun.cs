using System.Globalization;
using Forecourt.Bench.Traffic;
using Forecourt.Engine.Platform;
using Forecourt.Engine.Platform.Testing;
using Forecourt.Game.Boot;
using Forecourt.Game.Core.Messaging;
using Forecourt.Game.Economy.Checkout;
using Forecourt.Game.Economy.Marketing;
using Forecourt.Game.Economy.StationData;
using Forecourt.Game.Economy.Stations;
using Forecourt.Game.Economy.Upgrades;
using Forecourt.Game.Economy.Wallet;
using Forecourt.Game.Traffic;
using Forecourt.TestSupport;

namespace Forecourt.Bench.Frame;

/// <summary>
/// The bytes the whole headless game allocates on its main thread at full load, after ten game
/// minutes of warm-up: per frame over five game minutes, the payments' share per game second (the
/// bytes of payments the benchmark makes itself, a third of a second apart, times the payments of
/// the run), the rest per frame, and per frame once no car is on the road any more. Measured on the desktop's own
/// services (the save file in a scratch folder, silent audio, the simulated advert network, the
/// analytics file), as <c>forecourt --headless --preset full</c> runs; on the test doubles the other
/// full-load benchmarks use (their recorders keep what they are given); on the desktop services with
/// the station on screen short of its caps, so that every change of gold prices its upgrades; and on
/// the desktop services with every timed bonus running (their second run, so that the cars of their
/// kinds exist; measured over the half minute the shortest of them lasts).
/// Run: <c>dotnet run -c Release --project bench/Forecourt.Bench -- allocations</c>.
/// </summary>
public static class AllocationRun
{
    public const string Command = "allocations";

    private const int FramesPerSecond = DesktopFullLoad.FramesPerSecond;
    private const int WarmUpSeconds = 600;
    private const int MeasuredSeconds = 300;
    private const int QuietSeconds = 60;
    private const int BonusSeconds = 30;
    private const int SettleFrames = FramesPerSecond * 600;
    private const int ProbedPayments = 300;

    public static int Run(TextWriter output)
    {
        var folder = Directory.CreateTempSubdirectory("forecourt-bench-");
        try
        {
            var errors = MeasureOnDesktopServices(Path.Combine(folder.FullName, "full"), "desktop services", null, false, MeasuredSeconds, output);
            errors += MeasureOnTestDoubles(output);
            errors += MeasureOnDesktopServices(Path.Combine(folder.FullName, "room"),
                "desktop services, the station on screen short of its caps", LeaveRoomToGrow, false, MeasuredSeconds, output);
            errors += MeasureOnDesktopServices(Path.Combine(folder.FullName, "bonus"),
                "desktop services, every timed bonus running", null, true, BonusSeconds, output);
            return errors == 0 ? 0 : 1;
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    private static int MeasureOnDesktopServices(string folder, string name, Action? afterBoot, bool bonuses, int seconds,
        TextWriter output)
    {
        var log = CountingLog.InFolder(folder);
        using var game = DesktopFullLoad.Start(folder, log, DateTime.Now);
        afterBoot?.Invoke();
        Measure(name, game.Step, game.Host.Stats, bonuses, seconds, output);
        output.WriteLine("  error lines: {0}", log.Errors);
        return log.Errors;
    }

    private static int MeasureOnTestDoubles(TextWriter output)
    {
        var store = new MemoryPreferenceStore();
        FullLoadPreset.Write(store);
        var platform = new TestPlatform { Preferences = store, Seed = 3 }.Install();
        var host = GameHost.Boot();
        if (!host.RunUntilMain()) throw new InvalidOperationException("the game did not reach its main state");
        Measure("test doubles", () => host.RunFrames(1), host.Stats, false, MeasuredSeconds, output);
        var errors = platform.Log.At(LogLevel.Error).Count();
        output.WriteLine("  error lines: {0}", errors);
        return errors;
    }

    private static void Measure(string platform, Action step, RunStats stats, bool bonuses, int seconds, TextWriter output)
    {
        Frames(step, FramesPerSecond * WarmUpSeconds);
        if (bonuses) TimedBonuses.StartSecondRun(step, SettleFrames, FramesPerSecond);
        var cars = CarMgr.Instance;
        var frames = FramesPerSecond * seconds;
        var paidBefore = stats.PaidCount;
        var gcBefore = GC.CollectionCount(0);
        var bytes = Frames(step, frames);
        var paid = stats.PaidCount - paidBefore;
        var collections = GC.CollectionCount(0) - gcBefore;
        // The payments' share: their bytes measured apart, times the payments the run made.
        var payments = PaymentFigures.Measure(step, ProbedPayments);
        var payment = paid * payments.BytesEach;

        // No new visits: the cars on the road finish theirs, then the rest of the game runs alone.
        cars.ClearMsg();
        var settled = RunUntil(step, NoCarBusy, SettleFrames);
        var quiet = Frames(step, FramesPerSecond * QuietSeconds);

        output.WriteLine(Line("{0}, full load after {1} game seconds of warm-up, main thread, {2} frames ({3} gen-0 collections):",
            platform, WarmUpSeconds, frames, collections));
        output.WriteLine(Line("  whole game: {0:0.0} bytes per frame", bytes / (double)frames));
        output.WriteLine(Line("  payments: {0:0} bytes per game second ({1} payments; {2} measured apart: {3:0} bytes each, {4:0.0} on average, {5:0.0} µs each)",
            payment / seconds, paid, payments.Payments, payments.BytesEach, payments.MeanBytes, payments.MicrosecondsEach));
        output.WriteLine(Line("  apart from the payments: {0:0.0} bytes per frame", (bytes - payment) / (double)frames));
        output.WriteLine(settled
            ? Line("  no car on the road: {0:0.0} bytes per frame over {1} game seconds", quiet / (double)(FramesPerSecond * QuietSeconds), QuietSeconds)
            : "  no car on the road: the cars did not finish their visits");
    }

    private static long Frames(Action step, int count)
    {
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < count; i++) step();
        return GC.GetAllocatedBytesForCurrentThread() - before;
    }

    private static bool RunUntil(Action step, Func<bool> condition, int maxFrames)
    {
        for (var i = 0; i < maxFrames; i++)
        {
            if (condition()) return true;
            step();
        }
        return condition();
    }

    // The station on screen keeps its bays and cars, but its data, marketing, checkout and pump
    // upgrades stand a few levels short of their caps.
    private static void LeaveRoomToGrow()
    {
        var station = StationMgr.Instance.StationID;
        var datas = DataMgr.Instance.GetDatas(station);
        foreach (var data in new[] { datas.speedInfo, datas.priceInfo }) data!.Level = Math.Max(0, data.maxLevel - 5);
        foreach (var info in AdvertisingMgr.Instance.adInfoDic[station]) info.CurLevel = Math.Max(0, info.MaxLevel - 2);
        foreach (var info in ExitMgr.Instance.exitInfoDic[station]) info.CurLevel = Math.Max(0, info.MaxLevel - 2);
        foreach (var tier in UpgradeMgr.Instance.upgradeDic[station])
            foreach (var pump in tier.petrolInfoList) pump.PetrolLevel = PetrolInfo.MAX_LEVEL - 1;
        Send.SendMsg(SendType.DataInfoChange, station);
        CurrencyMgr.Instance.GoldChange(GoldType.Gold);
    }

    private static bool NoCarBusy()
    {
        foreach (var list in CarMgr.Instance.carInfoDic.Values)
            foreach (var car in list)
                if (car.IsBusy) return false;
        return true;
    }

    private static string Line(string format, params object[] args) => string.Format(CultureInfo.InvariantCulture, format, args);
}

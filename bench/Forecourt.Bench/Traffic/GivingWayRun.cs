using System.Diagnostics;
using System.Globalization;
using Forecourt.Engine.Platform.Testing;
using Forecourt.Game.Boot;
using Forecourt.Game.Traffic;
using Forecourt.Game.Traffic.Footprints;

namespace Forecourt.Bench.Traffic;

/// <summary>
/// What giving way costs, side by side in one process: a fresh station, the level-10 profile and
/// the full-load profile, each booted twice (cars driving through each other, then giving way) on
/// the same seed; after ten game minutes of warm-up, the mean time of a minute of single frames,
/// and the bytes it allocated per payment, then one game hour: paid visits, visits turned away before
/// their lane, the longest wait and the frames in which drawn cars overlapped.
/// Run: <c>dotnet run -c Release --project bench/Forecourt.Bench -- giving-way</c>.
/// </summary>
public static class GivingWayRun
{
    public const string Command = "giving-way";

    private const int FramesPerSecond = 60;
    private const int WarmUpFrames = FramesPerSecond * 600;
    private const int TimedFrames = FramesPerSecond * 60;
    private const int HourFrames = FramesPerSecond * 3600;

    public static int Run(TextWriter output)
    {
        // The timed minute's bytes per payment: a payment's big numbers allocate (see full-load); nothing else should.
        output.WriteLine("profile   giving way  frame mean µs  paid per hour  turned away  longest wait s  car-car frames  bytes per payment");
        foreach (var (name, write) in new (string, Action<MemoryPreferenceStore>?)[]
                 { ("fresh", null), ("level10", LevelTenPreset.Write), ("full", FullLoadPreset.Write) })
        {
            foreach (var on in new[] { false, true }) Measure(output, name, write, on);
        }
        return 0;
    }

    private static void Measure(TextWriter output, string name, Action<MemoryPreferenceStore>? write, bool givesWay)
    {
        var store = new MemoryPreferenceStore();
        write?.Invoke(store);
        new TestPlatform { Preferences = store, Seed = 3 }.Install();
        CarMgr.GiveWayAtStart = givesWay;
        var host = GameHost.Boot();
        if (!host.RunUntilMain()) throw new InvalidOperationException("the game did not reach its main state");
        host.RunFrames(WarmUpFrames);

        var times = new double[TimedFrames];
        var bytesBefore = GC.GetAllocatedBytesForCurrentThread();
        var paidTimed = host.Stats.PaidCount;
        for (var i = 0; i < TimedFrames; i++)
        {
            var start = Stopwatch.GetTimestamp();
            host.RunFrames(1);
            times[i] = Stopwatch.GetElapsedTime(start).TotalMicroseconds;
        }
        var bytes = GC.GetAllocatedBytesForCurrentThread() - bytesBefore;
        var paymentsTimed = host.Stats.PaidCount - paidTimed;
        var paidBefore = host.Stats.PaidCount;
        var turnedBefore = CarMgr.Instance.TurnedAwayCount;
        var census = new OverlapCensus();
        for (var i = 0; i < HourFrames; i++)
        {
            host.RunFrames(1);
            census.Count();
        }
        var cars = CarMgr.Instance;
        output.WriteLine(string.Format(CultureInfo.InvariantCulture, "{0,-9} {1,-11} {2,13:0.0} {3,14} {4,12} {5,15:0.0} {6,15} {7,15:0.0}",
            name, givesWay ? "on" : "off", times.Average(), host.Stats.PaidCount - paidBefore,
            cars.TurnedAwayCount - turnedBefore, cars.LongestGiveWay, census.CarCarFrames, (double)bytes / paymentsTimed));
    }
}

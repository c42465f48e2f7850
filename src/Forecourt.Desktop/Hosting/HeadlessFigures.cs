using System.Buffers;
using System.Globalization;
using System.Runtime;
using System.Text;
using Forecourt.Game.Traffic;

namespace Forecourt.Desktop.Hosting;

/// <summary>
/// What a long headless run reports beside its frames: the managed heap after 1, 2, 6 and 12 game
/// hours (those the run reaches) and at the end, each after a full, blocking, compacting collection,
/// and the most car objects any station needed.
/// The shared array pool keeps the buffers it lent (those of the large scene templates parsed at
/// start-up among them, about a megabyte) until they have lain unused for about a minute of wall
/// time. A headless run reaches its first game hours within seconds, so the pool's holdings would
/// count at the early checkpoints and not at the later ones: each checkpoint takes the large buffers
/// out of the pool first, so that the figures count what the game holds.
/// </summary>
public sealed class HeadlessFigures
{
    public const long HourFrames = HeadlessRunner.FramesPerSecond * 3600L;

    private static readonly int[] CheckpointHours = { 1, 2, 6, 12 };

    private readonly List<(int Hour, long Bytes)> _checkpoints = new();
    private readonly RunStats _stats;

    public HeadlessFigures(RunStats stats) => _stats = stats;

    public long? HeapAtHour => _checkpoints.Count > 0 ? _checkpoints[0].Bytes : null;
    public long? HeapAtEnd { get; private set; }
    public int PeakCarsAtHour { get; private set; }

    /// <summary>The heap after each checkpoint hour the run has passed, in order.</summary>
    public IReadOnlyList<(int Hour, long Bytes)> Checkpoints => _checkpoints;

    /// <summary>After frame number <paramref name="frame"/> (counted from 1).</summary>
    public void AfterFrame(long frame)
    {
        if (frame % HourFrames != 0) return;
        var hour = (int)(frame / HourFrames);
        if (Array.IndexOf(CheckpointHours, hour) < 0) return;
        _checkpoints.Add((hour, SettledHeap()));
        if (hour == 1) PeakCarsAtHour = _stats.PeakCarCount();
    }

    public void AtEnd()
    {
        if (HeapAtHour != null) HeapAtEnd = SettledHeap();
    }

    /// <summary>
    /// The live managed heap: finalizers run first (they may free more), then a full blocking
    /// collection that also compacts the large-object heap, so free space between objects is not counted.
    /// </summary>
    public static long SettledHeap()
    {
        DrainSharedPool();
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GCSettings.LargeObjectHeapCompactionMode = GCLargeObjectHeapCompactionMode.CompactOnce;
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: true, compacting: true);
        return GC.GetTotalMemory(forceFullCollection: false);
    }

    // Buffers from 1 KB up; a rent that had to make a new array shows its bucket was empty.
    private const int SmallestDrained = 1024;
    private const int LargestDrained = 4 * 1024 * 1024;

    internal static void DrainSharedPool()
    {
        for (var size = SmallestDrained; size <= LargestDrained; size *= 2)
        {
            while (true)
            {
                var before = GC.GetAllocatedBytesForCurrentThread();
                _ = ArrayPool<byte>.Shared.Rent(size);
                if (GC.GetAllocatedBytesForCurrentThread() - before >= size) break;
            }
        }
    }

    /// <summary>The figures as the end of the summary line; empty for runs shorter than an hour.</summary>
    public string Summary()
    {
        if (HeapAtHour is not { } hour || HeapAtEnd is not { } end) return "";
        var peak = _stats.PeakCarCount();
        var text = new StringBuilder(", heap");
        foreach (var (h, bytes) in _checkpoints)
            text.Append(CultureInfo.InvariantCulture, $" {bytes / 1048576.0:0.0} MB after {h} h,");
        return text.Append(string.Format(CultureInfo.InvariantCulture,
            " {0:0.0} MB at the end ({1:+0.0;-0.0}% from 1 h), at most {2} car objects per station after 1 h and {3} at the end",
            end / 1048576.0, (end - hour) * 100.0 / hour, PeakCarsAtHour, peak)).ToString();
    }
}

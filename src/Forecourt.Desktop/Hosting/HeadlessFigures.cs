using System.Globalization;
using Forecourt.Game.Traffic;

namespace Forecourt.Desktop.Hosting;

/// <summary>
/// What a long headless run reports beside its frames: the managed heap after one game hour and at
/// the end (each after a full collection), and the most car objects any station needed.
/// </summary>
public sealed class HeadlessFigures
{
    public const long HourFrames = HeadlessRunner.FramesPerSecond * 3600L;

    public long? HeapAtHour { get; private set; }
    public long? HeapAtEnd { get; private set; }
    public int PeakCarsAtHour { get; private set; }

    /// <summary>After frame number <paramref name="frame"/> (counted from 1).</summary>
    public void AfterFrame(long frame)
    {
        if (frame != HourFrames) return;
        HeapAtHour = SettledHeap();
        PeakCarsAtHour = CarMgr.HasInstance ? CarMgr.Instance.PeakCarCount() : 0;
    }

    public void AtEnd()
    {
        if (HeapAtHour != null) HeapAtEnd = SettledHeap();
    }

    // Pools trim themselves after a full collection, on the finalizer thread: let them, then count.
    private static long SettledHeap()
    {
        GC.Collect();
        GC.WaitForPendingFinalizers();
        return GC.GetTotalMemory(forceFullCollection: true);
    }

    /// <summary>The figures as the end of the summary line; empty for runs shorter than an hour.</summary>
    public string Summary()
    {
        if (HeapAtHour is not { } hour || HeapAtEnd is not { } end) return "";
        var peak = CarMgr.HasInstance ? CarMgr.Instance.PeakCarCount() : 0;
        return string.Format(CultureInfo.InvariantCulture,
            ", heap {0:0.0} MB after 1 h and {1:0.0} MB at the end ({2:+0.0;-0.0}%), at most {3} car objects per station after 1 h and {4} at the end",
            hour / 1048576.0, end / 1048576.0, (end - hour) * 100.0 / hour, PeakCarsAtHour, peak);
    }
}

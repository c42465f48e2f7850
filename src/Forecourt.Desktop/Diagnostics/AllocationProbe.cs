/*
 * Measures allocation as the difference between two readings of the thread's running total, so
 * EndFrame must be called once per frame, on the same thread.
 */
using System.Globalization;

namespace Forecourt.Desktop.Diagnostics;

/// <summary>Counts the managed bytes the main thread allocates once the first frames are behind.</summary>
public sealed class AllocationProbe
{
    private readonly int _warmupFrames;
    private int _frames;
    private long _start;

    public AllocationProbe(int warmupFrames) => _warmupFrames = warmupFrames;

    public long SteadyBytes { get; private set; }
    public int SteadyFrames => Math.Max(0, _frames - _warmupFrames);

    public void EndFrame()
    {
        _frames++;
        var now = GC.GetAllocatedBytesForCurrentThread();
        // With a warm-up of 3, the baseline is read as frame 3 ends; after frame 10, SteadyBytes
        // covers the 7 frames from 4 to 10.
        if (_frames == _warmupFrames) _start = now;
        else if (_frames > _warmupFrames) SteadyBytes = now - _start;
    }

    public string Summary(double wallMilliseconds) => string.Format(CultureInfo.InvariantCulture,
        "Rendered {0} frames in {1:0} ms; the last {2} allocated {3} bytes", _frames, wallMilliseconds, SteadyFrames, SteadyBytes);
}

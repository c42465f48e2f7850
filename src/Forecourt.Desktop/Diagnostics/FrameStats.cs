using System.Diagnostics;
using System.Globalization;

namespace Forecourt.Desktop.Diagnostics;

/// <summary>
/// Frame statistics of a screenshot run: for every frame after the warm-up its wall time (the whole
/// frame, present included), the main thread's CPU time up to the present, the draw calls and
/// triangles of the scene (the UI's draw calls as Raylib's batch sends them), the whole process's CPU time (the
/// GL driver's own threads included) and the bytes the main thread allocated; then the same number of empty
/// frames (clear and present only), the floor the real frames are compared with.
/// </summary>
public sealed class FrameStats
{
    private readonly int _warmup;
    private readonly List<double> _frameMs = new();
    private readonly List<double> _cpuMs = new();
    private readonly List<double> _emptyMs = new();
    private double _processCpuMs;
    private long _drawCalls;
    private long _uiDrawCalls;
    private long _triangles;
    private long _allocated;
    private int _frame;
    private long _frameStart;
    private double _cpuStart;
    private double _processCpuStart;
    private double _cpuBeforePresent;
    private long _bytesStart;
    private long _pausedAt;
    private double _processCpuPausedAt;

    public FrameStats(int warmupFrames, int capacity)
    {
        _warmup = warmupFrames;
        _frameMs.Capacity = capacity;
        _cpuMs.Capacity = capacity;
        _emptyMs.Capacity = capacity;
    }

    public int Measured => _frameMs.Count;

    private bool Measuring => _frame >= _warmup;

    public void BeginFrame()
    {
        _frameStart = Stopwatch.GetTimestamp();
        _cpuStart = ThreadCpuTime.Milliseconds();
        _processCpuStart = ThreadCpuTime.ProcessMilliseconds();
        _bytesStart = GC.GetAllocatedBytesForCurrentThread();
    }

    /// <summary>Just before the frame is presented.</summary>
    public void BeforePresent(int sceneDrawCalls, int uiDrawCalls, long triangles)
    {
        _cpuBeforePresent = ThreadCpuTime.Milliseconds();
        if (!Measuring) return;
        _drawCalls += sceneDrawCalls;
        _uiDrawCalls += uiDrawCalls;
        _triangles += triangles;
    }

    /// <summary>What runs from here to <see cref="ResumeAllocations"/> (the screenshot) is not counted as the frame's, in bytes or process CPU.</summary>
    public void PauseAllocations()
    {
        _pausedAt = GC.GetAllocatedBytesForCurrentThread();
        _processCpuPausedAt = ThreadCpuTime.ProcessMilliseconds();
    }

    public void ResumeAllocations()
    {
        _bytesStart += GC.GetAllocatedBytesForCurrentThread() - _pausedAt;
        _processCpuStart += ThreadCpuTime.ProcessMilliseconds() - _processCpuPausedAt;
    }

    public void EndFrame()
    {
        if (Measuring)
        {
            _frameMs.Add(Stopwatch.GetElapsedTime(_frameStart).TotalMilliseconds);
            _cpuMs.Add(_cpuBeforePresent - _cpuStart);
            _processCpuMs += ThreadCpuTime.ProcessMilliseconds() - _processCpuStart;
            _allocated += GC.GetAllocatedBytesForCurrentThread() - _bytesStart;
        }
        _frame++;
    }

    /// <summary>Times one empty frame, drawn by <paramref name="clearAndPresent"/>.</summary>
    public void MeasureEmpty(Action clearAndPresent)
    {
        var start = Stopwatch.GetTimestamp();
        clearAndPresent();
        _emptyMs.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
    }

    public string Summary()
    {
        var n = Math.Max(1, _frameMs.Count);
        var frames = Sorted(_frameMs);
        var cpu = Sorted(_cpuMs);
        var empty = Sorted(_emptyMs);
        var floor = Percentile(empty, 50);
        var ratio = floor > 0 ? Percentile(frames, 50) / floor : 0;
        return string.Format(CultureInfo.InvariantCulture,
            "Frame stats over {0} frames: frame p50 {1:0.00} ms, p95 {2:0.00} ms, p99 {3:0.00} ms; " +
            "main-thread CPU {4:0.00} ms per frame (p99 {5:0.00} ms), whole-process CPU {15:0.00} ms per frame; {6:0.#} draw calls ({13:0.#} for the scene, {14:0.#} for the UI), {7:0} triangles per frame; " +
            "{8:0.#} bytes allocated per frame; empty frame p50 {9:0.00} ms, p99 {10:0.00} ms over {11} frames; frame p50 is {12:0.0}x the empty frame",
            _frameMs.Count, Percentile(frames, 50), Percentile(frames, 95), Percentile(frames, 99),
            Average(_cpuMs), Percentile(cpu, 99), (_drawCalls + _uiDrawCalls) / (double)n, _triangles / (double)n,
            _allocated / (double)n, floor, Percentile(empty, 99), _emptyMs.Count, ratio, _drawCalls / (double)n, _uiDrawCalls / (double)n, _processCpuMs / n);
    }

    private static double[] Sorted(List<double> values)
    {
        var copy = values.ToArray();
        Array.Sort(copy);
        return copy;
    }

    /// <summary>The nearest-rank percentile of sorted values.</summary>
    public static double Percentile(double[] sorted, double percent)
    {
        if (sorted.Length == 0) return 0;
        var rank = (int)Math.Ceiling(percent / 100.0 * sorted.Length);
        return sorted[Math.Clamp(rank - 1, 0, sorted.Length - 1)];
    }

    private static double Average(List<double> values)
    {
        if (values.Count == 0) return 0;
        var sum = 0.0;
        foreach (var v in values) sum += v;
        return sum / values.Count;
    }
}

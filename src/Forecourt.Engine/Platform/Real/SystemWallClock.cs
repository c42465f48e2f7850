/*
 * Reads calendar time from the system clock and elapsed time from a separate counter with an
 * arbitrary starting point, so only the difference between two ElapsedSeconds readings means
 * anything.
 */
using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Forecourt.Engine.Platform.Real;

/// <summary>The machine's clock.</summary>
public sealed partial class SystemWallClock : IWallClock
{
    // CLOCK_BOOTTIME: monotonic and counting the time the machine slept, which is time away too.
    private const int ClockBootTime = 7;

    public long UnixSeconds => DateTimeOffset.UtcNow.ToUnixTimeSeconds();
    public DateTime LocalNow => DateTime.Now;

    public unsafe double ElapsedSeconds
    {
        get
        {
            if (OperatingSystem.IsLinux())
            {
                try
                {
                    // Receives whole seconds, then nanoseconds: 12 and 500000000 give 12.5. A
                    // non-zero result, or a missing library or entry point, falls through to
                    // Stopwatch.
                    var spec = stackalloc long[2];
                    if (ClockGetTime(ClockBootTime, spec) == 0) return spec[0] + spec[1] / 1e9;
                }
                catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
                {
                }
            }
            return Stopwatch.GetTimestamp() / (double)Stopwatch.Frequency;
        }
    }

    [LibraryImport("libc", EntryPoint = "clock_gettime")]
    private static unsafe partial int ClockGetTime(int clock, long* spec);
}

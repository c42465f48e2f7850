using System.Runtime.InteropServices;

namespace Forecourt.Desktop.Diagnostics;

/// <summary>CPU time the calling thread (or the whole process) has used, from the kernel's CPU clocks.</summary>
internal static partial class ThreadCpuTime
{
    private const int ClockProcessCpuTimeId = 2;
    private const int ClockThreadCpuTimeId = 3;

    [StructLayout(LayoutKind.Sequential)]
    private struct TimeSpec
    {
        public long Seconds;
        public long Nanoseconds;
    }

    [LibraryImport("libc", EntryPoint = "clock_gettime")]
    private static partial int ClockGetTime(int clock, out TimeSpec time);

    /// <summary>Milliseconds of CPU the thread has used; 0 where the clock is not available.</summary>
    public static double Milliseconds() => Read(ClockThreadCpuTimeId);

    /// <summary>Milliseconds of CPU every thread of the process has used (the GL driver's own threads too).</summary>
    public static double ProcessMilliseconds() => Read(ClockProcessCpuTimeId);

    private static double Read(int clock)
    {
        if (!OperatingSystem.IsLinux()) return 0;
        return ClockGetTime(clock, out var t) == 0 ? t.Seconds * 1000.0 + t.Nanoseconds / 1e6 : 0;
    }
}

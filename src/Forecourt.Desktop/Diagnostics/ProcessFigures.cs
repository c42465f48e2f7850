using System.Globalization;

namespace Forecourt.Desktop.Diagnostics;

/// <summary>
/// What the kernel knows of this process: how long ago it was started (to the kernel's clock tick,
/// 10 ms on most systems) and the most memory it has held.
/// </summary>
internal static class ProcessFigures
{
    /// <summary>Milliseconds since the process was started; -1 where the kernel does not say.</summary>
    public static double AgeMilliseconds()
    {
        if (!OperatingSystem.IsLinux()) return -1;
        try
        {
            // The start is the 22nd field of /proc/self/stat, in clock ticks since boot; the name field may hold spaces.
            var stat = File.ReadAllText("/proc/self/stat");
            var fields = stat[(stat.LastIndexOf(')') + 2)..].Split(' ');
            var startTicks = double.Parse(fields[19], CultureInfo.InvariantCulture);
            var uptime = double.Parse(File.ReadAllText("/proc/uptime").Split(' ')[0], CultureInfo.InvariantCulture);
            return (uptime - startTicks / 100.0) * 1000.0;
        }
        catch (Exception e) when (e is IOException or FormatException or IndexOutOfRangeException or UnauthorizedAccessException)
        {
            return -1;
        }
    }

    /// <summary>"<paramref name="what"/> N ms after the process started", the start-up line of the game and the bare program.</summary>
    public static string StartupLine(string what) =>
        what + " " + AgeMilliseconds().ToString("0", CultureInfo.InvariantCulture) + " ms after the process started";

    /// <summary>The process's peak resident memory in MiB; -1 where the kernel does not say.</summary>
    public static double PeakMemoryMiB()
    {
        if (!OperatingSystem.IsLinux()) return -1;
        try
        {
            foreach (var line in File.ReadLines("/proc/self/status"))
            {
                if (!line.StartsWith("VmHWM:", StringComparison.Ordinal)) continue;
                var kib = double.Parse(line["VmHWM:".Length..].Trim().Split(' ')[0], CultureInfo.InvariantCulture);
                return kib / 1024.0;
            }
        }
        catch (Exception e) when (e is IOException or FormatException or UnauthorizedAccessException)
        {
        }
        return -1;
    }
}

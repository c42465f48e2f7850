using System.Diagnostics;

namespace Forecourt.Bench.Window;

/// <summary>
/// One run of a program on a display: every line it prints with the milliseconds from just before
/// the exec to the line's arrival. It may be asked to stop (SIGTERM) once a line has come.
/// </summary>
public sealed class ChildRun
{
    private static readonly TimeSpan Limit = TimeSpan.FromMinutes(2);

    private readonly List<(double Ms, string Text)> _lines = new();

    public IReadOnlyList<(double Ms, string Text)> Lines => _lines;

    public int ExitCode { get; private set; }

    /// <summary>Runs <paramref name="program"/>; when <paramref name="stopAfter"/> is given, sends SIGTERM once a line holding it has come.</summary>
    public static ChildRun Run(string program, IEnumerable<string> args, string display, string? stopAfter = null)
    {
        var start = new ProcessStartInfo(program)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        foreach (var arg in args) start.ArgumentList.Add(arg);
        start.Environment["DISPLAY"] = display;
        var run = new ChildRun();
        var gate = new object();
        var clock = Stopwatch.StartNew();
        using var process = Process.Start(start) ?? throw new InvalidOperationException("cannot start " + program);
        void Take(string? text)
        {
            if (text == null) return;
            lock (gate)
            {
                run._lines.Add((clock.Elapsed.TotalMilliseconds, text));
                if (stopAfter != null && text.Contains(stopAfter, StringComparison.Ordinal)) Terminate(process.Id);
            }
        }
        process.OutputDataReceived += (_, e) => Take(e.Data);
        process.ErrorDataReceived += (_, e) => Take(e.Data);
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
        if (!process.WaitForExit(Limit)) process.Kill(entireProcessTree: true);
        process.WaitForExit();
        run.ExitCode = process.ExitCode;
        return run;
    }

    /// <summary>The arrival of the first line holding <paramref name="text"/>, in ms after the exec; NaN when none came.</summary>
    public double ArrivalOf(string text)
    {
        foreach (var (ms, line) in _lines)
            if (line.Contains(text, StringComparison.Ordinal)) return ms;
        return double.NaN;
    }

    public string? LineWith(string text) => _lines.Select(l => l.Text).FirstOrDefault(l => l.Contains(text, StringComparison.Ordinal));

    // The game hears SIGTERM as a quit and saves; Process.Kill would send SIGKILL.
    private static void Terminate(int pid)
    {
        using var kill = Process.Start("kill", ["-TERM", pid.ToString(System.Globalization.CultureInfo.InvariantCulture)]);
        kill.WaitForExit();
    }
}

/*
 * Turns the printed output of a ChildRun into one record of numbers. Read picks two lines out of
 * the run, the statistics line and the peak-memory line, and applies one generated pattern per
 * figure, whose first group holds the number.
 */
using System.Globalization;
using System.Text.RegularExpressions;

namespace Forecourt.Bench.Window;

/// <summary>The figures of one frame-stats run, read from its printed lines (the game's and the bare program's are the same).</summary>
public sealed partial record FrameFigures(double P50, double P99, double MainCpu, double ProcessCpu, double SceneDraws, double UiDraws,
    double Triangles, double PeakMiB)
{
    public static FrameFigures? Read(ChildRun run)
    {
        var stats = run.LineWith("Frame stats over");
        var peak = run.LineWith("Peak memory");
        // A run that printed only one of the two lines counts as having no figures, so the result
        // is never half filled.
        if (stats == null || peak == null) return null;
        // When a pattern misses, group 1 is empty and double.Parse throws a FormatException, so
        // the printed wording and the patterns must change together.
        double Number(Regex pattern, string line) => double.Parse(pattern.Match(line).Groups[1].Value, CultureInfo.InvariantCulture);
        return new FrameFigures(Number(P50Pattern(), stats), Number(P99Pattern(), stats), Number(MainCpuPattern(), stats),
            Number(ProcessCpuPattern(), stats), Number(SceneDrawsPattern(), stats), Number(UiDrawsPattern(), stats),
            Number(TrianglesPattern(), stats), Number(PeakPattern(), peak));
    }

    [GeneratedRegex(@"frame p50 ([0-9.]+) ms")] private static partial Regex P50Pattern();
    [GeneratedRegex(@"p99 ([0-9.]+) ms;")] private static partial Regex P99Pattern();
    [GeneratedRegex(@"main-thread CPU ([0-9.]+) ms")] private static partial Regex MainCpuPattern();
    [GeneratedRegex(@"whole-process CPU ([0-9.]+) ms")] private static partial Regex ProcessCpuPattern();
    /// <summary>
    /// The parenthesis belongs to the match: "(12.5 for the scene" gives 12.5.
    /// </summary>
    [GeneratedRegex(@"\(([0-9.]+) for the scene")] private static partial Regex SceneDrawsPattern();
    [GeneratedRegex(@"([0-9.]+) for the UI")] private static partial Regex UiDrawsPattern();
    [GeneratedRegex(@"([0-9]+) triangles per frame")] private static partial Regex TrianglesPattern();
    [GeneratedRegex(@"Peak memory ([0-9.]+) MiB")] private static partial Regex PeakPattern();
}

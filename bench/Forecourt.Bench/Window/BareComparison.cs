using System.Globalization;

namespace Forecourt.Bench.Window;

/// <summary>
/// The game's window against the bare Raylib program (bench/Forecourt.Bare) drawing as many scene
/// and UI draw calls and triangles as the game's full-load frame counted, in turns on one virtual
/// display per window size: frame p50 and p99, main-thread and whole-process CPU per frame and peak
/// memory (frame-stats runs of 300 frames, multisampling off), exec → first frame shown, and the
/// game's exec → main screen (a start on a copied full-load save, stopped by SIGTERM once play shows).
/// Prints each side's median, the ratio of the medians and the load average before and after.
/// Build both in Release first; run: <c>dotnet run -c Release --project bench/Forecourt.Bench -- bare-compare [runs]</c>.
/// </summary>
public static class BareComparison
{
    public const string Command = "bare-compare";

    private const int Frames = 300;
    private const string GameRelease = "src/Forecourt.Desktop/bin/Release/net10.0/forecourt";
    private const string BareRelease = "bench/Forecourt.Bare/bin/Release/net10.0/Forecourt.Bare";

    // The screens on which the game opens its window at 518×922 and at 1080×1921.
    private static readonly (int Width, int Height)[] Screens = [(1280, 1024), (1280, 2134)];

    public static int Run(IReadOnlyList<string> args, TextWriter output)
    {
        var runs = args.Count > 0 && int.TryParse(args[0], NumberStyles.None, CultureInfo.InvariantCulture, out var n) && n > 0 ? n : 5;
        var root = RepositoryRoot();
        var game = root == null ? null : Path.Combine(root, GameRelease);
        var bare = root == null ? null : Path.Combine(root, BareRelease);
        if (game == null || bare == null || !File.Exists(game) || !File.Exists(bare))
        {
            output.WriteLine("build both first: dotnet build src/Forecourt.Desktop -c Release && dotnet build bench/Forecourt.Bare -c Release");
            return 2;
        }
        var work = Directory.CreateTempSubdirectory("forecourt-bare-");
        try
        {
            foreach (var (width, height) in Screens)
            {
                using var display = VirtualDisplay.Start(width, height, output);
                if (display == null) return 1;
                var folder = Directory.CreateDirectory(Path.Combine(work.FullName, height.ToString(CultureInfo.InvariantCulture)));
                if (!Compare(game, bare, display.Name, runs, folder.FullName, output)) return 1;
            }
            return 0;
        }
        finally
        {
            work.Delete(recursive: true);
        }
    }

    private static bool Compare(string game, string bare, string display, int runs, string work, TextWriter output)
    {
        var loadBefore = LoadAverage();
        var template = Path.Combine(work, "full-load");
        if (!Directory.Exists(template))
            ChildRun.Run(game, ["--headless", "--seconds", "1", "--preset", "full", "--data-dir", template], display);
        var gameFrames = new List<FrameFigures>();
        var bareFrames = new List<FrameFigures>();
        var gameFirst = new List<double>();
        var bareFirst = new List<double>();
        var mainScreen = new List<double>();
        string size = "";
        for (var i = 0; i < runs; i++)
        {
            var folder = Path.Combine(work, "run" + i.ToString(CultureInfo.InvariantCulture));
            var stats = ChildRun.Run(game, ["--screenshot", Path.Combine(work, "shot.png"), "--data-dir", folder + "-stats", "--preset", "full",
                "--frames", Frames.ToString(CultureInfo.InvariantCulture), "--frame-stats", "--msaa", "off"], display);
            if (FrameFigures.Read(stats) is not { } figures)
            {
                output.WriteLine("the game's frame-stats run printed no figures (exit " + stats.ExitCode.ToString(CultureInfo.InvariantCulture) + "): " + (stats.Lines.Count > 0 ? stats.Lines[^1].Text : ""));
                return false;
            }
            gameFrames.Add(figures);
            size = stats.LineWith("Window ")?.Split(' ', ',').FirstOrDefault(w => w.Contains('x', StringComparison.Ordinal) && char.IsDigit(w[0])) ?? "";
            var (w, h) = ParseSize(size);
            var yard = ChildRun.Run(bare, ["--size", $"{w}x{h}", "--frames", Frames.ToString(CultureInfo.InvariantCulture),
                "--draws", Round(figures.SceneDraws), "--ui-draws", Round(figures.UiDraws), "--triangles", Round(figures.Triangles)], display);
            if (FrameFigures.Read(yard) is not { } yardFigures)
            {
                output.WriteLine("the bare program printed no figures (exit " + yard.ExitCode.ToString(CultureInfo.InvariantCulture) + ")");
                return false;
            }
            bareFrames.Add(yardFigures);
            bareFirst.Add(yard.ArrivalOf("First frame shown"));
            CopyFolder(template, folder);
            var start = ChildRun.Run(game, ["--data-dir", folder, "--msaa", "off", "--verbose"], display, stopAfter: "Main screen shown");
            gameFirst.Add(start.ArrivalOf("First frame shown"));
            mainScreen.Add(start.ArrivalOf("Main screen shown"));
        }

        output.WriteLine(string.Format(CultureInfo.InvariantCulture, "window {0}, {1} runs in turns, load average {2} before, {3} after; medians:",
            size, runs, loadBefore, LoadAverage()));
        output.WriteLine("| figure | bare | Forecourt | ratio |");
        output.WriteLine("|---|---|---|---|");
        Row(output, "frame p50, ms", bareFrames.Select(f => f.P50), gameFrames.Select(f => f.P50));
        Row(output, "frame p99, ms", bareFrames.Select(f => f.P99), gameFrames.Select(f => f.P99));
        Row(output, "main-thread CPU per frame, ms", bareFrames.Select(f => f.MainCpu), gameFrames.Select(f => f.MainCpu));
        Row(output, "whole-process CPU per frame, ms", bareFrames.Select(f => f.ProcessCpu), gameFrames.Select(f => f.ProcessCpu));
        Row(output, "draw calls (scene + UI)", bareFrames.Select(f => f.SceneDraws + f.UiDraws), gameFrames.Select(f => f.SceneDraws + f.UiDraws));
        Row(output, "triangles", bareFrames.Select(f => f.Triangles), gameFrames.Select(f => f.Triangles));
        Row(output, "exec → first frame shown, ms", bareFirst, gameFirst);
        Row(output, "exec → main screen, ms", [], mainScreen);
        Row(output, "peak memory, MiB", bareFrames.Select(f => f.PeakMiB), gameFrames.Select(f => f.PeakMiB));
        return true;
    }

    private static void Row(TextWriter output, string figure, IEnumerable<double> bare, IEnumerable<double> game)
    {
        var b = Median(bare);
        var g = Median(game);
        output.WriteLine(string.Format(CultureInfo.InvariantCulture, "| {0} | {1} | {2} | {3} |", figure,
            double.IsNaN(b) ? "—" : b.ToString("0.00", CultureInfo.InvariantCulture), g.ToString("0.00", CultureInfo.InvariantCulture),
            double.IsNaN(b) || b == 0 ? "—" : (g / b).ToString("0.00", CultureInfo.InvariantCulture)));
    }

    private static double Median(IEnumerable<double> values)
    {
        var sorted = values.Where(v => !double.IsNaN(v)).Order().ToArray();
        return sorted.Length == 0 ? double.NaN : sorted[sorted.Length / 2];
    }

    private static string Round(double value) => Math.Max(1, (int)Math.Round(value)).ToString(CultureInfo.InvariantCulture);

    private static (int Width, int Height) ParseSize(string size)
    {
        var parts = size.Split('x');
        return parts.Length == 2 && int.TryParse(parts[0], CultureInfo.InvariantCulture, out var w) && int.TryParse(parts[1], CultureInfo.InvariantCulture, out var h)
            ? (w, h) : (518, 922);
    }

    private static string LoadAverage() =>
        File.Exists("/proc/loadavg") ? string.Join(" ", File.ReadAllText("/proc/loadavg").Split(' ').Take(3)) : "unknown";

    private static void CopyFolder(string from, string to)
    {
        Directory.CreateDirectory(to);
        foreach (var file in Directory.GetFiles(from, "*", SearchOption.AllDirectories))
        {
            var target = Path.Combine(to, Path.GetRelativePath(from, file));
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            File.Copy(file, target, overwrite: true);
        }
    }

    private static string? RepositoryRoot()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "Forecourt.slnx"))) return dir.FullName;
        return null;
    }
}

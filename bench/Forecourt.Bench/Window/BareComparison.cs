/*
 * Runs the game and a bare program as child processes and prints one Markdown table per screen
 * size. Run checks the arguments and programs, then gives each screen its own virtual display and
 * work folder and calls Compare. In each round Compare reads the game's frame figures first,
 * because the bare program's workload is built from them, then times game starts on copies of one
 * prepared save. Row reduces the collected figures to medians and ratios. The program under test
 * is kept last in the list, and several steps rely on that position.
 */
using System.Globalization;

namespace Forecourt.Bench.Window;

/// <summary>
/// The game's window against the bare Raylib program (bench/Forecourt.Bare) drawing as many scene
/// and UI draw calls and triangles as the game's full-load frame counted, in turns on one virtual
/// display per window size: frame p50 and p99, main-thread and whole-process CPU per frame and peak
/// memory (frame-stats runs of 300 frames, multisampling off), exec → first frame shown, and the
/// game's exec → main screen (a start on a copied full-load save, stopped by SIGTERM once play shows).
/// Prints each side's median, the ratio of the medians and the load average before and after.
/// Build both in Release first; run: <c>dotnet run -c Release --project bench/Forecourt.Bench -- bare-compare [runs]
/// [--game PROGRAM] [--baseline PROGRAM]</c>. <c>--game</c> measures another build of the game (a release
/// package's program: what a player starts); <c>--baseline</c> runs an older build in the same turns, so a
/// change is measured side by side with the build before it on the same load.
/// </summary>
public static class BareComparison
{
    public const string Command = "bare-compare";

    /// <summary>
    /// Passed to the game and the bare program alike, so both report over the same number of
    /// frames.
    /// </summary>
    private const int Frames = 300;
    private const string GameRelease = "src/Forecourt.Desktop/bin/Release/net10.0/forecourt";
    private const string BareRelease = "bench/Forecourt.Bare/bin/Release/net10.0/Forecourt.Bare";

    // The screens on which the game opens its window at 518×922 and at 1080×1921.
    private static readonly (int Width, int Height)[] Screens = [(1280, 1024), (1280, 2134)];

    /// <summary>
    /// Returns 0 when every screen was compared, 1 when a display or a measuring run failed, and 2
    /// for bad arguments or a missing program.
    /// </summary>
    public static int Run(IReadOnlyList<string> args, TextWriter output)
    {
        var runs = 5;
        string? game = null, baseline = null;
        for (var i = 0; i < args.Count; i++)
        {
            // An option needs a value after it: a trailing "--game" fails this test, is no number
            // either, and ends in the usage line. The inner increment steps over the value, and
            // the path is made absolute.
            if (args[i] == "--game" && i + 1 < args.Count) game = Path.GetFullPath(args[++i]);
            else if (args[i] == "--baseline" && i + 1 < args.Count) baseline = Path.GetFullPath(args[++i]);
            else if (int.TryParse(args[i], NumberStyles.None, CultureInfo.InvariantCulture, out var n) && n > 0) runs = n;
            else
            {
                output.WriteLine("usage: bare-compare [runs] [--game PROGRAM] [--baseline PROGRAM]");
                return 2;
            }
        }
        var root = RepositoryRoot();
        // A path given with --game is kept. The bare program is still looked up under the
        // repository root, so without a root the run stops below even when --game was given.
        game ??= root == null ? null : Path.Combine(root, GameRelease);
        var bare = root == null ? null : Path.Combine(root, BareRelease);
        if (game == null || bare == null || !File.Exists(game) || !File.Exists(bare))
        {
            output.WriteLine("build both first: dotnet build src/Forecourt.Desktop -c Release && dotnet build bench/Forecourt.Bare -c Release");
            return 2;
        }
        if (baseline != null && !File.Exists(baseline))
        {
            output.WriteLine("no baseline program at " + baseline);
            return 2;
        }
        // Order matters: the program under test must stay last, since Compare takes the save
        // template, the window size and the bare program's workload from the last entry.
        List<(string Label, string Program)> games = baseline == null ? [("Forecourt", game)] : [("before", baseline), ("Forecourt", game)];
        var work = Directory.CreateTempSubdirectory("forecourt-bare-");
        try
        {
            foreach (var (width, height) in Screens)
            {
                // Disposed at the end of each pass, so one screen's display is gone before the
                // next one starts, and before the work folder is deleted below.
                using var display = VirtualDisplay.Start(width, height, output);
                if (display == null) return 1;
                // Named by height, which differs between the screens (1024 and 2134), so each gets
                // its own template and run folders. Two screens of equal height would share them.
                var folder = Directory.CreateDirectory(Path.Combine(work.FullName, height.ToString(CultureInfo.InvariantCulture)));
                if (!Compare(games, bare, display.Name, runs, folder.FullName, output)) return 1;
            }
            return 0;
        }
        finally
        {
            // Runs on the early returns too, so the copied saves and screenshots do not outlive
            // the comparison.
            work.Delete(recursive: true);
        }
    }

    /// <summary>
    /// Collects one program's figures. Each list gains one entry per round, so during a round the
    /// last entry of Frames belongs to that round.
    /// </summary>
    private sealed class GameFigures(string label, string program)
    {
        public string Label { get; } = label;
        public string Program { get; } = program;
        public List<FrameFigures> Frames { get; } = [];
        public List<double> FirstFrame { get; } = [];
        public List<double> MainScreen { get; } = [];
    }

    /// <summary>
    /// Runs all rounds for one screen and prints the table only after the last. Returns false as
    /// soon as a frame-stats run yields no figures, leaving no partial table.
    /// </summary>
    private static bool Compare(List<(string Label, string Program)> programs, string bare, string display, int runs, string work, TextWriter output)
    {
        // Read before any child process starts, so that it can be set against the reading taken
        // when the table is printed.
        var loadBefore = LoadAverage();
        var template = Path.Combine(work, "full-load");
        // The last program is the one measured; its save is the full-load start of every program.
        if (!Directory.Exists(template))
            ChildRun.Run(programs[^1].Program, ["--headless", "--seconds", "1", "--preset", "full", "--data-dir", template], display);
        // The list must be materialised here: a lazy query would create new, empty GameFigures on
        // each enumeration and lose what the rounds added.
        var games = programs.Select(p => new GameFigures(p.Label, p.Program)).ToList();
        var bareFrames = new List<FrameFigures>();
        var bareFirst = new List<double>();
        string size = "";
        // One round runs every program once before any runs again, so a slow change in machine
        // load falls on all of them rather than on one.
        for (var i = 0; i < runs; i++)
        {
            var folder = Path.Combine(work, "run" + i.ToString(CultureInfo.InvariantCulture));
            foreach (var game in games)
            {
                // The data folder is distinct per round and label, so no stats run meets a save
                // left by another. The screenshot path is shared.
                var stats = ChildRun.Run(game.Program, ["--screenshot", Path.Combine(work, "shot.png"), "--data-dir", folder + "-stats-" + game.Label, "--preset", "full",
                    "--frames", Frames.ToString(CultureInfo.InvariantCulture), "--frame-stats", "--msaa", "off"], display);
                if (FrameFigures.Read(stats) is not { } figures)
                {
                    output.WriteLine(game.Label + "'s frame-stats run printed no figures (exit " + stats.ExitCode.ToString(CultureInfo.InvariantCulture) + "): " + (stats.Lines.Count > 0 ? stats.Lines[^1].Text : ""));
                    return false;
                }
                game.Frames.Add(figures);
                // Takes the first word shaped like a size from the window line: "Window 518x922,
                // ..." gives "518x922". Each program overwrites it, so the value left is that of
                // the program under test.
                size = stats.LineWith("Window ")?.Split(' ', ',').FirstOrDefault(w => w.Contains('x', StringComparison.Ordinal) && char.IsDigit(w[0])) ?? "";
            }
            // The bare program copies the load the tested game reported in this same round, not an
            // average over rounds.
            var measured = games[^1].Frames[^1];
            var (w, h) = ParseSize(size);
            var yard = ChildRun.Run(bare, ["--size", $"{w}x{h}", "--frames", Frames.ToString(CultureInfo.InvariantCulture),
                "--draws", Round(measured.SceneDraws), "--ui-draws", Round(measured.UiDraws), "--triangles", Round(measured.Triangles)], display);
            if (FrameFigures.Read(yard) is not { } yardFigures)
            {
                output.WriteLine("the bare program printed no figures (exit " + yard.ExitCode.ToString(CultureInfo.InvariantCulture) + ")");
                return false;
            }
            bareFrames.Add(yardFigures);
            bareFirst.Add(yard.ArrivalOf("First frame shown"));
            foreach (var game in games)
            {
                var data = folder + "-" + game.Label;
                // Each start gets a fresh copy of the template, so whatever a start writes cannot
                // change the next one's conditions.
                CopyFolder(template, data);
                var start = ChildRun.Run(game.Program, ["--data-dir", data, "--msaa", "off", "--verbose"], display, stopAfter: "Main screen shown");
                // The game's first-frame time comes from this start on the copied save, not from
                // the frame-stats run above; the bare program's comes from its frame-stats run.
                game.FirstFrame.Add(start.ArrivalOf("First frame shown"));
                game.MainScreen.Add(start.ArrivalOf("Main screen shown"));
            }
        }

        output.WriteLine(string.Format(CultureInfo.InvariantCulture, "window {0}, {1} runs in turns, load average {2} before, {3} after; medians:",
            size, runs, loadBefore, LoadAverage()));
        foreach (var game in games) output.WriteLine(game.Label + ": " + game.Program);
        output.WriteLine("| figure | bare | " + string.Join(" | ", games.Select(g => g.Label + " | ratio")) + " |");
        // Must match the header: two columns, plus two for each game, so six when a baseline is
        // given.
        output.WriteLine("|---|---|" + string.Concat(games.Select(_ => "---|---|")));
        Row(output, "frame p50, ms", bareFrames.Select(f => f.P50), games.Select(g => g.Frames.Select(f => f.P50)));
        Row(output, "frame p99, ms", bareFrames.Select(f => f.P99), games.Select(g => g.Frames.Select(f => f.P99)));
        Row(output, "main-thread CPU per frame, ms", bareFrames.Select(f => f.MainCpu), games.Select(g => g.Frames.Select(f => f.MainCpu)));
        Row(output, "whole-process CPU per frame, ms", bareFrames.Select(f => f.ProcessCpu), games.Select(g => g.Frames.Select(f => f.ProcessCpu)));
        // Scene and UI calls are added within each run before the median is taken, since the sum
        // of two medians could differ from it.
        Row(output, "draw calls (scene + UI)", bareFrames.Select(f => f.SceneDraws + f.UiDraws), games.Select(g => g.Frames.Select(f => f.SceneDraws + f.UiDraws)));
        Row(output, "triangles", bareFrames.Select(f => f.Triangles), games.Select(g => g.Frames.Select(f => f.Triangles)));
        Row(output, "exec → first frame shown, ms", bareFirst, games.Select(g => g.FirstFrame));
        // The bare program has no main screen. Its empty list gives a NaN median, so its cell and
        // the ratios show a dash.
        Row(output, "exec → main screen, ms", [], games.Select(g => g.MainScreen));
        Row(output, "peak memory, MiB", bareFrames.Select(f => f.PeakMiB), games.Select(g => g.Frames.Select(f => f.PeakMiB)));
        return true;
    }

    /// <summary>
    /// Writes one table row. The ratio is the game's median over the bare one: 6.00 against 4.00
    /// gives 1.50, so above 1 the game's figure is the higher. A missing or zero bare median gives
    /// a dash instead of a division.
    /// </summary>
    private static void Row(TextWriter output, string figure, IEnumerable<double> bare, IEnumerable<IEnumerable<double>> games)
    {
        var b = Median(bare);
        var line = new System.Text.StringBuilder("| ").Append(figure).Append(" | ").Append(Format(b));
        foreach (var game in games)
        {
            var g = Median(game);
            line.Append(" | ").Append(Format(g)).Append(" | ").Append(double.IsNaN(b) || b == 0 ? "—" : (g / b).ToString("0.00", CultureInfo.InvariantCulture));
        }
        output.WriteLine(line.Append(" |").ToString());
    }

    private static string Format(double value) => double.IsNaN(value) ? "—" : value.ToString("0.00", CultureInfo.InvariantCulture);

    /// <summary>
    /// NaN entries are dropped first, and nothing left gives NaN. An even count takes the upper
    /// middle value, not a mean: 1, 2, 3, 4 gives 3.
    /// </summary>
    private static double Median(IEnumerable<double> values)
    {
        var sorted = values.Where(v => !double.IsNaN(v)).Order().ToArray();
        return sorted.Length == 0 ? double.NaN : sorted[sorted.Length / 2];
    }

    /// <summary>
    /// Turns a measured mean into a whole-number argument of at least 1: 41.7 becomes "41" plus
    /// one, "42", and 0.3 becomes "1".
    /// </summary>
    private static string Round(double value) => Math.Max(1, (int)Math.Round(value)).ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// Reads "1080x1921" as (1080, 1921). Anything else, including the empty text left when no
    /// window line was found, falls back to 518 by 922.
    /// </summary>
    private static (int Width, int Height) ParseSize(string size)
    {
        var parts = size.Split('x');
        return parts.Length == 2 && int.TryParse(parts[0], CultureInfo.InvariantCulture, out var w) && int.TryParse(parts[1], CultureInfo.InvariantCulture, out var h)
            ? (w, h) : (518, 922);
    }

    /// <summary>
    /// Keeps the first three fields, the 1, 5 and 15 minute averages; without that file the table
    /// says "unknown".
    /// </summary>
    private static string LoadAverage() =>
        File.Exists("/proc/loadavg") ? string.Join(" ", File.ReadAllText("/proc/loadavg").Split(' ').Take(3)) : "unknown";

    /// <summary>
    /// Copies files at every depth, creating parent folders as needed. Folders holding no files are
    /// not recreated.
    /// </summary>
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

    /// <summary>
    /// Climbs from the folder of the running program until one holds the solution file; null when
    /// none does, for example when run from outside the repository.
    /// </summary>
    private static string? RepositoryRoot()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "Forecourt.slnx"))) return dir.FullName;
        return null;
    }
}

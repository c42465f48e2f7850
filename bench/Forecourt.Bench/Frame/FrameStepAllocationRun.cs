using System.Globalization;
using Forecourt.Game.Boot;
using Forecourt.TestSupport;

namespace Forecourt.Bench.Frame;

/// <summary>
/// Which part of a frame allocates, at full load on the desktop's own services after ten game
/// minutes of warm-up, without bonuses and with every timed bonus running (their second run): over
/// five game minutes (half a minute with the bonuses), the bytes of each step of the game's per-frame driver,
/// read from the start of one step to the start of the next as the boot order names them, with the
/// frames where each allocated. The last step's share runs on to the next frame's first step, so it
/// holds the rest of the frame too: the other components' updates, tasks, tweens, late systems and
/// the main-thread work the next frame starts with.
/// Run: <c>dotnet run -c Release --project bench/Forecourt.Bench -- frame-steps</c>.
/// </summary>
public static class FrameStepAllocationRun
{
    public const string Command = "frame-steps";

    private const int FramesPerSecond = DesktopFullLoad.FramesPerSecond;
    private const int WarmUpSeconds = 600;
    private const int MeasuredSeconds = 300;
    // The shortest timed bonus lasts about half a minute.
    private const int BonusSeconds = 30;
    private const int FramesShown = 8;

    public static int Run(TextWriter output)
    {
        var folder = Directory.CreateTempSubdirectory("forecourt-bench-");
        try
        {
            var errors = Measure(Path.Combine(folder.FullName, "steps"), "desktop services", false, MeasuredSeconds, output);
            errors += Measure(Path.Combine(folder.FullName, "bonus"), "desktop services, every timed bonus running", true, BonusSeconds,
                output);
            return errors == 0 ? 0 : 1;
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    private static int Measure(string folder, string name, bool bonuses, int seconds, TextWriter output)
    {
        var log = CountingLog.InFolder(folder);
        using var game = DesktopFullLoad.Start(folder, log, DateTime.Now);
        for (var i = 0; i < FramesPerSecond * WarmUpSeconds; i++) game.Step();
        if (bonuses) TimedBonuses.StartSecondRun(game.Step, FramesPerSecond * WarmUpSeconds, FramesPerSecond);

        var parts = new Part[BootOrder.Frame.Count];
        for (var i = 0; i < parts.Length; i++) parts[i] = new Part(BootOrder.Frame[i].Name);
        parts[^1] = new Part(parts[^1].Name + " and the rest");
        var frame = 0;
        var current = parts.Length - 1;
        var mark = 0L;
        // Everything from one step's start to the next one's belongs to the first.
        BootOrder.Observer = step =>
        {
            var now = GC.GetAllocatedBytesForCurrentThread();
            parts[current].Note(now - mark, frame);
            current = IndexOf(parts, step);
            mark = GC.GetAllocatedBytesForCurrentThread();
        };
        var frames = FramesPerSecond * seconds;
        mark = GC.GetAllocatedBytesForCurrentThread();
        for (frame = 0; frame < frames; frame++) game.Step();
        BootOrder.Observer = null;
        parts[current].Note(GC.GetAllocatedBytesForCurrentThread() - mark, frame - 1);

        output.WriteLine(string.Format(CultureInfo.InvariantCulture,
            "{0}, full load after {1} game seconds of warm-up, main thread, {2} frames:", name, WarmUpSeconds, frames));
        foreach (var part in parts) output.WriteLine(part.Line(frames));
        output.WriteLine("  error lines: {0}", log.Errors);
        return log.Errors;
    }

    // The steps are the frame's own, in order; any other name (none is expected in play) counts with the last.
    private static int IndexOf(Part[] parts, string name)
    {
        for (var i = 0; i < parts.Length - 1; i++)
            if (parts[i].Name == name) return i;
        return parts.Length - 1;
    }

    /// <summary>The bytes of one part of the frame and the first frames where it allocated.</summary>
    private sealed class Part(string name)
    {
        private readonly List<int> _frames = new(FramesShown);
        private long _bytes;
        private int _allocatingFrames;

        public string Name { get; } = name;

        public void Note(long bytes, int frame)
        {
            if (bytes <= 0) return;
            _bytes += bytes;
            if (_frames.Count > 0 && _frames[^1] == frame) return;
            _allocatingFrames++;
            if (_frames.Count < FramesShown) _frames.Add(frame);
        }

        public string Line(int frames) => string.Format(CultureInfo.InvariantCulture,
            "  {0,-30} {1,8:0.00} bytes per frame, {2,8} bytes in {3} frames{4}", Name, _bytes / (double)frames, _bytes,
            _allocatingFrames, _frames.Count == 0 ? "" : " (first: " + string.Join(", ", _frames) + ")");
    }
}

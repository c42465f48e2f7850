using System.Diagnostics;
using System.Globalization;
using Forecourt.Balance.Record;

namespace Forecourt.Balance.Lab;

/// <summary>
/// The line a run shows while it goes: game time reached, level, stations, milestones so far and the
/// wall rate. On a terminal it rewrites itself; into a file or pipe it prints a line every 15 s.
/// </summary>
public sealed class ProgressLine
{
    private readonly TextWriter _out;
    private readonly bool _terminal;
    private readonly double _endSeconds;
    private readonly Stopwatch _wall = Stopwatch.StartNew();
    private double _lastShown = double.NegativeInfinity;

    public ProgressLine(TextWriter output, bool terminal, double endSeconds)
    {
        _out = output;
        _terminal = terminal;
        _endSeconds = endSeconds;
    }

    public double WallSeconds => _wall.Elapsed.TotalSeconds;

    public void Show(double elapsed, double played, RunRecord record)
    {
        var now = WallSeconds;
        if (now - _lastShown < (_terminal ? 0.5 : 15)) return;
        _lastShown = now;
        var text = Text(elapsed, played, record);
        if (_terminal) _out.Write("\r" + text.PadRight(120)[..Math.Max(120, text.Length)]);
        else _out.WriteLine(text);
    }

    public void End()
    {
        if (_terminal) _out.WriteLine();
    }

    private string Text(double elapsed, double played, RunRecord record)
    {
        var reached = record.Reached().ToList();
        var latest = reached.Count > 0 ? reached[^1].Name + " at " + TimeText.Of(reached[^1].Seconds) : "no milestone yet";
        return string.Format(CultureInfo.InvariantCulture,
            "{0} of {1} · level {2} · {3} stations · {4} milestones, last {5} · {6:0} game s per wall s",
            TimeText.Of(elapsed), TimeText.Of(_endSeconds), RunRecord.Level, RunRecord.StationsOpen(), reached.Count, latest,
            played / Math.Max(WallSeconds, 1e-3));
    }
}

using System.Globalization;

namespace Forecourt.Balance.Record;

/// <summary>
/// A bounds file: lines of a milestone, its earliest and its latest time in seconds, separated by tabs, and the special line
/// "longest wait", 0 and the longest wait allowed between purchases over the first hours of the run; a "#" starts a comment line.
/// </summary>
public sealed record Bounds(IReadOnlyList<(string Name, double Min, double Max)> Lines)
{
    public const string LongestWait = "longest wait";

    public static Bounds Read(string path)
    {
        if (!File.Exists(path)) throw new FileNotFoundException("no bounds file " + path);
        var lines = new List<(string, double, double)>();
        var number = 0;
        foreach (var raw in File.ReadAllLines(path))
        {
            number++;
            var line = raw.Trim();
            if (line.Length == 0 || line[0] == '#') continue;
            var parts = line.Split('\t', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
            if (parts.Length != 3
                || !double.TryParse(parts[1], NumberStyles.Float, CultureInfo.InvariantCulture, out var min)
                || !double.TryParse(parts[2], NumberStyles.Float, CultureInfo.InvariantCulture, out var max)
                || min > max)
                throw new InvalidDataException(path + " line " + number + ": expected a name, the earliest and the latest seconds, separated by tabs");
            lines.Add((parts[0], min, max));
        }
        return new Bounds(lines);
    }

    /// <summary>The problems of a run against these bounds; empty when it lies within them.</summary>
    public List<string> Check(RunRecord record, double checkedUntil, double end)
    {
        var problems = new List<string>();
        var reached = record.Reached().ToDictionary(r => r.Name, r => r.Seconds);
        foreach (var (name, min, max) in Lines)
        {
            if (name == LongestWait)
            {
                var wait = record.LongestWaitWithin(checkedUntil, end);
                if (wait > max) problems.Add(string.Format(CultureInfo.InvariantCulture, "a wait of {0} between purchases in the first {1}, above {2}", TimeText.Of(wait), TimeText.Of(checkedUntil), TimeText.Of(max)));
                continue;
            }
            if (!reached.TryGetValue(name, out var at))
                problems.Add(name + " was not reached (bounds " + TimeText.Of(min) + " to " + TimeText.Of(max) + ")");
            else if (at < min || at > max)
                problems.Add(string.Format(CultureInfo.InvariantCulture, "{0} at {1:0.#} s, outside {2:0.#} to {3:0.#} s", name, at, min, max));
        }
        if (record.Fell != null) problems.Add(record.Fell);
        return problems;
    }
}

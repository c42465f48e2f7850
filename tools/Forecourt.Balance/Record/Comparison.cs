/*
 * Builds a text table from the milestone files of two run folders, read through CsvFiles. Rows
 * follow the order of Milestone.All, and a milestone neither run reached is left out.
 */
using System.Globalization;
using System.Text;

namespace Forecourt.Balance.Record;

/// <summary>The milestones of two run folders side by side, with the second's time over the first's.</summary>
public static class Comparison
{
    public static string Build(string first, string second)
    {
        // Names must be unique within a file, since ToDictionary throws on a repeated key.
        var a = CsvFiles.ReadMilestones(first).ToDictionary(m => m.Name, m => m.Seconds);
        var b = CsvFiles.ReadMilestones(second).ToDictionary(m => m.Name, m => m.Seconds);
        var inv = CultureInfo.InvariantCulture;
        // Without the trim, a folder given as "runs/a/" would yield an empty column name.
        var nameA = Path.GetFileName(Path.TrimEndingDirectorySeparator(first));
        var nameB = Path.GetFileName(Path.TrimEndingDirectorySeparator(second));
        var wa = Math.Max(14, nameA.Length);
        var wb = Math.Max(14, nameB.Length);
        var text = new StringBuilder();
        text.Append(inv, $"{"milestone",-18} {nameA.PadLeft(wa)} {nameB.PadLeft(wb)} {"ratio",8}\n");
        foreach (var milestone in Milestone.All)
        {
            var hasA = a.TryGetValue(milestone.Name, out var ta);
            var hasB = b.TryGetValue(milestone.Name, out var tb);
            if (!hasA && !hasB) continue;
            // Times of 60 s and 90 s give 1.50; a first time of 0 gives "-" instead of a division
            // by zero.
            var ratio = hasA && hasB && ta > 0 ? (tb / ta).ToString("0.00", inv) : "-";
            var textA = hasA ? TimeText.Of(ta) : "not reached";
            var textB = hasB ? TimeText.Of(tb) : "not reached";
            text.Append(inv, $"{milestone.Name,-18} {textA.PadLeft(wa)} {textB.PadLeft(wb)} {ratio,8}\n");
        }
        return text.ToString();
    }
}

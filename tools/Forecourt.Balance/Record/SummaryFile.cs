/*
 * Turns a run's record into Markdown text and returns it without writing it to disk. Milestones,
 * waits and purchases come from the record, but the closing line reads level, stations and gold
 * from the live game singletons, so Build must run while that run's game is still loaded.
 * RunRecord.Finish has to come first, or the stretch after the last purchase is missing from the
 * longest wait.
 */
using System.Globalization;
using System.Text;
using Forecourt.Balance.Cli;

namespace Forecourt.Balance.Record;

/// <summary>
/// summary.md: the run's settings, the milestone times, the longest wait, the adverts watched and
/// the purchases by kind. It holds nothing that depends on the machine, so two runs with one seed
/// write the same file.
/// </summary>
public static class SummaryFile
{
    public const string Name = "summary.md";

    public static string Build(LabOptions options, RunRecord record, double endSeconds, int adverts)
    {
        var inv = CultureInfo.InvariantCulture;
        var text = new StringBuilder();
        text.Append("# Balance run\n\n");
        text.Append(inv, $"{options.Describe()}; covered {TimeText.Of(endSeconds)}.\n\n");
        text.Append("| milestone | game time | seconds |\n|---|---|---|\n");
        for (var i = 0; i < Milestone.All.Count; i++)
        {
            var at = record.ReachedAt(i);
            // A milestone reached at 5400 seconds gives "1.5 h" and "5400"; a null time gives "not
            // reached" and "-".
            text.Append(inv, $"| {Milestone.All[i].Name} | {(at is { } a ? TimeText.Of(a) : "not reached")} | {(at is { } s ? s.ToString("0.#", inv) : "-")} |\n");
        }
        var wait = record.LongestWait;
        text.Append('\n');
        text.Append(inv, $"- Longest wait between two purchases: {TimeText.Of(wait.Seconds)} (from {TimeText.Of(wait.From)}).\n");
        text.Append(inv, $"- Purchases: {record.Purchases.Count}.\n");
        if (record.AllBoughtAt is { } all) text.Append(inv, $"- Everything bought at {TimeText.Of(all)}: no wait counts after it.\n");
        text.Append(inv, $"- Rewarded adverts watched: {adverts}.\n");
        text.Append(inv, $"- Time away collected {record.OfflineCollections} times, {record.OfflineCollected:G4} gold; level rewards {record.LevelRewards:G4} gold.\n");
        // With no samples the default record struct makes the live income print as 0.
        var last = record.Samples.Count > 0 ? record.Samples[^1] : default;
        text.Append(inv, $"- At the end: level {RunRecord.Level}, {RunRecord.StationsOpen()} stations open, {RunRecord.Gold:G4} gold held, {record.Earned:G4} earned, {last.IncomePerMinute:G4} gold per minute live.\n");
        if (record.Fell != null) text.Append("- Fell: ").Append(record.Fell).Append(".\n");
        text.Append(AwayAgainstLive.Table(record));
        text.Append("\n| purchase | count | gold spent |\n|---|---|---|\n");
        // Kinds bought equally often are ordered by ordinal name, so neither the culture nor the
        // order of purchase moves the rows.
        foreach (var kind in record.Purchases.GroupBy(p => p.Kind).OrderByDescending(g => g.Count()).ThenBy(g => g.Key, StringComparer.Ordinal))
            text.Append(inv, $"| {kind.Key} | {kind.Count()} | {kind.Sum(p => p.Price):G4} |\n");
        return text.ToString();
    }
}

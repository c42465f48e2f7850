/*
 * Writes a run's samples, purchases and milestones as three CSV files in its folder, and reads the
 * milestones back for comparing runs. Writer and reader share the file name, the culture and the
 * one header line, so a change to the milestone format must be made in both.
 */
using System.Globalization;
using System.Text;

namespace Forecourt.Balance.Record;

/// <summary>The run's tables as CSV (invariant culture, one header line).</summary>
public static class CsvFiles
{
    public const string Samples = "samples.csv";
    public const string Purchases = "purchases.csv";
    public const string Milestones = "milestones.csv";

    /// <summary>
    /// A culture with a decimal comma would split one number over two columns.
    /// </summary>
    private static readonly CultureInfo Inv = CultureInfo.InvariantCulture;

    /// <summary>
    /// The folder must already exist, and existing files of these names are overwritten. Milestones
    /// are written last, so a failure in an earlier write leaves no new milestones file.
    /// </summary>
    public static void Write(string folder, RunRecord record)
    {
        var samples = new StringBuilder("time_s,gold,income_per_min,experience,level,station,stations_open,purchases,gold_earned,offline_collected\n");
        foreach (var s in record.Samples)
            samples.Append(Inv, $"{s.Seconds:0.##},{s.Gold:G6},{s.IncomePerMinute:G6},{s.Experience:G6},{s.Level},{s.Station},{s.StationsOpen},{s.Purchases},{s.Earned:G6},{s.OfflineCollected:G6}\n");
        File.WriteAllText(Path.Combine(folder, Samples), samples.ToString());

        var purchases = new StringBuilder("time_s,kind,station,price,level_after\n");
        foreach (var p in record.Purchases)
            purchases.Append(Inv, $"{p.Seconds:0.##},{p.Kind},{p.Station},{p.Price:G6},{p.LevelAfter}\n");
        File.WriteAllText(Path.Combine(folder, Purchases), purchases.ToString());

        var milestones = new StringBuilder("milestone,time_s\n");
        foreach (var (name, seconds) in record.Reached()) milestones.Append(Inv, $"{name},{seconds:0.##}\n");
        File.WriteAllText(Path.Combine(folder, Milestones), milestones.ToString());
    }

    /// <summary>The milestones of a run folder, in file order; an unreadable file is one clear message.</summary>
    public static List<(string Name, double Seconds)> ReadMilestones(string folder)
    {
        var path = Path.Combine(folder, Milestones);
        if (!File.Exists(path)) throw new FileNotFoundException("no " + Milestones + " in " + folder + " (is it a run folder?)");
        var list = new List<(string, double)>();
        var lines = File.ReadAllLines(path);
        // Starts at 1 to pass over the header, which is not checked.
        for (var i = 1; i < lines.Length; i++)
        {
            if (lines[i].Length == 0) continue;
            // Cutting at the last comma lets a name hold commas itself: "a,b,12.5" gives "a,b" and
            // 12.5. A cut of -1 means no comma and 0 an empty name; both are rejected.
            var cut = lines[i].LastIndexOf(',');
            if (cut <= 0 || !double.TryParse(lines[i][(cut + 1)..], NumberStyles.Float, Inv, out var seconds))
                throw new InvalidDataException(path + " line " + (i + 1) + " is not a milestone and a time");
            list.Add((lines[i][..cut], seconds));
        }
        return list;
    }
}

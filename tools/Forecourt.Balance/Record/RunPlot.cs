using ScottPlot;

namespace Forecourt.Balance.Record;

/// <summary>
/// One picture per run: gold held (log scale), live income per minute and the player level against
/// game hours, stacked, with the milestones reached marked as vertical lines on every panel.
/// </summary>
public static class RunPlot
{
    public const string Name = "progress.png";
    public const int Width = 1400;
    public const int Height = 1500;

    public static void Write(string folder, string title, RunRecord record)
    {
        var samples = record.Samples;
        var hours = samples.Select(s => s.Seconds / 3600).ToArray();
        var lastHour = Math.Max(hours.Length > 0 ? hours[^1] : 1, 1e-3);
        var multiplot = new Multiplot();
        multiplot.AddPlots(3);
        var gold = multiplot.GetPlot(0);
        var income = multiplot.GetPlot(1);
        var level = multiplot.GetPlot(2);

        gold.Add.ScatterLine(hours, samples.Select(s => Math.Log10(Math.Max(s.Gold, 1))).ToArray());
        LogAxis(gold);
        gold.Title(title);
        gold.YLabel("gold held (log)");

        // Minutes spent away have no live income: they are left out rather than drawn as zero.
        var live = samples.Where(s => s.IncomePerMinute > 0).ToArray();
        income.Add.ScatterPoints(live.Select(s => s.Seconds / 3600).ToArray(), live.Select(s => Math.Log10(s.IncomePerMinute)).ToArray()).MarkerSize = 3;
        LogAxis(income);
        income.YLabel("live income per minute (log)");

        var levels = samples.Select(s => (double)s.Level).ToArray();
        level.Add.ScatterLine(hours, levels);
        level.YLabel("player level");
        level.XLabel("game hours (time away included)");
        var top = Math.Max(levels.Length > 0 ? levels.Max() : 1, 1);

        var index = 0;
        foreach (var (name, seconds) in record.Reached().OrderBy(r => r.Seconds))
        {
            var x = seconds / 3600;
            foreach (var plot in new[] { gold, income, level })
            {
                var line = plot.Add.VerticalLine(x);
                line.LineWidth = 1;
                line.LinePattern = LinePattern.Dashed;
                line.Color = Colors.Gray.WithAlpha(0.6);
            }
            // Labels climb down in steps so that milestones close together stay readable.
            var label = level.Add.Text(name, x, top * (1.05 - 0.11 * (index % 8)));
            label.LabelFontSize = 11;
            label.LabelBackgroundColor = Colors.White.WithAlpha(0.8);
            index++;
        }
        foreach (var plot in new[] { gold, income, level })
        {
            plot.Axes.SetLimitsX(0, lastHour * 1.06);
            // One margin for the three panels, so that their hours line up.
            plot.Layout.Fixed(new PixelPadding(110, 30, 60, 50));
        }
        level.Axes.SetLimitsY(0, top * 1.12);
        multiplot.SavePng(Path.Combine(folder, Name), Width, Height);
    }

    private static void LogAxis(Plot plot) =>
        plot.Axes.Left.TickGenerator = new ScottPlot.TickGenerators.NumericAutomatic
        {
            MinorTickGenerator = new ScottPlot.TickGenerators.LogMinorTickGenerator(),
            IntegerTicksOnly = true,
            LabelFormatter = y => Amount(Math.Pow(10, y)),
        };

    /// <summary>An amount with the suffixes a designer reads: 950, 12K, 3.4M, 1.2B, 5T.</summary>
    public static string Amount(double value)
    {
        var abs = Math.Abs(value);
        string[] units = { "", "K", "M", "B", "T", "aa", "ab", "ac" };
        var i = 0;
        while (abs >= 1000 && i < units.Length - 1)
        {
            abs /= 1000;
            value /= 1000;
            i++;
        }
        return value.ToString(abs < 10 ? "0.#" : "0", System.Globalization.CultureInfo.InvariantCulture) + units[i];
    }
}

namespace Forecourt.Balance.Record;

/// <summary>A point of progress a designer asks the time to: a level, a station opened or an amount of gold earned.</summary>
public sealed record Milestone(string Name, Func<RunState, bool> Reached)
{
    public static readonly int[] Levels = { 5, 10, 25, 50 };
    public static readonly (double Amount, string Name)[] Golds = { (1e3, "1K"), (1e6, "1M"), (1e9, "1B") };

    /// <summary>Every milestone, in the order the summary lists them.</summary>
    public static IReadOnlyList<Milestone> All { get; } = Build();

    private static List<Milestone> Build()
    {
        var all = new List<Milestone>();
        foreach (var level in Levels) all.Add(new Milestone("level " + level, s => s.Level >= level));
        for (var station = 2; station <= 9; station++)
        {
            var count = station;
            all.Add(new Milestone("station " + station, s => s.StationsOpen >= count));
        }
        foreach (var (amount, name) in Golds) all.Add(new Milestone(name + " gold earned", s => s.Earned >= amount));
        return all;
    }
}

/// <summary>What the milestones are judged on.</summary>
public readonly record struct RunState(int Level, int StationsOpen, double Earned);

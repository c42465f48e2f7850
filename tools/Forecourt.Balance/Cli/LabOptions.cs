using System.Globalization;

namespace Forecourt.Balance.Cli;

/// <summary>One run of the lab, as the command line asks for it.</summary>
public sealed record LabOptions
{
    public StrategyKind Strategy { get; init; } = StrategyKind.Payback;

    /// <summary>Whether the player watches every rewarded advert offered (all) or none.</summary>
    public bool Adverts { get; init; } = true;

    public SessionPattern Sessions { get; init; } = SessionPattern.Always;

    /// <summary>Game hours the run covers, time away included.</summary>
    public double Hours { get; init; } = 6;

    public int Seed { get; init; } = 1;

    public string OutDir { get; init; } = "balance-run";

    /// <summary>Ends the run early once this many stations are open (0: run the whole time).</summary>
    public int UntilStations { get; init; }

    /// <summary>A bounds file the run is checked against; empty for none.</summary>
    public string BoundsFile { get; init; } = "";

    /// <summary>Skips the pictures (a check that only needs the figures).</summary>
    public bool NoPlots { get; init; }

    public bool Quiet { get; init; }

    public string Describe() => string.Format(CultureInfo.InvariantCulture,
        "strategy {0}, adverts {1}, sessions {2}, {3} game hours, seed {4}",
        Strategy.ToString().ToLowerInvariant(), Adverts ? "all" : "none", Sessions, Hours, Seed);
}

namespace Forecourt.Desktop.Cli;

/// <summary>What the command line asked for. Paths are as given; the runners resolve them.</summary>
public sealed record LaunchOptions
{
    public const int DefaultScreenshotFrames = 30;

    public LaunchMode Mode { get; init; } = LaunchMode.Play;

    /// <summary>Game seconds to run in headless mode.</summary>
    public double Seconds { get; init; }

    /// <summary>Seed of the random source; null picks one from the time of day.</summary>
    public int? Seed { get; init; }

    /// <summary>The file a save is exported into or imported from.</summary>
    public string? SavePath { get; init; }

    /// <summary>The PNG to write (screenshot) or to check (check-png).</summary>
    public string? ImagePath { get; init; }

    /// <summary>Frames rendered before the screenshot is taken.</summary>
    public int Frames { get; init; } = DefaultScreenshotFrames;

    /// <summary>Save folder overriding the user's data folder.</summary>
    public string? DataDir { get; init; }

    /// <summary>Run the backend's demonstration scene instead of the game.</summary>
    public bool Demo { get; init; }

    /// <summary>Address of the remote configuration; null keeps the shipped setting.</summary>
    public string? ConfigUrl { get; init; }

    /// <summary>A profile to write into the empty data folder before the game starts ("full"), or null.</summary>
    public string? Preset { get; init; }

    /// <summary>The station to open on, counted from 1; null keeps the saved one.</summary>
    public int? Station { get; init; }

    /// <summary>Print frame statistics of the screenshot run.</summary>
    public bool FrameStats { get; init; }

    /// <summary>Multisampling asked for on the command line; null leaves it to the setting and the GL renderer.</summary>
    public bool? Msaa { get; init; }

    /// <summary>A window to open once play starts, for the screenshot; null opens none.</summary>
    public string? Window { get; init; }

    /// <summary>Print every log line on the console, not only warnings, errors and summaries.</summary>
    public bool Verbose { get; init; }

    /// <summary>Cars give way to each other (unless a run switches it off to measure what it costs).</summary>
    public bool GivingWay { get; init; } = true;
}

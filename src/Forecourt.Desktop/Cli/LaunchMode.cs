namespace Forecourt.Desktop.Cli;

public enum LaunchMode
{
    /// <summary>Play in a window.</summary>
    Play = 0,

    /// <summary>Run without a window for a number of game seconds, as fast as possible.</summary>
    Headless = 1,

    /// <summary>Open the window, render some frames, write a PNG and exit.</summary>
    Screenshot = 2,

    /// <summary>Print the usage and exit.</summary>
    Help = 3,

    /// <summary>Check that a PNG exists and is not one flat colour (used by CI).</summary>
    CheckPng = 4,

    /// <summary>Print the version and exit.</summary>
    Version = 5,

    /// <summary>Write the save of the data folder into a file as one line of text.</summary>
    ExportSave = 6,

    /// <summary>Replace the save of the data folder by one exported before, keeping a backup.</summary>
    ImportSave = 7,
}

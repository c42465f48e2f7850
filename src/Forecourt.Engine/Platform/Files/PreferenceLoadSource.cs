namespace Forecourt.Engine.Platform.Files;

/// <summary>Where a <see cref="FilePreferenceStore"/> found its values when it opened.</summary>
public enum PreferenceLoadSource
{
    /// <summary>No file yet: a first start.</summary>
    New = 0,

    /// <summary>The main file, intact.</summary>
    Main = 1,

    /// <summary>A complete replacement that was written but not yet renamed into place when the process stopped.</summary>
    PendingReplacement = 2,

    /// <summary>The main file was missing or damaged and the backup was used.</summary>
    Backup = 3,

    /// <summary>Nothing readable: the damaged files were moved aside and the store started empty.</summary>
    DamagedStartedEmpty = 4,

    /// <summary>The file could not be read or moved (permissions, I/O): values stay in memory only.</summary>
    Unavailable = 5,
}

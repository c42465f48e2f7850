using Forecourt.Desktop.Cli;
using Forecourt.Engine.Platform;
using Forecourt.Engine.Platform.Files;
using Forecourt.Engine.Platform.Real;
using Forecourt.Game.Boot;

namespace Forecourt.Desktop.Hosting;

/// <summary>
/// Writes the profile the command line names into the data folder before the game opens it. Only an
/// empty folder takes a preset: a save already there is never overwritten.
/// </summary>
public static class PresetWriter
{
    /// <summary>Writes the preset, if any; returns why it was refused, or null.</summary>
    public static string? Apply(LaunchOptions options)
    {
        if (options.Preset == null || options.Mode is not (LaunchMode.Play or LaunchMode.Headless or LaunchMode.Screenshot))
            return null;
        var dataDir = DesktopServices.ResolveDataDir(options);
        // Never written under a game that is running there and has not saved yet.
        using var folderLock = DesktopServices.LockDataDir(dataDir);
        if (HoldsSave(dataDir))
            return $"the data folder '{dataDir}' already holds a save; '--preset {options.Preset}' needs an empty one";
        // Only warnings and errors of the store reach the console; the game's own log starts later.
        using var log = new ConsoleLog(minimumLevel: LogLevel.Warning);
        using var store = new FilePreferenceStore(dataDir, log);
        if (options.Preset == StationStepPreset.Name) StationStepPreset.Write(store);
        else if (options.Preset == LevelTenPreset.Name) LevelTenPreset.Write(store);
        else FullLoadPreset.Write(store);
        return null;
    }

    private static bool HoldsSave(string dataDir) =>
        File.Exists(Path.Combine(dataDir, FilePreferenceStore.MainFileName)) ||
        File.Exists(Path.Combine(dataDir, FilePreferenceStore.BackupFileName)) ||
        File.Exists(Path.Combine(dataDir, FilePreferenceStore.TempFileName));
}

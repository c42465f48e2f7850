using System.Globalization;
using Forecourt.Desktop.Cli;
using Forecourt.Engine.Platform;
using Forecourt.Engine.Platform.Files;
using Forecourt.Engine.Platform.Real;
using Forecourt.Game.Economy.Stations;

namespace Forecourt.Desktop.Hosting;

/// <summary>
/// Makes the station the command line names the one the game opens on, before the game reads its
/// save: only a station the save has unlocked (the first always is), so nothing is unlocked for free.
/// </summary>
public static class StationChoice
{
    /// <summary>Writes the choice, if any; returns why it was refused, or null.</summary>
    public static string? Apply(LaunchOptions options)
    {
        if (options.Station is not { } number || options.Mode is not (LaunchMode.Play or LaunchMode.Headless or LaunchMode.Screenshot))
            return null;
        var id = number - 1;
        var dataDir = DesktopServices.ResolveDataDir(options);
        using var folderLock = DesktopServices.LockDataDir(dataDir);
        using var log = new ConsoleLog(minimumLevel: LogLevel.Warning);
        using var store = new FilePreferenceStore(dataDir, log);
        if (!IsUnlocked(store, id))
            return $"station {number} ({Title(StationMgr.stations[id])}) is not unlocked in the save in '{dataDir}'; '--station' opens only unlocked stations";
        store.SetInt(StationMgr.STATION_INDEX, id);
        store.Flush();
        return null;
    }

    /// <summary>The first station is always open, the others once their unlock is saved.</summary>
    public static bool IsUnlocked(IPreferenceStore store, int id) =>
        id == 0 || store.GetInt(StationInfo.UNLOCK_KEY + id.ToString(CultureInfo.InvariantCulture), 0) == 1;

    private static string Title(string name) => CultureInfo.InvariantCulture.TextInfo.ToTitleCase(name.ToLowerInvariant());
}

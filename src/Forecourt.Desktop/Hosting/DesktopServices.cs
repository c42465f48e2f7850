using Forecourt.Desktop.Cli;
using Forecourt.Desktop.Settings;
using Forecourt.Engine.Platform;
using Forecourt.Engine.Platform.Files;
using Forecourt.Engine.Platform.Real;

namespace Forecourt.Desktop.Hosting;

/// <summary>The platform services of the desktop program over the data folder the command line chose.</summary>
public static class DesktopServices
{
    /// <summary>The data folder the command line chose, or the user's, created if needed.</summary>
    public static string ResolveDataDir(LaunchOptions options)
    {
        try
        {
            return DataFolder.Resolve(options.DataDir);
        }
        catch (IOException e)
        {
            throw new StartupException(e.Message, e);
        }
    }

    /// <summary>
    /// Takes the data folder for this process before anything in it is opened (the log file is
    /// rotated on opening, which a second game must never do to the first one's).
    /// </summary>
    public static DataFolderLock LockDataDir(string dataDir)
    {
        var taken = DataFolderLock.TryTake(dataDir) ?? throw new StartupException("the game is already running with the data folder " + dataDir);
        if (taken.SetAside is { } line) Console.Error.WriteLine("[warning] " + line);
        return taken;
    }

    /// <param name="settings">The run's settings over the data folder; they are applied to the services made here.</param>
    /// <param name="saves">The save file among the services, which export and import need as a file.</param>
    /// <param name="wallClock">The clock the game reads instead of the machine's (headless runs step their own).</param>
    /// <param name="verbose">Every log line on the console; by default only warnings, errors and summaries (the log file has them all).</param>
    public static PlatformServices Create(SettingsKeeper settings, IAudioOutput audio, int? seed, out FilePreferenceStore saves,
        IWallClock? wallClock = null, bool verbose = false)
    {
        var log = RealPlatform.OpenLog(settings.DataDir, quietConsole: !verbose);
        saves = new FilePreferenceStore(settings.DataDir, log);
        var services = RealPlatform.Create(settings.DataDir, seed, audio, log, preferences: saves);
        return settings.Serve(services with { WallClock = new HeldWallClock(wallClock ?? services.WallClock) });
    }

    /// <summary>
    /// Saves the preferences and closes the files and connections of the services. Null when every
    /// change reached the disk, else one line saying what was lost.
    /// </summary>
    public static string? Shutdown(PlatformServices services)
    {
        RealPlatform.Shutdown(services);
        return services.Preferences.UnsavedProblem;
    }
}

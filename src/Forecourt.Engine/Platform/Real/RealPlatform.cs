using Forecourt.Engine.Platform.Files;

namespace Forecourt.Engine.Platform.Real;

/// <summary>
/// Builds the real platform services: real files, clock, locale, web and browser, the adverts simulated
/// and analytics on; the program's settings then apply the player's choices to them.
/// </summary>
public static class RealPlatform
{
    public const string LogFileName = "forecourt.log";

    /// <param name="dataDir">The data folder (see <see cref="DataFolder.Resolve(string?)"/>); it must exist.</param>
    /// <param name="seed">Seed of the random source; a fresh one per run when null.</param>
    /// <param name="audio">The sound output; silent when null.</param>
    /// <param name="log">The log; when null, a <see cref="ConsoleLog"/> on standard error that also writes <see cref="LogFileName"/> in the data folder.</param>
    /// <param name="quietConsole">The console of the log made here shows only warnings, errors and summaries; its file keeps every line.</param>
    /// <param name="preferences">The save; when null, a <see cref="FilePreferenceStore"/> in the data folder.</param>
    public static PlatformServices Create(string dataDir, int? seed, IAudioOutput? audio = null, ILog? log = null,
        bool quietConsole = false, IPreferenceStore? preferences = null)
    {
        log ??= OpenLog(dataDir, quietConsole);
        return new PlatformServices
        {
            Log = log,
            Preferences = preferences ?? new FilePreferenceStore(dataDir, log),
            WallClock = new SystemWallClock(),
            Language = SystemLanguages.OfHost(HostSystems.Current),
            Audio = audio ?? new SilentAudio(),
            Haptics = new NoHaptics(),
            Web = new HttpWebClient(log),
            UrlOpener = new SystemUrlOpener(log),
            Random = new SeededRandom(seed ?? Random.Shared.Next()),
            Ads = new SimulatedAdNetwork(AdMode.Simulated, seed ?? Random.Shared.Next()),
            Store = new DialogStore(dataDir, log),
            Analytics = new JsonLinesAnalyticsLog(dataDir, new SystemWallClock(), log),
        };
    }

    /// <summary>A <see cref="ConsoleLog"/> on standard error that also writes <see cref="LogFileName"/> in the data folder.</summary>
    /// <param name="quietConsole">The console shows only warnings, errors and summaries; the file keeps every line.</param>
    public static ILog OpenLog(string dataDir, bool quietConsole = false)
    {
        var log = new ConsoleLog(logFilePath: Path.Combine(dataDir, LogFileName)) { ConsoleLevel = quietConsole ? LogLevel.Warning : LogLevel.Info };
        // The first line of every log says which build wrote it.
        log.Write(LogLevel.Info, StartLine(dataDir));
        return log;
    }

    /// <summary>"Forecourt 1.0.0 (linux-x64), data folder DIR".</summary>
    public static string StartLine(string dataDir) =>
        $"{BuildVersion.Title} ({System.Runtime.InteropServices.RuntimeInformation.RuntimeIdentifier}), data folder {dataDir}";

    /// <summary>Saves the preferences, then disposes every service that holds a file or a connection (the log too).</summary>
    public static void Shutdown(PlatformServices services)
    {
        services.Preferences.Flush();
        (services.Preferences as IDisposable)?.Dispose();
        (services.Web as IDisposable)?.Dispose();
        (services.Analytics as IDisposable)?.Dispose();
        (services.Log as IDisposable)?.Dispose();
    }
}

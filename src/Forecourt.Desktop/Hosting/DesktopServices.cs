using Forecourt.Desktop.Cli;
using Forecourt.Engine.Platform;
using Forecourt.Engine.Platform.Desktop;
using Forecourt.Engine.Platform.Files;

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

    public static PlatformServices Create(string dataDir, IAudioOutput audio, int? seed)
    {
        var services = DesktopPlatform.Create(dataDir, seed, audio);
        return services with { WallClock = new HeldWallClock(services.WallClock) };
    }

    /// <summary>Saves the preferences and closes the files and connections of the services.</summary>
    public static void Shutdown(PlatformServices services) => DesktopPlatform.Shutdown(services);
}

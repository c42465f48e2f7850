using Forecourt.Desktop.Cli;
using Forecourt.Engine.Platform;
using Forecourt.Engine.Platform.Desktop;
using Forecourt.Engine.Platform.Files;

namespace Forecourt.Desktop.Hosting;

/// <summary>The platform services of the desktop program over the data folder the command line chose.</summary>
public static class DesktopServices
{
    public static PlatformServices Create(LaunchOptions options, IAudioOutput audio, int? seed)
    {
        string dataDir;
        try
        {
            dataDir = DataFolder.Resolve(options.DataDir);
        }
        catch (IOException e)
        {
            throw new StartupException(e.Message, e);
        }
        return DesktopPlatform.Create(dataDir, seed, audio);
    }

    /// <summary>Saves the preferences and closes the files and connections of the services.</summary>
    public static void Shutdown(PlatformServices services) => DesktopPlatform.Shutdown(services);
}

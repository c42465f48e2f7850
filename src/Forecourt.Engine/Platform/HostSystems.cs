namespace Forecourt.Engine.Platform;

public static class HostSystems
{
    /// <summary>The system this process runs on; every Unix but macOS follows the Linux conventions.</summary>
    public static HostSystem Current { get; } =
        OperatingSystem.IsWindows() ? HostSystem.Windows : OperatingSystem.IsMacOS() ? HostSystem.MacOS : HostSystem.Linux;
}

using Forecourt.Desktop.Cli;
using Forecourt.Desktop.Demo;

namespace Forecourt.Desktop.Boot;

/// <summary>
/// Picks what the program runs. This is the one place where the game's own boot is plugged in.
/// </summary>
public static class BootChoice
{
    public static IBoot Select() => new DesktopGameBoot();

    /// <summary>The game, or the drawing demonstration when the command line asks for it.</summary>
    public static IBoot Select(LaunchOptions options) => options.Demo ? new DemoBoot() : Select();
}

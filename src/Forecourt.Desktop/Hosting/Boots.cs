using Forecourt.Desktop.Cli;
using Forecourt.Desktop.Demo;

namespace Forecourt.Desktop.Hosting;

/// <summary>
/// Picks what the program runs. This is the one place where the game's own boot is plugged in.
/// </summary>
public static class Boots
{
    public static IGameBoot Select() => new ForecourtBoot();

    /// <summary>The game, or the drawing demonstration when the command line asks for it.</summary>
    public static IGameBoot Select(LaunchOptions options) => options.Demo ? new DemoBoot() : Select();
}

using Forecourt.Desktop.Demo;

namespace Forecourt.Desktop.Hosting;

/// <summary>
/// Picks what the program runs. This is the one place where the game's own boot is plugged in:
/// until it exists the program runs the demonstration scene.
/// </summary>
public static class Boots
{
    public static IGameBoot Select() => new DemoBoot();
}

namespace Forecourt.Desktop.Hosting;

/// <summary>
/// Picks what the program runs. This is the one place where the game's own boot is plugged in.
/// </summary>
public static class Boots
{
    public static IGameBoot Select() => new ForecourtBoot();
}

using Forecourt.Desktop.Hosting;

namespace Forecourt.Desktop.Demo;

/// <summary>The demonstration the program shows until the game's own boot is plugged in.</summary>
public sealed class DemoBoot : IGameBoot
{
    public string Name => "demo";

    public void Start(BootContext context)
    {
    }
}

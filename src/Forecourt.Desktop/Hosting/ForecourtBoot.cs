using Forecourt.Game.Boot;

namespace Forecourt.Desktop.Hosting;

/// <summary>The game itself: its boot builds the scene and the frame loop does the rest.</summary>
public sealed class ForecourtBoot : IGameBoot
{
    public string Name => "forecourt";

    public void Start(BootContext context) => GameBoot.Start();
}

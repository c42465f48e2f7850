using Forecourt.Engine.Scene;

namespace Forecourt.Game.Boot;

/// <summary>
/// The managers' per-frame steps of <see cref="BootOrder.Frame"/> for a world started without the boot
/// component, limited to <see cref="Parts"/>. Put on the world's first scene object, it updates where
/// <see cref="Launch"/> does in the game: before every other component, and before tasks and tweens.
/// </summary>
public sealed class FrameDriver : Component
{
    public BootPart Parts = BootPart.All;

    /// <summary>A new scene object carrying a driver of <paramref name="parts"/>; make it before the world's other objects.</summary>
    public static FrameDriver Create(BootPart parts)
    {
        var driver = new SceneObject(nameof(FrameDriver)).AddComponent<FrameDriver>();
        driver.Parts = parts;
        return driver;
    }

    protected override void OnUpdate() => BootOrder.Run(BootOrder.Frame, Parts);
}

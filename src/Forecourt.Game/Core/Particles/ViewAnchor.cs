using Forecourt.Engine.Rendering;
using Forecourt.Engine.Scene;

namespace Forecourt.Game.Core.Particles;

/// <summary>
/// Holds an effect a fixed distance in front of the main camera, upright on screen. The reward
/// celebrations are spawned at the world origin, which the scrolling camera seldom sees; with this
/// on their template they show in the middle of the view wherever the camera is.
/// </summary>
public sealed class ViewAnchor : Component
{
    /// <summary>Scene units in front of the camera.</summary>
    public float distance = 12f;

    protected override void OnEnable() => Follow();

    protected override void OnUpdate() => Follow();

    private void Follow()
    {
        var camera = Camera.Main;
        if (camera == null) return;
        var view = camera.Transform;
        Transform.Position = view.Position + view.Forward * distance;
        Transform.Rotation = view.Rotation;
    }
}

/*
 * Recolours the light on its node when the base class sees the ghost flag change; without a light,
 * only the flag changes.
 */
using Forecourt.Engine;
using Forecourt.Engine.Rendering;

namespace Forecourt.Game.Traffic.Dressing;

/// <summary>The colour of a light, normal or ghost.</summary>
public sealed class LightColor : GhostLook
{
    public Color normalColor = Color.White;
    public Color ghostColor = Color.White;

    protected override void Apply(bool ghost)
    {
        var light = GetComponent<Light>();
        if (light != null) light.Color = ghost ? ghostColor : normalColor;
    }
}

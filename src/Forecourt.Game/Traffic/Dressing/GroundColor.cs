/*
 * Swaps the ground's material when the base class sees the ghost flag change; a missing renderer
 * or material leaves the ground as it is.
 */
using Forecourt.Engine.Rendering;

namespace Forecourt.Game.Traffic.Dressing;

/// <summary>The ground's material, normal or ghost.</summary>
public sealed class GroundColor : GhostLook
{
    public Material? normalMat;
    public Material? ghostMat;

    protected override void Apply(bool ghost)
    {
        var renderer = GetComponent<MeshRenderer>();
        var material = ghost ? ghostMat : normalMat;
        if (renderer != null && material != null) renderer.Material = material;
    }
}

using System.Numerics;
using Forecourt.Engine;
using Forecourt.Engine.Scene;

namespace Forecourt.Game.Traffic.Footprints;

/// <summary>
/// Marks a piece of scenery as solid: no car may stand on its footprint, a box given by its centre
/// and size in the object's local space (only x and z count) and placed by the object's world
/// matrix, so it turns and scales with the piece. A template declares it like any component:
/// <c>{ "type": "SolidFootprint", "center": [0, 0, 0], "size": [1.2, 0, 1.2] }</c>. Only enabled
/// pieces in an active part of the scene count (a hidden sign is no obstacle).
/// </summary>
public sealed class SolidFootprint : Component
{
    private static readonly List<SolidFootprint> InPlay = new();

    static SolidFootprint() => Runtime.RegisterReset(InPlay.Clear);

    public Vector3 center;
    public Vector3 size = Vector3.One;

    // Where this piece sits in the enabled list, -1 when not in it.
    private int _slot = -1;

    /// <summary>Every solid piece in play now.</summary>
    public static IReadOnlyList<SolidFootprint> All => InPlay;

    /// <summary>The footprint where the piece stands now.</summary>
    public GroundBox Box => GroundBox.FromLocal(Transform.LocalToWorld, center, size);

    protected override void OnEnable()
    {
        if (_slot >= 0) return;
        _slot = InPlay.Count;
        InPlay.Add(this);
    }

    protected override void OnDisable()
    {
        if (_slot < 0) return;
        var last = InPlay.Count - 1;
        var moved = InPlay[last];
        InPlay[_slot] = moved;
        moved._slot = _slot;
        InPlay.RemoveAt(last);
        _slot = -1;
    }
}

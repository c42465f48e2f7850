/*
 * Keeps a wanted look in isNitro and paints it through Apply, both when the flag changes and when
 * the node is enabled.
 */
using Forecourt.Engine.Rendering;
using Forecourt.Engine.Scene;

namespace Forecourt.Game.Traffic.Views;

/// <summary>Swaps its node's paint for the nitro look while the speed bonus runs.</summary>
public sealed class CarNitro : Component
{
    public Material? normalMat;
    public Material? nitroMat;
    public bool isNitro;

    private MeshRenderer? _renderer;

    /// <summary>
    /// CarItemView calls this every frame, so an unchanged flag returns before any material is
    /// assigned.
    /// </summary>
    public void SetNitro(bool nitro)
    {
        if (nitro == isNitro) return;
        isNitro = nitro;
        Apply();
    }

    protected override void OnEnable() => Apply();

    private void Apply()
    {
        _renderer ??= GetComponent<MeshRenderer>();
        if (_renderer == null) return;
        var material = isNitro ? nitroMat : normalMat;
        // A look with no material set leaves the current paint in place.
        if (material != null) _renderer.Material = material;
    }
}

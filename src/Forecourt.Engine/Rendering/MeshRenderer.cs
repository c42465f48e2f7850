using Forecourt.Engine.Scene;

namespace Forecourt.Engine.Rendering;

/// <summary>
/// Draws a primitive shape or a model file with a material, placed by its object's world matrix.
/// </summary>
public sealed class MeshRenderer : Component
{
    private static readonly EnabledList<MeshRenderer> EnabledRenderers = new();

    static MeshRenderer() => Runtime.RegisterReset(EnabledRenderers.Clear);

    public Primitive Shape { get; set; } = Primitive.Cube;
    /// <summary>Model resource path ("Model/Car_1") drawn when <see cref="Shape"/> is <see cref="Primitive.Model"/>.</summary>
    public string? Model { get; set; }
    public Material? Material { get; set; }
    public bool Visible { get; set; } = true;

    /// <summary>Renderers whose component is enabled on an active object, in no fixed order.</summary>
    public static IReadOnlyList<MeshRenderer> AllEnabled => EnabledRenderers.Items;

    /// <summary>True when the backend should draw it now.</summary>
    public bool ShouldDraw => Visible && IsActiveAndEnabled;

    /// <summary>The nearest enabled <see cref="Outline"/> on this object or above it, if any.</summary>
    public Outline? ActiveOutline
    {
        get
        {
            for (var t = Transform; t != null; t = t.Parent)
            {
                var outline = t.SceneObject.GetComponent<Outline>();
                if (outline != null && outline.Enabled) return outline;
            }
            return null;
        }
    }

    protected override void OnEnable() => EnabledRenderers.Add(this);
    protected override void OnDisable() => EnabledRenderers.Remove(this);
}

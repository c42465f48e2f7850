using Forecourt.Engine.Scene;

namespace Forecourt.Engine.Rendering;

/// <summary>
/// Draws a primitive shape or a model file with a material, placed by its object's world matrix.
/// </summary>
public sealed class MeshRenderer : Component
{
    private static readonly EnabledList<MeshRenderer> EnabledRenderers = new();

    static MeshRenderer() => Runtime.RegisterReset(EnabledRenderers.Clear);

    private Primitive _shape = Primitive.Cube;
    private Material? _material;
    private bool _visible = true;
    private bool _static;

    public Primitive Shape
    {
        get => _shape;
        set { if (_shape != value) { _shape = value; StaticChanged(); } }
    }

    /// <summary>Model resource path ("Model/Car_1") drawn when <see cref="Shape"/> is <see cref="Primitive.Model"/>.</summary>
    public string? Model { get; set; }

    public Material? Material
    {
        get => _material;
        set { if (_material != value) { _material = value; StaticChanged(); } }
    }

    public bool Visible
    {
        get => _visible;
        set { if (_visible != value) { _visible = value; StaticChanged(); } }
    }

    /// <summary>
    /// Scenery that does not move: the backend may merge it with other static renderers of its
    /// material. Switching, re-materialling or hiding one is allowed; each such change bumps
    /// <see cref="StaticVersion"/> so the merge is made again.
    /// </summary>
    public bool Static
    {
        get => _static;
        set
        {
            if (_static == value) return;
            _static = value;
            if (IsActiveAndEnabled) StaticVersion++;
        }
    }

    /// <summary>Grows whenever the set of static renderers, or the look of one, changes.</summary>
    public static int StaticVersion { get; private set; }

    /// <summary>Renderers whose component is enabled on an active object, in no fixed order.</summary>
    public static IReadOnlyList<MeshRenderer> AllEnabled => EnabledRenderers.Items;

    /// <summary>True when the backend should draw it now.</summary>
    public bool ShouldDraw => Visible && IsActiveAndEnabled;

    private void StaticChanged()
    {
        if (_static) StaticVersion++;
    }

    protected override void OnEnable()
    {
        EnabledRenderers.Add(this);
        StaticChanged();
    }

    protected override void OnDisable()
    {
        EnabledRenderers.Remove(this);
        StaticChanged();
    }
}

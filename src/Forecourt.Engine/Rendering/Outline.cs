using Forecourt.Engine.Scene;

namespace Forecourt.Engine.Rendering;

/// <summary>
/// The outline effect: while enabled, every mesh renderer on its object and below is drawn with an
/// outline. Switching it is switching <see cref="Component.Enabled"/>.
/// </summary>
public sealed class Outline : Component
{
    private static readonly EnabledList<Outline> EnabledOutlines = new();

    static Outline() => Runtime.RegisterReset(EnabledOutlines.Clear);

    /// <summary>Outlines whose component is enabled on an active object, in no fixed order.</summary>
    public static IReadOnlyList<Outline> AllEnabled => EnabledOutlines.Items;

    public Color Color { get; set; } = new(1f, 0.85f, 0.2f);
    /// <summary>Width in screen pixels at the reference resolution.</summary>
    public float Width { get; set; } = 4f;

    protected override void OnEnable() => EnabledOutlines.Add(this);
    protected override void OnDisable() => EnabledOutlines.Remove(this);
}

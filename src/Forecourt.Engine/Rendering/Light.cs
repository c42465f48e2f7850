using Forecourt.Engine.Scene;

namespace Forecourt.Engine.Rendering;

/// <summary>A light of the scene.</summary>
public sealed class Light : Component
{
    private static readonly EnabledList<Light> EnabledLights = new();

    static Light() => Runtime.RegisterReset(EnabledLights.Clear);

    /// <summary>Written "lightType" in templates, where "type" names the component class.</summary>
    public LightType LightType { get; set; } = LightType.Directional;
    public Color Color { get; set; } = Color.White;
    public float Intensity { get; set; } = 1f;
    public float Range { get; set; } = 10f;

    public static IReadOnlyList<Light> AllEnabled => EnabledLights.Items;

    protected override void OnEnable() => EnabledLights.Add(this);
    protected override void OnDisable() => EnabledLights.Remove(this);
}

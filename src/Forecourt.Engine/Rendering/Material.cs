namespace Forecourt.Engine.Rendering;

/// <summary>
/// How a surface looks: a base colour (alpha below 1 blends), an emission colour that glows
/// (the camera's glow effect blooms it) and an optional texture, a sprite path such as "Atlas/Env/Road".
/// Materials are shared by reference: changing one changes every renderer that uses it.
/// </summary>
public sealed class Material
{
    public Material() { }

    public Material(string name, Color color)
    {
        Name = name;
        Color = color;
    }

    public string Name { get; set; } = "";
    public Color Color { get; set; } = Color.White;
    public Color Emission { get; set; } = Color.Black;
    public string? Texture { get; set; }
    /// <summary>Drawn without lighting (signs, effects).</summary>
    public bool Unlit { get; set; }

    public override string ToString() => Name;
}

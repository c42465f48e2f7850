using Forecourt.AssetGen.Drawing;

namespace Forecourt.AssetGen.Sprites;

/// <summary>One picture of the set: where it goes, its size, what it is for and how it is painted.</summary>
internal sealed record SpriteEntry(string Atlas, string Name, int Width, int Height, string Use, Action<Canvas> Paint)
{
    /// <summary>Borders for nine-slice drawing, when the picture is meant to stretch.</summary>
    public Slice? Border { get; init; }

    /// <summary>The resource path the game loads it by ("Atlas/UI/coin").</summary>
    public string ResourcePath => $"Atlas/{Atlas}/{Name}";

    public Canvas Render()
    {
        var canvas = new Canvas(Width, Height);
        Paint(canvas);
        return canvas;
    }
}

using System.Numerics;
using Forecourt.Engine.Assets;

namespace Forecourt.Engine.UI;

/// <summary>
/// A picture the UI draws. The asset loader creates sprites; the drawing backend keeps its texture in
/// <see cref="Texture"/>. Sizes and borders are in the picture's pixels, which are canvas units at
/// native size.
/// </summary>
public sealed class Sprite
{
    public Sprite(string name, int width, int height, object? texture = null)
    {
        Name = name;
        Width = width;
        Height = height;
        Texture = texture;
    }

    /// <summary>The resource name ("coin", or the path it was loaded from).</summary>
    public string Name { get; }
    public int Width { get; }
    public int Height { get; }

    /// <summary>Nine-slice borders in pixels: left, bottom, right, top.</summary>
    public Vector4 Border { get; init; }

    /// <summary>The picture file this sprite was loaded from; null for sprites made in code.</summary>
    public SpriteInfo? Source { get; init; }

    /// <summary>The backend's texture handle, opaque to the engine.</summary>
    public object? Texture { get; set; }

    public override string ToString() => $"{Name} ({Width}×{Height})";
}

using Raylib_cs;

namespace Forecourt.Desktop.Rendering;

/// <summary>The texture a sprite resource was given, kept in its native-handle slot, and the sprite's place in it.</summary>
public sealed class TextureHandle
{
    public TextureHandle(Texture2D texture) : this(texture, new Rectangle(0, 0, texture.Width, texture.Height)) { }

    public TextureHandle(Texture2D texture, Rectangle region)
    {
        Texture = texture;
        Region = region;
    }

    public Texture2D Texture { get; }

    /// <summary>The sprite's texels: the whole texture, or its place in a shared atlas.</summary>
    public Rectangle Region { get; }
}

using Raylib_cs;

namespace Forecourt.Desktop.Rendering;

/// <summary>The texture a sprite resource was given, kept in its native-handle slot.</summary>
public sealed class TextureHandle
{
    public TextureHandle(Texture2D texture) => Texture = texture;

    public Texture2D Texture { get; }
}

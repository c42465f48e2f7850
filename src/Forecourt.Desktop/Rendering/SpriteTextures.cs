using Forecourt.Engine.UI;
using Raylib_cs;

namespace Forecourt.Desktop.Rendering;

/// <summary>
/// Finds the texture of a UI sprite and keeps it in the sprite's texture slot. A sprite's texture
/// slot may already hold a texture, or a file path; otherwise its name is taken as a file path, or
/// as a logical resource path that <see cref="ResolveFile"/> turns into a file.
/// </summary>
public sealed class SpriteTextures
{
    private readonly TextureCache _cache;
    private readonly Func<string, string?> _resolveFile;
    private readonly Dictionary<string, Sprite?> _inline = new(StringComparer.Ordinal);

    /// <param name="resolveFile">Logical sprite path ("Atlas/UI/coin") to its PNG file, or null.</param>
    public SpriteTextures(TextureCache cache, Func<string, string?> resolveFile)
    {
        _cache = cache;
        _resolveFile = resolveFile;
    }

    /// <summary>Folder of the pictures that labels show inline: <c>&lt;sprite=1&gt;</c> is its "1".</summary>
    public const string InlineFolder = "Atlas/TextSprite/";

    public bool TryGet(Sprite sprite, out Texture2D texture)
    {
        switch (sprite.Texture)
        {
            case TextureHandle handle:
                texture = handle.Texture;
                return true;
            case MissingTexture:
                texture = default;
                return false;
        }
        var file = sprite.Texture as string ?? (Path.IsPathRooted(sprite.Name) ? sprite.Name : _resolveFile(sprite.Name));
        if (file != null && _cache.TryGet(file, out texture))
        {
            sprite.Texture = new TextureHandle(texture);
            return true;
        }
        sprite.Texture = MissingTexture.Instance;
        texture = default;
        return false;
    }

    /// <summary>The picture a label shows for <c>&lt;sprite=N&gt;</c> or <c>&lt;sprite name=NAME&gt;</c>, or null.</summary>
    public Sprite? Inline(int index, string? name)
    {
        var key = name ?? (index >= 0 && index < IndexNames.Length ? IndexNames[index] : index.ToString(System.Globalization.CultureInfo.InvariantCulture));
        if (_inline.TryGetValue(key, out var sprite)) return sprite;
        var file = _resolveFile(InlineFolder + key);
        sprite = file == null ? null : new Sprite(key, 1, 1, file);
        _inline[key] = sprite;
        return sprite;
    }

    // Inline sprite indices as strings, so a steady frame never formats a number.
    private static readonly string[] IndexNames = { "0", "1", "2", "3", "4", "5", "6", "7", "8", "9" };

    private sealed class MissingTexture
    {
        public static readonly MissingTexture Instance = new();
    }
}

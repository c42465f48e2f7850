using System.Globalization;
using Forecourt.Engine.Assets;
using Forecourt.Engine.UI;
using Raylib_cs;

namespace Forecourt.Desktop.Rendering;

/// <summary>
/// Finds the texture of a UI sprite and keeps it in the sprite's texture slot: a sprite made in code
/// brings its own texture, one loaded from the resources is found in the atlas or else read from its
/// picture file.
/// </summary>
public sealed class SpriteTextures
{
    /// <summary>Folder of the pictures that labels show inline: <c>&lt;sprite=1&gt;</c> is its "1".</summary>
    public const string InlineFolder = "Atlas/TextSprite/";

    private readonly TextureCache _cache;
    private readonly SpriteAtlas? _atlas;
    private readonly ResourceStore _resources;
    // By index as well as by name, so a steady frame never formats a number.
    private readonly Dictionary<int, Sprite?> _inlineByIndex = new();
    private readonly Dictionary<string, Sprite?> _inlineByName = new(StringComparer.Ordinal);

    public SpriteTextures(TextureCache cache, ResourceStore resources, SpriteAtlas? atlas = null)
    {
        _cache = cache;
        _resources = resources;
        _atlas = atlas;
    }

    /// <summary>The sprite's texture and its texels there.</summary>
    public bool TryGet(Sprite sprite, out Texture2D texture, out Rectangle region)
    {
        switch (sprite.Texture)
        {
            case TextureHandle handle:
                texture = handle.Texture;
                region = handle.Region;
                return true;
            case MissingTexture:
                texture = default;
                region = default;
                return false;
        }
        if (sprite.Source != null && _atlas != null && _atlas.TryGet(Path.GetFullPath(sprite.Source.FilePath), out region))
        {
            texture = _atlas.Texture;
            sprite.Texture = new TextureHandle(texture, region);
            return true;
        }
        if (sprite.Source != null && _cache.TryGet(sprite.Source.FilePath, out texture))
        {
            var handle = new TextureHandle(texture);
            sprite.Texture = handle;
            region = handle.Region;
            return true;
        }
        sprite.Texture = MissingTexture.Instance;
        texture = default;
        region = default;
        return false;
    }

    /// <summary>The picture a label shows for <c>&lt;sprite=N&gt;</c> or <c>&lt;sprite name=NAME&gt;</c>, or null.</summary>
    public Sprite? Inline(int index, string? name)
    {
        if (name != null)
        {
            if (!_inlineByName.TryGetValue(name, out var named)) _inlineByName[name] = named = LoadInline(name);
            return named;
        }
        if (!_inlineByIndex.TryGetValue(index, out var numbered))
            _inlineByIndex[index] = numbered = LoadInline(index.ToString(CultureInfo.InvariantCulture));
        return numbered;
    }

    private Sprite? LoadInline(string key) => Sprites.Load(InlineFolder + key, _resources, logMissing: false);

    private sealed class MissingTexture
    {
        public static readonly MissingTexture Instance = new();
    }
}

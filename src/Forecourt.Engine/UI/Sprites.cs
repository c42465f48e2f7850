using Forecourt.Engine.Assets;

namespace Forecourt.Engine.UI;

/// <summary>Sprites by resource path ("Atlas/UI/coin"), one instance per path so the backend loads each texture once.</summary>
public static class Sprites
{
    private static readonly Dictionary<string, Sprite> Cache = new(StringComparer.Ordinal);

    static Sprites() => Runtime.RegisterReset(() => Cache.Clear());

    /// <summary>The sprite at <paramref name="path"/>, or null (the store logs why).</summary>
    public static Sprite? Load(string path, ResourceStore? store = null, bool logMissing = true)
    {
        if (Cache.TryGetValue(path, out var cached)) return cached;
        store ??= ResourceStore.Default;
        var info = store.LoadSpriteInfo(path, logMissing);
        if (info == null) return null;
        var sprite = new Sprite(info.Name, info.Width, info.Height) { Source = info, Border = SpriteBorders.For(path, store) };
        Cache[path] = sprite;
        return sprite;
    }
}

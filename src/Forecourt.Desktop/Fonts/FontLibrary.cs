namespace Forecourt.Desktop.Fonts;

/// <summary>
/// The font atlases by pixel size, all on one glyph page. An atlas is made on first use and takes
/// in the glyphs the set gains; should the page fill up, it is emptied and the sizes still in use
/// are laid out on it again. Without a usable TrueType font every size is Raylib's built-in font.
/// </summary>
public sealed class FontLibrary : IDisposable
{
    private readonly Dictionary<int, FontAtlas> _atlases = new();
    private readonly GlyphPage _page = new();
    private FontAtlas? _builtIn;

    public FontLibrary(FontFiles files)
    {
        var primary = FontSource.TryRead(files.Primary);
        if (primary != null) Sources = new FontSources(primary, files.Cjk == files.Primary ? primary : FontSource.TryRead(files.Cjk));
        Glyphs = new GlyphSet(Sources?.Cjk != null);
    }

    /// <summary>The font files in memory, or null when only the built-in font is there.</summary>
    public FontSources? Sources { get; }

    /// <summary>Whether a font with every character of the Chinese texts was found.</summary>
    public bool HasChinese => Sources?.Cjk != null;

    public GlyphSet Glyphs { get; }

    /// <summary>The one texture page every size is drawn from.</summary>
    public GlyphPage Page => _page;

    public string Description => Sources == null
        ? "built-in font"
        : Sources.Cjk == null ? Path.GetFileName(Sources.Primary.Path) + " (no font for Chinese)"
        : Sources.Cjk == Sources.Primary ? Path.GetFileName(Sources.Primary.Path)
        : $"{Path.GetFileName(Sources.Primary.Path)} + {Path.GetFileName(Sources.Cjk.Path)}";

    /// <summary>The atlas to draw a text of this on-screen pixel size with.</summary>
    public FontAtlas Get(float pixelSize)
    {
        if (Sources == null) return _builtIn ??= FontAtlas.BuiltIn();
        var size = FontSizes.BucketFor(pixelSize);
        if (_atlases.TryGetValue(size, out var atlas) && atlas.GlyphVersion == Glyphs.Version) return atlas;
        atlas ??= Add(size);
        if (atlas.Extend(Sources, Glyphs)) return atlas;

        // The page is full: start it again with this size first; the others come back as they are drawn.
        foreach (var old in _atlases.Values) old.IsRetired = true;
        _atlases.Clear();
        _page.Reset();
        atlas = Add(size);
        atlas.Extend(Sources, Glyphs);
        return atlas;
    }

    private FontAtlas Add(int size)
    {
        var atlas = FontAtlas.OnPage(_page, size);
        _atlases[size] = atlas;
        return atlas;
    }

    /// <summary>Frees what was replaced during the frame; call after the frame is drawn.</summary>
    public void EndFrame() => _page.EndFrame();

    public void Dispose()
    {
        _atlases.Clear();
        _page.Dispose();
    }
}

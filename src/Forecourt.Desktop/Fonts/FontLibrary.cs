namespace Forecourt.Desktop.Fonts;

/// <summary>
/// The font atlases by pixel size. Atlases are built on first use and rebuilt when the glyph set
/// grows; without a usable TrueType font every size is Raylib's built-in font.
/// </summary>
public sealed class FontLibrary : IDisposable
{
    private readonly Dictionary<int, FontAtlas> _atlases = new();
    private readonly List<FontAtlas> _retired = new();
    private FontAtlas? _builtIn;

    public FontLibrary(FontFiles files)
    {
        var primary = FontSource.TryRead(files.Primary);
        if (primary != null) Sources = new FontSources(primary, FontSource.TryRead(files.Cjk));
        Glyphs = new GlyphSet(Sources?.Cjk != null);
    }

    /// <summary>The font files in memory, or null when only the built-in font is there.</summary>
    public FontSources? Sources { get; }

    public GlyphSet Glyphs { get; }
    public string Description => Sources == null
        ? "built-in font"
        : Sources.Cjk == null ? Path.GetFileName(Sources.Primary.Path) : $"{Path.GetFileName(Sources.Primary.Path)} + {Path.GetFileName(Sources.Cjk.Path)}";

    /// <summary>The atlas to draw a text of this on-screen pixel size with.</summary>
    public FontAtlas Get(float pixelSize)
    {
        if (Sources == null) return _builtIn ??= FontAtlas.BuiltIn();
        var size = FontSizes.BucketFor(pixelSize);
        if (_atlases.TryGetValue(size, out var atlas) && atlas.GlyphVersion == Glyphs.Version) return atlas;
        // Glyphs of the old atlas may already be queued for drawing this frame: it goes at the frame's end.
        if (atlas != null) _retired.Add(atlas);
        var built = FontAtlas.Build(Sources, Glyphs, size);
        if (built == null) return _builtIn ??= FontAtlas.BuiltIn();
        _atlases[size] = built;
        return built;
    }

    /// <summary>Frees atlases replaced during the frame; call after the frame is drawn.</summary>
    public void EndFrame()
    {
        if (_retired.Count == 0) return;
        foreach (var atlas in _retired) atlas.Dispose();
        _retired.Clear();
    }

    public void Dispose()
    {
        EndFrame();
        foreach (var atlas in _atlases.Values) atlas.Dispose();
        _atlases.Clear();
    }
}

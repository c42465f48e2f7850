namespace Forecourt.Desktop.Text;

/// <summary>
/// The font atlases by pixel size. Atlases are built on first use and rebuilt when the glyph set
/// grows; without a usable TrueType font every size is Raylib's built-in font.
/// </summary>
public sealed class FontLibrary : IDisposable
{
    private readonly FontSources? _sources;
    private readonly Dictionary<int, FontAtlas> _atlases = new();
    private FontAtlas? _builtIn;

    public FontLibrary(FontFiles files)
    {
        var primary = FontSource.TryRead(files.Primary);
        if (primary != null) _sources = new FontSources(primary, FontSource.TryRead(files.Cjk));
        Glyphs = new GlyphSet(_sources?.Cjk != null);
    }

    public GlyphSet Glyphs { get; }
    public bool HasTrueType => _sources != null;
    public string Description => _sources == null
        ? "built-in font"
        : _sources.Cjk == null ? Path.GetFileName(_sources.Primary.Path) : $"{Path.GetFileName(_sources.Primary.Path)} + {Path.GetFileName(_sources.Cjk.Path)}";

    /// <summary>The atlas to draw a text of this on-screen pixel size with.</summary>
    public FontAtlas Get(float pixelSize)
    {
        if (_sources == null) return _builtIn ??= FontAtlas.BuiltIn();
        var size = FontSizes.BucketFor(pixelSize);
        if (_atlases.TryGetValue(size, out var atlas) && atlas.GlyphVersion == Glyphs.Version) return atlas;
        atlas?.Dispose();
        var built = FontAtlas.Build(_sources, Glyphs, size);
        if (built == null) return _builtIn ??= FontAtlas.BuiltIn();
        _atlases[size] = built;
        return built;
    }

    public void Dispose()
    {
        foreach (var atlas in _atlases.Values) atlas.Dispose();
        _atlases.Clear();
    }
}

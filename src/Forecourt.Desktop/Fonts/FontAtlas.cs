using Raylib_cs;

namespace Forecourt.Desktop.Fonts;

/// <summary>
/// One rasterised font size: a Raylib font whose glyphs come from the primary file, and from the CJK
/// file for CJK codepoints, packed into one texture. Glyph lookups go through a codepoint index.
/// </summary>
public sealed unsafe class FontAtlas : IDisposable
{
    public const int Padding = 2;

    private readonly Dictionary<int, int> _indexByCodepoint;
    private readonly int _fallbackIndex;
    private Font _font;
    private readonly bool _owned;

    private FontAtlas(Font font, int pixelSize, int glyphVersion, bool owned)
    {
        _font = font;
        _owned = owned;
        PixelSize = pixelSize;
        GlyphVersion = glyphVersion;
        _indexByCodepoint = new Dictionary<int, int>(font.GlyphCount);
        for (var i = 0; i < font.GlyphCount; i++) _indexByCodepoint.TryAdd(font.Glyphs[i].Value, i);
        _fallbackIndex = _indexByCodepoint.TryGetValue('?', out var q) ? q : 0;
    }

    public int PixelSize { get; }

    /// <summary>The <see cref="GlyphSet.Version"/> this atlas was built from.</summary>
    public int GlyphVersion { get; }

    public Texture2D Texture => _font.Texture;

    /// <summary>The glyph for a codepoint; one the atlas lacks draws as '?'.</summary>
    public GlyphMetrics Glyph(int codepoint)
    {
        if (!_indexByCodepoint.TryGetValue(codepoint, out var index)) index = _fallbackIndex;
        var info = _font.Glyphs[index];
        var rec = _font.Recs[index];
        var advance = info.AdvanceX == 0 ? rec.Width : info.AdvanceX;
        return new GlyphMetrics(rec, info.OffsetX, info.OffsetY, advance, _font.GlyphPadding);
    }

    /// <summary>Raylib's built-in bitmap font, for machines without a TrueType font.</summary>
    public static FontAtlas BuiltIn() => new(Raylib.GetFontDefault(), Raylib.GetFontDefault().BaseSize, 0, owned: false);

    /// <summary>Rasterises the glyph set at a pixel size. Returns null when the primary file cannot be read.</summary>
    public static FontAtlas? Build(FontSources sources, GlyphSet set, int pixelSize)
    {
        var latin = new List<int>(set.Count);
        var cjk = new List<int>();
        foreach (var c in set.Codepoints)
        {
            if (set.IsCjk(c) && sources.Cjk != null) cjk.Add(c);
            else latin.Add(c);
        }

        var latinGlyphs = Load(sources.Primary, latin, pixelSize, out var latinCount);
        if (latinGlyphs == null) return null;
        var cjkCount = 0;
        var cjkGlyphs = cjk.Count > 0 && sources.Cjk != null ? Load(sources.Cjk, cjk, pixelSize, out cjkCount) : null;

        var count = latinCount + cjkCount;
        var glyphs = (GlyphInfo*)Raylib.MemAlloc((uint)(count * sizeof(GlyphInfo)));
        Buffer.MemoryCopy(latinGlyphs, glyphs, count * sizeof(GlyphInfo), latinCount * sizeof(GlyphInfo));
        if (cjkGlyphs != null)
            Buffer.MemoryCopy(cjkGlyphs, glyphs + latinCount, cjkCount * sizeof(GlyphInfo), cjkCount * sizeof(GlyphInfo));
        // The glyph images now belong to the merged array; only the old arrays themselves are freed.
        Raylib.MemFree(latinGlyphs);
        if (cjkGlyphs != null) Raylib.MemFree(cjkGlyphs);

        Rectangle* recs = null;
        var image = Raylib.GenImageFontAtlas(glyphs, &recs, count, pixelSize, Padding, 1);
        var font = new Font
        {
            BaseSize = pixelSize,
            GlyphCount = count,
            GlyphPadding = Padding,
            Glyphs = glyphs,
            Recs = recs,
            Texture = Raylib.LoadTextureFromImage(image),
        };
        Raylib.UnloadImage(image);
        Raylib.SetTextureFilter(font.Texture, TextureFilter.Bilinear);
        return new FontAtlas(font, pixelSize, set.Version, owned: true);
    }

    private static GlyphInfo* Load(FontSource source, List<int> codepoints, int pixelSize, out int count)
    {
        count = codepoints.Count;
        if (count == 0)
        {
            // Keep at least the space so the merged font is never empty.
            codepoints.Add(' ');
            count = 1;
        }
        var array = codepoints.ToArray();
        fixed (byte* data = source.Data)
        fixed (int* cps = array)
        {
            var glyphs = Raylib.LoadFontData(data, source.Data.Length, pixelSize, cps, count, FontType.Default);
            return glyphs;
        }
    }

    public void Dispose()
    {
        if (!_owned || _font.Glyphs == null) return;
        Raylib.UnloadFont(_font);
        _font = default;
    }
}

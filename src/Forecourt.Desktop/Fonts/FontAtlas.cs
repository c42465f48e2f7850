using Raylib_cs;

namespace Forecourt.Desktop.Fonts;

/// <summary>
/// One rasterised font size: its glyphs, from the primary file and from the CJK file for CJK
/// codepoints, placed on the shared <see cref="GlyphPage"/>. Glyphs the set gains later are added
/// beside the ones already there, which keep their places.
/// </summary>
public sealed unsafe class FontAtlas
{
    private readonly Dictionary<int, GlyphMetrics> _glyphs = new();
    private readonly GlyphPage? _page;
    private readonly Texture2D _texture;
    private GlyphMetrics _fallback;

    private FontAtlas(GlyphPage? page, Texture2D texture, int pixelSize)
    {
        _page = page;
        _texture = texture;
        PixelSize = pixelSize;
    }

    public int PixelSize { get; }

    /// <summary>The <see cref="GlyphSet.Version"/> this atlas holds every glyph of.</summary>
    public int GlyphVersion { get; private set; } = -1;

    /// <summary>Set when the page was emptied under this atlas: its glyph places are void and the library has a new one.</summary>
    public bool IsRetired { get; internal set; }

    public int Count => _glyphs.Count;

    public Texture2D Texture => _page?.Texture ?? _texture;

    /// <summary>The glyph for a codepoint; one the atlas lacks draws as '?'.</summary>
    public GlyphMetrics Glyph(int codepoint) => _glyphs.TryGetValue(codepoint, out var glyph) ? glyph : _fallback;

    /// <summary>Whether the atlas has the codepoint's own glyph (else <see cref="Glyph"/> gives the fallback).</summary>
    public bool Has(int codepoint) => _glyphs.ContainsKey(codepoint);

    internal IEnumerable<KeyValuePair<int, GlyphMetrics>> Glyphs => _glyphs;

    /// <summary>Raylib's built-in bitmap font, for machines without a TrueType font.</summary>
    public static FontAtlas BuiltIn()
    {
        var font = Raylib.GetFontDefault();
        var atlas = new FontAtlas(null, font.Texture, font.BaseSize);
        for (var i = 0; i < font.GlyphCount; i++)
        {
            var info = font.Glyphs[i];
            var rec = font.Recs[i];
            atlas._glyphs.TryAdd(info.Value, new GlyphMetrics(rec, info.OffsetX, info.OffsetY, info.AdvanceX == 0 ? rec.Width : info.AdvanceX, font.GlyphPadding));
        }
        atlas.GlyphVersion = 0;
        atlas.PickFallback();
        return atlas;
    }

    /// <summary>An atlas of this pixel size on the page, still empty: <see cref="Extend"/> fills it.</summary>
    public static FontAtlas OnPage(GlyphPage page, int pixelSize) => new(page, default, pixelSize);

    /// <summary>
    /// Rasterises the glyphs of the set this atlas lacks and places them on the page. Returns false
    /// when the page ran out of room; the glyphs that fitted are kept.
    /// </summary>
    public bool Extend(FontSources sources, GlyphSet set)
    {
        if (_page == null || GlyphVersion == set.Version) return true;
        var latin = new List<int>();
        var cjk = new List<int>();
        foreach (var c in set.Codepoints)
        {
            if (_glyphs.ContainsKey(c)) continue;
            // A character neither font has stays out: it is drawn as the fallback and counted as missing.
            var source = sources.For(c);
            if (source == null) continue;
            (source == sources.Primary ? latin : cjk).Add(c);
        }
        var fitted = Add(sources.Primary, latin) & (sources.Cjk == null || Add(sources.Cjk, cjk));
        GlyphVersion = set.Version;
        PickFallback();
        return fitted;
    }

    private bool Add(FontSource source, List<int> codepoints)
    {
        if (codepoints.Count == 0) return true;
        var array = codepoints.ToArray();
        GlyphInfo* glyphs;
        fixed (byte* data = source.Data)
        fixed (int* cps = array)
            glyphs = Raylib.LoadFontData(data, source.Data.Length, PixelSize, cps, array.Length, FontType.Default);
        if (glyphs == null) return true;
        try
        {
            // Tallest first, so each shelf of the page is opened by the tallest glyph it will hold.
            var order = new int[array.Length];
            var tallestFirst = new int[array.Length];
            for (var i = 0; i < order.Length; i++)
            {
                order[i] = i;
                tallestFirst[i] = -glyphs[i].Image.Height;
            }
            Array.Sort(tallestFirst, order);
            var fitted = true;
            foreach (var i in order)
            {
                // The page takes one byte of cover per texel.
                if (glyphs[i].Image.Data != null && glyphs[i].Image.Format != PixelFormat.UncompressedGrayscale)
                    Raylib.ImageFormat(ref glyphs[i].Image, PixelFormat.UncompressedGrayscale);
                var info = glyphs[i];
                var image = info.Image;
                var w = Math.Max(0, image.Width);
                var h = Math.Max(0, image.Height);
                var place = new Rectangle(0, 0, 0, 0);
                if (w > 0 && h > 0 && image.Data != null)
                {
                    if (!_page!.TryPlace(w, h, out place))
                    {
                        fitted = false;
                        continue;
                    }
                    _page.Write(place, new ReadOnlySpan<byte>(image.Data, w * h), w, h);
                }
                var advance = info.AdvanceX == 0 ? w : info.AdvanceX;
                _glyphs[array[i]] = new GlyphMetrics(place, info.OffsetX, info.OffsetY, advance, GlyphPage.Padding);
            }
            return fitted;
        }
        finally
        {
            Raylib.UnloadFontData(glyphs, array.Length);
        }
    }

    private void PickFallback()
    {
        if (_glyphs.TryGetValue('?', out var q))
        {
            _fallback = q;
            return;
        }
        foreach (var glyph in _glyphs.Values)
        {
            _fallback = glyph;
            return;
        }
    }
}

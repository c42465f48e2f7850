using Raylib_cs;

namespace Forecourt.Desktop.Fonts;

/// <summary>
/// How far each character moves the pen, in ems, read once per codepoint from the font at a large
/// size so that rounding in the rasteriser does not show. Layout measures with these; drawing
/// places each glyph at the same pen positions, whatever atlas size draws it.
/// </summary>
public sealed unsafe class GlyphAdvances
{
    /// <summary>The pixel size advances are read at.</summary>
    public const int MeasureSize = 128;

    private readonly FontSources? _sources;
    private readonly GlyphSet _glyphs;
    private readonly Dictionary<int, float> _ems = new();

    public GlyphAdvances(FontSources? sources, GlyphSet glyphs)
    {
        _sources = sources;
        _glyphs = glyphs;
    }

    /// <summary>The advance of one codepoint in ems.</summary>
    public float Em(int codepoint)
    {
        if (_ems.TryGetValue(codepoint, out var em)) return em;
        _glyphs.Request(codepoint);
        if (_sources == null) em = BuiltInEm(codepoint);
        else em = (_sources.For(codepoint) is { } source ? LoadEm(source, codepoint) : null) ?? FallbackEm(codepoint);
        _ems[codepoint] = em;
        return em;
    }

    /// <summary>Width of characters (no line breaks) in ems.</summary>
    public float MeasureEms(ReadOnlySpan<char> text)
    {
        var width = 0f;
        var i = 0;
        while (i < text.Length)
        {
            width += Em(CodepointReader.Read(text[i..], out var used));
            i += used;
        }
        return width;
    }

    /// <summary>The advance the font file gives the codepoint, or null when it gives none.</summary>
    private static float? LoadEm(FontSource source, int codepoint)
    {
        fixed (byte* data = source.Data)
        {
            var glyph = Raylib.LoadFontData(data, source.Data.Length, MeasureSize, &codepoint, 1, FontType.Default);
            if (glyph == null) return null;
            var advance = glyph->AdvanceX > 0 ? glyph->AdvanceX : glyph->Image.Width;
            Raylib.UnloadFontData(glyph, 1);
            return advance > 0 ? advance / (float)MeasureSize : null;
        }
    }

    private static float BuiltInEm(int codepoint)
    {
        var font = Raylib.GetFontDefault();
        var info = Raylib.GetGlyphInfo(font, codepoint);
        var advance = info.AdvanceX > 0 ? info.AdvanceX : Raylib.GetGlyphAtlasRec(font, codepoint).Width;
        return (advance + 1f) / font.BaseSize;
    }

    private static float FallbackEm(int codepoint) => codepoint >= GlyphSet.CjkStart ? 1f : 0.55f;
}

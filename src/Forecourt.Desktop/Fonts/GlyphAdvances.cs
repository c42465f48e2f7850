using System.Text;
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
    private readonly List<int> _missingPrimary = new();
    private readonly List<int> _missingCjk = new();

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
        else
        {
            _missingPrimary.Clear();
            _missingCjk.Clear();
            (IsCjk(codepoint) ? _missingCjk : _missingPrimary).Add(codepoint);
            Load(_sources.Primary, _missingPrimary);
            if (_sources.Cjk != null) Load(_sources.Cjk, _missingCjk);
            em = _ems.TryGetValue(codepoint, out var loaded) ? loaded : FallbackEm(codepoint);
        }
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
            if (Rune.DecodeFromUtf16(text[i..], out var rune, out var used) != System.Buffers.OperationStatus.Done) rune = Rune.ReplacementChar;
            width += Em(rune.Value);
            i += Math.Max(1, used);
        }
        return width;
    }

    private bool IsCjk(int codepoint) => _sources?.Cjk != null && codepoint >= GlyphSet.CjkStart;

    private void Load(FontSource source, List<int> codepoints)
    {
        if (codepoints.Count == 0) return;
        var array = codepoints.ToArray();
        fixed (byte* data = source.Data)
        fixed (int* cps = array)
        {
            var glyphs = Raylib.LoadFontData(data, source.Data.Length, MeasureSize, cps, array.Length, FontType.Default);
            if (glyphs == null) return;
            for (var i = 0; i < array.Length; i++)
            {
                var advance = glyphs[i].AdvanceX > 0 ? glyphs[i].AdvanceX : glyphs[i].Image.Width;
                if (advance > 0) _ems[array[i]] = advance / (float)MeasureSize;
            }
            Raylib.UnloadFontData(glyphs, array.Length);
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

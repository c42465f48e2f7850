/*
 * Turns the text pieces of a label into quads that can be drawn again until something they depend
 * on changes. IsCurrent tells whether the last Build still holds; Build requests the label's
 * characters, takes an atlas, walks the pieces and then records the versions and scales that
 * IsCurrent compares. Quads, Count, Missing and Bounds describe that last Build.
 */
using Forecourt.Engine.UI;

namespace Forecourt.Desktop.Fonts;

/// <summary>
/// The glyph quads of one label at one on-screen scale, built when its layout, its scale or the
/// font atlas changes and reused on every other frame.
/// </summary>
public sealed class TextQuads
{
    private GlyphQuad[] _quads = new GlyphQuad[16];

    public int Count { get; private set; }

    /// <summary>Glyphs of the label the atlas lacks, drawn as its fallback.</summary>
    public int Missing { get; private set; }

    public FontAtlas? Atlas { get; private set; }
    /// <summary>
    /// A view of the live array, not a copy: the next Build writes over the same entries or moves
    /// to a larger array.
    /// </summary>
    public ReadOnlySpan<GlyphQuad> Quads => new(_quads, 0, Count);

    /// <summary>What the glyphs cover, in window pixels from the label's pivot, unrotated.</summary>
    public Rect Bounds { get; private set; }

    private int _layoutVersion = -1;
    private float _scaleX;
    private float _scaleY;
    private int _glyphVersion = -1;

    /// <summary>
    /// Scales are compared exactly, so even a tiny change makes the quads stale. Before the first
    /// Build the atlas is null, which makes this false.
    /// </summary>
    public bool IsCurrent(Engine.UI.Text text, float scaleX, float scaleY, GlyphSet glyphs) =>
        Atlas is { IsRetired: false } && _layoutVersion == text.LayoutVersion && _scaleX == scaleX && _scaleY == scaleY &&
        _glyphVersion == glyphs.Version;

    /// <summary>Asks the glyph set for every character of the label, so the atlases built next hold them all.</summary>
    public static void RequestGlyphs(Engine.UI.Text text, GlyphAdvances advances)
    {
        var pieces = text.Pieces;
        var plain = text.PlainSpan;
        for (var p = 0; p < pieces.Length; p++)
        {
            if (pieces[p].IsSprite) continue;
            Request(plain.Slice(pieces[p].Start, pieces[p].Length), advances);
        }
    }

    public void Build(Engine.UI.Text text, float scaleX, float scaleY, FontLibrary fonts, GlyphAdvances advances)
    {
        // Comes before fonts.Get, so that the atlas fetched there can already hold this label's
        // characters.
        RequestGlyphs(text, advances);
        var pieces = text.Pieces;
        var plain = text.PlainSpan;

        var pixelSize = text.FontSize * scaleY * DesktopTextMeasurer.GlyphScale;
        var atlas = fonts.Get(pixelSize);
        // Stretches the atlas's glyphs to the wanted size: 30 pixels wanted from an atlas of 24
        // gives 1.25.
        var scale = pixelSize / atlas.PixelSize;
        Count = 0;
        Missing = 0;
        for (var p = 0; p < pieces.Length; p++)
        {
            var piece = pieces[p];
            if (piece.IsSprite) continue;
            // Layout counts y upwards and the quads count it downwards, hence the minus. With YMax
            // 10, height 20, scaleY 2 and pixelSize 30, the line starts at -20, is 40 high, and
            // the centred glyph box starts at -15.
            var lineTop = -piece.Rect.YMax * scaleY;
            var lineHeight = piece.Rect.Height * scaleY;
            var boxTop = lineTop + (lineHeight - pixelSize) * 0.5f;
            var pen = piece.Rect.X * scaleX;
            var span = plain.Slice(piece.Start, piece.Length);
            var i = 0;
            while (i < span.Length)
            {
                var cp = CodepointReader.Read(span[i..], out var used);
                i += used;
                var advance = advances.Em(cp) * pixelSize;
                if (cp != ' ' && cp != '\u00A0' && cp != '\t')
                {
                    // A lacking character still gets a quad, from the fallback glyph.
                    if (!atlas.Has(cp)) Missing++;
                    var g = atlas.Glyph(cp);
                    var pad = g.Padding;
                    var source = g.PaddedSource;
                    // The source includes the padding, so the quad starts that much earlier and
                    // the glyph itself stays in place.
                    Add(new GlyphQuad(source, pen + (g.OffsetX - pad) * scale, boxTop + (g.OffsetY - pad) * scale,
                        source.Width * scale, source.Height * scale, p));
                }
                // Blanks get no quad but still move the pen.
                pen += advance;
            }
        }
        Bounds = Cover();
        Atlas = atlas;
        _layoutVersion = text.LayoutVersion;
        _scaleX = scaleX;
        _scaleY = scaleY;
        _glyphVersion = fonts.Glyphs.Version;
    }

    private static void Request(ReadOnlySpan<char> span, GlyphAdvances advances)
    {
        var i = 0;
        while (i < span.Length)
        {
            // The width is dropped; the call is made only to request the codepoint.
            advances.Em(CodepointReader.Read(span[i..], out var used));
            i += used;
        }
    }

    private Rect Cover()
    {
        // Without this, a label with no quads would return the inverted float limits as its
        // bounds.
        if (Count == 0) return default;
        float left = float.MaxValue, top = float.MaxValue, right = float.MinValue, bottom = float.MinValue;
        for (var i = 0; i < Count; i++)
        {
            ref readonly var q = ref _quads[i];
            left = MathF.Min(left, q.X);
            top = MathF.Min(top, q.Y);
            right = MathF.Max(right, q.X + q.Width);
            bottom = MathF.Max(bottom, q.Y + q.Height);
        }
        return new Rect(left, top, right - left, bottom - top);
    }

    private void Add(in GlyphQuad quad)
    {
        // Doubles when full, 16 to 32 to 64; later builds keep the larger array.
        if (Count == _quads.Length) Array.Resize(ref _quads, _quads.Length * 2);
        _quads[Count++] = quad;
    }
}

using Raylib_cs;

namespace Forecourt.Desktop.Fonts;

/// <summary>Where a glyph sits in its atlas and how it is placed on the line, in atlas pixels.</summary>
public readonly record struct GlyphMetrics(Rectangle Source, int OffsetX, int OffsetY, float Advance, int Padding)
{
    /// <summary>The glyph with its padding: drawn whole, so smoothing at its edges fades into the clear margin.</summary>
    public Rectangle PaddedSource => new(Source.X - Padding, Source.Y - Padding, Source.Width + 2 * Padding, Source.Height + 2 * Padding);
}

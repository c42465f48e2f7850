using Forecourt.Engine.UI;

namespace Forecourt.Desktop.Fonts;

/// <summary>Label metrics from the real font, so lines break where the drawn text ends.</summary>
public sealed class DesktopTextMeasurer : ITextMeasurer
{
    /// <summary>
    /// Rasterised glyph height per unit of font size. The rasteriser sizes a font by its ascent plus
    /// descent, which is a little more than the em that font sizes usually mean.
    /// </summary>
    public const float GlyphScale = 1.15f;

    /// <summary>Line distance per unit of font size.</summary>
    public const float LineFactor = 1.2f;

    private readonly GlyphAdvances _advances;

    public DesktopTextMeasurer(GlyphAdvances advances) => _advances = advances;

    public float MeasureWidth(ReadOnlySpan<char> text, float fontSize) => _advances.MeasureEms(text) * fontSize * GlyphScale;

    public float LineHeight(float fontSize) => fontSize * LineFactor;
}

namespace Forecourt.Engine.UI;

/// <summary>
/// Glyph metrics for laying out labels, in canvas units for a font size in canvas units. The desktop
/// installs one backed by its font; headless runs use <see cref="HeadlessTextMeasurer"/>.
/// </summary>
public interface ITextMeasurer
{
    /// <summary>Advance width of the characters (no line breaks in them).</summary>
    float MeasureWidth(ReadOnlySpan<char> text, float fontSize);

    /// <summary>Distance between the tops of two lines.</summary>
    float LineHeight(float fontSize);
}

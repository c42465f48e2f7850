namespace Forecourt.Engine.UI;

/// <summary>
/// Approximate metrics without a font: a space is 0.3 em, wide (CJK) characters 1 em, everything
/// else 0.55 em; lines are 1.2 em apart. Enough for layout decisions in tests and headless runs.
/// </summary>
public sealed class HeadlessTextMeasurer : ITextMeasurer
{
    public static readonly HeadlessTextMeasurer Instance = new();

    public float MeasureWidth(ReadOnlySpan<char> text, float fontSize)
    {
        var em = 0f;
        foreach (var c in text)
        {
            if (c == ' ') em += 0.3f;
            else if (RichText.IsWide(c)) em += 1f;
            else em += 0.55f;
        }
        return em * fontSize;
    }

    public float LineHeight(float fontSize) => fontSize * 1.2f;
}

namespace Forecourt.Engine.UI;

/// <summary>
/// A stretch of a label's plain text with one style: text in one colour, or one inline sprite
/// (which stands in the plain text as a single <see cref="RichText.SpritePlaceholder"/>).
/// </summary>
public readonly record struct TextRun(int Start, int Length, bool HasColor, Color Color, int SpriteIndex = -1, string? SpriteName = null)
{
    public bool IsSprite => SpriteIndex >= 0 || SpriteName != null;
}

namespace Forecourt.Engine.UI;

/// <summary>
/// One placed stretch of a laid-out label: characters of one run on one line, or one inline sprite.
/// <see cref="Rect"/> is relative to the label's pivot, in its own units, y up; its height is the
/// line height. <see cref="Start"/> and <see cref="Length"/> index the label's plain text. An inline
/// sprite is drawn as a square of the label's font size, centred in its piece.
/// </summary>
public readonly record struct TextPiece(int Start, int Length, int RunIndex, Rect Rect, bool HasColor, Color Color,
    int SpriteIndex, string? SpriteName)
{
    public bool IsSprite => SpriteIndex >= 0 || SpriteName != null;
}

using Raylib_cs;

namespace Forecourt.Desktop.Fonts;

/// <summary>One glyph of a laid-out label: atlas source and window-pixel offsets from the label's pivot, unrotated.</summary>
public readonly record struct GlyphQuad(Rectangle Source, float X, float Y, float Width, float Height, int PieceIndex);

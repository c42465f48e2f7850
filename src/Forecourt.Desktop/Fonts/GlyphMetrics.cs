using Raylib_cs;

namespace Forecourt.Desktop.Fonts;

/// <summary>Where a glyph sits in its atlas and how it is placed on the line, in atlas pixels.</summary>
public readonly record struct GlyphMetrics(Rectangle Source, int OffsetX, int OffsetY, float Advance, int Padding);

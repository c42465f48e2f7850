using Forecourt.AssetGen.Drawing;

namespace Forecourt.AssetGen.Art;

/// <summary>
/// The house style of a painted part: a dark outline, a top-to-bottom gradient, a light rim at the
/// top and a shaded rim at the bottom. Icons are built from such parts.
/// </summary>
internal static class Ink
{
    public static void Body(Canvas c, Shape s, Palette.Ramp ramp, float outline, float gloss = 0.45f) =>
        Body(c, s, ramp.Light, ramp.Deep, ramp.Outline, outline, gloss);

    public static void Body(Canvas c, Shape s, Rgba top, Rgba bottom, Rgba outlineColour, float outline, float gloss = 0.45f)
    {
        var b = s.Bounds;
        var height = b.Y1 - b.Y0;
        if (outline > 0) c.Fill(s.Grow(outline), outlineColour);
        c.Fill(s, Paints.Vertical(b.Y0, top, b.Y1, bottom));
        var rim = Math.Clamp(height * 0.09f, 1.5f, 14f);
        c.Fill(s.Subtract(s.Move(0, -rim)), bottom.Darker(0.18f), 0.55f);
        if (gloss > 0) c.Fill(s.Grow(-rim * 0.35f).Subtract(s.Move(0, rim)), Rgba.White, gloss);
    }

    /// <summary>A flat part: outline and one colour, for small details.</summary>
    public static void Flat(Canvas c, Shape s, Rgba colour, Rgba outlineColour, float outline)
    {
        if (outline > 0) c.Fill(s.Grow(outline), outlineColour);
        c.Fill(s, colour);
    }

    /// <summary>A four-pointed sparkle, the glint that marks shiny things.</summary>
    public static void Sparkle(Canvas c, float cx, float cy, float r, float opacity = 1f)
    {
        var star = Shapes.Star(cx, cy, r, r * 0.22f, 4);
        c.Fill(star.Grow(r * 0.12f), Rgba.White, opacity * 0.35f, r * 0.4f);
        c.Fill(star, Rgba.White, opacity);
    }

    /// <summary>
    /// Paints an icon inset from the canvas edges, leaving room for its shadow below, then adds the
    /// shadow. <paramref name="paint"/> gets the size of the inset square it may fill.
    /// </summary>
    public static void Icon(Canvas c, Action<Canvas, float> paint)
    {
        var size = MathF.Min(c.Width, c.Height);
        var margin = size * 0.06f;
        c.Origin = ((c.Width - size) / 2f + margin, (c.Height - size) / 2f + margin - size * 0.02f);
        paint(c, size - 2 * margin);
        c.Origin = (0, 0);
        IconShadow(c, size);
    }

    /// <summary>The drop shadow every icon carries, scaled to the icon's size.</summary>
    public static void IconShadow(Canvas c, float size) =>
        c.AddDropShadow(0, size * 0.035f, size * 0.05f, Palette.Shadow);
}

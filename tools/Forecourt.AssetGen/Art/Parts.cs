using Forecourt.AssetGen.Drawing;

namespace Forecourt.AssetGen.Art;

/// <summary>Reusable painted parts: button bodies, round badges, glyphs.</summary>
internal static class Parts
{
    /// <summary>
    /// A raised button: outline, a deeper lip below the face, a gradient face and a gloss band on its
    /// upper half. The box is the whole button including the lip.
    /// </summary>
    public static void ButtonBody(Canvas c, float x, float y, float w, float h, float radius, Palette.Ramp ramp)
    {
        var outline = MathF.Max(2f, h * 0.035f);
        var lip = MathF.Max(3f, h * 0.09f);
        var outer = Shapes.RoundRect(x, y, w, h, radius);
        c.Fill(outer, ramp.Outline);
        var inner = outer.Grow(-outline);
        c.Fill(inner, ramp.Deep);
        var faceHeight = h - 2 * outline - lip;
        var face = Shapes.RoundRect(x + outline, y + outline, w - 2 * outline, faceHeight, radius - outline);
        c.Fill(face, Paints.Vertical(y + outline, ramp.Light, y + outline + faceHeight, ramp.Base));
        // Light rim along the top edge, gloss over the upper half.
        c.Fill(face.Subtract(face.Move(0, MathF.Max(1.5f, h * 0.03f))), Rgba.White, 0.55f);
        var glossInset = MathF.Max(3f, h * 0.07f);
        var gloss = Shapes.RoundRect(x + outline + glossInset, y + outline + glossInset * 0.6f,
            w - 2 * (outline + glossInset), faceHeight * 0.42f, MathF.Max(2f, radius - outline - glossInset));
        c.Fill(gloss, Paints.Vertical(y, Rgba.White.WithAlpha(0.5f), y + outline + faceHeight * 0.5f, Rgba.White.WithAlpha(0.08f)));
    }

    /// <summary>A round raised badge (the look of round buttons and icon backgrounds).</summary>
    public static void RoundBody(Canvas c, float cx, float cy, float r, Palette.Ramp ramp)
    {
        var outline = MathF.Max(2f, r * 0.07f);
        var lip = MathF.Max(2f, r * 0.09f);
        c.Fill(Shapes.Circle(cx, cy + lip / 2, r), ramp.Outline);
        c.Fill(Shapes.Circle(cx, cy + lip / 2, r - outline), ramp.Deep);
        var faceR = r - outline;
        var fcy = cy - lip / 2;
        var face = Shapes.Circle(cx, fcy, faceR - lip / 2);
        c.Fill(face, Paints.Vertical(fcy - faceR, ramp.Light, fcy + faceR, ramp.Base));
        c.Fill(face.Subtract(face.Move(0, MathF.Max(1.5f, r * 0.05f))), Rgba.White, 0.55f);
        var gloss = Shapes.Ellipse(cx, fcy - faceR * 0.45f, faceR * 0.7f, faceR * 0.38f);
        c.Fill(gloss, Paints.Vertical(fcy - faceR, Rgba.White.WithAlpha(0.45f), fcy - faceR * 0.1f, Rgba.White.WithAlpha(0.05f)));
    }

    /// <summary>A flat disc with a soft bevel, the backing of bonus and upgrade icons.</summary>
    public static void Disc(Canvas c, float cx, float cy, float r, Palette.Ramp ramp)
    {
        var outline = MathF.Max(2f, r * 0.06f);
        c.Fill(Shapes.Circle(cx, cy, r), ramp.Outline);
        var face = Shapes.Circle(cx, cy, r - outline);
        c.Fill(face, Paints.Radial(cx - r * 0.25f, cy - r * 0.35f, r * 1.5f, ramp.Light, ramp.Deep));
        c.Fill(face.InnerBand(MathF.Max(1.5f, r * 0.05f)).Intersect(Shapes.Rect(cx - r, cy - r, 2 * r, r * 0.9f)), Rgba.White, 0.45f);
        c.Fill(face.InnerBand(MathF.Max(1.5f, r * 0.06f)).Intersect(Shapes.Rect(cx - r, cy + r * 0.1f, 2 * r, r)), ramp.Outline, 0.25f);
    }

    /// <summary>The money mark: an S of two arcs crossed by a bar.</summary>
    public static Shape MoneyGlyph(float cx, float cy, float size)
    {
        var stroke = size * 0.16f;
        var bowl = size * 0.2f;
        var top = Shapes.Arc(cx, cy - bowl, bowl, stroke, 90, 335);
        var bottom = Shapes.Arc(cx, cy + bowl, bowl, stroke, -90, 155);
        var bar = Shapes.Capsule(cx, cy - size * 0.56f, cx, cy + size * 0.56f, stroke * 0.62f);
        return Shape.Union(top, bottom, bar);
    }

    /// <summary>A check mark inside a box of the given size.</summary>
    public static Shape Check(float cx, float cy, float size)
    {
        var w = size * 0.17f;
        return Shapes.Capsule(cx - size * 0.34f, cy + size * 0.02f, cx - size * 0.1f, cy + size * 0.28f, w)
            .Union(Shapes.Capsule(cx - size * 0.1f, cy + size * 0.28f, cx + size * 0.36f, cy - size * 0.26f, w));
    }

    /// <summary>An X of two rounded bars.</summary>
    public static Shape Cross(float cx, float cy, float size)
    {
        var h = size * 0.32f;
        var w = size * 0.2f;
        return Shapes.Capsule(cx - h, cy - h, cx + h, cy + h, w).Union(Shapes.Capsule(cx - h, cy + h, cx + h, cy - h, w));
    }

    /// <summary>A block arrow pointing up, its box centred on (cx, cy).</summary>
    public static Shape ArrowUp(float cx, float cy, float w, float h)
    {
        var headH = h * 0.5f;
        var stem = w * 0.46f;
        return Shapes.Polygon(
            (cx, cy - h / 2), (cx + w / 2, cy - h / 2 + headH), (cx + stem / 2, cy - h / 2 + headH),
            (cx + stem / 2, cy + h / 2), (cx - stem / 2, cy + h / 2), (cx - stem / 2, cy - h / 2 + headH),
            (cx - w / 2, cy - h / 2 + headH)).Grow(w * 0.04f);
    }

    /// <summary>A right-pointing play triangle with softened corners.</summary>
    public static Shape PlayTriangle(float cx, float cy, float size)
    {
        var r = size * 0.08f;
        var s = size - 2 * r;
        return Shapes.Polygon((cx - s * 0.38f, cy - s * 0.5f), (cx + s * 0.5f, cy), (cx - s * 0.38f, cy + s * 0.5f)).Grow(r);
    }
}

namespace Forecourt.AssetGen.Drawing;

/// <summary>The colour a fill takes at a pixel centre.</summary>
internal delegate Rgba Paint(float x, float y);

internal static class Paints
{
    public static Paint Solid(Rgba colour) => (_, _) => colour;

    /// <summary>Top colour at <paramref name="y0"/>, bottom colour at <paramref name="y1"/>, clamped beyond.</summary>
    public static Paint Vertical(float y0, Rgba top, float y1, Rgba bottom) =>
        (_, y) => Rgba.Lerp(top, bottom, (y - y0) / (y1 - y0));

    /// <summary>Three stops down the span: top, middle (at <paramref name="mid"/> of the way) and bottom.</summary>
    public static Paint Vertical(float y0, Rgba top, float mid, Rgba middle, float y1, Rgba bottom) =>
        (_, y) =>
        {
            var t = (y - y0) / (y1 - y0);
            return t < mid ? Rgba.Lerp(top, middle, t / mid) : Rgba.Lerp(middle, bottom, (t - mid) / (1 - mid));
        };

    public static Paint Linear(float x0, float y0, Rgba from, float x1, float y1, Rgba to)
    {
        var dx = x1 - x0;
        var dy = y1 - y0;
        var length2 = dx * dx + dy * dy;
        return (x, y) => Rgba.Lerp(from, to, ((x - x0) * dx + (y - y0) * dy) / length2);
    }

    public static Paint Radial(float cx, float cy, float radius, Rgba inner, Rgba outer) =>
        (x, y) => Rgba.Lerp(inner, outer, MathF.Sqrt((x - cx) * (x - cx) + (y - cy) * (y - cy)) / radius);
}

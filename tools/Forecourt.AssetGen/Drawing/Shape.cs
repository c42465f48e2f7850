namespace Forecourt.AssetGen.Drawing;

/// <summary>
/// A filled region given by its signed distance in pixels (negative inside). Edges are
/// anti-aliased from the distance, so every shape and every combination of shapes is smooth
/// without supersampling.
/// </summary>
internal sealed class Shape
{
    private readonly Func<float, float, float> _distance;

    public Shape(Func<float, float, float> distance, Box bounds)
    {
        _distance = distance;
        Bounds = bounds;
    }

    /// <summary>Conservative area outside which the shape is empty.</summary>
    public Box Bounds { get; }

    public float Distance(float x, float y) => _distance(x, y);

    /// <summary>Grown outwards by <paramref name="by"/> pixels (negative shrinks); corners round off.</summary>
    public Shape Grow(float by) => new((x, y) => _distance(x, y) - by, Bounds.Grow(MathF.Max(by, 0)));

    /// <summary>A line of width <paramref name="width"/> centred on the edge.</summary>
    public Shape Outline(float width) => new((x, y) => MathF.Abs(_distance(x, y)) - width / 2, Bounds.Grow(width / 2));

    /// <summary>The band of width <paramref name="width"/> just inside the edge.</summary>
    public Shape InnerBand(float width) => Subtract(Grow(-width));

    public Shape Union(Shape other) =>
        new((x, y) => MathF.Min(_distance(x, y), other._distance(x, y)), Bounds.Union(other.Bounds));

    public Shape Intersect(Shape other) =>
        new((x, y) => MathF.Max(_distance(x, y), other._distance(x, y)), Bounds.Intersect(other.Bounds));

    public Shape Subtract(Shape other) =>
        new((x, y) => MathF.Max(_distance(x, y), -other._distance(x, y)), Bounds);

    public Shape Move(float dx, float dy) => new((x, y) => _distance(x - dx, y - dy), Bounds.Offset(dx, dy));

    /// <summary>Turned by <paramref name="degrees"/> (clockwise on screen, y down) about (cx, cy).</summary>
    public Shape Rotate(float degrees, float cx, float cy)
    {
        var a = degrees * MathF.PI / 180f;
        var cos = MathF.Cos(a);
        var sin = MathF.Sin(a);
        var b = Bounds;
        var radius = MathF.Max(
            MathF.Max(Length(b.X0 - cx, b.Y0 - cy), Length(b.X1 - cx, b.Y0 - cy)),
            MathF.Max(Length(b.X0 - cx, b.Y1 - cy), Length(b.X1 - cx, b.Y1 - cy)));
        return new((x, y) =>
        {
            var px = x - cx;
            var py = y - cy;
            return _distance(cx + px * cos + py * sin, cy - px * sin + py * cos);
        }, new Box(cx - radius, cy - radius, cx + radius, cy + radius));
    }

    /// <summary>Scaled by <paramref name="s"/> about (cx, cy); distances scale with it.</summary>
    public Shape Scale(float s, float cx, float cy)
    {
        var b = Bounds;
        return new((x, y) => _distance(cx + (x - cx) / s, cy + (y - cy) / s) * s,
            new Box(cx + (b.X0 - cx) * s, cy + (b.Y0 - cy) * s, cx + (b.X1 - cx) * s, cy + (b.Y1 - cy) * s));
    }

    public static Shape Union(params Shape[] shapes)
    {
        var result = shapes[0];
        for (var i = 1; i < shapes.Length; i++) result = result.Union(shapes[i]);
        return result;
    }

    private static float Length(float x, float y) => MathF.Sqrt(x * x + y * y);
}

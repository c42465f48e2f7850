/*
 * Builds shapes as closures that return a signed distance, negative inside, paired with a box that
 * bounds the pixels a fill must visit. Capsule and Polygon measure against line segments through
 * SegmentDistance; Star and RegularPolygon only compute vertices for Polygon, and Sector cuts a
 * circle with one. Angles are in degrees and grow clockwise because y points down.
 */
namespace Forecourt.AssetGen.Drawing;

/// <summary>The primitive shapes, each with an exact (or near-exact) signed distance.</summary>
internal static class Shapes
{
    public static Shape Circle(float cx, float cy, float r) =>
        new((x, y) => Length(x - cx, y - cy) - r, new Box(cx - r, cy - r, cx + r, cy + r));

    /// <summary>Near-exact ellipse distance, good enough for edge coverage at any eccentricity used here.</summary>
    public static Shape Ellipse(float cx, float cy, float rx, float ry) =>
        new((x, y) =>
        {
            var px = (x - cx) / rx;
            var py = (y - cy) / ry;
            // k0 is the radius in units of the ellipse, 1 on the edge, and k1 rescales it to
            // pixels. With rx 20 and ry 10, a point 30 to the right has k0 1.5 and k1 0.075,
            // giving 10.
            var k0 = Length(px, py);
            var k1 = Length(px / rx, py / ry);
            // At the centre k1 is 0 and the division would fail, so the distance to the nearest
            // edge is returned directly.
            return k1 == 0 ? -MathF.Min(rx, ry) : k0 * (k0 - 1) / k1;
        }, new Box(cx - rx, cy - ry, cx + rx, cy + ry));

    public static Shape Rect(float x0, float y0, float width, float height) => RoundRect(x0, y0, width, height, 0);

    public static Shape RoundRect(float x0, float y0, float width, float height, float radius)
    {
        var hx = width / 2;
        var hy = height / 2;
        var cx = x0 + hx;
        var cy = y0 + hy;
        // Capped at half the shorter side, so an oversized radius yields a pill: 40 by 20 with
        // radius 30 uses 10.
        radius = MathF.Min(radius, MathF.Min(hx, hy));
        return new((x, y) =>
        {
            // Folds the point into one quadrant and measures from the corner circle's centre. The
            // first term below covers points beyond that centre, the second the interior, where
            // the larger of the two negatives is the nearest side.
            var qx = MathF.Abs(x - cx) - hx + radius;
            var qy = MathF.Abs(y - cy) - hy + radius;
            return Length(MathF.Max(qx, 0), MathF.Max(qy, 0)) + MathF.Min(MathF.Max(qx, qy), 0) - radius;
        }, new Box(x0, y0, x0 + width, y0 + height));
    }

    /// <summary>A line from a to b with round ends, <paramref name="width"/> across.</summary>
    public static Shape Capsule(float ax, float ay, float bx, float by, float width)
    {
        var r = width / 2;
        return new((x, y) => SegmentDistance(x, y, ax, ay, bx, by) - r,
            new Box(MathF.Min(ax, bx) - r, MathF.Min(ay, by) - r, MathF.Max(ax, bx) + r, MathF.Max(ay, by) + r));
    }

    /// <summary>
    /// A stroke along a circle from <paramref name="fromDegrees"/> to <paramref name="toDegrees"/>
    /// (0 = right, increasing clockwise on screen), with round ends.
    /// </summary>
    public static Shape Arc(float cx, float cy, float radius, float width, float fromDegrees, float toDegrees)
    {
        // The sweep is kept relative to the start, so an arc may cross 0 degrees; toDegrees must
        // not be below fromDegrees.
        var a0 = fromDegrees * MathF.PI / 180f;
        var span = (toDegrees - fromDegrees) * MathF.PI / 180f;
        var e0x = cx + MathF.Cos(a0) * radius;
        var e0y = cy + MathF.Sin(a0) * radius;
        var e1x = cx + MathF.Cos(a0 + span) * radius;
        var e1y = cy + MathF.Sin(a0 + span) * radius;
        var outer = radius + width / 2;
        return new((x, y) =>
        {
            var angle = MathF.Atan2(y - cy, x - cx) - a0;
            // The remainder keeps its sign in C#, hence the extra turn for negatives. For an arc
            // from 350 to 370, a point at 5 degrees becomes -345, then 15, within the span of 20.
            angle %= 2 * MathF.PI;
            if (angle < 0) angle += 2 * MathF.PI;
            if (angle <= span) return MathF.Abs(Length(x - cx, y - cy) - radius) - width / 2;
            // Outside the sweep the nearer end point decides, which makes the round caps.
            return MathF.Min(Length(x - e0x, y - e0y), Length(x - e1x, y - e1y)) - width / 2;
        }, new Box(cx - outer, cy - outer, cx + outer, cy + outer));
    }

    /// <summary>
    /// The stroke is centred on the radius: radius 10 with width 4 covers 8 to 12.
    /// </summary>
    public static Shape Ring(float cx, float cy, float radius, float width) => Circle(cx, cy, radius).Outline(width);

    /// <summary>Any simple polygon (convex or not), points in order.</summary>
    public static Shape Polygon(params (float X, float Y)[] points)
    {
        // Starts inverted, so the first point replaces all four sides.
        var box = new Box(float.MaxValue, float.MaxValue, float.MinValue, float.MinValue);
        foreach (var (px, py) in points) box = new Box(MathF.Min(box.X0, px), MathF.Min(box.Y0, py), MathF.Max(box.X1, px), MathF.Max(box.Y1, py));
        // The closure runs later, during fills, so it keeps its own copy of the caller's array.
        var pts = points.ToArray();
        return new((x, y) =>
        {
            var d = float.MaxValue;
            var inside = false;
            for (int i = 0, j = pts.Length - 1; i < pts.Length; j = i++)
            {
                var (xi, yi) = pts[i];
                var (xj, yj) = pts[j];
                d = MathF.Min(d, SegmentDistance(x, y, xj, yj, xi, yi));
                // Even-odd test: each edge crossed by a ray to the right flips the flag. The first
                // condition also rules out horizontal edges, so yj - yi is not 0 in the division.
                if ((yi > y) != (yj > y) && x < (xj - xi) * (y - yi) / (yj - yi) + xi) inside = !inside;
            }
            return inside ? -d : d;
        }, box);
    }

    /// <summary>A regular star with <paramref name="points"/> tips, the first pointing up.</summary>
    public static Shape Star(float cx, float cy, float outer, float inner, int points = 5, float turnDegrees = 0)
    {
        var vertices = new (float, float)[points * 2];
        for (var i = 0; i < points * 2; i++)
        {
            // Tips and notches alternate every 180 / points degrees, 36 for five points; -90 puts
            // the first tip at the top.
            var a = (-90f + turnDegrees + i * 180f / points) * MathF.PI / 180f;
            var r = i % 2 == 0 ? outer : inner;
            vertices[i] = (cx + MathF.Cos(a) * r, cy + MathF.Sin(a) * r);
        }
        return Polygon(vertices);
    }

    /// <summary>A regular polygon with <paramref name="sides"/> corners, the first at the top.</summary>
    public static Shape RegularPolygon(float cx, float cy, float radius, int sides, float turnDegrees = 0)
    {
        var vertices = new (float, float)[sides];
        for (var i = 0; i < sides; i++)
        {
            var a = (-90f + turnDegrees + i * 360f / sides) * MathF.PI / 180f;
            vertices[i] = (cx + MathF.Cos(a) * radius, cy + MathF.Sin(a) * radius);
        }
        return Polygon(vertices);
    }

    /// <summary>A slice of a disc between two angles (degrees, 0 = right, clockwise on screen).</summary>
    public static Shape Sector(float cx, float cy, float radius, float fromDegrees, float toDegrees)
    {
        var steps = Math.Max(2, (int)MathF.Ceiling((toDegrees - fromDegrees) / 10f));
        // The fan reaches past the circle so that its straight chords stay outside the round edge.
        // Steps span at most 10 degrees, so a chord comes no closer than about 1.49 radii.
        var far = radius * 1.5f;
        var vertices = new (float, float)[steps + 2];
        vertices[0] = (cx, cy);
        for (var i = 0; i <= steps; i++)
        {
            var a = (fromDegrees + (toDegrees - fromDegrees) * i / steps) * MathF.PI / 180f;
            vertices[i + 1] = (cx + MathF.Cos(a) * far, cy + MathF.Sin(a) * far);
        }
        return Circle(cx, cy, radius).Intersect(Polygon(vertices));
    }

    public static float SegmentDistance(float x, float y, float ax, float ay, float bx, float by)
    {
        var pax = x - ax;
        var pay = y - ay;
        var bax = bx - ax;
        var bay = by - ay;
        var len2 = bax * bax + bay * bay;
        // Position of the nearest point along the segment, held to its ends; a zero-length segment
        // acts as a point. From (0, 0) to (10, 0), the point (13, 4) gives 1.3, clamped to 1, and
        // distance 5.
        var h = len2 == 0 ? 0 : Math.Clamp((pax * bax + pay * bay) / len2, 0f, 1f);
        return Length(pax - bax * h, pay - bay * h);
    }

    private static float Length(float x, float y) => MathF.Sqrt(x * x + y * y);
}

using System.Numerics;

namespace Forecourt.Game.Traffic.Footprints;

/// <summary>
/// A box on the ground plane (x, z): a centre and the two half edges along its own axes. Cars and
/// solid scenery are compared by these footprints, whatever their height.
/// </summary>
public readonly struct GroundBox
{
    // Boxes that only touch (within a millimetre) do not overlap.
    private const float Touch = 1e-3f;

    public readonly Vector2 Center;
    public readonly Vector2 HalfX;
    public readonly Vector2 HalfZ;

    // The half edges' lengths, kept: the overlap test asks for them many times a frame.
    private readonly float _lengthX;
    private readonly float _lengthZ;

    // The radius of a circle around the centre that holds the box, as small as may be: two boxes
    // whose circles stay apart share no ground, so most pairs are told apart before the axes
    // (cars giving way test near boxes by the thousand a frame).
    private readonly float _bound;

    // The circle through the corners, widened by this much against rounding.
    private const float BoundPad = 1e-3f;

    public GroundBox(Vector2 center, Vector2 halfX, Vector2 halfZ)
        : this(center, halfX, halfZ, halfX.Length(), halfZ.Length())
    {
    }

    private GroundBox(Vector2 center, Vector2 halfX, Vector2 halfZ, float lengthX, float lengthZ)
    {
        Center = center;
        HalfX = halfX;
        HalfZ = halfZ;
        _lengthX = lengthX;
        _lengthZ = lengthZ;
        // The farthest corner, also of a slanted box (a shadow of a tilted one). A box flat along one
        // axis is tested on its other axes only (see Separates): it keeps the plain reach.
        var reach = lengthX + lengthZ;
        var corner = MathF.Sqrt(lengthX * lengthX + lengthZ * lengthZ + 2f * MathF.Abs(Vector2.Dot(halfX, halfZ))) + BoundPad;
        _bound = lengthX < 1e-6f || lengthZ < 1e-6f ? reach : MathF.Min(reach, corner);
    }

    /// <summary>A box of <paramref name="length"/> along <paramref name="heading"/> (a unit vector) and <paramref name="width"/> across it.</summary>
    public static GroundBox Oriented(Vector2 center, Vector2 heading, float width, float length) =>
        new(center, new Vector2(heading.Y, -heading.X) * (width * 0.5f), heading * (length * 0.5f), width * 0.5f, length * 0.5f);

    /// <summary>The ground shadow of a local box (centre and size; only x and z count) placed by <paramref name="toWorld"/>.</summary>
    public static GroundBox FromLocal(in Matrix4x4 toWorld, Vector3 center, Vector3 size)
    {
        var c = Vector3.Transform(center, toWorld);
        var x = Vector3.TransformNormal(new Vector3(size.X * 0.5f, 0f, 0f), toWorld);
        var z = Vector3.TransformNormal(new Vector3(0f, 0f, size.Z * 0.5f), toWorld);
        return new GroundBox(new Vector2(c.X, c.Z), new Vector2(x.X, x.Z), new Vector2(z.X, z.Z));
    }

    /// <summary>The radius of a circle around the centre that holds the box.</summary>
    public float Reach => _lengthX + _lengthZ;

    /// <summary>True when the two boxes share ground, by the separating axes of their edges.</summary>
    public bool Overlaps(in GroundBox other)
    {
        var d = other.Center - Center;
        var reach = _bound + other._bound;
        if (d.LengthSquared() >= reach * reach) return false;
        return !Separates(Perp(HalfX), _lengthX, d, other) && !Separates(Perp(HalfZ), _lengthZ, d, other)
            && !Separates(Perp(other.HalfX), other._lengthX, d, other) && !Separates(Perp(other.HalfZ), other._lengthZ, d, other);
    }

    private bool Separates(Vector2 axis, float length, Vector2 d, in GroundBox other)
    {
        if (length < 1e-6f) return false;
        axis /= length;
        var r = MathF.Abs(Vector2.Dot(HalfX, axis)) + MathF.Abs(Vector2.Dot(HalfZ, axis))
            + MathF.Abs(Vector2.Dot(other.HalfX, axis)) + MathF.Abs(Vector2.Dot(other.HalfZ, axis));
        return MathF.Abs(Vector2.Dot(d, axis)) >= r - Touch;
    }

    private static Vector2 Perp(Vector2 v) => new(-v.Y, v.X);
}

using System.Numerics;

namespace Forecourt.Desktop.Rendering;

/// <summary>
/// The six planes of a camera's view volume, for skipping what the camera cannot see: a car queued
/// at the far end of the station costs nothing while the camera looks at the road.
/// </summary>
public struct Frustum
{
    // A unit shape reaches at most this far from its centre (half the cube's diagonal).
    private const float UnitRadius = 0.8661f;

    private Vector4 _left, _right, _bottom, _top, _near, _far;

    /// <summary>From a GL view-projection matrix in Raylib's layout (column-vector rows).</summary>
    public static Frustum FromViewProjection(in Matrix4x4 m)
    {
        var row0 = new Vector4(m.M11, m.M12, m.M13, m.M14);
        var row1 = new Vector4(m.M21, m.M22, m.M23, m.M24);
        var row2 = new Vector4(m.M31, m.M32, m.M33, m.M34);
        var row3 = new Vector4(m.M41, m.M42, m.M43, m.M44);
        return new Frustum
        {
            _left = Normalize(row3 + row0),
            _right = Normalize(row3 - row0),
            _bottom = Normalize(row3 + row1),
            _top = Normalize(row3 - row1),
            _near = Normalize(row3 + row2),
            _far = Normalize(row3 - row2),
        };
    }

    /// <summary>False only when a unit shape placed by <paramref name="world"/> lies wholly outside.</summary>
    public readonly bool MayShow(in Matrix4x4 world)
    {
        var centre = new Vector3(world.M41, world.M42, world.M43);
        var sx = new Vector3(world.M11, world.M12, world.M13).LengthSquared();
        var sy = new Vector3(world.M21, world.M22, world.M23).LengthSquared();
        var sz = new Vector3(world.M31, world.M32, world.M33).LengthSquared();
        var radius = UnitRadius * MathF.Sqrt(MathF.Max(sx, MathF.Max(sy, sz)));
        return Inside(_left, centre, radius) && Inside(_right, centre, radius) && Inside(_bottom, centre, radius) &&
               Inside(_top, centre, radius) && Inside(_near, centre, radius) && Inside(_far, centre, radius);
    }

    private static bool Inside(Vector4 plane, Vector3 p, float radius) => plane.X * p.X + plane.Y * p.Y + plane.Z * p.Z + plane.W >= -radius;

    private static Vector4 Normalize(Vector4 plane)
    {
        var length = new Vector3(plane.X, plane.Y, plane.Z).Length();
        return length > 0f ? plane / length : plane;
    }
}

using System.Numerics;
using Forecourt.Engine.Rendering;
using Forecourt.Engine.Scene;

namespace Forecourt.Engine.Physics;

/// <summary>
/// A box for ray casts, given by its centre and size in the object's local space and placed by the
/// object's world matrix, so it turns and scales with the object. It belongs to its object's layer.
/// </summary>
public sealed class BoxCollider : Component
{
    private static readonly EnabledList<BoxCollider> EnabledColliders = new();

    static BoxCollider() => Runtime.RegisterReset(EnabledColliders.Clear);

    public Vector3 Center { get; set; }
    public Vector3 Size { get; set; } = Vector3.One;

    internal static IReadOnlyList<BoxCollider> AllEnabled => EnabledColliders.Items;

    protected override void OnEnable() => EnabledColliders.Add(this);
    protected override void OnDisable() => EnabledColliders.Remove(this);

    /// <summary>
    /// The distance along the ray to where it enters the box, within <paramref name="maxDistance"/>.
    /// A ray that starts inside the box does not hit it.
    /// </summary>
    public bool Raycast(in Ray ray, float maxDistance, out RaycastHit hit)
    {
        hit = default;
        var toWorld = Transform.LocalToWorld;
        if (!Matrix4x4.Invert(toWorld, out var toLocal)) return false; // flattened by a zero scale
        var origin = Vector3.Transform(ray.Origin, toLocal);
        var direction = Vector3.TransformNormal(ray.Direction, toLocal);
        var half = Size * 0.5f;
        var min = Center - half;
        var max = Center + half;

        // Local and world points share the ray parameter, so t is a world distance.
        var tEnter = float.NegativeInfinity;
        var tExit = float.PositiveInfinity;
        var enterAxis = -1;
        var enterSign = 0f;
        for (var axis = 0; axis < 3; axis++)
        {
            var o = origin[axis];
            var d = direction[axis];
            if (MathF.Abs(d) < 1e-12f)
            {
                if (o < min[axis] || o > max[axis]) return false;
                continue;
            }
            var t1 = (min[axis] - o) / d;
            var t2 = (max[axis] - o) / d;
            var sign = -1f;
            if (t1 > t2)
            {
                (t1, t2) = (t2, t1);
                sign = 1f;
            }
            if (t1 > tEnter)
            {
                tEnter = t1;
                enterAxis = axis;
                enterSign = sign;
            }
            if (t2 < tExit) tExit = t2;
            if (tEnter > tExit) return false;
        }
        if (enterAxis < 0 || tEnter < 0f || tEnter > maxDistance) return false;

        var localNormal = Vector3.Zero;
        localNormal[enterAxis] = enterSign;
        // Normals go through the inverse transpose so that scaled boxes keep them perpendicular.
        var normal = Vector3.TransformNormal(localNormal, Matrix4x4.Transpose(toLocal));
        normal = normal.LengthSquared() > 0f ? Vector3.Normalize(normal) : localNormal;
        hit = new RaycastHit(this, ray.GetPoint(tEnter), normal, tEnter);
        return true;
    }
}

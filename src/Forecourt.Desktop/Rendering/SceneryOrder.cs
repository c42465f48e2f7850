using System.Numerics;
using Forecourt.Engine.Rendering;

namespace Forecourt.Desktop.Rendering;

/// <summary>
/// The order in which the static scenery is merged, and so drawn: highest top first. The camera
/// looks down on the station, so what stands higher hides what lies under it, and the layers of the
/// ground (lines over surfaces over the grass) then fail the depth test where they are covered
/// instead of being shaded once per layer. Pieces at the same height keep the scene's order, so
/// surfaces that touch still show the one that showed before.
/// </summary>
public static class SceneryOrder
{
    /// <summary>One piece of scenery: its height and its place in the scene's order.</summary>
    public readonly record struct Piece(float Top, int Order);

    public static readonly Comparison<Piece> HighestFirst = (a, b) =>
    {
        var byTop = b.Top.CompareTo(a.Top);
        return byTop != 0 ? byTop : a.Order.CompareTo(b.Order);
    };

    /// <summary>The world height of the top of a unit shape placed by <paramref name="world"/>; a plane has no thickness.</summary>
    public static float Top(Primitive shape, in Matrix4x4 world)
    {
        if (shape == Primitive.Plane) return world.M42;
        // Half the world height spanned by the unit shape's three axes.
        var halfHeight = 0.5f * (MathF.Abs(world.M12) + MathF.Abs(world.M22) + MathF.Abs(world.M32));
        return world.M42 + halfHeight;
    }
}

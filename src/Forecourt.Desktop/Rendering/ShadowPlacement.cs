using System.Numerics;

namespace Forecourt.Desktop.Rendering;

/// <summary>
/// Where a car's ground shadow lies: flat at a fixed height under the car's origin, its length
/// along the car's heading and its width across, whatever the car's tilt or bounce.
/// </summary>
public static class ShadowPlacement
{
    /// <summary>The world matrix of the unit square (in x–z, facing +y) that the shadow shader draws.</summary>
    public static Matrix4x4 For(in Matrix4x4 carWorld, float width, float length, float height)
    {
        var forward = new Vector2(carWorld.M31, carWorld.M33);
        forward = forward.LengthSquared() > 1e-8f ? Vector2.Normalize(forward) : Vector2.UnitY;
        var along = forward * length;
        var across = new Vector2(forward.Y, -forward.X) * width;
        return new Matrix4x4(
            across.X, 0f, across.Y, 0f,
            0f, 1f, 0f, 0f,
            along.X, 0f, along.Y, 0f,
            carWorld.M41, height, carWorld.M43, 1f);
    }
}

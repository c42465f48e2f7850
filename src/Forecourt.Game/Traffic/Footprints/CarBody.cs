using System.Numerics;
using Forecourt.Game.Economy.Upgrades;

namespace Forecourt.Game.Traffic.Footprints;

/// <summary>
/// Where a customer car's body stands on the ground, from its logic alone (no view needed, so it
/// holds for the cars of every station): the anchor, its heading and, while the car parks, the
/// sideways slide and the swing of the park animations.
/// </summary>
public static class CarBody
{
    /// <summary>The box of the standard car models (their tap box): the largest body a customer car has.</summary>
    public const float WIDTH = 1.4f;
    public const float LENGTH = 2.7f;

    // The park animations: a slide of this much sideways, and a swing that peaks half-way.
    private const float ParkSlide = 1.64f;
    private const float ParkSwing = 15f;
    private const float DegToRad = MathF.PI / 180f;

    /// <summary>The car's body now.</summary>
    public static GroundBox Of(CarInfo car)
    {
        Pose(car, out var center, out var heading);
        return GroundBox.Oriented(center, heading, WIDTH, LENGTH);
    }

    /// <summary>The anchor's heading on the ground: 0° faces +z, 90° faces +x.</summary>
    public static Vector2 Heading(float yawDegrees)
    {
        var yaw = yawDegrees * DegToRad;
        return new Vector2(MathF.Sin(yaw), MathF.Cos(yaw));
    }

    /// <summary>The body's centre and heading on the ground, the park animation included.</summary>
    public static void Pose(CarInfo car, out Vector2 center, out Vector2 heading)
    {
        var p = car.Position;
        Pose(new Vector2(p.X, p.Z), car.Yaw, car, car.curWaitTime, out center, out heading);
    }

    /// <summary>
    /// The body's centre and heading for the anchor at <paramref name="anchor"/> facing <paramref name="yaw"/>,
    /// with the car's park animation at <paramref name="parkTime"/> (where the car will be a moment ahead).
    /// </summary>
    public static void Pose(Vector2 anchor, float yaw, CarInfo car, float parkTime, out Vector2 center, out Vector2 heading)
    {
        Park(car, parkTime, out var slide, out var swing);
        var forward = Heading(yaw);
        // The model's local +x: the right-hand side of the anchor's heading.
        var right = new Vector2(forward.Y, -forward.X);
        center = anchor + right * slide;
        heading = swing == 0f ? forward : Heading(yaw + swing);
    }

    /// <summary>How far the model stands to the anchor's right and how far it has swung, by the park state.</summary>
    public static void Park(CarInfo car, out float slide, out float swing) => Park(car, car.curWaitTime, out slide, out swing);

    private static void Park(CarInfo car, float parkTime, out float slide, out float swing)
    {
        slide = 0f;
        swing = 0f;
        var state = car.CurCarState;
        var side = car.parkInfo?.GetParkType() == ParkType.Right ? -1f : 1f;
        var t = Math.Clamp(parkTime / CarInfo.ANIM_TIME, 0f, 1f);
        var arc = ParkSwing * (1f - MathF.Abs(2f * t - 1f));
        switch (state)
        {
            case CarState.LeftIn:
                slide = ParkSlide * t;
                swing = -arc;
                break;
            case CarState.LeftOut:
                slide = ParkSlide * (1f - t);
                swing = arc;
                break;
            case CarState.RightIn:
                slide = -ParkSlide * t;
                swing = arc;
                break;
            case CarState.RightOut:
                slide = -ParkSlide * (1f - t);
                swing = -arc;
                break;
            case CarState.WaitRefuel:
            case CarState.Refuel:
                slide = ParkSlide * side;
                break;
        }
    }
}

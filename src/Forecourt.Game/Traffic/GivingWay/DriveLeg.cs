using System.Numerics;
using Forecourt.Engine.Tweens;

namespace Forecourt.Game.Traffic.GivingWay;

/// <summary>
/// One leg of a drive as laid out when it starts: the anchor goes from one point to another at an
/// even pace (a turn's curve through its start, midpoint and end is that straight line) while its
/// heading turns from one yaw to another, evenly or by <see cref="YawEase"/>, in so many seconds of
/// tween time. Lets a car say where it will stand a moment ahead without touching its tweens.
/// </summary>
public readonly struct DriveLeg
{
    public readonly Vector2 From;
    public readonly Vector2 To;
    public readonly float YawFrom;
    public readonly float YawTo;
    public readonly float Duration;
    public readonly Ease YawEase;

    public DriveLeg(Vector2 from, Vector2 to, float yawFrom, float yawTo, float duration, Ease yawEase = Ease.Linear)
    {
        From = from;
        To = to;
        YawFrom = yawFrom;
        YawTo = yawTo;
        Duration = duration;
        YawEase = yawEase;
    }

    /// <summary>A straight drive at one heading.</summary>
    public static DriveLeg Straight(Vector2 from, Vector2 to, float yaw, float duration) => new(from, to, yaw, yaw, duration);

    public static Vector2 Ground(Vector3 p) => new(p.X, p.Z);

    /// <summary>Where the anchor is and where it faces <paramref name="elapsed"/> seconds of tween time into the leg (held at its end).</summary>
    public void PoseAt(float elapsed, out Vector2 position, out float yaw)
    {
        var f = Duration > 0f ? Math.Clamp(elapsed / Duration, 0f, 1f) : 1f;
        position = Vector2.Lerp(From, To, f);
        yaw = YawFrom + (YawTo - YawFrom) * Eases.Evaluate(YawEase, f);
    }
}

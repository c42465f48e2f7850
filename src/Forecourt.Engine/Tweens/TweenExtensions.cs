using System.Numerics;
using Forecourt.Engine.Scene;

namespace Forecourt.Engine.Tweens;

/// <summary>Starts tweens on the runtime's tween runner from the thing they drive.</summary>
public static class TweenExtensions
{
    public static Tween TweenLocalMove(this Transform transform, Vector3 to, float duration) =>
        Runtime.Tweens.LocalMove(transform, to, duration);

    /// <summary>Local position along a Catmull-Rom curve through three points (see <see cref="TweenRunner.Path"/>).</summary>
    public static Tween TweenPath(this Transform transform, Vector3 p0, Vector3 p1, Vector3 p2, float duration) =>
        Runtime.Tweens.Path(transform, p0, p1, p2, duration);

    public static Tween TweenLocalRotate(this Transform transform, Vector3 toEuler, float duration) =>
        Runtime.Tweens.LocalRotate(transform, toEuler, duration);

    /// <summary>Local yaw; directly from the current value unless <paramref name="shortestWay"/> is set.</summary>
    public static Tween TweenYaw(this Transform transform, float toYaw, float duration, bool shortestWay = false) =>
        Runtime.Tweens.Yaw(transform, toYaw, duration, shortestWay);

    public static Tween TweenScale(this Transform transform, Vector3 to, float duration) =>
        Runtime.Tweens.Scale(transform, to, duration);

    public static Tween TweenScale(this Transform transform, float to, float duration) =>
        Runtime.Tweens.Scale(transform, new Vector3(to), duration);

    public static Tween TweenAnchorPos(this RectTransform rect, Vector2 to, float duration) =>
        Runtime.Tweens.AnchorPos(rect, to, duration);

    public static Tween TweenFade(this IFadeable target, float to, float duration) =>
        Runtime.Tweens.Fade(target, to, duration);

    public static Tween TweenFill(this IFillable target, float to, float duration) =>
        Runtime.Tweens.Fill(target, to, duration);
}

/*
 * Checks the kinds of tween one by one: where they start, what they pass through and that they
 * land on their target without rounding error. The constructor gives a rect, a fake graphic and a
 * plain field uneven start values. Start maps a kind's name to a tween and AssertAtTarget holds
 * the matching end values, so the two must be kept in step with Kinds. Other tests follow yaw,
 * path, scale and fade half way with linear easing.
 */
using System.Numerics;
using Forecourt.Engine;
using Forecourt.Engine.Platform.Testing;
using Forecourt.Engine.Scene;
using Forecourt.Engine.Tweens;
using static Forecourt.Tests.Tweens.TweenTestKit;

namespace Forecourt.Tests.Tweens;

[Collection(RuntimeCollection.Name)]
public sealed class TweenKindTests
{
    private readonly RectTransform _rect;
    private readonly FakeGraphic _graphic = new();
    private float _value = 0.3f;

    public TweenKindTests()
    {
        new TestPlatform().Install();
        // The frame counts below rest on frames of a sixteenth of a second, a length binary floats
        // hold without error: a one-second tween is half done after 8 and ends on the 16th.
        UseExactFrames();
        _rect = (RectTransform)new SceneObject("item", isRect: true).Transform;
        // Most of these decimals have no exact binary form, so a tween that ended on start plus
        // difference could miss its target by a rounding step.
        _rect.LocalPosition = new Vector3(0.3f, -1.7f, 2.9f);
        _rect.LocalEulerAngles = new Vector3(10f, 20f, 30f);
        _rect.LocalScale = new Vector3(0.1f, 0.2f, 0.3f);
        _rect.AnchoredPosition = new Vector2(-4.1f, 7.3f);
        _graphic.Alpha = 0.13f;
        _graphic.FillAmount = 0.91f;
    }

    /// <summary>
    /// A name added here needs an arm in Start, which throws for unknown ones, and its own case in
    /// AssertAtTarget unless it writes _value.
    /// </summary>
    public static TheoryData<string> Kinds => new()
        { "move", "path", "rotate", "yaw", "yaw-shortest", "scale", "anchor", "fade", "fill", "property", "value" };

    [Theory]
    [MemberData(nameof(Kinds))]
    public void Each_kind_ends_exactly_on_its_target(string kind)
    {
        // An awkward duration and ease, so the last frame overshoots and rounding would show.
        var tween = Start(kind, 0.7f).SetEase(Ease.OutExpo);
        // 11 frames are 0.6875 s, just short of 0.7; the 12th reaches 0.75 and must clamp to the
        // end.
        Frames(11);
        Assert.True(tween.IsActive);
        Frames(1);
        Assert.False(tween.IsActive);
        AssertAtTarget(kind);
    }

    [Fact]
    public void Yaw_runs_directly_from_350_down_through_180_to_10()
    {
        _rect.LocalEulerAngles = new Vector3(0f, 350f, 0f);
        _rect.TweenYaw(10f, 1f).SetEase(Ease.Linear);
        var yaws = new List<float>();
        for (var i = 0; i < 16; i++)
        {
            Frames(1);
            yaws.Add(_rect.LocalEulerAngles.Y);
        }
        // 340 degrees over 16 frames are 21.25 a frame, so the eighth, at index 7, reads 350 - 170
        // = 180. The falling sequence proves that the turn does not jump across zero.
        Assert.Equal(180f, yaws[7]);
        Assert.Equal(10f, yaws[^1]);
        for (var i = 1; i < yaws.Count; i++) Assert.True(yaws[i] < yaws[i - 1]);
    }

    [Fact]
    public void Shortest_way_yaw_from_350_to_10_crosses_zero_and_ends_on_10()
    {
        _rect.LocalEulerAngles = new Vector3(0f, 350f, 0f);
        _rect.TweenYaw(10f, 1f, shortestWay: true).SetEase(Ease.Linear);
        Frames(8);
        // The short way is 20 degrees upwards, so half of it is 360. Wrap brings that to 0,
        // whichever of the two forms the transform holds.
        Assert.Equal(0f, EulerMath.Wrap(_rect.LocalEulerAngles.Y), 3);
        Frames(8);
        // The final angle is the target as given, 10, and not the 370 that the turn counted up to.
        Assert.Equal(10f, _rect.LocalEulerAngles.Y);
    }

    [Fact]
    public void Yaw_leaves_the_other_axes_alone()
    {
        _rect.TweenYaw(100f, 0.5f);
        Frames(8);
        // The 10 and 30 are the x and z angles set in the constructor; 8 frames complete the half
        // second.
        Assert.Equal(new Vector3(10f, 100f, 30f), _rect.LocalEulerAngles);
    }

    [Fact]
    public void Path_starts_at_its_first_point_passes_the_middle_half_way_and_ends_on_the_last()
    {
        // Symmetric, so the middle point lies at half the length.
        var p0 = new Vector3(0f, 0f, 0f);
        var p1 = new Vector3(2f, 0f, 2f);
        var p2 = new Vector3(4f, 0f, 0f);
        _rect.TweenPath(p0, p1, p2, 1f).SetEase(Ease.Linear);
        Assert.Equal(new Vector3(0.3f, -1.7f, 2.9f), _rect.LocalPosition); // nothing moves before a frame
        Frames(8);
        // The path runs from its own first point and not from where the rect stood, otherwise half
        // the time would not bring it to p1.
        Assert.True(Vector3.Distance(p1, _rect.LocalPosition) < 1e-4f, _rect.LocalPosition.ToString());
        Frames(8);
        Assert.Equal(p2, _rect.LocalPosition);
    }

    [Fact]
    public void Scale_and_fade_read_their_start_when_they_begin()
    {
        // The start is changed from the constructor's 0.13 before the tween is made. Half way from
        // 0 to 1 is 0.5, and the scale goes half way to 1 on each axis, for example from 0.1 to
        // 0.55.
        _graphic.Alpha = 0f;
        _graphic.TweenFade(1f, 1f).SetEase(Ease.Linear);
        _rect.TweenScale(1f, 1f).SetEase(Ease.Linear);
        Frames(8);
        Assert.Equal(0.5f, _graphic.Alpha, 5);
        Assert.True(Vector3.Distance(new Vector3(0.55f, 0.6f, 0.65f), _rect.LocalScale) < 1e-5f);
    }

    /// <summary>
    /// The property kind reads its start through the getter, here 0.3, while the value kind is
    /// given its start of -3.3; both write _value through the setter.
    /// </summary>
    private Tween Start(string kind, float duration) => kind switch
    {
        "move" => _rect.TweenLocalMove(new Vector3(1.1f, -2.3f, 7.7f), duration),
        "path" => _rect.TweenPath(new Vector3(0.3f, 0f, 0f), new Vector3(1.7f, 0.4f, -3.3f), new Vector3(5.9f, 0f, -6.1f), duration),
        "rotate" => _rect.TweenLocalRotate(new Vector3(-45.5f, 370.1f, 0.7f), duration),
        "yaw" => _rect.TweenYaw(-123.4f, duration),
        "yaw-shortest" => _rect.TweenYaw(-123.4f, duration, shortestWay: true),
        "scale" => _rect.TweenScale(new Vector3(1.3f, 0.7f, 2.1f), duration),
        "anchor" => _rect.TweenAnchorPos(new Vector2(123.4f, -0.7f), duration),
        "fade" => _graphic.TweenFade(0.77f, duration),
        "fill" => _graphic.TweenFill(0.33f, duration),
        "property" => Runtime.Tweens.To(() => _value, v => _value = v, 9.1f, duration, this),
        "value" => Runtime.Tweens.Value(-3.3f, 9.1f, duration, v => _value = v, this),
        _ => throw new ArgumentOutOfRangeException(nameof(kind)),
    };

    /// <summary>
    /// Comparisons have no tolerance. Angles are expected as they were passed, so 370.1 and -123.4
    /// must not be wrapped into a range.
    /// </summary>
    private void AssertAtTarget(string kind)
    {
        switch (kind)
        {
            case "move": Assert.Equal(new Vector3(1.1f, -2.3f, 7.7f), _rect.LocalPosition); break;
            case "path": Assert.Equal(new Vector3(5.9f, 0f, -6.1f), _rect.LocalPosition); break;
            case "rotate": Assert.Equal(new Vector3(-45.5f, 370.1f, 0.7f), _rect.LocalEulerAngles); break;
            case "yaw":
            // From 20 to -123.4 is a turn of 143.4 degrees, less than half a circle, so the direct
            // and the shortest way agree here.
            case "yaw-shortest": Assert.Equal(new Vector3(10f, -123.4f, 30f), _rect.LocalEulerAngles); break;
            case "scale": Assert.Equal(new Vector3(1.3f, 0.7f, 2.1f), _rect.LocalScale); break;
            case "anchor": Assert.Equal(new Vector2(123.4f, -0.7f), _rect.AnchoredPosition); break;
            case "fade": Assert.Equal(0.77f, _graphic.Alpha); break;
            case "fill": Assert.Equal(0.33f, _graphic.FillAmount); break;
            // Property and value share this case because both end on 9.1 in the same field.
            default: Assert.Equal(9.1f, _value); break;
        }
    }
}

/*
 * Checks how a tween ends, whether by finishing, by being killed, by losing its target or by a
 * throwing callback, and what its handle may still do afterwards. The constructor installs a fresh
 * test platform, fixes the frame at 1/16 s and makes two targets, so each test starts with its own
 * objects and a zero completion count. Tests then build tweens, advance the shared static runtime
 * with Frames, and compare exact positions, which works because the moves are linear and
 * sixteenths are exact in floats.
 */
using System.Numerics;
using Forecourt.Engine;
using Forecourt.Engine.Platform;
using Forecourt.Engine.Platform.Testing;
using Forecourt.Engine.Scene;
using Forecourt.Engine.Tweens;
using static Forecourt.Tests.Tweens.TweenTestKit;

namespace Forecourt.Tests.Tweens;

/// <summary>
/// Runtime is static, and xUnit does not run classes of one collection in parallel with each other,
/// so their frames cannot interleave.
/// </summary>
[Collection(RuntimeCollection.Name)]
public sealed class TweenLifecycleTests
{
    private readonly TestPlatform _platform;
    private readonly Transform _a;
    private readonly Transform _b;
    private int _completions;

    public TweenLifecycleTests()
    {
        _platform = new TestPlatform().Install();
        UseExactFrames();
        _a = new SceneObject("a").Transform;
        _b = new SceneObject("b").Transform;
    }

    /// <summary>
    /// Linear easing gives equal steps per frame: 16 units in 1 s is 16 frames of exactly 1 unit,
    /// so the expected position equals the frame count.
    /// </summary>
    private static Tween MoveX(Transform t, float to, float duration) =>
        t.TweenLocalMove(new Vector3(to, 0f, 0f), duration).SetEase(Ease.Linear);

    [Fact]
    public void Kill_without_completing_leaves_the_value_and_calls_nothing()
    {
        var tween = MoveX(_a, 16f, 1f).OnComplete(() => _completions++);
        Frames(4);
        tween.Kill();
        // Runs past the 16 frames the tween would have needed, so a late move or callback would
        // show up in the asserts below.
        Frames(20);
        Assert.Equal(4f, _a.LocalPosition.X);
        Assert.False(tween.IsActive);
        Assert.Equal(0, _completions);
    }

    [Fact]
    public void Kill_with_completion_jumps_to_the_end_and_calls_back_once()
    {
        var tween = MoveX(_a, 16f, 1f).OnComplete(() => _completions++);
        Frames(4);
        tween.Kill(complete: true);
        Assert.Equal(16f, _a.LocalPosition.X);
        Assert.Equal(1, _completions);
        // The handle is already dead here, so a second completing kill must not raise the count
        // again.
        tween.Kill(complete: true);
        Frames(20);
        Assert.Equal(1, _completions);
    }

    /// <summary>
    /// Only 2 of the 80 delay frames pass, so the tween has not begun to move from 3 when it is
    /// killed, yet the kill must still write the end value 16 and call back.
    /// </summary>
    [Fact]
    public void Kill_with_completion_during_the_delay_still_reaches_the_end()
    {
        _a.LocalPosition = new Vector3(3f, 0f, 0f);
        var tween = MoveX(_a, 16f, 1f).SetDelay(5f).OnComplete(() => _completions++);
        Frames(2);
        tween.Kill(complete: true);
        Assert.Equal(16f, _a.LocalPosition.X);
        Assert.Equal(1, _completions);
    }

    [Fact]
    public void Kill_by_target_stops_only_that_targets_tweens()
    {
        MoveX(_a, 16f, 1f);
        _a.TweenYaw(90f, 1f);
        var other = MoveX(_b, 16f, 1f);
        Assert.True(Runtime.Tweens.IsTweening(_a));
        // The count covers both the move and the yaw running on this target; the tween on the
        // other target is not included.
        Assert.Equal(2, Runtime.Tweens.Kill(_a));
        Assert.False(Runtime.Tweens.IsTweening(_a));
        Frames(4);
        Assert.Equal(0f, _a.LocalPosition.X);
        Assert.True(other.IsActive);
        Assert.Equal(4f, _b.LocalPosition.X);
    }

    /// <summary>
    /// The first leg lasts 4 frames and its callback creates the second in the fourth. The new leg
    /// must not advance within that same frame, so Z is still 0. It covers 8 units in 8 frames: 1
    /// after the next frame and 8 after seven more.
    /// </summary>
    [Fact]
    public void A_completion_callback_can_start_the_next_leg_which_moves_from_the_next_frame()
    {
        var second = default(Tween);
        MoveX(_a, 4f, 0.25f).OnComplete(() => second = _a.TweenLocalMove(new Vector3(4f, 0f, 8f), 0.5f).SetEase(Ease.Linear));
        Frames(4);
        Assert.True(second.IsActive);
        Assert.Equal(new Vector3(4f, 0f, 0f), _a.LocalPosition);
        Frames(1);
        Assert.Equal(new Vector3(4f, 0f, 1f), _a.LocalPosition);
        Frames(7);
        Assert.Equal(new Vector3(4f, 0f, 8f), _a.LocalPosition);
        Assert.False(second.IsActive);
    }

    [Fact]
    public void A_completion_callback_can_kill_a_later_tween_before_it_moves_that_frame()
    {
        // Declared before the first tween because the lambda captures the variable, which is
        // filled in only afterwards and read when the callback runs.
        var later = default(Tween);
        // Ends in frame 8, and being created first it is updated first, so the kill lands before
        // the other tween takes its eighth step and leaves it at 7.
        MoveX(_a, 1f, 0.5f).OnComplete(() => later.Kill());
        later = MoveX(_b, 16f, 1f).OnComplete(() => _completions++);
        Frames(10);
        Assert.Equal(7f, _b.LocalPosition.X); // stopped after its seventh frame
        Assert.False(later.IsActive);
        Assert.Equal(0, _completions);
    }

    /// <summary>
    /// Handles must tell apart successive uses of one pooled body. Both handles share the Body
    /// reference but compare unequal, and calls through the old one must leave the new tween alone.
    /// </summary>
    [Fact]
    public void A_stale_handle_cannot_touch_the_tween_that_reuses_its_body()
    {
        var stale = MoveX(_a, 1f, 0.25f);
        Frames(5); // completes, then the body goes back to the pool
        var fresh = MoveX(_b, 16f, 1f).OnComplete(() => _completions++);
        Assert.Same(stale.Body, fresh.Body);
        Assert.NotEqual(stale, fresh);

        stale.Kill(complete: true);
        // Had any of these reached the new tween, it would freeze, change curve, loop without end
        // or add 100 to the count, so the position and count checks below would fail.
        stale.SetTimeScale(0f).SetEase(Ease.InExpo).SetLoops(-1).OnComplete(() => _completions += 100);
        stale.TimeScale = 0f;
        Assert.False(stale.IsActive);
        Assert.Null(stale.Target);

        Frames(8);
        Assert.Equal(8f, _b.LocalPosition.X);
        Frames(8);
        Assert.Equal(16f, _b.LocalPosition.X);
        Assert.Equal(1, _completions);
    }

    [Fact]
    public void The_empty_handle_is_inert()
    {
        // A default handle refers to no tween, so calls on it do nothing, chained setters hand
        // back an inactive handle, and the time scale reads 0.
        var none = default(Tween);
        none.Kill(complete: true);
        Assert.False(none.SetEase(Ease.InQuad).IsActive);
        Assert.Equal(0f, none.TimeScale);
    }

    [Fact]
    public void Tweens_of_destroyed_objects_and_components_stop_silently()
    {
        var move = MoveX(_a, 16f, 1f).OnComplete(() => _completions++);
        var holder = new SceneObject("panel");
        var fader = holder.AddComponent<FadingComponent>();
        var fade = fader.TweenFade(0f, 1f).OnComplete(() => _completions++);
        Frames(2);

        SceneObject.Destroy(_a.SceneObject);
        // Destroys only the component while its scene object lives on, so both ways of losing a
        // target are covered: whole object and single component.
        SceneObject.Destroy(fader);
        Frames(20);
        Assert.False(move.IsActive);
        Assert.False(fade.IsActive);
        Assert.Equal(0, _completions);
        Assert.Empty(_platform.Log.At(LogLevel.Error));
        // Inactive handles alone would not show that the runtime dropped the tweens from its own
        // count.
        Assert.Equal(0, Runtime.Tweens.ActiveCount);
    }

    [Fact]
    public void A_failing_callback_is_logged_and_the_other_tweens_carry_on()
    {
        // Throws in frame 4 of 8; the other tween must still take its step in that frame and the
        // later ones, ending at 8.
        MoveX(_a, 1f, 0.25f).OnComplete(() => throw new InvalidOperationException("boom"));
        var other = MoveX(_b, 16f, 1f);
        Frames(8);
        Assert.True(_platform.Log.Contains("boom"));
        Assert.True(other.IsActive);
        Assert.Equal(8f, _b.LocalPosition.X);
    }

    [Fact]
    public void A_missing_target_logs_and_gives_an_inert_handle()
    {
        var tween = Runtime.Tweens.LocalMove(null!, Vector3.One, 1f);
        Assert.False(tween.IsActive);
        Assert.True(_platform.Log.Contains("Tween could not start"));
    }

    [Fact]
    public void Completion_with_state_passes_its_argument()
    {
        object? received = null;
        // The explicit delegate type selects the overload that takes a state argument, which lets
        // a callback receive data without capturing it.
        Action<object?> callback = state => received = state;
        MoveX(_a, 1f, 0.25f).OnComplete(callback, _b);
        Frames(4);
        Assert.Same(_b, received);
    }
}

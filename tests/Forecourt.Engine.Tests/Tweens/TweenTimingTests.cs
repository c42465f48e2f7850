/*
 * Checks when tweens move and finish: delays, loop kinds, time scales, unscaled time, zero
 * duration and the default ease. One target and a MoveX helper serve the tests, and the helper
 * counts completions so that a test can prove the callback ran once and not early. Time advances
 * only through Frames at 1/16 s, so a duration converts to a whole frame count, such as 0.25 s to
 * 4 frames, and positions can be compared exactly.
 */
using System.Numerics;
using Forecourt.Engine;
using Forecourt.Engine.Platform.Testing;
using Forecourt.Engine.Scene;
using Forecourt.Engine.Tweens;
using static Forecourt.Tests.Tweens.TweenTestKit;

namespace Forecourt.Tests.Tweens;

[Collection(RuntimeCollection.Name)]
public sealed class TweenTimingTests
{
    private readonly Transform _t;
    private int _completions;

    public TweenTimingTests()
    {
        new TestPlatform().Install();
        UseExactFrames();
        _t = new SceneObject("car").Transform;
    }

    /// <summary>
    /// Attaches the completion counter as well as linear easing, so tests using it should not add
    /// another counting callback.
    /// </summary>
    private Tween MoveX(float to, float duration) =>
        _t.TweenLocalMove(new Vector3(to, 0f, 0f), duration).SetEase(Ease.Linear).OnComplete(() => _completions++);

    private float X => _t.LocalPosition.X;

    /// <summary>
    /// The 0.5 s delay is 8 frames. The start value is read when the delay runs out, so the move
    /// made in the middle counts: from 2 to 10, half-way is 2 + 8 / 2 = 6. Reading it at creation
    /// would give 5 instead.
    /// </summary>
    [Fact]
    public void Delay_holds_the_tween_and_the_start_is_read_when_it_ends()
    {
        var tween = MoveX(10f, 1f).SetDelay(0.5f);
        Frames(4);
        Assert.True(tween.IsActive);
        Assert.False(tween.IsPlaying);

        _t.LocalPosition = new Vector3(2f, 0f, 0f); // moved during the delay
        Frames(4);
        Assert.True(tween.IsPlaying);
        Assert.Equal(2f, X);
        Frames(8);
        Assert.Equal(6f, X); // half-way from 2 to 10
        Frames(8);
        Assert.Equal(10f, X);
        Assert.Equal(1, _completions);
        Assert.False(tween.IsActive);
    }

    /// <summary>
    /// A cycle is 4 frames of 2 units. Frame 5 is therefore back at 2, frame 11 is still running,
    /// and frame 12 ends the third cycle at 8 with the single completion.
    /// </summary>
    [Fact]
    public void Restart_loops_play_every_cycle_from_the_start_and_complete_once()
    {
        var tween = MoveX(8f, 0.25f).SetLoops(3);
        Frames(1);
        Assert.Equal(2f, X);
        Frames(4);
        Assert.Equal(2f, X); // one frame into the second cycle
        Frames(6);
        Assert.True(tween.IsActive);
        Assert.Equal(0, _completions);
        Frames(1);
        Assert.Equal(8f, X);
        Assert.Equal(1, _completions);
    }

    [Fact]
    public void Yoyo_runs_back_on_odd_cycles_and_an_even_count_ends_at_the_start()
    {
        // Starts away from zero so that returning to the start differs from returning to the
        // origin. Each cycle is 4 frames of 1 unit: 8 at frame 4, 6 at frame 6, 4 at frame 8.
        _t.LocalPosition = new Vector3(4f, 0f, 0f);
        MoveX(8f, 0.25f).SetLoops(2, LoopType.Yoyo);
        Frames(4);
        Assert.Equal(8f, X);
        Frames(2);
        Assert.Equal(6f, X);
        Frames(2);
        Assert.Equal(4f, X);
        Assert.Equal(1, _completions);
    }

    [Fact]
    public void Endless_loops_never_complete_but_end_on_kill_with_completion()
    {
        var tween = MoveX(8f, 0.25f).SetLoops(-1, LoopType.Yoyo);
        Frames(1000);
        Assert.True(tween.IsActive);
        Assert.InRange(X, 0f, 8f);
        // An endless yoyo has no last cycle to decide where it ends, so a completing kill puts it
        // on the target value.
        tween.Kill(complete: true);
        Assert.Equal(8f, X);
        Assert.Equal(1, _completions);
    }

    [Fact]
    public void Doubling_the_time_scale_half_way_halves_the_remaining_time()
    {
        var tween = MoveX(16f, 1f);
        Frames(8);
        Assert.Equal(8f, X);
        // Changing the scale must keep the progress made. The remaining 8 units now pass at 2 per
        // frame, giving 12 after two frames, 14 after three and 16 after four.
        tween.TimeScale = 2f;
        Frames(2);
        Assert.Equal(12f, X);
        Frames(1);
        Assert.True(tween.IsActive);
        Frames(1);
        Assert.False(tween.IsActive);
        Assert.Equal(16f, X);
        Assert.Equal(1, _completions);
    }

    [Fact]
    public void Handles_kept_in_a_list_set_the_time_scale_of_their_tweens()
    {
        var legs = new List<Tween> { MoveX(16f, 1f), _t.TweenYaw(90f, 1f).SetEase(Ease.Linear) };
        Frames(8);
        foreach (var leg in legs) leg.TimeScale = 2f;
        Frames(4);
        Assert.Equal(16f, X);
        Assert.Equal(90f, _t.LocalEulerAngles.Y);
        // Both tweens have finished, so a setter on the kept handle must have no effect and report
        // an inactive tween.
        Assert.False(legs[0].SetTimeScale(3f).IsActive);
    }

    [Fact]
    public void A_zero_time_scale_pauses_and_the_time_scale_also_stretches_the_delay()
    {
        var tween = MoveX(16f, 1f).SetDelay(0.25f).SetTimeScale(0.5f);
        Frames(8);
        Assert.Equal(0f, X); // eight frames at half pace are the 0.25 s delay
        // Two frames at half pace are 1/16 s of tween time, which is 1 unit at 16 units per
        // second.
        Frames(2);
        Assert.Equal(1f, X);
        tween.TimeScale = 0f;
        Frames(50);
        Assert.Equal(1f, X);
        Assert.True(tween.IsActive);
    }

    /// <summary>
    /// With the game clock scaled to 0, the ordinary move stays active at its start while the
    /// unscaled fade still completes in 16 frames.
    /// </summary>
    [Fact]
    public void Unscaled_tweens_run_while_the_game_clock_is_stopped()
    {
        Runtime.Clock.TimeScale = 0f;
        var scaled = MoveX(16f, 1f);
        var fade = new FakeGraphic { Alpha = 0f };
        var unscaled = fade.TweenFade(1f, 1f).SetUnscaled().OnComplete(() => _completions++);
        Frames(16);
        Assert.False(unscaled.IsActive);
        Assert.Equal(1f, fade.Alpha);
        Assert.Equal(1, _completions);
        Assert.True(scaled.IsActive);
        Assert.Equal(0f, X);
    }

    /// <summary>
    /// Creating the tween must not write the value; the first frame does, and completes it without
    /// dividing by the zero duration.
    /// </summary>
    [Fact]
    public void A_zero_duration_tween_lands_on_the_next_frame()
    {
        var tween = MoveX(5f, 0f);
        Assert.Equal(0f, X);
        Frames(1);
        Assert.Equal(5f, X);
        Assert.False(tween.IsActive);
        Assert.Equal(1, _completions);
    }

    [Fact]
    public void The_default_ease_is_out_quad()
    {
        // Bypasses MoveX, which would override the ease. Half-way, out-quad gives 1 - 0.5² = 0.75,
        // and 0.75 of 4 is 3.
        _t.TweenLocalMove(new Vector3(4f, 0f, 0f), 1f);
        Frames(8);
        Assert.Equal(3f, X);
    }
}

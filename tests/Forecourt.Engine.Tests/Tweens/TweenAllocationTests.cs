/*
 * Checks that running tweens allocates no managed memory once their pools are filled. Each test
 * warms up first, then compares the thread's allocation counter before and after more frames.
 * Frame advances the clock and steps the tweens directly, so other per-frame work stays out of the
 * measurement.
 */
using System.Numerics;
using Forecourt.Engine;
using Forecourt.Engine.Platform.Testing;
using Forecourt.Engine.Scene;
using Forecourt.Engine.Tweens;

namespace Forecourt.Tests.Tweens;

[Collection(RuntimeCollection.Name)]
public sealed class TweenAllocationTests
{
    // Cached once, so restarting a leg from its completion needs no closure.
    private static readonly Action<object?> RestartLeg = state =>
    {
        var t = (Transform)state!;
        // The leg turns round by position: one that ended at x = 1 goes back to zero, and one at
        // zero sets out again. The transform travels as the callback's state, so the delegate
        // captures nothing.
        var to = t.LocalPosition.X > 0.5f ? Vector3.Zero : Vector3.UnitX;
        t.TweenLocalMove(to, 0.2f).SetEase(Ease.Linear).OnComplete(RestartLeg, t);
    };

    public TweenAllocationTests() => new TestPlatform().Install();

    [Fact]
    public void Steady_play_with_tweens_ending_and_restarting_allocates_nothing()
    {
        var graphic = new FakeGraphic();
        for (var i = 0; i < 50; i++)
        {
            var t = new SceneObject("o" + i, isRect: true).Transform;
            t.TweenPath(Vector3.Zero, new Vector3(1f, 0f, 1f), new Vector3(2f, 0f, 0f), 0.5f + i * 0.01f).SetLoops(-1, LoopType.Yoyo);
            t.TweenYaw(360f, 0.7f).SetLoops(-1).SetUnscaled();
            t.TweenScale(2f, 0.3f).SetEase(Ease.InOutExpo).SetLoops(-1, LoopType.Yoyo);
            ((RectTransform)t).TweenAnchorPos(new Vector2(5f, 5f), 0.4f).SetLoops(-1);
            RestartLeg(new SceneObject("leg" + i).Transform);
        }
        graphic.TweenFade(0f, 0.25f).SetLoops(-1, LoopType.Yoyo);

        // 300 frames are five seconds, well past the longest loop of 0.99 s and many 0.2 s legs,
        // so restarts have happened before the counter is read.
        for (var i = 0; i < 300; i++) Frame();
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 300; i++) Frame();
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        // 50 objects with five tweens each, the leg included, plus the one fade make 251. A leg
        // that ended has already been replaced by its successor.
        Assert.Equal(251, Runtime.Tweens.ActiveCount);
    }

    [Fact]
    public void A_path_tween_on_a_pooled_body_that_last_ran_another_kind_reuses_an_ended_curve()
    {
        var t = new SceneObject("car").Transform;
        void Round()
        {
            // The move takes the body the last path ran on; the path gets the move's old body.
            t.TweenLocalMove(Vector3.UnitX, 0.1f);
            t.TweenPath(Vector3.Zero, new Vector3(1f, 0f, 1f), new Vector3(2f, 0f, 0f), 0.1f);
            // 12 frames are 0.2 s, twice the duration, so both tweens have ended and their bodies
            // are free before the next round.
            for (var i = 0; i < 12; i++) Frame();
        }
        Round();

        var before = GC.GetAllocatedBytesForCurrentThread();
        Round();
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        // Both tweens write the same position; the path was started last, so its end point is the
        // one that stays.
        Assert.Equal(new Vector3(2f, 0f, 0f), t.LocalPosition);
    }

    private static void Frame()
    {
        // The clock goes first so that the tweens step by the time of this frame.
        Runtime.Clock.Advance(1f / 60f);
        Runtime.Tweens.Step();
    }
}

using System.Numerics;
using BenchmarkDotNet.Attributes;
using Forecourt.Engine;
using Forecourt.Engine.Platform.Testing;
using Forecourt.Engine.Scene;
using Forecourt.Engine.Tweens;

namespace Forecourt.Bench.Tweens;

/// <summary>
/// One frame of the tween runner with 1,000 tweens running: a mix of every kind on endless loops,
/// and (<see cref="StepWithLegs"/>) a fifth of them being car-style legs that end and start the
/// next leg from their completion, so bodies cycle through the pool.
/// </summary>
[MemoryDiagnoser]
public class TweenStepBench
{
    private const int TweenCount = 1000;

    private static readonly Action<object?> NextLeg = state =>
    {
        var t = (Transform)state!;
        var to = t.LocalPosition.Z > 0.5f ? Vector3.Zero : Vector3.UnitZ;
        t.TweenLocalMove(to, 0.25f).SetEase(Ease.Linear).SetTimeScale(1.5f).OnComplete(NextLeg, t);
    };

    [Params(false, true)]
    public bool StepWithLegs { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        new TestPlatform().Install();
        var graphic = new Graphic();
        var value = 0f;
        for (var i = 0; i < TweenCount; i++)
        {
            var t = new SceneObject("o" + i, isRect: true).Transform;
            var duration = 0.5f + (i % 17) * 0.05f;
            if (StepWithLegs && i % 5 == 0)
            {
                NextLeg(t);
                continue;
            }
            var tween = (i % 8) switch
            {
                0 => t.TweenLocalMove(new Vector3(3f, 0f, 1f), duration),
                1 => t.TweenPath(Vector3.Zero, new Vector3(1f, 0f, 1f), new Vector3(2f, 0f, 0f), duration),
                2 => t.TweenLocalRotate(new Vector3(0f, 90f, 10f), duration),
                3 => t.TweenYaw(270f, duration),
                4 => t.TweenScale(1.5f, duration),
                5 => ((RectTransform)t).TweenAnchorPos(new Vector2(20f, -20f), duration),
                6 => graphic.TweenFade(0f, duration),
                _ => Runtime.Tweens.To(() => value, v => value = v, 1f, duration, t),
            };
            tween.SetEase((Ease)(i % 10)).SetLoops(-1, i % 2 == 0 ? LoopType.Yoyo : LoopType.Restart);
        }
        // Settle list and pool capacities before measuring.
        for (var i = 0; i < 120; i++) Step();
    }

    [Benchmark]
    public void Step()
    {
        Runtime.Clock.Advance(1f / 60f);
        Runtime.Tweens.Step();
    }

    private sealed class Graphic : IFadeable
    {
        public float Alpha { get; set; } = 1f;
    }
}

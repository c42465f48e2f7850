/*
 * Setup builds one scene and starts its tweens and tasks, and each benchmark call then advances
 * that same scene by a single 1/60 s step. Nothing is reset between calls, so every source of work
 * has to run for ever: the tweens loop without end, Worker.Loop never returns and Spinner turns on
 * each update.
 */
using System.Collections;
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Forecourt.Engine;
using Forecourt.Engine.Platform.Testing;
using Forecourt.Engine.Scene;
using Forecourt.Engine.Tasks;
using Forecourt.Engine.Tweens;

namespace Forecourt.Bench.Frame;

/// <summary>
/// One whole headless frame of a busy scene: 2,000 scene objects (a quarter of them with a
/// per-frame component), 1,000 running tweens and 200 running tasks that wait frames and seconds.
/// </summary>
[MemoryDiagnoser]
public class BusySceneFrameBench
{
    private const int ObjectCount = 2000;
    private const int TweenCount = 1000;
    private const int TaskCount = 200;

    /// <summary>
    /// One shared instance, so a worker's pause creates no wait object of its own; 0.25 s is about
    /// 15 frames at this step.
    /// </summary>
    private static readonly WaitSeconds Pause = new(0.25f);

    private sealed class Spinner : Component
    {
        public float Speed;

        protected override void OnUpdate()
        {
            var e = Transform.LocalEulerAngles;
            e.Y += Speed * Runtime.Clock.DeltaTime;
            Transform.LocalEulerAngles = e;
        }
    }

    private sealed class Worker : Component
    {
        public int Counter;

        public IEnumerator Loop()
        {
            while (true)
            {
                Counter++;
                yield return null;
                yield return Pause;
            }
        }
    }

    [GlobalSetup]
    public void Setup()
    {
        new TestPlatform().Install();
        var stations = new List<Transform>();
        for (var s = 0; s < 9; s++) stations.Add(new SceneObject("Station" + s).Transform);
        var workers = new List<Worker>();
        for (var i = 0; i < ObjectCount; i++)
        {
            var o = new SceneObject("o" + i, parent: stations[i % stations.Count]);
            o.Transform.LocalPosition = new Vector3(i % 40, 0, i / 40);
            if (i % 4 == 0) o.AddComponent<Spinner>().Speed = 30f + i % 7;
            if (i < TaskCount) workers.Add(o.AddComponent<Worker>());
            if (i < TweenCount)
            {
                // Durations run from 0.5 s (i % 13 = 0) to 1.7 s (i % 13 = 12), so the tweens do
                // not all turn round in the same frame.
                o.Transform.TweenLocalMove(o.Transform.LocalPosition + new Vector3(0, 0, 3), 0.5f + (i % 13) * 0.1f)
                    .SetEase((Ease)(i % 10))
                    .SetLoops(-1, LoopType.Yoyo);
            }
        }
        foreach (var w in workers) w.StartTask(w.Loop());
        // Three seconds of warm-up, longer than the slowest 1.7 s tween leg and many worker
        // pauses.
        for (var i = 0; i < 180; i++) Runtime.Step(1f / 60f);
    }

    [Benchmark]
    public void Frame() => Runtime.Step(1f / 60f);
}

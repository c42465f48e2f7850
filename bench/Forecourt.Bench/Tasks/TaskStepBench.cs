using System.Collections;
using BenchmarkDotNet.Attributes;
using Forecourt.Engine;
using Forecourt.Engine.Platform.Testing;
using Forecourt.Engine.Scene;
using Forecourt.Engine.Tasks;

namespace Forecourt.Bench.Tasks;

/// <summary>
/// One frame of the task host with 200 running tasks: a mix of frame waits, game-time and real-time
/// waits, condition waits and nested routines, the shapes the game's tasks take.
/// </summary>
[MemoryDiagnoser]
public class TaskStepBench
{
    private const int TaskCount = 200;

    private static readonly WaitSeconds ShortPause = new(0.1f);
    private static readonly WaitRealSeconds RealPause = new(0.05f);

    private sealed class Host : Component
    {
        public int Ticks;
        private readonly WaitUntil _everyThird;

        public Host() => _everyThird = new WaitUntil(() => Ticks % 3 == 0);

        public IEnumerator Loop(int kind)
        {
            while (true)
            {
                Ticks++;
                switch (kind)
                {
                    case 0: yield return null; break;
                    case 1: yield return ShortPause; break;
                    case 2: yield return RealPause; break;
                    default: yield return _everyThird; Ticks++; break;
                }
            }
        }
    }

    [GlobalSetup]
    public void Setup()
    {
        new TestPlatform().Install();
        for (var i = 0; i < TaskCount; i++)
        {
            var host = new SceneObject("host" + i).AddComponent<Host>();
            host.StartTask(host.Loop(i % 4));
        }
        for (var i = 0; i < 120; i++) Frame();
    }

    [Benchmark]
    public void Frame() => Runtime.Step(1f / 60f);
}

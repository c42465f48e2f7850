using BenchmarkDotNet.Attributes;
using Forecourt.Game.Boot;

namespace Forecourt.Bench.Traffic;

/// <summary>
/// One frame of the whole game at full load (all managers, every car of every station, tweens and
/// tasks), after ten game minutes of warm-up. The allocations shown are the payments' (wallet,
/// experience and their listeners); the traffic itself allocates nothing, which the
/// <see cref="FullLoadRun"/> figures show apart.
/// </summary>
[MemoryDiagnoser]
public class FullLoadFrameBench
{
    private GameHost _host = null!;

    [GlobalSetup]
    public void Setup() => _host = FullLoadGame.Start(out _);

    [Benchmark(Description = "one frame at full load")]
    public int StepOneFrame()
    {
        _host.RunFrames(1);
        return _host.Frames;
    }
}

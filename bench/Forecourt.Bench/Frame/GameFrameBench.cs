using BenchmarkDotNet.Attributes;
using Forecourt.Engine.Platform.Testing;
using Forecourt.Engine.UI;
using Forecourt.Game.Boot;

namespace Forecourt.Bench.Frame;

/// <summary>
/// Frames of the real game as the headless command line runs them: booted on the test doubles,
/// past its loading into the main state, then stepped on the fixed 1/60 s frame. One operation is
/// one second of play (60 frames), so timers that fire now and then are inside the average; the
/// drawing list the desktop collects every frame is measured with it.
/// </summary>
[MemoryDiagnoser]
public class GameFrameBench
{
    private const int FramesPerSecond = 60;

    private readonly List<DrawItem> _drawList = new(256);
    private GameHost _host = null!;

    [GlobalSetup]
    public void Setup()
    {
        new TestPlatform().Install();
        _host = GameHost.Boot();
        if (!_host.RunUntilMain()) throw new InvalidOperationException("the game did not reach its main state");
        // Let start-up work, first layouts and caches settle before measuring.
        _host.RunFrames(FramesPerSecond * 5);
    }

    [Benchmark(Description = "one second of play, stepped")]
    public int StepOneSecond()
    {
        _host.RunFrames(FramesPerSecond);
        return _host.Frames;
    }

    [Benchmark(Description = "one second of play, stepped and its drawing lists collected")]
    public int StepAndCollectOneSecond()
    {
        for (var i = 0; i < FramesPerSecond; i++)
        {
            _host.RunFrames(1);
            CanvasRenderer.Collect(_drawList);
        }
        return _drawList.Count;
    }
}

using Forecourt.Engine.Platform.Testing;
using Forecourt.Game.Boot;

namespace Forecourt.Bench.Traffic;

/// <summary>The real game booted on the full-load profile and warmed up, as the full-load benchmarks measure it.</summary>
public static class FullLoadGame
{
    public const int FramesPerSecond = 60;
    public const int WarmUpSeconds = 600;

    public static GameHost Start(out TestPlatform platform)
    {
        var store = new MemoryPreferenceStore();
        FullLoadPreset.Write(store);
        platform = new TestPlatform { Preferences = store, Seed = 3 }.Install();
        var host = GameHost.Boot();
        if (!host.RunUntilMain()) throw new InvalidOperationException("the game did not reach its main state");
        host.RunFrames(FramesPerSecond * WarmUpSeconds);
        return host;
    }
}

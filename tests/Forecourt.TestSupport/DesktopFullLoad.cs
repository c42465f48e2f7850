using Forecourt.Engine;
using Forecourt.Engine.Platform;
using Forecourt.Engine.Platform.Files;
using Forecourt.Engine.Platform.Real;
using Forecourt.Engine.Platform.Testing;
using Forecourt.Game.Boot;
using Forecourt.Game.Core.State;

namespace Forecourt.TestSupport;

/// <summary>
/// The game booted headless on the full-load profile with the desktop's own services (the save file
/// in a scratch folder, silent audio, the simulated advert network, the analytics file), as
/// <c>forecourt --headless --preset full</c> runs, stepped one fixed frame at a time on a fake
/// wall clock. The benchmarks and the steady-frame tests measure it.
/// </summary>
public sealed class DesktopFullLoad : IDisposable
{
    public const int FramesPerSecond = 60;

    private static readonly TimeSpan FrameTime = TimeSpan.FromSeconds(1.0 / FramesPerSecond);

    private readonly PlatformServices _services;
    private readonly FakeWallClock _clock;

    private DesktopFullLoad(PlatformServices services, FakeWallClock clock)
    {
        _services = services;
        _clock = clock;
        Host = GameHost.Boot();
    }

    public GameHost Host { get; }

    /// <summary>
    /// Boots the game in <paramref name="folder"/>, logging to <paramref name="log"/>, with the wall
    /// clock at <paramref name="wallStart"/>, and runs it to its main state.
    /// </summary>
    public static DesktopFullLoad Start(string folder, ILog log, DateTime wallStart)
    {
        Directory.CreateDirectory(folder);
        var clock = new FakeWallClock(wallStart);
        var store = new FilePreferenceStore(folder, log);
        var services = RealPlatform.Create(folder, seed: 3, log: log, preferences: store) with { WallClock = clock };
        FullLoadPreset.Write(store);
        Runtime.Reset(services);
        Runtime.Clock.FixedStep = 1f / FramesPerSecond;
        var game = new DesktopFullLoad(services, clock);
        for (var i = 0; i < FramesPerSecond * 10 && GameStateMgr.Instance.curState != GameState.Main; i++) game.Step();
        if (GameStateMgr.Instance.curState != GameState.Main)
        {
            game.Dispose();
            throw new InvalidOperationException("the game did not reach its main state");
        }
        return game;
    }

    /// <summary>One frame, as the desktop steps it, and the wall clock moved on.</summary>
    public void Step()
    {
        Host.RunFrames(1);
        _clock.Advance(FrameTime);
    }

    public void Dispose() => RealPlatform.Shutdown(_services);
}

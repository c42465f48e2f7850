using Forecourt.Engine.Platform;
using Forecourt.Engine.Platform.Testing;
using Forecourt.Game.Core.State;
using Forecourt.TestSupport;

namespace Forecourt.Tests.Boot;

/// <summary>
/// The game at full load on the desktop's own services (the save file, the simulated advert network,
/// the analytics file), as the window runs it: once play has warmed up, its frames allocate nothing
/// on the main thread. Seeded and stepped on the fixed frame with a fake wall clock, so every run
/// plays the same minutes.
/// </summary>
[Collection(RuntimeCollection.Name)]
public sealed class FullLoadAllocationTests : IDisposable
{
    private const int FramesPerSecond = DesktopFullLoad.FramesPerSecond;

    private readonly DirectoryInfo _folder = Directory.CreateTempSubdirectory("forecourt-steady-");

    public void Dispose() => _folder.Delete(recursive: true);

    [Fact]
    public void After_five_minutes_of_play_two_minutes_of_frames_allocate_nothing_on_the_main_thread()
    {
        var log = new MemoryLog();
        using var game = DesktopFullLoad.Start(_folder.FullName, log, new DateTime(2026, 3, 10, 12, 0, 0, DateTimeKind.Utc));
        Assert.Equal(GameState.Main, GameStateMgr.Instance.curState);
        for (var i = 0; i < FramesPerSecond * 300; i++) game.Step();

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < FramesPerSecond * 120; i++) game.Step();
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        Assert.Empty(log.At(LogLevel.Error));
    }
}

/*
 * Boots the game on the test platform and reports a lost focus to it, to check an order of work:
 * the game hears SaveLastTime first, and the store is flushed once afterwards.
 */
using Forecourt.Desktop.Audio;
using Forecourt.Desktop.Hosting;
using Forecourt.Desktop.Window;
using Forecourt.Engine.Platform.Testing;
using Forecourt.Game.Boot;
using Forecourt.Game.Core.Messaging;

namespace Forecourt.Tests.Window;

[Collection(RuntimeCollection.Name)]
public sealed class FocusReportTests
{
    private readonly TestPlatform _platform = new TestPlatform().Install();

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Losing_focus_saves_the_store_after_the_game_has_written_its_quit_time(bool shown)
    {
        var host = GameHost.Boot();
        host.RunUntilMain();
        var store = _platform.Preferences;
        // Stays at -1 if the message never arrives, which fails the first assertion.
        var flushesWhenHeard = -1;
        Send.RegisterMsg(SendType.SaveLastTime, _ => flushesWhenHeard = store.FlushCount);
        var before = store.FlushCount;
        using var audio = RaylibAudioOutput.Silent();

        WindowRunner.Report(FocusEvents.Lost, shown, DateTime.UtcNow, new HeldWallClock(_platform.WallClock), audio, store);

        // If the count was 3 before, the handler must see 3 and the store end at 4.
        Assert.Equal(before, flushesWhenHeard);
        Assert.Equal(before + 1, store.FlushCount);
    }
}

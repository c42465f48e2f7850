/*
 * Checks which bus messages follow a change of focus or a quit, and in what order. The constructor
 * boots the game to Main and only then starts recording, so the CheckOffline posted at play start
 * is not counted.
 */
using Forecourt.Engine;
using Forecourt.Engine.Platform.Testing;
using Forecourt.Game.Boot;
using Forecourt.Game.Core.Messaging;
using Forecourt.Tests.Support;

namespace Forecourt.Tests.Boot;

[Collection(RuntimeCollection.Name)]
public sealed class FocusAndQuitTests
{
    private readonly BusRecorder _bus;
    private readonly GameHost _host;

    public FocusAndQuitTests()
    {
        new TestPlatform().Install();
        _host = GameHost.Boot();
        _host.RunUntilMain();
        _bus = new BusRecorder(SendType.FocusOut, SendType.SaveLastTime, SendType.FocusOn, SendType.CheckOffline);
    }

    [Fact]
    public void Losing_and_regaining_focus_posts_focus_out_save_focus_on_and_check_offline_in_order()
    {
        Runtime.SetFocus(false);
        _host.RunFrames(3);
        Runtime.SetFocus(true);

        Assert.Equal(new[] { SendType.FocusOut, SendType.SaveLastTime, SendType.FocusOn, SendType.CheckOffline }, _bus.Types);
    }

    [Fact]
    public void Quitting_posts_save_last_time_only()
    {
        Runtime.Quit();

        Assert.Equal(new[] { SendType.SaveLastTime }, _bus.Types);
    }

    [Fact]
    public void Focus_changes_before_play_starts_are_posted_too()
    {
        // Installing a new platform resets the runtime and so discards the game booted by the
        // constructor; two frames leave the new one still loading.
        new TestPlatform().Install();
        var bus = new BusRecorder(SendType.FocusOn, SendType.CheckOffline);
        GameHost.Boot().RunFrames(2);

        // No loss of focus comes first: gaining it is enough to post both messages.
        Runtime.SetFocus(true);

        Assert.Equal(new[] { SendType.FocusOn, SendType.CheckOffline }, bus.Types);
    }
}

/*
 * Boots the whole game and presses back on the loading window, on the main window and on the menu,
 * checking what stays open. On the main window the key opens the menu, and the next press closes
 * that again.
 */
using Forecourt.Engine.Input;
using Forecourt.Engine.Platform.Testing;
using Forecourt.Game.Boot;
using Forecourt.Game.UI.Framework;
using Forecourt.Game.UI.Windows;
using Forecourt.Game.UI.Windows.Main;

namespace Forecourt.Tests.UI.Framework;

/// <summary>The screens of the game states are not closed by the back key.</summary>
[Collection(RuntimeCollection.Name)]
public sealed class BackKeyOnStateScreensTests
{
    public BackKeyOnStateScreensTests() => new TestPlatform().Install();

    /// <summary>
    /// Holds the key for exactly one frame; without the release the following frames would still
    /// see it pressed.
    /// </summary>
    private static void PressBack(GameHost host)
    {
        DeviceInput.Set(0f, backPressed: true);
        host.RunFrames(1);
        DeviceInput.Set(0f, backPressed: false);
    }

    [Fact]
    public void Back_leaves_the_loading_window_and_the_main_window_open_and_on_the_main_screen_opens_the_menu()
    {
        var host = GameHost.Boot();
        // Few enough frames that the loading window is still up for the first press.
        host.RunFrames(3);

        PressBack(host);
        Assert.True(LoadingWindow.Instance!.hasOpen);

        host.RunUntilMain();
        PressBack(host);
        Assert.True(MainWindow.Instance!.hasOpen);
        Assert.Equal(new[] { "MainWindow", "MenuWindow" }, WindowMgr.Instance.openList);

        host.RunSeconds(0.6f);
        PressBack(host);
        host.RunSeconds(0.6f);
        Assert.Equal(new[] { "MainWindow" }, WindowMgr.Instance.openList);
    }
}

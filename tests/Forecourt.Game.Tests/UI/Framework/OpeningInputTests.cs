/*
 * Drives a whole HUD world frame by frame to check which taps get through while a window or advert
 * is still opening. Each test opens something, runs few enough frames to stay inside the opening,
 * taps through the host, then runs past the opening and checks openList, hasOpen or the advert's
 * callback. The windows are reached through static singletons, so the class sits in the shared
 * xunit collection, whose tests run one after another.
 */
using System.Numerics;
using Forecourt.Engine.Platform;
using Forecourt.Engine.Scene;
using Forecourt.Engine.UI;
using Forecourt.Game.Boot;
using Forecourt.Game.Economy.Hooks;
using Forecourt.Game.Economy.Upgrades;
using Forecourt.Game.UI.Framework;
using Forecourt.Game.UI.Windows.Features;
using Forecourt.Game.UI.Windows.Main;
using Forecourt.Game.UI.Windows.Services;
using Forecourt.Game.UI.Windows.Upgrades;

namespace Forecourt.Tests.UI.Framework;

[Collection(RuntimeCollection.Name)]
public sealed class OpeningInputTests
{
    /// <summary>
    /// xunit builds a new instance of the class for each test, so each test starts with its own
    /// world and no window left open by another.
    /// </summary>
    private readonly HudWorld _world = new();

    private static PetrolInfo FirstPump => UpgradeMgr.Instance.GetCurUpgradeList()[0].petrolInfoList[0];

    private static bool IsOpen(string window) => WindowMgr.Instance.openList.Contains(window);

    private static Vector2 SettingsButton => GameHost.CenterOf(HudWorld.Find(MainWindow.Instance!, "topPanel/btnSet"));

    [Fact]
    public void A_tap_while_a_window_scales_in_reaches_nothing_beneath_it()
    {
        var settings = SettingsButton;
        EconomyWindows.OpenPetrol(FirstPump);
        // Two frames are enough to raise the shield but far too few to finish the opening; the
        // assertion on IsShielded confirms that premise before any tap is sent.
        _world.Host.RunFrames(2);
        var window = PetrolWindow.Instance!;
        Assert.True(window.IsShielded);

        _world.Host.Tap(settings);
        _world.Host.Tap(new Vector2(375f, 667f));
        _world.Host.RunSeconds(0.5f);

        Assert.False(IsOpen(nameof(SettingWindow)));
        Assert.True(window.hasOpen);
        Assert.False(window.IsShielded);
        // Comparing the whole list in order also shows that the taps opened no third window.
        Assert.Equal(new[] { nameof(MainWindow), nameof(PetrolWindow) }, WindowMgr.Instance.openList);
    }

    [Fact]
    public void Once_open_the_window_takes_taps_again_and_its_empty_area_closes_it()
    {
        EconomyWindows.OpenPetrol(FirstPump);
        _world.Host.RunFrames(2);
        // The empty area during the opening is shielded too: the window does not close under the player's finger.
        _world.Host.Tap(new Vector2(40f, 40f));
        _world.Host.RunSeconds(0.5f);
        Assert.True(PetrolWindow.Instance!.hasOpen);

        _world.Host.Tap(new Vector2(40f, 40f));
        _world.Host.RunSeconds(0.5f);

        Assert.False(PetrolWindow.Instance.hasOpen);
    }

    [Fact]
    public void The_backdrop_and_the_empty_area_cover_the_screen_while_the_window_is_still_small()
    {
        EconomyWindows.OpenPetrol(FirstPump);
        _world.Host.RunFrames(6);
        var window = PetrolWindow.Instance!;
        // The range proves that the window is caught mid-growth. At full scale the checks below
        // would pass even if the decorations simply shrank and grew with the window.
        Assert.InRange(window.Transform.LocalScale.X, 0.01f, 0.9f);

        foreach (var decoration in new[] { window.mask!, window.emptyClose! })
        {
            var rect = Screen(decoration);
            Assert.Equal(0f, rect.X, 2);
            Assert.Equal(0f, rect.Y, 2);
            Assert.Equal(Engine.Screen.Width, rect.Width, 1);
            Assert.Equal(Engine.Screen.Height, rect.Height, 1);
        }
        // The same corner point closes an open window, so the hit must land on the shield and not
        // on the empty-area button.
        Assert.Equal("InputShield", UIRaycaster.Raycast(new Vector2(40f, 40f))?.SceneObject.Name);
    }

    private static Rect Screen(SceneObject obj)
    {
        Span<Vector2> corners = stackalloc Vector2[4];
        obj.RectTransform!.GetScreenCorners(corners);
        // Taking the minimum and maximum over all four corners gives the bounding box whatever
        // order the corners come in: (0,0), (0,100), (50,100), (50,0) gives x 0, y 0, width 50,
        // height 100.
        var min = Vector2.Min(Vector2.Min(corners[0], corners[1]), Vector2.Min(corners[2], corners[3]));
        var max = Vector2.Max(Vector2.Max(corners[0], corners[1]), Vector2.Max(corners[2], corners[3]));
        return new Rect(min.X, min.Y, max.X - min.X, max.Y - min.Y);
    }

    [Fact]
    public void An_advert_takes_no_tap_in_its_first_half_second_and_the_close_button_works_after()
    {
        // Null means that the callback has not run, which keeps it apart from false, the answer
        // for an advert closed early.
        bool? watched = null;
        AdCardWindow.Instance!.Play(AdKind.Interstitial, w => watched = w);
        var close = AdCardWindow.Instance.CloseButton!;

        _world.Host.RunFrames(3);
        _world.Host.Tap(close);
        _world.Host.RunFrames(3);
        _world.Host.Tap(close);
        Assert.Null(watched);
        Assert.True(IsOpen(nameof(AdCardWindow)));

        _world.Host.RunSeconds(AdCardWindow.TAP_GRACE);
        _world.Host.Tap(close);

        // Assert.False on a nullable bool fails for null as well, so this proves that the callback
        // ran and reported false.
        Assert.False(watched);
        Assert.False(IsOpen(nameof(AdCardWindow)));
    }

    [Fact]
    public void A_press_begun_before_the_advert_showed_and_released_on_its_close_button_does_not_close_it()
    {
        var close = AdCardWindow.Instance!.CloseButton!;
        var point = GameHost.CenterOf(close);
        _world.Host.Press(point);
        bool? watched = null;
        AdCardWindow.Instance.Play(AdKind.Interstitial, w => watched = w);
        // Waiting past the grace period rules it out as the reason the release is ignored; what
        // remains is that the press began before the advert was shown.
        _world.Host.RunSeconds(AdCardWindow.TAP_GRACE + 0.1f);

        _world.Host.Release(point);
        _world.Host.RunFrames(2);

        Assert.Null(watched);
        Assert.True(IsOpen(nameof(AdCardWindow)));
    }
}

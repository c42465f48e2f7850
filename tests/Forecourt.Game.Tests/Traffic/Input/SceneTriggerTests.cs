/*
 * Taps things in the station through the running game and checks which window opens and what it
 * shows. HudWorld boots the game and turns scene objects into screen points. TapScene sends the
 * tap and gives the window time to open, and the later taps go to buttons inside it.
 */
using System.Numerics;
using Forecourt.Engine;
using Forecourt.Engine.Scene;
using Forecourt.Game.Traffic.Views;
using Forecourt.Game.UI.Windows.Main;
using Forecourt.Game.UI.Windows.Upgrades;
using Forecourt.Tests.UI;

namespace Forecourt.Tests.Traffic.Input;

/// <summary>The upgrade windows opened the way a player opens them: a tap on the thing in the station.</summary>
[Collection(RuntimeCollection.Name)]
public sealed class SceneTriggerTests
{
    private readonly HudWorld _world = new();

    private static Vector2 ScreenOf(Vector3 world) => HudWorld.ScreenOf(world);

    private static Vector2 ColliderPoint(SceneObject obj) => HudWorld.ColliderPoint(obj);

    /// <summary>
    /// The range checks come first because a point outside the screen would hit nothing and look
    /// like a broken trigger. The half second lets the window open before it is read.
    /// </summary>
    private void TapScene(Vector2 point)
    {
        Assert.InRange(point.X, 0f, Screen.Width);
        Assert.InRange(point.Y, 0f, Screen.Height);
        _world.Host.Tap(point);
        _world.Host.RunSeconds(0.5f);
    }

    private static SceneObject Billboard() => HudWorld.Billboard();

    [Fact]
    public void A_tap_on_a_pump_marker_opens_its_window_and_a_level_bought_there_shows_on_the_marker_and_the_counter()
    {
        var marker = UpgradeView.Instance.itemViewList[0];
        var pump = marker.petrolInfo!;
        // Gold is set to exactly the price, so the counter must read "0" after the purchase.
        HudWorld.SetGold(pump.GetCost());
        _world.Host.RunSeconds(0.6f);

        TapScene(ScreenOf(marker.Transform.Position));

        var window = PetrolWindow.Instance!;
        Assert.True(window.hasOpen);
        Assert.Same(pump, window.Petrol);
        // Read before the purchase, so the check below compares with the level that the window
        // offered to raise.
        var level = pump.PetrolLevel;
        _world.Tap(window.Item!.btnUpgrade!.SceneObject);
        Assert.Equal(level + 1, pump.PetrolLevel);
        Assert.Equal("0", HudWorld.Label(MainWindow.Instance!, "topPanel/txtGold").Value);
        _world.Tap(HudWorld.Find(window, "Root/btnClose"));
        Assert.False(window.hasOpen);
        Assert.Empty(_world.Errors());
    }

    [Fact]
    public void A_tap_on_a_locked_tier_sign_opens_the_tier_window_for_that_tier()
    {
        var sign = UnlockUpgradeView.Instance.itemViewList[0];

        // The point is passed as a function because it moves on the screen as the camera scrolls,
        // and has to be worked out again.
        TapScene(_world.ScrollTo(() => ScreenOf(sign.Transform.Position)));

        var window = UnlockUpgradeWindow.Instance!;
        Assert.True(window.hasOpen);
        // The window must hold the very info object of the sign that was tapped, not just some
        // tier. As the tier is still locked, the text names the condition and the unlock button is
        // hidden.
        Assert.Same(sign.upgradeInfo, window.Info);
        Assert.Equal("Buy all previous pump and park upgrades to unlock", window.txtDes!.Value);
        Assert.False(window.btnUnlock!.SceneObject.ActiveSelf);
    }

    [Fact]
    public void A_tap_on_the_billboard_opens_the_marketing_window_and_one_on_the_kiosk_the_checkout_window()
    {
        var billboard = Billboard();
        TapScene(_world.ScrollTo(() => ColliderPoint(billboard)));
        Assert.True(AdvertisingWindow.Instance!.hasOpen);
        // The marketing window is closed before the next tap, which is meant for the scene behind
        // it.
        _world.Tap(HudWorld.Find(AdvertisingWindow.Instance, "Root/btnBottomClose"));
        Assert.False(AdvertisingWindow.Instance.hasOpen);

        // The kiosk is found by name as a sibling of the billboard, under the same parent.
        var kiosk = billboard.Transform.Parent!.Find("Kiosk")!.SceneObject;
        TapScene(_world.ScrollTo(() => ColliderPoint(kiosk)));
        Assert.True(ExitWindow.Instance!.hasOpen);
        Assert.Empty(_world.Errors());
    }
}

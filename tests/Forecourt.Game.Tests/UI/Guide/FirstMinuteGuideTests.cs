/*
 * Plays through the opening hints of the game in a full HUD world and checks when each appears,
 * where the hand points and what counts as done. A hint shows once its condition holds, such as
 * enough gold or an uncovered station, and the matching action sets its bit in Guide.Done. That
 * mask is saved in the preferences, from which a later world picks up. Tests therefore set the
 * gold or the preferences first, run until the step is shown, act on it, and then read the mask.
 */
using System.Numerics;
using Forecourt.Engine.Platform;
using Forecourt.Game.Economy.Checkout;
using Forecourt.Game.Economy.Marketing;
using Forecourt.Game.Economy.Upgrades;
using Forecourt.Game.Economy.Wallet;
using Forecourt.Game.RefData;
using Forecourt.Game.Traffic.Input;
using Forecourt.Game.UI.Framework;
using Forecourt.Game.UI.Guide;
using Forecourt.Game.UI.Windows.Main;
using Forecourt.Game.UI.Windows.Upgrades;

namespace Forecourt.Tests.UI.Guide;

[Collection(RuntimeCollection.Name)]
public sealed class FirstMinuteGuideTests
{
    /// <summary>
    /// Looked up on each use, so after a second HudWorld is built it yields the guide of the new
    /// main window.
    /// </summary>
    private static FirstMinuteGuide Guide => MainWindow.Instance!.guide!;

    private static string HintText => Guide.txtHint!.Value;

    private static PetrolInfo FirstPump => UpgradeMgr.Instance.GetCurUpgradeList()[0].petrolInfoList[0];

    /// <summary>
    /// The hand need not sit exactly on its target, so a distance on screen is compared, and the
    /// message carries both points for a failed run.
    /// </summary>
    private static void AssertNear(Vector2 expected, Vector2 actual, float within = 24f) =>
        Assert.True(Vector2.Distance(expected, actual) <= within, $"expected near {expected}, was {actual}");

    private static HudWorld Fresh() => new();

    [Fact]
    public void A_new_player_is_led_from_a_car_to_the_pump_its_upgrade_the_billboard_and_the_booth()
    {
        var world = Fresh();
        var host = world.Host;
        // The second argument bounds the wait, so a hint that never comes fails the assertion and
        // does not hang the test.
        Assert.True(host.RunUntil(() => Guide.Shown == GuideStep.TapCar, 60 * 10));
        Assert.Equal(FirstMinuteGuide.TAP_CAR, HintText);

        // The hand is on a car: pressing where it points boosts that car.
        host.RunFrames(1);
        // Aims slightly off the fingertip, since the hand only has to be on the car and not at its
        // exact centre.
        host.Press(Guide.Fingertip - new Vector2(0f, 10f));
        host.Release();
        Assert.True(GuideProgress.IsDone(Guide.Done, GuideStep.TapCar));
        host.RunSeconds(0.5f);
        Assert.Null(Guide.Shown);

        // Gold set to exactly the price is enough to bring up the hint, so the limit is inclusive.
        HudWorld.SetGold(FirstPump.GetCost());
        Assert.True(host.RunUntil(() => Guide.Shown == GuideStep.OpenPump, 60));
        Assert.Equal(FirstMinuteGuide.OPEN_PUMP, HintText);
        var disc = UpgradeView_Disc(FirstPump);
        AssertNear(HudWorld.ColliderPoint(disc), Guide.Fingertip);
        // The point is passed as a lambda so that it is worked out when called, as its place on
        // screen depends on the current view.
        world.TapStation(() => HudWorld.ColliderPoint(disc));
        Assert.True(PetrolWindow.Instance!.hasOpen);

        Assert.True(host.RunUntil(() => Guide.Shown == GuideStep.BuyPump, 60));
        Assert.Equal(FirstMinuteGuide.BUY_PUMP, HintText);
        var button = PetrolWindow.Instance.Item!.btnUpgrade!.SceneObject;
        Assert.True(button.RectTransform!.ScreenRect.Contains(Guide.Fingertip));
        // The hint lies clear of the window (its panel and title) and of the top panel.
        host.RunSeconds(0.5f);
        var hint = Guide.hint!.ScreenRect;
        Assert.True(hint.Intersect(HudWorld.Find(PetrolWindow.Instance, "Root").RectTransform!.ScreenRect).IsEmpty);
        Assert.True(hint.Intersect(HudWorld.Find(PetrolWindow.Instance, "Root/BG").RectTransform!.ScreenRect).IsEmpty);
        // Keeps a strip of 190 canvas units at the top free. At a scale factor of 1 and a height
        // of 1000, the hint's upper edge may be at 810 at most.
        Assert.True(hint.YMax <= Engine.Screen.Height - 190f * Engine.UI.Canvas.ScaleFactor);
        // Read before the tap so that the check is for one level gained, whatever level the pump
        // starts at.
        var level = FirstPump.PetrolLevel;
        world.Tap(button);
        Assert.Equal(level + 1, FirstPump.PetrolLevel);
        // The pump window has to go before the next hint, because hints wait while a window covers
        // the station.
        world.Tap(HudWorld.Find(PetrolWindow.Instance, "Root/btnClose"));
        host.RunSeconds(0.5f);
        Assert.Null(Guide.Shown);

        HudWorld.SetGold(AdvertisingMgr.Instance.GetCurAdInfoList()[0].GetPrice());
        Assert.True(host.RunUntil(() => Guide.Shown == GuideStep.OpenMarketing, 60));
        world.TapStation(() => HudWorld.ColliderPoint(HudWorld.Billboard()));
        Assert.True(AdvertisingWindow.Instance!.hasOpen);
        WindowMgr.Instance.CloseWindow(nameof(AdvertisingWindow));
        host.RunSeconds(0.5f);

        HudWorld.SetGold(ExitMgr.Instance.GetCurExitInfoList()[0].GetPrice());
        Assert.True(host.RunUntil(() => Guide.Shown == GuideStep.OpenCheckout, 60));
        // The booth is screens below the start: the hand points down from the panel's edge and says to scroll.
        Assert.Equal(FirstMinuteGuide.SCROLL_DOWN_CHECKOUT, HintText);
        // Half a turn makes the hand point down; once the booth is in view the angle must be back
        // at 0.
        Assert.Equal(180f, Guide.hand!.LocalEulerAngles.Z, 1);
        // Pointing the way from well inside the screen, not from a corner where it cannot be seen.
        Assert.InRange(Guide.Fingertip.X, 0.15f * Engine.Screen.Width, 0.85f * Engine.Screen.Width);
        var booth = GuideTargets.CheckoutBooth()!;
        Assert.Equal("Exit", Forecourt.Engine.Scene.Layers.LayerToName(booth.Layer));
        // Scrolls until the booth can be tapped and returns that point, which is used for the tap
        // further down.
        var kiosk = world.ScrollTo(() => HudWorld.ColliderPoint(booth));
        host.RunSeconds(0.3f);
        // In view, the hand points at the booth itself and the hint says to tap it.
        Assert.Equal(FirstMinuteGuide.OPEN_CHECKOUT, HintText);
        Assert.Equal(0f, Guide.hand!.LocalEulerAngles.Z, 1);
        AssertNear(HudWorld.ColliderPoint(booth), Guide.Fingertip);
        host.Tap(kiosk);
        host.RunSeconds(0.5f);
        Assert.True(ExitWindow.Instance!.hasOpen);
        host.RunFrames(2);

        // The whole mask has been saved, so a later start would find nothing left to show.
        Assert.Equal(GuideProgress.ALL_DONE, world.Platform.Preferences.GetInt(GuideProgress.GUIDE_DONE, 0));
        Assert.False(Guide.SceneObject.ActiveSelf);
        Assert.Empty(world.Errors());
    }

    /// <summary>
    /// Finds the view that holds this very pump. With no such view, Find returns null and the
    /// member access throws, which fails the test at this point.
    /// </summary>
    private static Engine.Scene.SceneObject UpgradeView_Disc(PetrolInfo pump) =>
        Forecourt.Game.Traffic.Views.UpgradeView.Instance.itemViewList.Find(v => v.petrolInfo == pump)!.SceneObject;

    [Fact]
    public void The_hand_points_at_a_car_standing_at_a_pump_when_there_is_one()
    {
        var world = Fresh();
        Assert.True(world.Host.RunUntil(() => Guide.Shown == GuideStep.TapCar, 60 * 10));
        // A view can be without a car, hence the null check on carInfo, and a hidden one must not
        // satisfy the wait.
        Assert.True(world.Host.RunUntil(() => Forecourt.Game.Traffic.Views.CarsView.Instance.noramlViewList
            .Any(v => v.carInfo?.CurCarState == Forecourt.Game.Traffic.CarState.Refuel && v.SceneObject.ActiveInHierarchy), 60 * 20));
        // Gives the guide time to turn to the refuelling car and the hand time to reach it.
        world.Host.RunSeconds(0.3f);

        Assert.Equal(Forecourt.Game.Traffic.CarState.Refuel, Guide.PointedCar!.carInfo!.CurCarState);
        Assert.True(GuideTargets.ScreenOf(GuideTargets.CarPoint(Guide.PointedCar), out var car));
        AssertNear(car, Guide.Fingertip, 20f);
    }

    [Fact]
    public void Skipping_a_hint_saves_it_and_the_next_start_goes_on_from_the_next_one()
    {
        var world = Fresh();
        Assert.True(world.Host.RunUntil(() => Guide.Shown == GuideStep.TapCar, 60 * 10));

        world.Tap(Guide.btnSkip!.SceneObject);

        Assert.True(GuideProgress.IsDone(Guide.Done, GuideStep.TapCar));
        Assert.Null(Guide.Shown);
        var saved = world.Platform.Preferences.GetInt(GuideProgress.GUIDE_DONE, 0);
        // The saved value must be just this step's bit, so skipping one hint marks no other.
        Assert.Equal(GuideProgress.Bit(GuideStep.TapCar), saved);

        // Stands for a restart: a new world gets only the saved mask, set before it is built, so
        // the guide has to read its progress from the preferences.
        var again = new HudWorld(p => p.Preferences.SetInt(GuideProgress.GUIDE_DONE, saved));
        HudWorld.SetGold(FirstPump.GetCost());
        Assert.True(again.Host.RunUntil(() => Guide.Shown == GuideStep.OpenPump, 60));
        again.Tap(Guide.btnSkip!.SceneObject);
        // Skipping the disc skips buying at it too: the next hint waits for marketing.
        Assert.Equal(GuideStep.OpenMarketing, GuideProgress.Next(Guide.Done));
    }

    [Fact]
    public void A_player_who_has_levelled_up_before_the_guide_existed_sees_none()
    {
        // Only the grade is preset, with no guide mask. The guide must conclude from the grade
        // that the player is not new, hide itself and save the full mask.
        var world = new HudWorld(p => p.Preferences.SetInt(GradeMgr.GRADE, 3));
        world.Host.RunSeconds(2f);

        Assert.False(Guide.SceneObject.ActiveSelf);
        Assert.Equal(GuideProgress.ALL_DONE, world.Platform.Preferences.GetInt(GuideProgress.GUIDE_DONE, 0));
    }

    [Fact]
    public void A_hint_waits_while_another_window_covers_the_station_and_opening_the_pump_counts_unhinted()
    {
        var world = Fresh();
        Assert.True(world.Host.RunUntil(() => Guide.Shown == GuideStep.TapCar, 60 * 10));

        world.Tap(HudWorld.Find(MainWindow.Instance!, "topPanel/btnSet"));
        world.Host.RunSeconds(0.5f);
        // The hint is withdrawn, not completed: the last assertion of the test shows that TapCar
        // is still open.
        Assert.Null(Guide.Shown);

        WindowMgr.Instance.CloseWindow("SettingWindow");
        // A locked pump's window (tapped by chance) teaches nothing of buying.
        UpgradeMgr.Instance.GetCurUpgradeList()[0].petrolInfoList[2].OpenPetrolWindow();
        world.Host.RunSeconds(0.5f);
        Assert.False(GuideProgress.IsDone(Guide.Done, GuideStep.OpenPump));
        WindowMgr.Instance.CloseWindow<PetrolWindow>();
        world.Host.RunSeconds(0.5f);
        // Opens the window from the pump itself, without a tap or a shown hint. The step is still
        // credited while the earlier TapCar stays open, so steps can be completed out of order.
        FirstPump.OpenPetrolWindow();
        world.Host.RunSeconds(0.5f);

        Assert.True(GuideProgress.IsDone(Guide.Done, GuideStep.OpenPump));
        Assert.False(GuideProgress.IsDone(Guide.Done, GuideStep.TapCar));
    }

    [Fact]
    public void Every_hint_reads_in_Chinese()
    {
        var world = Fresh();
        Assert.True(world.Host.RunUntil(() => Guide.Shown == GuideStep.TapCar, 60 * 10));

        // The language changes while a hint is on screen, so the text already shown must be
        // replaced within two frames.
        RefLanguage.CurLang = SystemLanguage.ChineseSimplified;
        world.Host.RunFrames(2);

        Assert.Equal("点击汽车，让它加快速度", HintText);
        Assert.Equal("跳过", Guide.btnSkip!.SceneObject.Find("txtSkip")!.GetComponent<Engine.UI.Text>()!.Value);
        // The first test shows that each constant is also the text displayed by default, so a
        // looked-up value equal to its key would mean that the Chinese entry is missing.
        foreach (var key in new[]
                 {
                     FirstMinuteGuide.TAP_CAR, FirstMinuteGuide.OPEN_PUMP, FirstMinuteGuide.BUY_PUMP,
                     FirstMinuteGuide.OPEN_MARKETING, FirstMinuteGuide.OPEN_CHECKOUT,
                     FirstMinuteGuide.SCROLL_UP_MARKETING, FirstMinuteGuide.SCROLL_DOWN_CHECKOUT,
                 })
            Assert.NotEqual(key, RefLanguage.GetValue(key));
        Assert.Empty(world.Errors());
    }

    [Fact]
    public void A_press_on_a_car_counts_only_for_the_car_hint_and_a_press_elsewhere_does_not()
    {
        var world = Fresh();
        Assert.True(world.Host.RunUntil(() => Guide.Shown == GuideStep.TapCar, 60 * 10));

        world.Host.Tap(new Vector2(20f, 700f));
        world.Host.RunFrames(2);

        // Confirms the premise that no car lies under the tapped point; with one there, the press
        // would rightly have completed the hint.
        Assert.Null(PlayerMgr.HitCar(new Vector2(20f, 700f)));
        Assert.False(GuideProgress.IsDone(Guide.Done, GuideStep.TapCar));
        Assert.Equal(GuideStep.TapCar, Guide.Shown);
    }
}

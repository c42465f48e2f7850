/*
 * Drives the station's input with a simulated pointer and mouse wheel in the fully booted game.
 * Play runs the host to its main state and lets the scene settle. ScreenOf then turns a world
 * point into the pixel to press, which holds only until the camera moves. The tests cover taps on
 * markers, the kiosk and the billboard, presses on cars, drags, and the wheel over the scene, the
 * HUD and an open window.
 */
using System.Numerics;
using Forecourt.Engine.Platform;
using Forecourt.Engine.Platform.Testing;
using Forecourt.Engine.Rendering;
using Forecourt.Engine.UI;
using Forecourt.Game.Boot;
using Forecourt.Game.Core.Messaging;
using Forecourt.Game.Traffic;
using Forecourt.Game.Traffic.Input;
using Forecourt.Game.Traffic.Views;
using Forecourt.Game.UI.Framework;

namespace Forecourt.Tests.Traffic.Input;

[Collection(RuntimeCollection.Name)]
public sealed class StationInputTests
{
    /// <summary>
    /// The platform has to be installed before the host boots, and field initialisers run in this
    /// order.
    /// </summary>
    private readonly TestPlatform _platform = new TestPlatform().Install();
    private readonly GameHost _host = GameHost.Boot();

    private void Play(float seconds)
    {
        Assert.True(_host.RunUntilMain());
        _host.RunSeconds(seconds);
    }

    /// <summary>
    /// Drops the depth of the projected point, as the pointer needs only x and y. The result
    /// depends on where the camera stands now, so it must be taken again after a scroll.
    /// </summary>
    private static Vector2 ScreenOf(Vector3 world)
    {
        var p = Camera.Main!.WorldToScreenPoint(world);
        return new Vector2(p.X, p.Y);
    }

    /// <summary>
    /// Counts the window as asked for when it is open or when an error line names it. These tests
    /// are about the tap reaching its target, so a window that fails to open still shows that it
    /// was asked for.
    /// </summary>
    private bool PetrolWindowAsked() =>
        WindowMgr.Instance.openList.Contains("PetrolWindow") ||
        _platform.Log.At(LogLevel.Error).Any(l => l.Contains("PetrolWindow"));

    [Fact]
    public void A_press_and_release_on_the_first_pump_marker_asks_for_the_pump_window()
    {
        Play(1f);
        var marker = UpgradeView.Instance.itemViewList[0];
        Assert.True(marker.SceneObject.ActiveInHierarchy);
        var point = ScreenOf(marker.Transform.Position);
        // Checks first that the pixel really hits this marker, so a later failure points to the
        // press handling and not to the aim.
        Assert.Same(marker.SceneObject, PlayerMgr.Hit("Upgrade", point));

        _host.Press(point);
        // The press alone must not open anything, as the tap counts only on release over the same
        // object.
        Assert.False(PetrolWindowAsked());
        _host.Release(point);
        Assert.True(PetrolWindowAsked());
    }

    [Fact]
    public void A_press_that_ends_on_another_object_fires_nothing()
    {
        Play(1f);
        var marker = UpgradeView.Instance.itemViewList[0];
        var point = ScreenOf(marker.Transform.Position);
        _host.Press(point);
        // Moves 120 pixels away in 4 steps before letting go, so the release no longer lies on the
        // marker.
        _host.DragTo(point + new Vector2(0f, -120f), 4);
        _host.Release();
        Assert.False(PetrolWindowAsked());
    }

    [Fact]
    public void A_press_on_a_car_boosts_it_at_once()
    {
        Play(2f);
        // Cars arrive with time, so the test waits until a normal car is both moving and visible.
        Assert.True(_host.RunUntil(() => CarsView.Instance.noramlViewList.Any(v => v.carInfo?.CurCarState == CarState.Move && v.SceneObject.ActiveInHierarchy), 600));
        var view = CarsView.Instance.noramlViewList.First(v => v.carInfo?.CurCarState == CarState.Move);
        var car = view.carInfo!;
        // Aims 0.7 above the car's origin, at its body and not at the ground beneath it.
        var point = ScreenOf(view.carGo!.Transform.Position + new Vector3(0f, 0.7f, 0f));
        Assert.Same(view, PlayerMgr.HitCar(point));
        _host.Press(point);
        // Read straight after the press, with no release sent, so the boost cannot come from a
        // finished tap.
        Assert.Equal(CarInfo.UP_CLICK_SPEED, car.ClickSpeed);
    }

    [Fact]
    public void A_tapped_car_shows_its_outline_for_2_5_seconds()
    {
        Play(2f);
        Assert.True(_host.RunUntil(() => CarsView.Instance.noramlViewList.Any(v => v.carInfo?.CurCarState == CarState.Move && v.SceneObject.ActiveInHierarchy), 600));
        var view = CarsView.Instance.noramlViewList.First(v => v.carInfo?.CurCarState == CarState.Move);
        // The outline must be off beforehand, or the check after the tap would prove nothing.
        Assert.False(view.outline!.Enabled);
        var point = ScreenOf(view.carGo!.Transform.Position + new Vector3(0f, 0.7f, 0f));

        _host.Press(point);
        _host.Release(point);
        Assert.True(view.outline.Enabled);
        // The two waits lie on either side of 2.5 s: at 2.3 s the outline is still on, and at 2.3
        // + 0.3 = 2.6 s it must be off.
        _host.RunSeconds(2.3f);
        Assert.True(view.outline.Enabled);
        _host.RunSeconds(0.3f);
        Assert.False(view.outline.Enabled);
    }

    [Fact]
    public void A_release_without_its_press_taps_nothing()
    {
        Play(1f);
        var marker = UpgradeView.Instance.itemViewList[0];
        var point = ScreenOf(marker.Transform.Position);
        _host.Tap(point);
        Assert.True(PetrolWindowAsked());
        // Closed again, so that finding it open at the end could come only from the lone release.
        WindowMgr.Instance.CloseWindow("PetrolWindow");
        _host.RunSeconds(0.5f);

        // The press of the last tap was spent by its release: a second release alone opens nothing.
        Send.Post(InputMessages.CtrlUp, new PointerEventData { Position = point });
        _host.RunFrames(1);
        // Looks only at openList, because this test has already asked for the window once on
        // purpose.
        Assert.DoesNotContain("PetrolWindow", WindowMgr.Instance.openList);
    }

    [Fact]
    public void Dragging_scrolls_the_camera_and_stops_at_the_limits()
    {
        Play(1f);
        var camera = Camera.Main!.Transform;
        Assert.Equal(-6f, camera.LocalPosition.X, 3);
        var start = new Vector2(375f, 300f);

        // Up the screen: towards the checkout, +x, by 60 pixels a unit, never past 36.
        _host.Press(start);
        _host.DragTo(start + new Vector2(0f, 120f), 4);
        // 120 pixels at 60 a unit are 2 units, from -6 to -4.
        Assert.Equal(-4f, camera.LocalPosition.X, 2);
        // 5000 pixels would be about 83 units, far past the limit. The pointer stays down
        // throughout, so the drag back below also tests leaving one limit and stopping at the
        // other.
        _host.DragTo(start + new Vector2(0f, 5000f), 10);
        Assert.Equal(CameraMove.DOWN_LIMIT, camera.LocalPosition.X, 3);
        _host.DragTo(start - new Vector2(0f, 8000f), 10);
        Assert.Equal(-6f, camera.LocalPosition.X, 3);
        _host.Release();
    }

    [Fact]
    public void The_mouse_wheel_scrolls_through_the_same_clamped_move()
    {
        Play(1f);
        var camera = Camera.Main!.Transform;
        _host.MoveTo(new Vector2(375f, 700f));
        // The wheel is set for one frame and then back to zero, so that a notch is not counted
        // again on the next frame. A negative notch moves the camera towards +x.
        Forecourt.Engine.Input.DeviceInput.Set(-1f, false);
        _host.RunFrames(1);
        Forecourt.Engine.Input.DeviceInput.Set(0f, false);
        _host.RunFrames(1);
        Assert.Equal(-6f + CameraMove.WHEEL_STEP, camera.LocalPosition.X, 3);

        // Fifty notches the other way would go far beyond the upper limit, and the camera must
        // stop at -6.
        Forecourt.Engine.Input.DeviceInput.Set(50f, false);
        _host.RunFrames(1);
        Forecourt.Engine.Input.DeviceInput.Set(0f, false);
        Assert.Equal(-6f, camera.LocalPosition.X, 3);
    }

    /// <summary>
    /// Gives the change in the camera's x for a wheel turn with the pointer at that point. Being a
    /// difference, it can be used several times in one test, as long as no limit cuts the move
    /// short. The wheel is cleared after one frame, so one call counts its notches once.
    /// </summary>
    private float WheelAt(Vector2 point, float notches)
    {
        var camera = Camera.Main!.Transform;
        var before = camera.LocalPosition.X;
        _host.MoveTo(point);
        Forecourt.Engine.Input.DeviceInput.Set(notches, false);
        _host.RunFrames(1);
        Forecourt.Engine.Input.DeviceInput.Set(0f, false);
        _host.RunFrames(1);
        return camera.LocalPosition.X - before;
    }

    [Fact]
    public void The_mouse_wheel_scrolls_the_station_over_the_hud_panels_too()
    {
        Play(1f);
        var main = WindowMgr.Instance.GetWindow("MainWindow")!;
        var panel = main.SceneObject.Find("bottomPanel")!;
        var point = GameHost.CenterOf(panel);
        Assert.NotNull(Forecourt.Engine.UI.EventSystem.Current);
        _host.MoveTo(point);
        // Makes sure that the pointer is not over the object named ctrl, or the wheel test would
        // not be about a HUD panel at all.
        Assert.NotEqual("ctrl", Forecourt.Engine.UI.EventSystem.Current!.HoveredGraphic?.SceneObject.Name);
        Assert.Equal(CameraMove.WHEEL_STEP, WheelAt(point, -1f), 3);
        // Repeats the check over a button, which must let the wheel through just as the panel
        // does.
        Assert.Equal(CameraMove.WHEEL_STEP, WheelAt(GameHost.CenterOf(main.SceneObject.Find("topPanel/btnSet")!), -1f), 3);
    }

    [Fact]
    public void The_mouse_wheel_leaves_the_station_alone_behind_an_open_window()
    {
        Play(1f);
        WindowMgr.Instance.OpenWindow("SettingWindow");
        // Gives the window a second to open before the wheel is tried.
        _host.RunSeconds(1f);
        Assert.Contains("SettingWindow", WindowMgr.Instance.openList);
        // On the window's panel and on the shade around it.
        Assert.Equal(0f, WheelAt(new Vector2(375f, 667f), -1f), 3);
        Assert.Equal(0f, WheelAt(new Vector2(30f, 1300f), -1f), 3);

        // The same wheel turn works again once the window is closed, so the two zeros above came
        // from the window and not from a dead wheel or a limit.
        WindowMgr.Instance.CloseWindow("SettingWindow");
        _host.RunSeconds(1f);
        Assert.Equal(CameraMove.WHEEL_STEP, WheelAt(new Vector2(375f, 700f), -1f), 3);
    }

    /// <summary>
    /// The same test as PetrolWindowAsked, for a window of any name.
    /// </summary>
    private bool Asked(string window) =>
        WindowMgr.Instance.openList.Contains(window) || _platform.Log.At(LogLevel.Error).Any(l => l.Contains(window));

    [Fact]
    public void A_tap_on_the_checkout_kiosk_asks_for_the_checkout_window_and_one_on_the_billboard_for_marketing()
    {
        Play(1f);
        // From -6, a move of 40 brings the camera to 34, just short of the limit at 36, with the
        // kiosk in view.
        Forecourt.Game.Core.Messaging.Send.Post(InputMessages.MoveCameraX, 40f);
        _host.RunFrames(1);
        var kiosk = PlayerMgr.Hit("Exit", ScreenOf(new Vector3(32.6f, 1.85f, -10f)));
        Assert.NotNull(kiosk);
        // Aims 1.85 above the kiosk's origin, the height also used for the first hit, since a
        // point at its foot might miss the collider.
        var point = ScreenOf(kiosk!.Transform.Position + new Vector3(0f, 1.85f, 0f));
        _host.Tap(point);
        Assert.True(Asked("ExitWindow"));
        // The checkout window takes every tap while it opens and its backdrop after: close it first.
        WindowMgr.Instance.CloseWindow("ExitWindow");
        _host.RunSeconds(0.5f);

        // From 34, a move of -80 would reach -46 and is clamped to -6, the end where the billboard
        // stands.
        Forecourt.Game.Core.Messaging.Send.Post(InputMessages.MoveCameraX, -80f);
        _host.RunFrames(1);
        // Worked out only after the scroll, because the same world point falls on another pixel
        // once the camera has moved.
        var billboard = ScreenOf(new Vector3(-35.4f, 3.4f, -7.5f));
        Assert.NotNull(PlayerMgr.Hit("Advertising", billboard));
        _host.Tap(billboard);
        Assert.True(Asked("AdvertisingWindow"));
    }
}

/*
 * Drives the VIP car through its visit in a fully booted game, from Move through Wait and, after a
 * tap, OpenWin, to Outer and None. Arrive is the common start: it sets the configuration, sends
 * the car and returns it once it waits with its circle shown. The tests then end the wait by time
 * or by a tap, or message a car that is still driving. Game time moves only when the host is run,
 * so each state check belongs to the time run before it.
 */
using System.Numerics;
using Forecourt.Engine.Platform.Testing;
using Forecourt.Engine.Rendering;
using Forecourt.Game.Bonus;
using Forecourt.Game.Boot;
using Forecourt.Game.Core.Messaging;
using Forecourt.Game.Services.Config;
using Forecourt.Game.Traffic.Views;

namespace Forecourt.Tests.Traffic;

[Collection(RuntimeCollection.Name)]
public sealed class VipCarTests
{
    /// <summary>
    /// Field initialisers run in textual order, so the test platform is installed before the game
    /// boots on it.
    /// </summary>
    private readonly TestPlatform _platform = new TestPlatform().Install();
    private readonly GameHost _host = GameHost.Boot();

    private CarVipProxy Arrive(bool permanent)
    {
        Assert.True(_host.RunUntilMain());
        _host.RunSeconds(0.5f);
        var config = JsonMgr.Instance.CurJsonInfo();
        // Both values are set before SendVip, so they are in force for the whole visit of the car.
        config.vip_permanent = permanent;
        config.vip_car_park_time = 15f;
        var vip = VipCarTimer.SendVip();
        Assert.NotNull(vip);
        Assert.True(BonusMgr.Instance.IsShowVIP);
        Assert.True(_host.RunUntil(() => vip!.state == VIPState.Wait, 60 * 20));
        Assert.True(vip!.circleGO!.ActiveInHierarchy);
        return vip;
    }

    private static Vector2 ScreenOf(Vector3 world)
    {
        var p = Camera.Main!.WorldToScreenPoint(world);
        return new Vector2(p.X, p.Y);
    }

    [Fact]
    public void Without_the_permanent_flag_the_car_leaves_after_its_park_time_and_frees_the_timer()
    {
        var vip = Arrive(permanent: false);
        // The park time is 15 s: after 14 s the car still waits, and after 14 + 1.2 = 15.2 s it
        // has left.
        _host.RunSeconds(14f);
        Assert.Equal(VIPState.Wait, vip.state);
        _host.RunSeconds(1.2f);
        Assert.Equal(VIPState.Outer, vip.state);
        Assert.False(vip.circleGO!.ActiveInHierarchy);
        Assert.True(_host.RunUntil(() => vip.state == VIPState.None, 60 * 20));
        Assert.False(BonusMgr.Instance.IsShowVIP);
        Assert.False(vip.SceneObject.ActiveInHierarchy);
    }

    [Fact]
    public void With_the_permanent_flag_it_waits_for_the_tap_and_leaves_when_the_window_closes()
    {
        var vip = Arrive(permanent: true);
        _host.RunSeconds(40f);
        Assert.Equal(VIPState.Wait, vip.state);

        // The tap aims 0.8 above the circle's origin, projected through the main camera, so it
        // goes through real pointer input rather than a sent message.
        var point = ScreenOf(vip.circleGO!.Transform.Position + new Vector3(0f, 0.8f, 0f));
        _host.Press(point);
        _host.Release(point);
        Assert.Equal(VIPState.OpenWin, vip.state);

        Send.SendMsg(SendType.CloseVIPWin);
        Assert.Equal(VIPState.Outer, vip.state);
        Assert.True(_host.RunUntil(() => vip.state == VIPState.None, 60 * 20));
    }

    [Fact]
    public void A_tap_while_it_drives_in_does_nothing()
    {
        Assert.True(_host.RunUntilMain());
        // Arrive is not used here because it returns only once the car has reached Wait, and this
        // test needs it in Move.
        var vip = VipCarTimer.SendVip()!;
        _host.RunSeconds(1f);
        Assert.Equal(VIPState.Move, vip.state);
        Send.SendMsg(SendType.ClickVIP);
        Assert.Equal(VIPState.Move, vip.state);
    }
}

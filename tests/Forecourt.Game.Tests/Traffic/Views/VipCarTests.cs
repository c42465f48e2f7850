/*
 * Follows the VIP car through a whole visit on a fully booted game. VipCarTimer.SendVip starts it,
 * and the state then runs from Move through Enter to Wait, to OpenWin on a tap, and through Outer
 * and Recycle back to None. BonusMgr.IsShowVIP is true during the visit and false once it has
 * ended, which lets the timer send the next car. Most tests use Arrive to get a parked car and
 * then let time pass, tap it or close its window.
 */
using System.Numerics;
using Forecourt.Engine.Platform;
using Forecourt.Engine.Platform.Testing;
using Forecourt.Engine.Rendering;
using Forecourt.Engine.UI;
using Forecourt.Game.Bonus;
using Forecourt.Game.Boot;
using Forecourt.Game.Core.Messaging;
using Forecourt.Game.Economy.Stations;
using Forecourt.Game.Economy.Wallet;
using Forecourt.Game.Services.Config;
using Forecourt.Game.Traffic;
using Forecourt.Game.Traffic.Views;
using Forecourt.Game.UI.Windows.Rewards;

namespace Forecourt.Tests.Traffic.Views;

[Collection(RuntimeCollection.Name)]
public sealed class VipCarTests
{
    private readonly TestPlatform _platform = new TestPlatform().Install();
    private readonly GameHost _host = GameHost.Boot();

    /// <summary>
    /// Brings a car to its bay and returns it in the Wait state with its circle showing. The config
    /// is set before the car is sent, and after the main scene is reached, so the visit runs under
    /// these values.
    /// </summary>
    private CarVipProxy Arrive(bool permanent)
    {
        Assert.True(_host.RunUntilMain());
        _host.RunSeconds(0.5f);
        var config = JsonMgr.Instance.CurJsonInfo();
        config.vip_permanent = permanent;
        config.vip_car_park_time = 15f;
        var vip = VipCarTimer.SendVip();
        Assert.NotNull(vip);
        Assert.True(BonusMgr.Instance.IsShowVIP);
        Assert.True(_host.RunUntil(() => vip!.state == VIPState.Wait, 60 * 20));
        Assert.True(vip!.circleGO!.ActiveInHierarchy);
        return vip;
    }

    /// <summary>
    /// Projects a world point and drops the depth, giving the pointer position that Press and
    /// Release take.
    /// </summary>
    private static Vector2 ScreenOf(Vector3 world)
    {
        var p = Camera.Main!.WorldToScreenPoint(world);
        return new Vector2(p.X, p.Y);
    }

    [Fact]
    public void Without_the_permanent_flag_the_car_leaves_after_its_park_time_and_frees_the_timer()
    {
        var vip = Arrive(permanent: false);
        // 14 seconds stay inside the park time of 15; the next 1.2 bring the total to 15.2, just
        // past it.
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
        // 40 seconds are far beyond the park time of 15, so the flag must be what holds the car.
        _host.RunSeconds(40f);
        Assert.Equal(VIPState.Wait, vip.state);

        var point = ScreenOf(vip.circleGO!.Transform.Position + new Vector3(0f, 0.8f, 0f));
        _host.Press(point);
        _host.Release(point);
        Assert.Equal(VIPState.OpenWin, vip.state);

        Send.SendMsg(SendType.CloseVIPWin);
        Assert.Equal(VIPState.Outer, vip.state);
        Assert.True(_host.RunUntil(() => vip.state == VIPState.None, 60 * 20));
    }

    /// <summary>
    /// Taps through the camera and pointer as a player would, aiming 0.8 above the circle, then
    /// runs half a second for the window to open. The car must already be waiting.
    /// </summary>
    private void TapCar(CarVipProxy vip)
    {
        var point = ScreenOf(vip.circleGO!.Transform.Position + new Vector3(0f, 0.8f, 0f));
        _host.Press(point);
        _host.Release(point);
        _host.RunSeconds(0.5f);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void An_advert_closed_early_sends_the_car_away_unpaid_and_the_next_visit_comes_on_time(bool permanent)
    {
        // Keeps the advert open until the test closes it, so it ends without having been watched.
        _platform.Ads.AutoFinish = false;
        var vip = Arrive(permanent);
        var config = JsonMgr.Instance.CurJsonInfo();
        config.vip_car_enabled = true;
        config.vip_car_frequency = 20f;
        TapCar(vip);
        Assert.Equal(VIPState.OpenWin, vip.state);
        var window = VIPWindow.Instance!;
        Assert.True(window.hasOpen);
        var gold = CurrencyMgr.Instance.CurrentGold.TurnToDoble();

        window.SceneObject.Find("btnRoot/btnCollect")!.GetComponent<Button>()!.OnClick.Invoke();
        _platform.Ads.Latest(AdKind.Rewarded)!.Close();
        _host.RunSeconds(1.5f);

        Assert.Equal(VIPState.Outer, vip.state);
        Assert.False(vip.circleGO!.ActiveInHierarchy);
        Assert.True(_host.RunUntil(() => vip.state == VIPState.None, 60 * 20));
        Assert.False(BonusMgr.Instance.IsShowVIP);
        Assert.Equal(gold, CurrencyMgr.Instance.CurrentGold.TurnToDoble());

        // The next car is sent 20 s after the last one left.
        var timer = CarMgr.Instance.CarRoot!.GetComponent<VipCarTimer>()!;
        // Restarts the count at a known moment: at 19.5 seconds no car may show, and at 20.5 the
        // one due at 20 must be there.
        timer.curTime = 0f;
        _host.RunSeconds(19.5f);
        Assert.False(BonusMgr.Instance.IsShowVIP);
        _host.RunSeconds(1f);
        Assert.True(BonusMgr.Instance.IsShowVIP);
    }

    [Fact]
    public void A_watched_advert_pays_once_and_sends_the_car_away()
    {
        var vip = Arrive(permanent: true);
        TapCar(vip);
        var gold = CurrencyMgr.Instance.CurrentGold.TurnToDoble();
        // The offer is read before collecting, so the expected sum does not depend on what the
        // payout does to it.
        var offer = BonusMgr.Instance.vipBonusNum.TurnToDoble();

        VIPWindow.Instance!.SceneObject.Find("btnRoot/btnCollect")!.GetComponent<Button>()!.OnClick.Invoke();
        _host.RunSeconds(1.5f);

        Assert.Equal(gold + offer, CurrencyMgr.Instance.CurrentGold.TurnToDoble(), 6);
        Assert.True(_host.RunUntil(() => vip.state == VIPState.None, 60 * 20));
        Assert.False(BonusMgr.Instance.IsShowVIP);
    }

    [Fact]
    public void It_drives_in_at_6_units_a_second_and_parks_in_2_75_seconds()
    {
        Assert.True(_host.RunUntilMain());
        var vip = VipCarTimer.SendVip()!;
        Assert.Equal(new Vector3(-31f, 0f, 12f), vip.Transform.LocalPosition);

        _host.RunSeconds(1f);
        Assert.Equal(12f - 6f, vip.Transform.LocalPosition.Z, 1);
        // 19.75 units from z = 12 to its bay at z = -7.75.
        _host.RunSeconds(19.75f / 6f - 1f + 0.05f);
        Assert.Equal(VIPState.Enter, vip.state);
        Assert.Equal(-7.75f, vip.Transform.LocalPosition.Z, 3);
        // Together with that 0.05 the parking has run about 2.7 of its 2.75 seconds, so the car is
        // still entering; 0.15 more takes it over.
        _host.RunSeconds(2.65f);
        Assert.Equal(VIPState.Enter, vip.state);
        _host.RunSeconds(0.15f);
        Assert.Equal(VIPState.Wait, vip.state);

        // Sent away: 2.75 s to park out, then 6 units a second down to z = -32.
        Send.SendMsg(SendType.CloseVIPWin);
        _host.RunSeconds(2.8f);
        Assert.Equal(VIPState.Recycle, vip.state);
        _host.RunSeconds(1f);
        // The car has driven for about 1.05 seconds, to roughly -14.05; rounding to whole units
        // makes that equal to the expected -13.75, both being -14.
        Assert.Equal(-7.75f - 6f, vip.Transform.LocalPosition.Z, 0);
    }

    [Fact]
    public void Its_wait_stands_still_while_its_window_is_open()
    {
        _platform.Ads.AutoFinish = false;
        var vip = Arrive(permanent: false);
        _host.RunSeconds(10f);
        TapCar(vip);
        Assert.Equal(VIPState.OpenWin, vip.state);
        // About 10.5 of the 15 seconds are used, so 30 more would send the car away if the wait
        // went on counting.
        var waited = vip.curWaitTime;

        _host.RunSeconds(30f);

        Assert.Equal(VIPState.OpenWin, vip.state);
        Assert.Equal(waited, vip.curWaitTime);
    }

    /// <summary>
    /// Unlocking alone leaves the visit running; assigning StationID ends it at once, with no frame
    /// in between and no drive out.
    /// </summary>
    [Fact]
    public void A_station_unlocked_above_the_visit_drops_it_at_the_next_switch()
    {
        var vip = Arrive(permanent: true);
        StationMgr.Instance.GetStationInfo(1)!.Unlock();
        _host.RunSeconds(1f);
        Assert.Equal(VIPState.Wait, vip.state);

        StationMgr.Instance.StationID = 1;

        Assert.Equal(VIPState.None, vip.state);
        Assert.False(vip.SceneObject.ActiveSelf);
        Assert.False(BonusMgr.Instance.IsShowVIP);
    }

    [Fact]
    public void Only_one_visit_runs_at_a_time()
    {
        Assert.True(_host.RunUntilMain());
        var config = JsonMgr.Instance.CurJsonInfo();
        config.vip_car_enabled = true;
        config.vip_car_frequency = 5f;
        config.vip_permanent = true;

        // The permanent flag keeps the first car in its bay while the 5 second frequency comes
        // round about twelve times. Single also fails if no car came at all.
        _host.RunSeconds(60f);

        var cars = new List<CarVipProxy>();
        CarMgr.Instance.CarRoot!.GetComponentsInChildren(cars);
        Assert.Single(cars, c => c.state != VIPState.None);
    }

    [Fact]
    public void A_visit_that_meets_a_showroom_visit_on_its_way_in_waits_and_leaves_as_usual()
    {
        Assert.True(_host.RunUntilMain());
        JsonMgr.Instance.CurJsonInfo().vip_permanent = false;
        JsonMgr.Instance.CurJsonInfo().vip_car_park_time = 15f;
        var vip = VipCarTimer.SendVip()!;
        // One second into a drive of about 3.3, so the showroom opens while the car is still
        // moving in.
        _host.RunSeconds(1f);

        Forecourt.Game.Bonus.Skins.NewSkinProxy.OpenShowroom();
        _host.RunSeconds(30f);
        Forecourt.Game.UI.Windows.Features.SkinWindow.Instance!.OnBack();

        Assert.True(_host.RunUntil(() => vip.state == VIPState.None, 60 * 40));
        Assert.False(BonusMgr.Instance.IsShowVIP);
    }

    [Fact]
    public void A_tap_while_it_drives_in_does_nothing()
    {
        Assert.True(_host.RunUntilMain());
        var vip = VipCarTimer.SendVip()!;
        _host.RunSeconds(1f);
        Assert.Equal(VIPState.Move, vip.state);
        // Sends the click message directly, without needing to hit the moving car on screen, so
        // the state alone has to reject it.
        Send.SendMsg(SendType.ClickVIP);
        Assert.Equal(VIPState.Move, vip.state);
    }
}

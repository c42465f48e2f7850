/*
 * Plays through the car showroom: the first delivery, the order of won cars on their pedestals,
 * and the advert that shortens the wait for the next car. Each test starts a feature world, opens
 * the showroom and invokes the buttons' click handlers directly, then runs game time for the
 * delivery to finish. SkinMgr holds what was won, and SkinViews holds the cars in the scene that
 * the tests compare with it.
 */
using Forecourt.Engine.UI;
using Forecourt.Game.Bonus.Skins;
using Forecourt.Game.Core.Tools;
using Forecourt.Game.UI.Framework;
using Forecourt.Game.UI.Windows.Features;
using Forecourt.Game.UI.Windows.Rewards;
using Forecourt.Tests.Bonus;

namespace Forecourt.Tests.UI.Windows.Features;

[Collection(RuntimeCollection.Name)]
public sealed class SkinWindowTests
{
    private static Button Control(BaseWindow window, string path) => Util.GetChildControl<Button>(window.SceneObject, path)!;

    [Fact]
    public void A_new_car_arrives_by_helicopter_and_the_first_way_back_announces_its_bonus()
    {
        var world = FeatureWorld.Start();
        NewSkinProxy.OpenShowroom();
        var window = SkinWindow.Instance!;
        var views = SkinViews.Instance;
        Assert.True(window.hasOpen);
        Assert.True(SkinMgr.Instance.skinRoot!.ActiveSelf);
        Assert.Equal(SkinMgr.SKIN_COUNT, views.itemViewList.Count);
        // No car is visible before the first is won, so a visible one later must have been
        // delivered.
        Assert.All(views.itemViewList, v => Assert.False(v.carGO.ActiveSelf));

        Control(window, "Root/btnRoot/btnNewCar").OnClick.Invoke();
        var delivered = views.itemViewList[SkinMgr.FIRST_SKIN_INDEX];
        Assert.True(views.IsDelivering);
        // The way back is locked during the delivery and opens again once the car stands there.
        Assert.False(Control(window, "Root/btnBack").Interactable);
        Assert.False(delivered.carGO.ActiveSelf);

        world.Seconds(3.8f);
        Assert.False(views.IsDelivering);
        Assert.True(delivered.carGO.ActiveSelf);
        Assert.Equal("Lv 01", delivered.labelGO.GetComponent<SkinLevelLabel>()!.levelDes);
        Assert.True(Control(window, "Root/btnBack").Interactable);

        window.OnBack();
        Assert.False(window.hasOpen);
        Assert.False(SkinMgr.Instance.skinRoot.ActiveSelf);
        var announcement = NewCarWindow.Instance!;
        Assert.True(announcement.hasOpen);
        Assert.Contains("10%", Util.GetChildControl<Text>(announcement.SceneObject, "Root/img/gold/txtDes")!.Value);
        // The flag is spent by the first announcement, which is why the second visit below ends
        // without one.
        Assert.False(SkinMgr.Instance.FirstGetSkin);

        announcement.CloseWindow();
        NewSkinProxy.OpenShowroom();
        SkinWindow.Instance!.OnBack();
        Assert.False(NewCarWindow.Instance!.hasOpen);
    }

    [Fact]
    public void Won_cars_stand_on_the_front_pedestals_in_the_order_they_were_won_also_after_a_restart()
    {
        var world = FeatureWorld.Start();
        // Before any is won the cars stand in index order on the pedestals in filling order.
        var pedestals = SkinViews.Instance.itemViewList.Select(v => v.carGO.Transform.LocalPosition).ToArray();
        NewSkinProxy.OpenShowroom();
        Control(SkinWindow.Instance!, "Root/btnRoot/btnNewCar").OnClick.Invoke();
        // Four seconds outlast a delivery, so the next purchase does not meet one still under way.
        world.Seconds(4f);
        for (var i = 0; i < 3; i++)
        {
            // Refilled before each purchase, so that the price cannot stop the loop.
            world.Diamonds = 10000;
            Control(SkinWindow.Instance!, "Root/btnRoot/btnDiamond").OnClick.Invoke();
            world.Seconds(4f);
        }

        var won = SkinMgr.Instance.Showroom.Won.ToArray();
        Assert.Equal(SkinMgr.FIRST_SKIN_INDEX, won[0]);
        // The first car plus three purchases gives at most four. The lower bound of two lets a
        // purchase bring no new car, but not all three.
        Assert.InRange(won.Length, 2, 4);
        var views = SkinViews.Instance.itemViewList;
        // The car won k-th stands on the k-th pedestal whatever its own index: won[0] on
        // pedestals[0], won[1] on pedestals[1].
        for (var k = 0; k < won.Length; k++)
            Assert.Equal(pedestals[k], views[won[k]].carGO.Transform.LocalPosition);
        // The order is stored as indexes joined by commas, and this is what the restart below has
        // to restore it from.
        Assert.Equal(string.Join(",", won), world.Store.GetString(ShowroomOrder.SKIN_ORDER, ""));
        // The first stands on the front row's middle pedestal, the one the camera faces.
        var middle = SkinMgr.Instance.skinRoot!.Find("Plinths/Plinth1")!.Transform.LocalPosition;
        var first = views[won[0]].carGO.Transform.LocalPosition;
        Assert.Equal(middle.X, first.X, 3);
        Assert.Equal(middle.Z, first.Z, 3);

        world.Restart();
        // The views are fetched again after the restart, while won and pedestals are copies from
        // before it and serve as the expectation.
        views = SkinViews.Instance.itemViewList;
        for (var k = 0; k < won.Length; k++)
            Assert.Equal(pedestals[k], views[won[k]].carGO.Transform.LocalPosition);
    }

    [Fact]
    public void While_the_wait_runs_the_new_car_button_plays_an_advert_that_takes_an_hour_off()
    {
        var world = FeatureWorld.Start();
        NewSkinProxy.OpenShowroom();
        var button = Control(SkinWindow.Instance!, "Root/btnRoot/btnNewCar");
        button.OnClick.Invoke();
        world.Seconds(4f);

        // The same button that delivered the first car now starts the advert, because the wait is
        // running.
        button.OnClick.Invoke();
        world.Seconds(0.25f);

        // About an hour is left once the advert has taken its hour off. The ten seconds of slack
        // cover the game time run since the first click.
        Assert.InRange(SkinMgr.Instance.GetNewTime, 3590f, 3600f);
        // The advert shortens the wait but does not hand over a second car.
        Assert.Single(SkinMgr.Instance.GetUnlockNewSkinList());
    }
}

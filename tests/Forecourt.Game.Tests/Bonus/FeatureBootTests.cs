/*
 * Boots the real game on a test platform and checks that the wheel, the showroom and the food
 * stand are built and that the stand pays. Each test installs the platform, boots the host and
 * runs until the main screen before it touches the managers, which are reached through static
 * instances. The second test also changes the configuration, which it does before the boot.
 */
using Forecourt.Engine.Platform;
using Forecourt.Engine.Platform.Testing;
using Forecourt.Game.Bonus.Food;
using Forecourt.Game.Bonus.Skins;
using Forecourt.Game.Bonus.Spin;
using Forecourt.Game.Boot;
using Forecourt.Game.Core.Battle;
using Forecourt.Game.Core.Messaging;
using Forecourt.Game.Core.Numbers;
using Forecourt.Game.Economy.Wallet;
using Forecourt.Game.Services.Config;

namespace Forecourt.Tests.Bonus;

[Collection(RuntimeCollection.Name)]
public sealed class FeatureBootTests
{
    [Fact]
    public void The_real_boot_builds_the_wheel_the_showroom_and_the_food_stand_without_an_error()
    {
        var platform = new TestPlatform().Install();
        var host = GameHost.Boot();
        Assert.True(host.RunUntilMain());
        host.RunSeconds(1f);

        Assert.Equal(6, SpinMgr.Instance.spinInfoList.Count);
        Assert.Equal(SkinMgr.SKIN_COUNT, SkinViews.Instance.itemViewList.Count);
        // The showroom stays hidden after the boot although its item views are already built.
        Assert.False(SkinMgr.Instance.skinRoot!.ActiveSelf);
        var food = BattleMgr.Instance.envTR!.SceneObject.GetComponentInChildren<FoodProxy>();
        Assert.NotNull(food);
        Assert.NotNull(food!.collectGO);
        Assert.Empty(platform.Log.At(LogLevel.Error));
    }

    [Fact]
    public void The_food_stand_of_the_real_station_pays_when_its_food_is_ready()
    {
        new TestPlatform().Install();
        JsonMgr.Instance.CurJsonInfo().fast_food_sc_enabled = true;
        JsonMgr.Instance.CurJsonInfo().fast_food_frequency = 5f;
        var host = GameHost.Boot();
        Assert.True(host.RunUntilMain());
        var food = BattleMgr.Instance.envTR!.SceneObject.GetComponentInChildren<FoodProxy>()!;
        // Shortens the wait to 5 s, so the food is ready well within the limit given to RunUntil.
        food.showFoodTime = 5f;
        food.foodEnable = true;

        Assert.True(host.RunUntil(() => food.m_isFoodReady, 60 * 10));
        Assert.True(food.collectGO!.ActiveSelf);
        // Read after the wait and with no frame stepped before the second reading, so income from
        // passing cars cannot account for the rise.
        var gold = new BigNumber(CurrencyMgr.Instance.CurrentGold).TurnToDoble();
        Send.SendMsg(SendType.ClickFood);
        Assert.False(food.m_isFoodReady);
        Assert.False(food.collectGO.ActiveSelf);
        Assert.True(new BigNumber(CurrencyMgr.Instance.CurrentGold).TurnToDoble() > gold);
    }
}

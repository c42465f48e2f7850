/*
 * Drives the food stand through the engine loop and checks when its marker appears and what a tap
 * pays. StartStand builds a world and a stand with FoodProxy on it. The tests then let play time
 * pass with world.Seconds and tap by sending ClickFood, so the component is reached through its
 * update and the message bus, not by direct calls. Results are read from world.Gold, the marker's
 * active state and the proxy's own timer and ready flag.
 */
using Forecourt.Engine.Scene;
using Forecourt.Game.Bonus;
using Forecourt.Game.Bonus.Food;
using Forecourt.Game.Core.Battle;
using Forecourt.Game.Core.Messaging;
using Forecourt.Game.Services.Config;

namespace Forecourt.Tests.Bonus.Food;

[Collection(RuntimeCollection.Name)]
public sealed class FoodTests
{
    /// <summary>
    /// The interval of 120 s and the share of 0.5 are the numbers behind the times and the pay
    /// asserted below.
    /// </summary>
    private static readonly Action<JsonInfo> Enabled = c =>
    {
        c.fast_food_sc_enabled = true;
        c.fast_food_frequency = 120f;
        c.fast_food_money = 0.5f;
    };

    /// <summary>
    /// The marker is named and parented before FoodProxy is added, so the child is already in place
    /// when the component arrives. Without a config the stand runs with Enabled.
    /// </summary>
    private static (FeatureWorld World, FoodProxy Food, SceneObject Marker) StartStand(Action<JsonInfo>? config = null)
    {
        var world = FeatureWorld.Start(config ?? Enabled);
        var stand = new SceneObject("FastFood");
        var marker = new SceneObject(FoodProxy.COLLECT_NODE);
        marker.Transform.SetParent(stand.Transform, keepWorld: false);
        var food = stand.AddComponent<FoodProxy>();
        return (world, food, marker);
    }

    [Fact]
    public void The_marker_shows_after_the_food_interval_of_play()
    {
        var (world, food, marker) = StartStand();
        Assert.False(marker.ActiveSelf);

        world.Seconds(119f);
        Assert.False(food.m_isFoodReady);
        Assert.False(marker.ActiveSelf);

        // 119 + 1.1 = 120.1 s, just past the interval, which leaves room for frame rounding.
        world.Seconds(1.1f);
        Assert.True(food.m_isFoodReady);
        Assert.True(marker.ActiveSelf);
    }

    [Fact]
    public void A_tap_before_the_food_is_ready_does_nothing_and_keeps_the_timer()
    {
        var (world, food, _) = StartStand();
        world.Seconds(60f);
        var gold = world.Gold;

        Send.SendMsg(SendType.ClickFood);

        Assert.Equal(gold, world.Gold);
        Assert.InRange(food.curTime, 59.9f, 60.1f);
        // 60 + 60.1 s reaches 120 only if the early tap left the timer alone.
        world.Seconds(60.1f);
        Assert.True(food.m_isFoodReady);
    }

    [Fact]
    public void A_ready_food_pays_half_a_flying_bonus_once_per_tap()
    {
        var (world, food, marker) = StartStand();
        world.Seconds(120.1f);
        var gold = world.Gold;

        Send.SendMsg(SendType.ClickFood);
        var paid = world.Gold - gold;
        Send.SendMsg(SendType.ClickFood);

        var flying = new Forecourt.Game.Core.Numbers.BigNumber(BonusMgr.Instance.flyBonusNum).TurnToDoble();
        Assert.Equal(0.5 * flying, paid, 6);
        // At a share of 0.5 this floor means flyBonusNum is at least 200 times multiplier_flying.
        Assert.True(paid >= 100 * JsonMgr.Instance.CurJsonInfo().multiplier_flying);
        Assert.Equal(gold + paid, world.Gold);
        Assert.False(food.m_isFoodReady);
        Assert.False(marker.ActiveSelf);
        Assert.Equal(1, world.Events.Count(e => e == "fast_food_bonus"));
        Assert.Equal(0f, food.curTime);
    }

    [Fact]
    public void Switched_off_remotely_the_marker_never_shows_and_a_tap_pays_nothing()
    {
        // This config replaces Enabled, so interval and share are not set here.
        var (world, food, marker) = StartStand(c => c.fast_food_sc_enabled = false);
        var gold = world.Gold;

        world.Seconds(300f);
        Send.SendMsg(SendType.ClickFood);

        Assert.False(marker.ActiveSelf);
        Assert.False(food.m_isFoodReady);
        Assert.Equal(gold, world.Gold);
    }

    [Fact]
    public void The_timer_waits_while_play_has_not_started()
    {
        var (world, food, _) = StartStand();
        // The state changes before any frame runs, so the timer must still be exactly 0 after 200
        // s.
        BattleMgr.Instance.state = BattleState.Wait;
        world.Seconds(200f);
        Assert.False(food.m_isFoodReady);
        Assert.Equal(0f, food.curTime);
    }
}

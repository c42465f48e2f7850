/*
 * Checks a station's checkout upgrades (employee, register and upselling): what they cost, what
 * their levels do, and which messages, saved values and analytics events a purchase leaves behind.
 * Each test starts its own EconomyWorld on the real tables, with Neutral setting the price
 * multipliers to 1 so that the expected numbers come from the tables. Levels are either written
 * straight to CurLevel or bought through TryUpgrade after the wallet is filled.
 */
using Forecourt.Game.Core.Messaging;
using Forecourt.Game.Economy.Checkout;
using Forecourt.Tests.Support;

namespace Forecourt.Tests.Economy.Checkout;

[Collection(RuntimeCollection.Name)]
public sealed class CheckoutTests
{
    [Theory]
    [InlineData(ExitInfoType.Employee, new[] { 200.0, 400, 800, 1200, 1600 })]
    [InlineData(ExitInfoType.Register, new[] { 250.0, 500, 1000, 1500 })]
    [InlineData(ExitInfoType.Food, new[] { 150.0, 225, 450, 675, 900 })]
    public void Checkout_prices_at_station_0(ExitInfoType type, double[] prices)
    {
        var world = EconomyWorld.Start(EconomyWorld.Neutral);
        var item = world.Checkout(0, type);

        for (var level = 0; level < prices.Length; level++)
        {
            // GetPrice depends on the level already reached, so prices[0] is the cost of the first
            // upgrade and the last entry that of leaving the last level tested.
            item.CurLevel = level;
            Assert.Equal(prices[level], EconomyWorld.Value(item.GetPrice()), 6);
        }
    }

    [Fact]
    public void Checkout_prices_use_their_own_multiplier()
    {
        var world = EconomyWorld.Start(c =>
        {
            EconomyWorld.Neutral(c);
            c.multiplier_upgrade_exit = 0.5f;
            c.multiplier_upgrade_marketing = 3f;
        });

        // The table price of 200 times the exit multiplier 0.5 gives 100; if the marketing
        // multiplier leaked in, the result would be 300.
        Assert.Equal(100.0, EconomyWorld.Value(world.Checkout(0, ExitInfoType.Employee).GetPrice()), 6);
    }

    [Fact]
    public void A_fresh_station_has_one_gate_a_one_second_checkout_and_no_upselling()
    {
        var world = EconomyWorld.Start(EconomyWorld.Neutral);
        var data = ExitMgr.Instance.GetExitData(0);

        Assert.Equal(0, ExitMgr.Instance.GetCurGateLv());
        Assert.Equal(1f, data.employeeInfo!.GetEffectValue());
        // Upselling is an extra share on top of the payment, so 0 means that cars pay the plain
        // amount.
        Assert.Equal(0f, ExitMgr.Instance.GetFoodEarn(0));
        Assert.NotNull(data.foodInfo);
        Assert.NotNull(data.registerInfo);
    }

    [Fact]
    public void Buying_a_register_posts_the_change_before_opening_one_more_gate()
    {
        var world = EconomyWorld.Start(EconomyWorld.Neutral);
        // Exactly the first register price at station 0, so the purchase is just affordable.
        world.SetGold(250);
        var bus = new BusRecorder(SendType.ExitChange, SendType.RegisterChange, SendType.SetGate);

        world.Checkout(0, ExitInfoType.Register).TryUpgrade();

        // The checkout manager hears RegisterChange before this recorder: the gate message shows up nested in it.
        Assert.Equal(new[] { SendType.ExitChange, SendType.SetGate, SendType.RegisterChange }, bus.Types);
        // Posts[1] is the SetGate message, following the nested order above.
        Assert.Equal(new object[] { 1, true }, bus.Posts[1].Args);
        // Station ids count from 0 in the store key but from 1 in the analytics placement, so
        // station 0 appears as world_1.
        Assert.Equal(1, world.Store.GetInt("ExitKeyCash register0"));
        Assert.Contains("exit_upgrade_purchased_new placement=world_1_register_1", world.Analytics.Events);
    }

    [Fact]
    public void Employee_at_level_5_checks_out_at_once_and_upselling_at_5_adds_half()
    {
        var world = EconomyWorld.Start(EconomyWorld.Neutral);
        var employee = world.Checkout(0, ExitInfoType.Employee);
        employee.CurLevel = 5;
        world.Checkout(0, ExitInfoType.Food).CurLevel = 5;

        // Each employee level takes 20% off the one-second checkout, so five levels bring it to 0
        // seconds.
        Assert.Equal(0f, employee.GetEffectValue(), 6);
        Assert.Equal("Checkout time reduced by 100%", employee.GetEffectDes());
        Assert.Equal(0.5f, ExitMgr.Instance.GetFoodEarn(0), 6);
    }
}

/*
 * Sends single cars through whole visits in a simulated world and checks how much each one adds to
 * the current gold. Visit reads the balance, gives the car a reserved bay, runs the world until
 * the car's state is None again and returns the difference. A plain visit pays 0.5, and the shiny
 * and skin tests scale that amount. The pump test spells the same steps out because it has to
 * change the pump halfway through.
 */
using Forecourt.Game.Bonus;
using Forecourt.Game.Bonus.Skins;
using Forecourt.Game.Core.Messaging;
using Forecourt.Game.Core.Numbers;
using Forecourt.Game.Economy.Wallet;
using Forecourt.Game.Traffic;
using Forecourt.Tests.Economy;
using Forecourt.Tests.Support;

namespace Forecourt.Tests.Traffic;

/// <summary>What a car pays at the end of its checkout, through its own register step.</summary>
[Collection(RuntimeCollection.Name)]
public sealed class VisitPaymentTests
{
    private static double Visit(TrafficWorld world, CarInfo car, int bayID, SkinInfo? skin = null)
    {
        var before = new BigNumber(CurrencyMgr.Instance.CurrentGold).TurnToDoble();
        car.SetData(world.Reserve(bayID), SpawnType.Mid, 1);
        // Set before the world takes its first step, so the skin is worn for the whole visit.
        car.NewSkinInfo = skin;
        // Without this check a car that never finished would look like a payment of zero.
        Assert.True(world.RunUntil(() => car.CurCarState == CarState.None, 60));
        return new BigNumber(CurrencyMgr.Instance.CurrentGold).TurnToDoble() - before;
    }

    [Fact]
    public void A_visit_pays_its_bay_once_and_shows_the_payment_on_screen()
    {
        var world = TrafficWorld.Start();
        var bus = new BusRecorder(SendType.CreateGold, SendType.AddExp);

        var paid = Visit(world, world.NewCar(), 0);

        Assert.Equal(0.5, paid, 9);
        // The exact list also fixes the order, experience before gold, and a second payment would
        // make it longer.
        Assert.Equal(new[] { SendType.AddExp, SendType.CreateGold }, bus.Types);
        Assert.Equal(0.5, EconomyWorld.Value(world.Stats.GoldEarned), 9);
        Assert.Equal(0.5, EconomyWorld.Value(world.Stats.GoldEarnedAt(0)), 9);
    }

    [Fact]
    public void A_shiny_car_pays_the_raised_money_factor_also_after_the_money_bonus_has_ended()
    {
        var world = TrafficWorld.Start();
        // The global bonus is off here, so the raised factor can only come from the type of the
        // car.
        Assert.False(BonusMgr.Instance.IsGlobalUp(BonusType.Shiny));

        var paid = Visit(world, world.NewCar(type: CarType.Shiny), 1);

        Assert.Equal(0.5 * BonusMgr.Instance.rewardShiny.m_upGlobalValue, paid, 9);
    }

    [Fact]
    public void A_car_wearing_a_skin_pays_ten_percent_more_per_skin_level()
    {
        var world = TrafficWorld.Start();
        var skin = new SkinInfo(3) { Level = 3 };

        var paid = Visit(world, world.NewCar(), 2, skin);

        // Level 3 gives 1 + 3 × 0.1 = 1.3, so the visit pays 0.65 instead of 0.5.
        Assert.Equal(0.5 * 1.3, paid, 6);
        Assert.Null(CarMgr.Instance.carInfoDic[0][0].NewSkinInfo);
    }

    [Fact]
    public void A_pump_raised_while_the_car_queues_raises_its_payment()
    {
        var world = TrafficWorld.Start();
        var car = world.NewCar();
        var before = new BigNumber(CurrencyMgr.Instance.CurrentGold).TurnToDoble();
        car.SetData(world.Reserve(0), SpawnType.Mid, 1);
        Assert.True(world.RunUntil(() => car.CurCarState == CarState.WaitQueue, 60));

        // The car has already refuelled by now, yet it pays 2.0 and not 0.5: the amount follows
        // the pump's level after the refuel, not the level at which the car was served.
        world.Economy.Pump(0, 1, 0).PetrolLevel = 4;
        Assert.True(world.RunUntil(() => car.CurCarState == CarState.None, 60));

        Assert.Equal(2.0, new BigNumber(CurrencyMgr.Instance.CurrentGold).TurnToDoble() - before, 9);
    }
}

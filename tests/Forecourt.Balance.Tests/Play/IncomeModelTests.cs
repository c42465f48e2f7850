/*
 * Checks IncomeModel and StationFigures on small stations whose income can be worked out by hand.
 * Fresh builds the base station; a test then sets levels on it, often on a Copy, so that two
 * stations differing in one purchase can be compared. The flow of cars is held back by bays, gates
 * or arrivals, so a test about one of these first has to lift the others out of the way.
 */
using Forecourt.Balance.Play;

namespace Forecourt.Balance.Tests.Play;

/// <summary>The estimate on hand-made figures: what each kind of purchase moves, and what it must not.</summary>
public sealed class IncomeModelTests
{
    // A fresh first station: one tier, its first pump at level 1 (0.5 gold a car), three bays.
    private static StationFigures Fresh()
    {
        var f = new StationFigures { Station = 0 };
        // Pump p of the first tier has a base of 0.5 * (p + 1) gold: 0.5, 1.0, 1.5 and so on. The
        // tests below rely on these figures.
        for (var p = 0; p < StationFigures.Pumps; p++) f.PumpBase[0, p] = 0.5 * (p + 1);
        f.TierOwned[0] = true;
        f.PumpLevel[0, 0] = 1;
        return f;
    }

    [Fact]
    public void A_fresh_station_is_held_back_by_its_three_bays()
    {
        var f = Fresh();
        var turn = IncomeModel.DriveSeconds + IncomeModel.ParkSeconds + IncomeModel.RefuelSeconds;
        // A car holds its bay for driving, parking and refuelling, so three bays pass three cars
        // per turn. Income is that flow times 0.5 gold a car and the configured cash multiplier.
        Assert.Equal(3 / turn, IncomeModel.CarsPerSecond(f), 6);
        Assert.Equal(Assert.IsType<double>(3 / turn * 0.5 * Forecourt.Game.Economy.Hooks.EconomyConfig.Current.multiplier_cash_earning), IncomeModel.IncomePerSecond(f), 6);
    }

    [Fact]
    public void The_price_level_raises_every_payment_by_its_tenth()
    {
        var f = Fresh();
        var after = f.Copy();
        after.PriceData += 0.1f;
        Assert.Equal(1.1, IncomeModel.IncomePerSecond(after) / IncomeModel.IncomePerSecond(f), 5);
    }

    [Fact]
    public void A_pump_level_raises_only_its_own_bays()
    {
        var f = Fresh();
        f.PumpLevel[0, 1] = 1;
        f.ParkLevel = 3; // six bays: three of each pump
        var raised = f.Copy();
        raised.PumpLevel[0, 1] = 2;
        var (before, _) = f.UsableBays();
        var (after, count) = raised.UsableBays();
        Assert.Equal(6, count);
        // The second pump has a base of 1.0, so one more level adds 1.0 to each of its three bays,
        // and the first pump's three bays add nothing.
        Assert.Equal(before + 3 * 1.0, after, 9);
    }

    [Fact]
    public void A_bay_of_an_unbought_tier_is_not_usable()
    {
        var f = Fresh();
        f.ParkLevel = 12; // would reach into the second tier
        // Each parking level adds a bay to the first three, so level 12 means 15 bays. The last
        // three fall in the second tier, which is not owned, leaving 12.
        Assert.Equal(12, f.UsableBays().Count);
    }

    [Fact]
    public void Each_marketing_level_adds_to_the_flow_once_cars_are_short()
    {
        var f = Fresh();
        // Many bays in three owned tiers, more registers and no checkout time lift the other
        // limits, so that arriving cars decide the flow. Without this the advertising levels would
        // not show.
        f.ParkLevel = 30;
        f.TierOwned[1] = true;
        f.TierOwned[2] = true;
        f.RegisterLevel = 4;
        f.EmployeeSeconds = 0;
        var first = f.Copy();
        first.AdvertisingLevel = 1;
        Assert.Equal(1.3, IncomeModel.CarsPerSecond(first) / IncomeModel.CarsPerSecond(f), 5);
        var second = f.Copy();
        second.AdvertisingLevel = 2;
        // Levels add 0.3 of the base flow each and do not compound, which would give 1.69 here.
        Assert.Equal(1.6, IncomeModel.CarsPerSecond(second) / IncomeModel.CarsPerSecond(f), 5);
    }

    [Fact]
    public void One_gate_with_a_slow_checkout_caps_the_flow()
    {
        var f = Fresh();
        f.ParkLevel = 30;
        f.TierOwned[1] = true;
        f.TierOwned[2] = true;
        // A gate passes one car per checkout plus gate time. Register level 0 stands for one gate
        // and level 1 for two.
        var gate = 1 / (f.EmployeeSeconds + IncomeModel.GateSeconds);
        Assert.Equal(gate, IncomeModel.CarsPerSecond(f), 6);
        var twoGates = f.Copy();
        twoGates.RegisterLevel = 1;
        Assert.True(IncomeModel.CarsPerSecond(twoGates) > IncomeModel.CarsPerSecond(f));
    }

    [Fact]
    public void A_station_without_a_usable_bay_earns_nothing()
    {
        var f = Fresh();
        f.TierOwned[0] = false;
        Assert.Equal(0, IncomeModel.IncomePerSecond(f));
    }

    [Fact]
    public void A_freshly_opened_station_keeps_its_earn_table_and_drops_every_level()
    {
        var f = Fresh();
        f.PumpLevel[0, 0] = 4;
        f.ParkLevel = 9;
        f.TierOwned[1] = true;
        var fresh = f.AsFreshlyOpened();
        // Back at pump level 1 and three bays, the station has 3 * 0.5 = 1.5 gold over its bays.
        // The first tier has to stay owned for that.
        Assert.Equal((1.5, 3), fresh.UsableBays());
        Assert.False(fresh.TierOwned[1]);
        Assert.Equal(f.PumpBase[0, 3], fresh.PumpBase[0, 3]);
    }
}

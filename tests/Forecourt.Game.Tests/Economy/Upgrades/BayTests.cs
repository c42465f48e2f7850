/*
 * Covers the bays of a station: their positions, the pump each belongs to, when they become
 * usable, how cars take and leave them, and what they earn. A tier keeps its bays in parksDic and
 * the ids of the free ones in emptyParks; UpgradeMgr works above the tiers, handing bays to cars
 * and adding up the income. Tests set pump and parking levels first, then trigger an upgrade, a
 * refresh or a car, and compare the bay states, the free list and the posted messages. The free
 * list has to agree with the bay states, since cars are given bays from it.
 */
using Forecourt.Engine.Platform.Testing;
using Forecourt.Game.Core.Messaging;
using Forecourt.Game.Economy.Marketing;
using Forecourt.Game.Economy.Stations;
using Forecourt.Game.Economy.Upgrades;
using Forecourt.Tests.Support;

namespace Forecourt.Tests.Economy.Upgrades;

[Collection(RuntimeCollection.Name)]
public sealed class BayTests
{
    /// <summary>
    /// A tier has 12 bays in four rows of three. Index % 3 gives the column, 2.85 apart along x,
    /// and the row sets z. Index 35 is the last bay of the third tier: x = -16.3 + 2 * 13.2 = 10.1.
    /// </summary>
    [Theory]
    [InlineData(0, -22.0f, -12.0f)]
    [InlineData(1, -19.15f, -12.0f)]
    [InlineData(2, -16.3f, -12.0f)]
    [InlineData(3, -22.0f, -10.6f)]
    [InlineData(5, -16.3f, -10.6f)]
    [InlineData(6, -22.0f, -4.7f)]  // the gap between the second and the third row
    [InlineData(11, -16.3f, -3.3f)]
    [InlineData(12, -8.8f, -12.0f)] // the next tier, 13.2 further along x
    [InlineData(35, 10.1f, -3.3f)]
    public void The_bay_layout(int index, float x, float z)
    {
        Assert.Equal(x, ParkInfo.GetXPos(index), 4);
        Assert.Equal(z, ParkInfo.GetZPos(index), 4);
    }

    /// <summary>
    /// Three consecutive bays share a pump, found as bay / 3: bay 7 belongs to pump 2, which gives
    /// the column MidR. In these cases pumps 0 and 2 park on the right, 1 and 3 on the left.
    /// </summary>
    [Theory]
    [InlineData(0, EnterType.Left, ParkType.Right)]
    [InlineData(4, EnterType.MidL, ParkType.Left)]
    [InlineData(7, EnterType.MidR, ParkType.Right)]
    [InlineData(11, EnterType.Right, ParkType.Left)]
    public void The_pump_column_and_parking_side_of_a_bay(int bay, EnterType enter, ParkType side)
    {
        var world = EconomyWorld.Start();
        var park = world.Bay(0, 1, bay);

        Assert.Equal(enter, park.GetEntertType());
        Assert.Equal(side, park.GetParkType());
        Assert.Equal(bay / 3, park.GetEnterIndex());
        // The bay must hold the tier's own pump object, so that a change of the pump's level shows
        // in the bay's income.
        Assert.Same(world.Pump(0, 1, bay / 3), park.petrolInfo);
    }

    [Fact]
    public void A_fresh_station_has_bays_0_to_2_usable_and_free()
    {
        var world = EconomyWorld.Start();

        var tier1 = world.Tier(0, 1);
        Assert.Equal(new[] { 0, 1, 2 }, tier1.parksDic.Values.Where(b => b.parkState == ParkState.Unlock).Select(b => b.parkID));
        Assert.All(tier1.parksDic.Values.Where(b => b.parkID > 2), b => Assert.Equal(ParkState.Lock, b.parkState));
        // Bays of a tier that is not bought yet are hidden, while the closed bays of an open tier
        // are locked.
        Assert.All(world.Tier(0, 2).parksDic.Values, b => Assert.Equal(ParkState.Hide, b.parkState));
        Assert.Equal(new[] { 0, 1, 2 }, tier1.emptyParks);
        Assert.Equal(3, UpgradeMgr.Instance.GetCurEmptyCount());
    }

    [Fact]
    public void Raising_the_parking_data_opens_the_next_bay_on_screen()
    {
        var world = EconomyWorld.Start(EconomyWorld.Neutral);
        // The pumps are set in the order the game opens them: pump 0 at its top level, then the
        // unlock level, then pump 1 bought.
        world.Pump(0, 1, 0).PetrolLevel = 4;
        world.Tier(0, 1).PetrolUnlockLevel = 1;
        world.Pump(0, 1, 1).PetrolLevel = 1; // two pumps owned: room for six bays
        world.SetGold(1e6);
        var bus = new BusRecorder(SendType.UnlockNewPark, SendType.RefreshEmptyCount, SendType.EmptyCountChange);

        world.Data(0).parkInfo!.TryUpgrade();

        var opened = bus.Posts.Where(p => p.Type == SendType.UnlockNewPark).Select(p => ((ParkInfo)p.Args[0]).parkID);
        Assert.Equal(new[] { 3 }, opened);
        Assert.Equal(new[] { 0, 1, 2, 3 }, world.Tier(0, 1).emptyParks);
        // The count may be posted more than once during the upgrade, so only the last value
        // counts: the three starting bays plus one.
        Assert.Equal(4, (int)bus.Posts.Last(p => p.Type == SendType.EmptyCountChange).Args[0]);
    }

    [Fact]
    public void A_bay_that_opens_off_screen_joins_the_free_list_without_the_scene_message()
    {
        var store = new MemoryPreferenceStore();
        // Station 1 is unlocked but never chosen, so station 0 stays on screen.
        store.SetInt(StationInfo.UNLOCK_KEY + 1, 1);
        var world = EconomyWorld.Start(EconomyWorld.Neutral, store);
        world.Pump(1, 1, 0).PetrolLevel = 4;
        world.Tier(1, 1).PetrolUnlockLevel = 1;
        world.Pump(1, 1, 1).PetrolLevel = 1;
        // Parking level 2 stands for 3 + 2 = 5 bays, ids 0 to 4.
        world.Data(1).parkInfo!.Level = 2;
        var bus = new BusRecorder(SendType.UnlockNewPark, SendType.RefreshEmptyCount);

        UpgradeMgr.Instance.Refresh();

        Assert.Empty(bus.Posts);
        Assert.Equal(new[] { 0, 1, 2, 3, 4 }, world.Tier(1, 1).emptyParks);
    }

    [Fact]
    public void Cars_take_random_free_bays_until_none_is_left_and_give_them_back_once()
    {
        var world = EconomyWorld.Start();
        var upgrades = UpgradeMgr.Instance;

        var taken = new[] { upgrades.AddCar(0), upgrades.AddCar(0), upgrades.AddCar(0) };
        // The ids are sorted before comparing because the order in which bays are handed out is
        // random.
        Assert.Equal(new[] { 0, 1, 2 }, taken.Select(b => b!.parkID).OrderBy(id => id));
        Assert.Null(upgrades.AddCar(0));

        Send.Post(BayMessages.RemoveCar, new BayLeft(0, taken[1]!));
        // The repeated message must not add the bay a second time; a duplicate in the free list
        // would let two cars get the same bay.
        Send.Post(BayMessages.RemoveCar, new BayLeft(0, taken[1]!));

        Assert.Equal(new[] { taken[1]!.parkID }, world.Tier(0, 1).emptyParks);
        Assert.Equal(ParkAnimState.Idle, taken[1]!.animState);
        Assert.Null(taken[1]!.carInfo);
    }

    [Fact]
    public void Taking_an_occupied_or_missing_bay_is_reported_and_changes_nothing()
    {
        var world = EconomyWorld.Start();
        var tier = world.Tier(0, 1);
        // This first car takes bay 1 properly. The three calls after it must all fail: bay 1 is
        // full and 40 lies outside the tier's ids 0 to 11.
        tier.AddCar(1);

        tier.AddCar(1);
        tier.AddCar(40);
        tier.RemoveCar(40);

        Assert.Contains("the 1 is not exist or it is already full!", world.Errors);
        Assert.Contains("the 40 is not exist or it is already full!", world.Errors);
        Assert.Contains("the car is not exist from pos 40 !", world.Errors);
        Assert.Equal(new[] { 0, 2 }, tier.emptyParks);
    }

    /// <summary>
    /// Income is 0.5 times the pump's factor times the level, and each station multiplies it by
    /// 500. Pump 3 at level 4 earns 0.5 * 5.506 * 4 = 11.012; level 0 counts as level 1.
    /// </summary>
    [Theory]
    [InlineData(0, 1, 0, 1, 0.5)]
    [InlineData(0, 1, 0, 4, 2.0)]
    [InlineData(0, 1, 3, 4, 11.012)]
    [InlineData(0, 1, 1, 0, 1.175)]  // level 0 still has an income (factor 1)
    [InlineData(0, 2, 0, 1, 4.267)]
    [InlineData(1, 1, 0, 1, 250.0)]
    [InlineData(2, 3, 3, 4, 250000 * 0.5 * 29.116 * 4)]
    public void Pump_income_per_car(int station, int tier, int pump, int level, double earn)
    {
        var world = EconomyWorld.Start();

        Assert.Equal(1.0, EconomyWorld.Value(world.Tier(station, tier).GetEarn(pump, level)) / earn, 9);
    }

    /// <summary>
    /// Pump 0 starts at level 1 and earns 0.5. Each quality level adds a tenth of that, so level 5
    /// gives 0.5 * 1.5 = 0.75.
    /// </summary>
    [Theory]
    [InlineData(0, 0.5)]
    [InlineData(1, 0.55)]
    [InlineData(5, 0.75)]
    public void Bay_income_is_the_pump_income_times_the_quality_upgrade(int quality, double earn)
    {
        var world = EconomyWorld.Start();
        world.Marketing(0, AdInfoType.Promotions).CurLevel = quality;

        Assert.Equal(earn, EconomyWorld.Value(world.Bay(0, 1, 0).GetEarn()), 6);
        Assert.Equal(1f + 0.1f * quality, world.Bay(0, 1, 0).GetPromotionsValue());
    }

    [Fact]
    public void The_reference_income_counts_usable_bays_of_unlocked_stations_only()
    {
        var store = new MemoryPreferenceStore();
        // Only this one extra station is opened. A single bay of locked station 2 would add 125000
        // per car, so counting it by mistake could not go unnoticed.
        store.SetInt(StationInfo.UNLOCK_KEY + 1, 1);
        var world = EconomyWorld.Start(EconomyWorld.Neutral, store);

        // Station 0 and station 1: three usable bays each, 0.5 and 250 per car.
        var expected = (3 * 0.5 + 3 * 250.0) * 0.13333334028720856;
        Assert.Equal(1.0, EconomyWorld.Value(UpgradeMgr.Instance.GetTotalEarn()) / expected, 9);
    }

    [Fact]
    public void The_reference_income_is_zero_before_the_bays_exist()
    {
        // Without play there are no bays to add up, and the sum must come out as zero rather than
        // fail.
        EconomyWorld.Start(play: false);

        Assert.Equal(0.0, EconomyWorld.Value(UpgradeMgr.Instance.GetTotalEarn()));
    }
}

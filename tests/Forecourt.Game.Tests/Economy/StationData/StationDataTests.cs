/*
 * Checks a station's speed, price and parking upgrades: their cost, their labels and values, how
 * far they rise and which messages a purchase sends. Tests assign Level when only the effect of a
 * level matters, and set gold and call TryUpgrade when the rules of buying matter. Parking is
 * special because its limit depends on the pumps owned, so those tests first prepare the pump
 * levels and the tier's unlock level, then read the usable bays back.
 */
using Forecourt.Engine.Platform.Testing;
using Forecourt.Game.Core.Messaging;
using Forecourt.Game.Economy.StationData;
using Forecourt.Game.Economy.Upgrades;
using Forecourt.Tests.Support;

namespace Forecourt.Tests.Economy.StationData;

[Collection(RuntimeCollection.Name)]
public sealed class StationDataTests
{
    /// <summary>
    /// Level 0 has a price of its own; from level 1 the cost is a fixed step times the level, for
    /// speed 115.5, 231 and 346.5. Each further station multiplies by 500: speed in station 1 costs
    /// 70 × 500 = 35000, and price in station 2 costs 62 × 500 × 500.
    /// </summary>
    [Theory]
    [InlineData(DataType.Speed, 0, 0, 70.0)]
    [InlineData(DataType.Speed, 0, 1, 115.5)]
    [InlineData(DataType.Speed, 0, 2, 231.0)]
    [InlineData(DataType.Speed, 0, 3, 346.5)]
    [InlineData(DataType.Price, 0, 0, 50.0)]
    [InlineData(DataType.Price, 0, 1, 62.0)]
    [InlineData(DataType.Price, 0, 2, 124.0)]
    [InlineData(DataType.Park, 0, 0, 113.0)]
    [InlineData(DataType.Park, 0, 1, 158.2)]
    [InlineData(DataType.Park, 0, 2, 316.4)]
    [InlineData(DataType.Speed, 1, 0, 35000.0)]
    [InlineData(DataType.Price, 2, 1, 62.0 * 250000)]
    public void Data_costs_grow_linearly_with_the_level_and_500_fold_per_station(DataType type, int station, int level, double cost)
    {
        var world = EconomyWorld.Start(EconomyWorld.Neutral);
        var entry = Entry(world, station, type);
        entry.Level = level;

        Assert.Equal(1.0, EconomyWorld.Value(entry.GetCost()) / cost, 6);
    }

    [Fact]
    public void A_fresh_station_shows_speed_1_price_x1_and_parking_3_of_36_with_the_next_bay_locked()
    {
        var world = EconomyWorld.Start(EconomyWorld.Neutral);
        var data = world.Data(0);

        Assert.Equal("1", data.speedInfo!.GetAttributeDes());
        Assert.Equal("x1", data.priceInfo!.GetAttributeDes());
        Assert.Equal("3/36", data.parkInfo!.GetAttributeDes());
        // One owned pump has room for three bays and all three are open, so a fresh station cannot
        // raise parking yet.
        Assert.False(data.parkInfo.IsUnlock());
        Assert.True(data.speedInfo.IsUnlock());
    }

    [Fact]
    public void A_label_asked_for_again_follows_a_new_level()
    {
        var world = EconomyWorld.Start(EconomyWorld.Neutral);
        var data = world.Data(0);
        // The labels must be read once before the levels change; only then would a text kept from
        // the first call show up below.
        Assert.Equal("1", data.speedInfo!.GetAttributeDes());
        Assert.Equal("x1", data.priceInfo!.GetAttributeDes());
        Assert.Equal("3/36", data.parkInfo!.GetAttributeDes());

        data.speedInfo.Level = 1;
        data.priceInfo.Level = 2;
        data.parkInfo.Level = 1;

        Assert.Equal("1.15", data.speedInfo.GetAttributeDes());
        Assert.Equal("x1.2", data.priceInfo.GetAttributeDes());
        Assert.Equal("4/36", data.parkInfo.GetAttributeDes());
    }

    /// <summary>
    /// The rows follow 1 + 0.15 × level × maximum speed: level 18 gives 1 + 2.7 = 3.7, and level 2
    /// at a maximum of 2 gives 1 + 0.6 = 1.6.
    /// </summary>
    [Theory]
    [InlineData(1f, 0, "1", 1f)]
    [InlineData(1f, 1, "1.15", 1.15f)]
    [InlineData(1f, 2, "1.3", 1.3f)]
    [InlineData(2f, 2, "1.6", 1.6f)]
    [InlineData(1f, 5, "1.75", 1.75f)]
    [InlineData(1f, 18, "3.7", 3.7f)]
    public void The_speed_label_shows_the_speed_in_force(
        float maximumSpeed, int level, string label, float attribute)
    {
        var world = EconomyWorld.Start(c =>
        {
            // Neutral is applied first so that it cannot overwrite the setting made after it.
            EconomyWorld.Neutral(c);
            c.maximumspeed = maximumSpeed;
        });
        var speed = world.Data(0).speedInfo!;
        speed.Level = level;

        Assert.Equal(label, speed.GetAttributeDes());
        Assert.Equal(attribute, speed.GetAttribute(), 5);
    }

    [Fact]
    public void The_speed_attribute_follows_the_remote_maximum_speed()
    {
        var world = EconomyWorld.Start(c =>
        {
            EconomyWorld.Neutral(c);
            c.maximumspeed = 2f;
        });
        var speed = world.Data(0).speedInfo!;
        speed.Level = 2;

        Assert.Equal(1.6f, speed.GetAttribute(), 5);
    }

    [Fact]
    public void A_second_owned_pump_lets_the_parking_rise_to_3()
    {
        var world = EconomyWorld.Start(EconomyWorld.Neutral);
        world.Pump(0, 1, 0).PetrolLevel = 4;
        world.Tier(0, 1).PetrolUnlockLevel = 1;
        world.Pump(0, 1, 1).PetrolLevel = 1;
        var parking = world.Data(0).parkInfo!;
        world.SetGold(1e9);

        // Two pumps have room for six bays and three are open already, so three of the five tries
        // succeed and the last two must do nothing.
        for (var i = 0; i < 5; i++) parking.TryUpgrade();

        Assert.Equal(3, parking.Level);
        Assert.False(parking.IsUnlock());
        Assert.Equal(new[] { 0, 1, 2, 3, 4, 5 }, world.Tier(0, 1).emptyParks);
    }

    /// <summary>
    /// Room is three bays for each owned pump, and three are open at level 0, so the top level is 3
    /// × (pumps - 1): four pumps give 12 bays at level 9.
    /// </summary>
    [Theory]
    [InlineData(1, 0, 3)]
    [InlineData(2, 3, 6)]
    [InlineData(3, 6, 9)]
    [InlineData(4, 9, 12)]
    public void Each_owned_pump_makes_room_for_three_bays(int ownedPumps, int topParkingLevel, int usableBays)
    {
        var world = EconomyWorld.Start(EconomyWorld.Neutral);
        var tier = world.Tier(0, 1);
        // Leaves the pumps as buying in order would: those before the last at the top level, the
        // last one at level 1.
        for (var p = 0; p < ownedPumps - 1; p++) tier.petrolInfoList[p].PetrolLevel = 4;
        tier.PetrolUnlockLevel = ownedPumps - 1;
        tier.petrolInfoList[ownedPumps - 1].PetrolLevel = 1;
        var parking = world.Data(0).parkInfo!;
        world.SetGold(1e12);

        // Twenty tries are more than the highest cap of 9, so the rise is ended by the cap and not
        // by the loop.
        for (var i = 0; i < 20; i++) parking.TryUpgrade();

        Assert.Equal(ownedPumps, UpgradeMgr.Instance.GetCurrentPetrolLevel(0));
        Assert.Equal(topParkingLevel, parking.Level);
        Assert.Equal(usableBays, tier.parksDic.Values.Count(b => b.parkState == ParkState.Unlock));
        Assert.Equal(usableBays, UpgradeMgr.Instance.GetCurEmptyCount());
    }

    [Fact]
    public void A_stored_parking_level_above_the_cap_is_lowered_at_start()
    {
        var store = new MemoryPreferenceStore();
        // Adding 0 joins the station number to the key as text. A fresh station allows parking
        // level 0 only, so 5 is too high, and the lowered level must be saved as well.
        store.SetInt(ParkDataInfo.PARK_LEVEL + 0, 5);
        var world = EconomyWorld.Start(EconomyWorld.Neutral, store);

        Assert.Equal(0, world.Data(0).parkInfo!.Level);
        Assert.Equal(0, store.GetInt(ParkDataInfo.PARK_LEVEL + 0));
    }

    [Fact]
    public void At_the_top_level_nothing_more_can_be_bought()
    {
        var world = EconomyWorld.Start(EconomyWorld.Neutral);
        var price = world.Data(0).priceInfo!;
        price.Level = price.maxLevel;
        // With gold to spare, a refusal can come only from the level.
        world.SetGold(1e12);

        price.TryUpgrade();

        Assert.True(price.IsMax());
        Assert.False(price.CanUpgrade());
        Assert.Equal(40, price.Level);
    }

    [Fact]
    public void A_data_purchase_posts_the_change_then_asks_for_world_completion()
    {
        var world = EconomyWorld.Start(EconomyWorld.Neutral);
        world.SetGold(70);
        // Created after the gold is set and limited to two message types, so the list shows what
        // the purchase posts, in order.
        var bus = new BusRecorder(SendType.DataInfoChange, SendType.CheckWorldComplete);

        world.Data(0).speedInfo!.TryUpgrade();

        Assert.Equal(new[] { SendType.DataInfoChange, SendType.CheckWorldComplete }, bus.Types);
        Assert.Equal(0, (int)bus.Posts[0].Args[0]);
        Assert.Equal(1, world.Data(0).speedInfo!.Level);
    }

    [Fact]
    public void An_unknown_station_gives_an_empty_record_and_an_error()
    {
        var world = EconomyWorld.Start();

        // The stations run from 0 to 8, so 9 is the first unknown one. The caller gets a record
        // with an empty field, not null.
        var datas = DataMgr.Instance.GetDatas(9);

        Assert.Null(datas.speedInfo);
        Assert.Contains("Can't get bottom data from 9", world.Errors);
    }

    /// <summary>
    /// Any type other than Speed or Price gives the parking entry. The station must be a known one,
    /// since an unknown one has no entries to return.
    /// </summary>
    private static DataInfo Entry(EconomyWorld world, int station, DataType type)
    {
        var data = world.Data(station);
        return type switch
        {
            DataType.Speed => data.speedInfo!,
            DataType.Price => data.priceInfo!,
            _ => data.parkInfo!,
        };
    }
}

/*
 * Tests how the tiers of a station and their four pumps are priced, opened and bought. The
 * player's level moves a tier to CanUnlock, but buying it also needs the tier before it to be
 * complete. Inside a tier the pumps open one by one: a pump at level 4 raises PetrolUnlockLevel,
 * which opens the next. UpgradeMgr derives the current tier, the current pump and world completion
 * from the same levels. Many tests write PetrolLevel directly to reach a position quickly, and
 * some then call CheckPetrolUnlock to bring the dependent states up to date.
 */
using Forecourt.Engine.Platform.Testing;
using Forecourt.Game.Core.Messaging;
using Forecourt.Game.Economy.Upgrades;
using Forecourt.Game.Services.Config;
using Forecourt.Tests.Support;

namespace Forecourt.Tests.Economy.Upgrades;

/// <summary>
/// Shares the collection with the other economy tests, so xUnit does not run them side by side on
/// the same UpgradeMgr.Instance.
/// </summary>
[Collection(RuntimeCollection.Name)]
public sealed class TierAndPumpTests
{
    // Distinct multipliers show which one each purchase uses.
    private static readonly Action<JsonInfo> Distinct = c =>
    {
        // Neutral comes first, so the three values below remain in force. With 2, 3 and 5 a price
        // built with the wrong multiplier cannot match by chance.
        EconomyWorld.Neutral(c);
        c.multiplier_unlock_station = 2f;
        c.multiplier_unlock_pump = 3f;
        c.multiplier_upgrade_station = 5f;
    };

    /// <summary>
    /// Pump 0 uses the unlock_station multiplier both for the tier purchase at level 0 and for
    /// raising it. Other pumps use unlock_pump at level 0 and upgrade_station above it. Prices grow
    /// 50-fold from tier 2 to tier 3 and 2500-fold per station: pump 1 of station 1 costs 10.5 *
    /// 2500 * 3 = 78750.
    /// </summary>
    [Theory]
    [InlineData(0, 2, 0, 0, 157.5 * 2)]     // tier 2 unlock: unlock_station
    [InlineData(0, 3, 0, 0, 7875.0 * 2)]    // tier 3 unlock
    [InlineData(0, 1, 0, 1, 3.3 * 2)]       // raising pump 0 from 1: unlock_station
    [InlineData(0, 1, 0, 3, 9.9 * 2)]
    [InlineData(0, 1, 1, 0, 10.5 * 3)]      // buying pump 1: unlock_pump
    [InlineData(0, 1, 1, 2, 22.0 * 5)]      // raising pump 1 from 2: upgrade_station
    [InlineData(0, 1, 3, 0, 84.0 * 3)]
    [InlineData(0, 2, 2, 1, 50 * 33.0 * 5)]
    [InlineData(1, 1, 1, 0, 10.5 * 2500 * 3)]
    [InlineData(2, 1, 0, 1, 3.3 * 2500 * 2500 * 2)]
    public void Tier_and_pump_costs_with_the_multiplier_of_each_purchase(int station, int tier, int pump, int level, double cost)
    {
        var world = EconomyWorld.Start(Distinct);

        var actual = EconomyWorld.Value(world.Tier(station, tier).GetUnlockCost(pump, level));

        // Compared as a ratio, so the tolerance is the same for a price of 6.6 and one in the tens
        // of millions.
        Assert.Equal(1.0, actual / cost, 6);
    }

    [Fact]
    public void A_pump_asks_the_price_of_its_next_purchase()
    {
        var world = EconomyWorld.Start(Distinct);
        var pump1 = world.Pump(0, 1, 1);

        Assert.Equal(1.0, EconomyWorld.Value(pump1.GetCost()) / (10.5 * 3), 6);
        // Moving from level 0 to 2 changes both the base price and the multiplier: 10.5 * 3 = 31.5
        // to buy it, then 22 * 5 = 110 to raise it.
        pump1.PetrolLevel = 2;
        Assert.Equal(1.0, EconomyWorld.Value(pump1.GetCost()) / (22.0 * 5), 6);
    }

    [Fact]
    public void A_fresh_profile_has_tier_1_open_everywhere_and_later_tiers_locked_by_level()
    {
        var world = EconomyWorld.Start(EconomyWorld.Neutral);

        // Tier 1 is open even in stations that are still locked, so a station needs no separate
        // tier purchase once it is bought.
        for (var s = 0; s < 9; s++) Assert.Equal(UpgradeState.Unlock, world.Tier(s, 1).state);
        Assert.Equal(UpgradeState.Lock, world.Tier(0, 2).state);
        Assert.Equal(UpgradeState.Lock, world.Tier(0, 3).state);

        // Level 7 opens tier 2 and level 15 opens tier 3. CanUnlock says only that the level is
        // high enough.
        world.ReachLevel(7);
        Assert.Equal(UpgradeState.CanUnlock, world.Tier(0, 2).state);
        Assert.Equal(UpgradeState.Lock, world.Tier(0, 3).state);

        world.ReachLevel(15);
        Assert.Equal(UpgradeState.CanUnlock, world.Tier(0, 3).state);
        Assert.False(world.Tier(0, 3).IsUnlockUpgrade()); // tier 1 is not complete
    }

    [Theory]
    [InlineData(36, UpgradeState.Lock)]
    [InlineData(37, UpgradeState.CanUnlock)]
    public void A_later_station_on_screen_opens_its_tiers_one_station_step_later(int level, UpgradeState tier2)
    {
        var store = new MemoryPreferenceStore();
        store.SetInt("Grade", level);
        // The station must be unlocked in the store, because a choice of a locked station is
        // refused and the levels would keep counting from station 0.
        store.SetInt("UnLockStationId1", 1);
        var world = EconomyWorld.Start(EconomyWorld.Neutral, store);

        Send.SendMsg(SendType.ChooseStation, 1);

        // Each station step adds 30 levels, so with station 1 on screen its tiers wait for levels
        // 37 and 45.
        Assert.Equal(30 + 7, world.Tier(1, 2).GetUnlockLevel());
        Assert.Equal(30 + 15, world.Tier(1, 3).GetUnlockLevel());
        Assert.Equal(tier2, world.Tier(1, 2).state);
        Assert.Equal(UpgradeState.Lock, world.Tier(1, 3).state);
    }

    [Fact]
    public void The_tier_unlock_level_counts_from_the_station_on_screen()
    {
        var store = new MemoryPreferenceStore();
        store.SetInt("UnLockStationId1", 1);
        var world = EconomyWorld.Start(EconomyWorld.Neutral, store);

        // The answer depends on the station on screen and not on the tier's own: station 1 reports
        // 7 while station 0 is shown, and after the switch station 0 reports 37. Callers must not
        // read it for an off-screen station as that station's own level.
        Assert.Equal(7, world.Tier(1, 2).GetUnlockLevel());
        Send.SendMsg(SendType.ChooseStation, 1);
        Assert.Equal(37, world.Tier(0, 2).GetUnlockLevel());
    }

    [Fact]
    public void Pumps_open_in_order_as_each_reaches_its_top_level()
    {
        var world = EconomyWorld.Start(EconomyWorld.Neutral);
        var pumps = world.Tier(0, 1).petrolInfoList;
        Assert.Equal(new[] { 1, 0, 0, 0 }, pumps.Select(p => p.PetrolLevel));
        Assert.Equal(new[] { PetrolState.Unlock, PetrolState.Lock, PetrolState.Lock, PetrolState.Lock }, pumps.Select(p => p.petrolState));
        Assert.Equal("Lock", pumps[1].GetDesCost());

        world.SetGold(1e9);
        // Pump 0 starts at level 1, so three purchases take it to the top level, 4.
        for (var i = 0; i < 3; i++) pumps[0].TryUpgrade();

        Assert.Equal(4, pumps[0].PetrolLevel);
        Assert.Equal(1, world.Tier(0, 1).PetrolUnlockLevel);
        Assert.Equal(PetrolState.Unlock, pumps[1].petrolState);
        // Open and owned are different things: pump 1 can now be bought, yet its level stays 0
        // until it is.
        Assert.Equal(0, pumps[1].PetrolLevel);
        Assert.Equal("Unlock\n" + pumps[1].GetCost(), pumps[1].GetDesCost());
        Assert.Equal(PetrolState.Lock, pumps[2].petrolState);
        Assert.Equal("<color=#60E350>4</color><color=#60E350>/</color><color=#60E350>4</color>", pumps[0].GetLevelProgress());
        Assert.Equal("<color=#CCCBCBFF>0/4</color>", pumps[1].GetLevelProgress());
    }

    [Fact]
    public void Tier_3_at_its_level_waits_for_tier_2_to_be_complete()
    {
        var store = new MemoryPreferenceStore();
        store.SetInt("Grade", 15);
        var world = EconomyWorld.Start(EconomyWorld.Neutral, store);
        foreach (var p in world.Tier(0, 1).petrolInfoList) p.PetrolLevel = 4;
        // The levels were written directly, so the unlock states are worked out again before they
        // are checked.
        UpgradeMgr.Instance.CheckPetrolUnlock();

        Assert.Equal(UpgradeState.CanUnlock, world.Tier(0, 3).state);
        Assert.True(world.Tier(0, 2).IsUnlockUpgrade());
        Assert.False(world.Tier(0, 3).IsUnlockUpgrade());
        // The current tier is the first one that is not complete, even though tier 2 has not been
        // bought yet.
        Assert.Equal(2, UpgradeMgr.Instance.GetCurrentUpgrade(0));
    }

    [Fact]
    public void A_pump_purchase_posts_logs_and_asks_for_world_completion()
    {
        var world = EconomyWorld.Start(EconomyWorld.Neutral);
        world.SetGold(1e6);
        var bus = new BusRecorder(SendType.RefreshParksView, SendType.PetrolUpgrade, SendType.CheckWorldComplete);

        world.Pump(0, 1, 0).TryUpgrade();

        // The comparison includes the order: the request to check world completion comes last.
        Assert.Equal(new[] { SendType.RefreshParksView, SendType.PetrolUpgrade, SendType.CheckWorldComplete }, bus.Types);
        Assert.Equal(new[] { "upgrade_purchased", "oil_upgrade_purchased_new placement=world_1_regular_2" }, world.Analytics.Events);
    }

    [Fact]
    public void A_pump_of_another_station_cannot_be_bought_from_here()
    {
        var store = new MemoryPreferenceStore();
        store.SetInt("UnLockStationId1", 1);
        var world = EconomyWorld.Start(EconomyWorld.Neutral, store);
        // There is plenty of gold and station 1 is unlocked, so being off screen is the only thing
        // left that can stop the purchase.
        world.SetGold(1e9);

        world.Pump(1, 1, 0).TryUpgrade();

        Assert.Equal(1, world.Pump(1, 1, 0).PetrolLevel);
    }

    [Fact]
    public void Stored_pump_levels_4_4_2_0_give_an_unlock_level_of_2()
    {
        var store = new MemoryPreferenceStore();
        // The trailing digits are station, tier and pump. The values are stored before the start
        // because the unlock level is derived from them: it counts the leading pumps at level 4,
        // here two, and the missing entry of pump 3 reads as 0.
        store.SetInt("Petrol_LevelPetrol_KeyUpgrade_Key0" + "1" + "0", 4);
        store.SetInt("Petrol_LevelPetrol_KeyUpgrade_Key0" + "1" + "1", 4);
        store.SetInt("Petrol_LevelPetrol_KeyUpgrade_Key0" + "1" + "2", 2);
        var world = EconomyWorld.Start(EconomyWorld.Neutral, store);

        Assert.Equal(2, world.Tier(0, 1).PetrolUnlockLevel);
        Assert.Equal(PetrolState.Unlock, world.Pump(0, 1, 2).petrolState);
        Assert.Equal(PetrolState.Lock, world.Pump(0, 1, 3).petrolState);
    }

    [Fact]
    public void The_pump_level_key_joins_its_parts_without_separators()
    {
        var world = EconomyWorld.Start(EconomyWorld.Neutral);

        // Changing this format would cut players off from their saved levels. Without separators
        // the key is still unambiguous, because station, tier and pump are single digits here.
        Assert.Equal("Petrol_KeyUpgrade_Key123", world.Pump(1, 2, 3).GetSaveKey());
    }

    /// <summary>
    /// Opening a pump does not count until it is bought, and its level makes no difference. With
    /// all twelve at the top the result is 13, one more than there are pumps, so it must not be
    /// used unchecked as an index.
    /// </summary>
    [Theory]
    [InlineData("tier1 full, tier2 locked", 4)]
    [InlineData("pump 0 at level 2", 1)]
    [InlineData("pump 1 open, not bought", 1)]
    [InlineData("pump 1 bought", 2)]
    [InlineData("all twelve at the top", 13)]
    public void Owned_pumps_are_counted_along_the_purchase_order(string profile, int owned)
    {
        var world = EconomyWorld.Start(EconomyWorld.Neutral);
        var tier1 = world.Tier(0, 1);
        switch (profile)
        {
            case "tier1 full, tier2 locked":
                foreach (var p in tier1.petrolInfoList) p.PetrolLevel = 4;
                break;
            case "pump 0 at level 2":
                tier1.petrolInfoList[0].PetrolLevel = 2;
                break;
            case "pump 1 open, not bought":
                tier1.petrolInfoList[0].PetrolLevel = 4;
                break;
            case "pump 1 bought":
                tier1.petrolInfoList[0].PetrolLevel = 4;
                tier1.petrolInfoList[1].PetrolLevel = 1;
                break;
            case "all twelve at the top":
                for (var t = 1; t <= 3; t++)
                {
                    // Tiers 2 and 3 start locked, so they have to be marked as bought for their
                    // pumps to count.
                    world.Tier(0, t).IsUnlcok = true;
                    foreach (var p in world.Tier(0, t).petrolInfoList) p.PetrolLevel = 4;
                }
                UpgradeMgr.Instance.CheckPetrolUnlock();
                break;
        }

        Assert.Equal(owned, UpgradeMgr.Instance.GetCurrentPetrolLevel(0));
    }

    [Fact]
    public void A_station_whose_pumps_are_all_at_the_top_reports_tier_1_as_current()
    {
        var world = EconomyWorld.Start(EconomyWorld.Neutral);
        for (var t = 1; t <= 3; t++)
            foreach (var p in world.Tier(0, t).petrolInfoList) p.PetrolLevel = 4;

        // Tier 1 is also the answer for a fresh station, so this value cannot tell a finished
        // station from a new one. The null pump and IsWorldUpgradeComplete can.
        Assert.Equal(1, UpgradeMgr.Instance.GetCurrentUpgrade(0));
        Assert.Null(UpgradeMgr.Instance.GetCurrentPetrol(0));
        Assert.True(UpgradeMgr.Instance.IsWorldUpgradeComplete(0));
    }

    [Fact]
    public void Buying_a_tier_opens_its_first_pump_and_the_bays_the_parking_data_allows()
    {
        var world = EconomyWorld.Start(EconomyWorld.Neutral);
        world.ReachLevel(7);
        // Buying tier 2 takes both conditions: level 7, reached above, and all pumps of tier 1 at
        // the top.
        foreach (var p in world.Tier(0, 1).petrolInfoList) p.PetrolLevel = 4;
        world.Data(0).parkInfo!.Level = 14; // 17 bays: 12 of tier 1 and 5 of tier 2
        world.SetGold(world.Tier(0, 2).GetUnlockCost(0, 0));

        Assert.True(world.Tier(0, 2).IsUnlockUpgrade());
        // The purchase also brings the first pump to level 1, so nothing more has to be paid
        // before the tier works.
        Assert.True(world.Tier(0, 2).TryUnlock());

        Assert.Equal(0.0, world.GoldValue);
        Assert.Equal(UpgradeState.Unlock, world.Tier(0, 2).state);
        Assert.Equal(PetrolState.Unlock, world.Pump(0, 2, 0).petrolState);
        Assert.Equal(1, world.Pump(0, 2, 0).PetrolLevel);
        var usable = world.Tier(0, 2).parksDic.Values.Where(b => b.parkState == ParkState.Unlock).Select(b => b.parkID);
        // Bays 3 and 4 belong to pump 1, which is not bought; here the parking level alone decides
        // how many bays open.
        Assert.Equal(new[] { 0, 1, 2, 3, 4 }, usable);
    }

    [Fact]
    public void Closing_the_pump_window_shows_the_upgrade_effect_on_that_pumps_bays()
    {
        var world = EconomyWorld.Start(EconomyWorld.Neutral);
        world.SetGold(1e6);
        // The purchase is what the window has to remember; it happens before the recorder exists,
        // so only the closing is recorded.
        world.Pump(0, 1, 0).TryUpgrade();
        var bus = new BusRecorder(SendType.ShowUpgradeEffect);

        Send.SendMsg(SendType.ClosePetrolWin, Send.NoArgs);
        // The second close must post nothing, since the effect is used up by the first: three
        // posts for the bays of pump 0, not six.
        Send.SendMsg(SendType.ClosePetrolWin, Send.NoArgs);

        Assert.Equal(new[] { 0, 1, 2 }, bus.Posts.Select(p => ((ParkInfo)p.Args[0]).parkID));
    }
}

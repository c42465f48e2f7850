/*
 * Makes one economy change at a time and then reads the preference store by literal key. The table
 * test passes the name of a change to Apply, which brings the world to where the change is
 * possible and makes it; a change that writes several keys has a row for each. Two more tests
 * check the stored form of balances, experience and the start of an absence.
 */
using Forecourt.Engine.Platform.Testing;
using Forecourt.Game.Core.Messaging;
using Forecourt.Game.Core.Numbers;
using Forecourt.Game.Economy.Checkout;
using Forecourt.Game.Economy.Marketing;
using Forecourt.Game.Economy.Stations;
using Forecourt.Game.Economy.Wallet;

namespace Forecourt.Tests.Economy;

/// <summary>
/// The economy's saved keys, written out letter for letter: a key whose spelling drifts would still
/// round-trip through its own constant, but would no longer read what an existing install has stored.
/// </summary>
[Collection(RuntimeCollection.Name)]
public sealed class SavedKeyTests
{
    /// <summary>
    /// Most keys are a prefix with an identifier joined on: Speed_Level and station 0 give
    /// Speed_Level0. A pump's key ends in its tier's key and its index, so Upgrade_Key01 followed
    /// by 0 or 1 means pump 0 or 1 of the first tier.
    /// </summary>
    [Theory]
    [InlineData("station", "UnLockStationId1", 1)]
    [InlineData("station", "Station_Index", 1)]
    [InlineData("tier", "UnLockUpgradeIdUpgrade_Key02", 1)]
    [InlineData("pump 0 to the top", "Petrol_LevelPetrol_KeyUpgrade_Key010", 4)]
    [InlineData("pump 0 to the top", "petrol_unlock_levelUpgrade_Key01", 1)]
    [InlineData("pump 1", "Petrol_LevelPetrol_KeyUpgrade_Key011", 1)]
    [InlineData("speed", "Speed_Level0", 1)]
    [InlineData("price", "Price_Level0", 1)]
    [InlineData("parking", "Park_Data_Level0", 1)]
    [InlineData("advertising", "AdvertingsKeyAdvertising0", 1)]
    [InlineData("quality", "AdvertingsKeyQuality0", 1)]
    [InlineData("service", "AdvertingsKeyService0", 1)]
    [InlineData("employee", "ExitKeyEmployee0", 1)]
    [InlineData("register", "ExitKeyCash register0", 1)]
    [InlineData("upselling", "ExitKeyUpselling0", 1)]
    [InlineData("level up", "Grade", 30)]
    [InlineData("station tip", "Station_tip_key", 2)]
    [InlineData("station tip", "Touch_Tip", 1)]
    [InlineData("offer", "Collect_Offline", 0)]
    public void A_change_is_saved_at_once_under_its_key(string change, string key, int value)
    {
        var store = new MemoryPreferenceStore();
        // One below 30, so that ReachLevel(30) has a level to gain and the saved value must really
        // change.
        store.SetInt("Grade", 29);
        var world = EconomyWorld.Start(EconomyWorld.Neutral, store);
        world.SetGold(1e12);

        Apply(world, change);

        // No row expects the fallback -1, so a key that was never written fails, even for "offer"
        // with its 0.
        Assert.Equal(value, store.GetInt(key, -1));
    }

    [Fact]
    public void Balances_and_experience_are_saved_as_big_numbers_under_their_names()
    {
        var store = new MemoryPreferenceStore();
        var world = EconomyWorld.Start(EconomyWorld.Neutral, store);

        CurrencyMgr.Instance.AddGold(new BigNumber(2500), GoldType.Gold);
        CurrencyMgr.Instance.AddGold(new BigNumber(7), GoldType.Diamond);
        Send.Post(WalletMessages.AddExp, new BigNumber(12));

        // An amount is split into a mantissa and a power of a thousand: 2500 is 2.5 with unit 1,
        // while 7 and 12 are stored as they are.
        Assert.Equal("2.5", store.GetString("NUMBER_KEYCURRENT_NAME"));
        Assert.Equal(1, store.GetInt("UNITS_KEYCURRENT_NAME"));
        Assert.Equal("7", store.GetString("NUMBER_KEYSUPER_NAME"));
        Assert.Equal("12", store.GetString("NUMBER_KEYCur_Exp"));
        Assert.Equal("20", store.GetString("NUMBER_KEYMaxExp"));
    }

    [Fact]
    public void The_start_of_an_absence_is_saved_as_unix_seconds_text()
    {
        var store = new MemoryPreferenceStore();
        var world = EconomyWorld.Start(EconomyWorld.Neutral, store);

        Send.SendMsg(SendType.SaveLastTime, Send.NoArgs);

        // The clock stands still between the message and this check, so the seconds must match
        // exactly.
        Assert.Equal(world.Clock.UnixSeconds.ToString(System.Globalization.CultureInfo.InvariantCulture),
            store.GetString("Last_Save_Time"));
    }

    /// <summary>
    /// Takes the names in the table's first column; an unknown name changes nothing. The change
    /// under test goes through the game's own calls, so its saving is tested too, while assigned
    /// levels only prepare.
    /// </summary>
    private static void Apply(EconomyWorld world, string change)
    {
        switch (change)
        {
            case "station":
                world.ReachLevel(30);
                world.Station(1).TryUnlock();
                break;
            case "tier":
                foreach (var pump in world.Tier(0, 1).petrolInfoList) pump.PetrolLevel = 4;
                world.Tier(0, 2).TryUnlock();
                break;
            case "pump 0 to the top":
                // Pump 0 starts at level 1, so three raises reach the top level 4. Reaching it
                // also sets the tier's unlock level to 1, the second key checked for this change.
                for (var i = 0; i < 3; i++) world.Pump(0, 1, 0).TryUpgrade();
                break;
            case "pump 1":
                for (var i = 0; i < 3; i++) world.Pump(0, 1, 0).TryUpgrade();
                world.Pump(0, 1, 1).TryUpgrade();
                break;
            case "speed":
                world.Data(0).speedInfo!.TryUpgrade();
                break;
            case "price":
                world.Data(0).priceInfo!.TryUpgrade();
                break;
            case "parking":
                // One pump leaves no room for another bay, so pump 1 must be owned before parking
                // can rise; pump 1 in turn opens only with pump 0 at the top.
                for (var i = 0; i < 3; i++) world.Pump(0, 1, 0).TryUpgrade();
                world.Pump(0, 1, 1).TryUpgrade();
                world.Data(0).parkInfo!.TryUpgrade();
                break;
            case "advertising":
                world.Marketing(0, AdInfoType.Advertising).TryUpgrade();
                break;
            case "quality":
                world.Marketing(0, AdInfoType.Promotions).TryUpgrade();
                break;
            case "service":
                world.Marketing(0, AdInfoType.Customer).TryUpgrade();
                break;
            case "employee":
                world.Checkout(0, ExitInfoType.Employee).TryUpgrade();
                break;
            case "register":
                world.Checkout(0, ExitInfoType.Register).TryUpgrade();
                break;
            case "upselling":
                world.Checkout(0, ExitInfoType.Food).TryUpgrade();
                break;
            case "level up":
                world.ReachLevel(30);
                break;
            case "station tip":
                world.ReachLevel(30); // the first station step: announce station 1, then wait for 2N
                Assert.Equal(2, StationMgr.Instance.StationTipIndex);
                break;
            case "offer":
                // The start after an hour away makes an offer that is not yet collected, which is
                // what the saved 0 says.
                world.Restart(TimeSpan.FromHours(1));
                break;
        }
    }
}

/*
 * Runs each name in Purchases through the same two checks, once with exactly the price in gold and
 * once with slightly less. Prepare turns the name into a world where that purchase is open, its
 * price, the action that buys, and a function that reads the affected state as text, so the checks
 * need not know what is bought. Two further tests cover what purchases rest on: a restart on the
 * same store must give an equal Snapshot, and a price changed by its caller must not alter later
 * prices.
 */
using System.Globalization;
using Forecourt.Engine.Platform.Testing;
using Forecourt.Game.Core.Numbers;
using Forecourt.Game.Economy.Checkout;
using Forecourt.Game.Economy.Marketing;
using Forecourt.Game.Economy.Stations;
using Forecourt.Game.Economy.Wallet;

namespace Forecourt.Tests.Economy;

/// <summary>Every purchase follows one pattern: the exact price succeeds and leaves 0, one short changes nothing.</summary>
[Collection(RuntimeCollection.Name)]
public sealed class PurchasePatternTests
{
    /// <summary>
    /// Each name is resolved in Prepare. A name without a case there ends at the checkout's Food
    /// item, as "upselling" does on purpose of the mapping, so a new purchase needs both an entry
    /// here and a case there.
    /// </summary>
    public static TheoryData<string> Purchases => new()
    {
        "station", "tier", "pump buy", "pump raise", "speed", "price", "parking",
        "advertising", "quality", "service", "employee", "register", "upselling",
    };

    [Theory]
    [MemberData(nameof(Purchases))]
    public void The_exact_price_buys_and_leaves_zero(string purchase)
    {
        var (world, cost, buy, state) = Prepare(purchase);
        var before = state();
        world.SetGold(cost);

        buy();

        // Compared without a tolerance, so any remainder left by rounding in the price or the
        // deduction fails the test.
        Assert.Equal(0.0, world.GoldValue);
        Assert.NotEqual(before, state());
    }

    [Theory]
    [MemberData(nameof(Purchases))]
    public void One_short_of_the_price_changes_nothing(string purchase)
    {
        var (world, cost, buy, state) = Prepare(purchase);
        var before = state();
        // The price is wrapped in a new BigNumber because Times changes the number it is called
        // on. The factor leaves the player a thousandth short, whatever the size of the price.
        var shortBy = new BigNumber(cost).Times(0.999);
        world.SetGold(shortBy);
        // Taken after SetGold, so the comparison covers only what the refused purchase writes,
        // which must be nothing new.
        var storeBefore = world.Store.Values.ToDictionary(p => p.Key, p => p.Value);

        buy();

        Assert.Equal(EconomyWorld.Value(shortBy), world.GoldValue, 9);
        Assert.Equal(before, state());
        Assert.Equal(storeBefore, world.Store.Values.ToDictionary(p => p.Key, p => p.Value));
    }

    [Fact]
    public void A_restart_on_the_same_store_restores_every_level_flag_and_balance()
    {
        var store = new MemoryPreferenceStore();
        // Stored before Start so that the world loads it as the player's level; station 1 is
        // opened at this level.
        store.SetInt("Grade", 30);
        var world = EconomyWorld.Start(EconomyWorld.Neutral, store);
        world.SetGold(1e12);
        CurrencyMgr.Instance.AddGold(new BigNumber(7), GoldType.Diamond);
        world.Station(1).TryUnlock();                 // now in station 1
        var pumps = world.Tier(1, 1).petrolInfoList;
        // Four raises reach the top level 4 even from level 0, which opens pump 1 for the next
        // line. The parking raise below in turn needs that second pump.
        for (var i = 0; i < 4; i++) pumps[0].TryUpgrade();
        pumps[1].TryUpgrade();
        world.Data(1).speedInfo!.TryUpgrade();
        world.Data(1).priceInfo!.TryUpgrade();
        world.Data(1).parkInfo!.TryUpgrade();
        world.Marketing(1, AdInfoType.Customer).TryUpgrade();
        world.Checkout(1, ExitInfoType.Register).TryUpgrade();
        Forecourt.Game.Core.Messaging.Send.Post(Forecourt.Game.Economy.Wallet.WalletMessages.AddExp, new BigNumber(12));
        var before = Snapshot(world);

        world = world.Restart();

        Assert.Equal(before, Snapshot(world));
        Assert.Equal(StationState.InUse, world.Station(1).state);
        // Bays 0 to 2 are open without any parking level and bay 3 comes from the one raise, so
        // the list must be rebuilt from the restored level.
        Assert.Equal(new[] { 0, 1, 2, 3 }, world.Tier(1, 1).emptyParks);
    }

    /// <summary>
    /// Writes the economy as lines with a prefix such as "s1" or "t11" (station 1, tier 1), so a
    /// failed comparison shows which place differs. Walking stations 0 to 8 also catches a level
    /// restored to the wrong station.
    /// </summary>
    private static string Snapshot(EconomyWorld world)
    {
        var parts = new List<string>
        {
            "gold " + world.Gold,
            "diamonds " + CurrencyMgr.Instance.SuperGold,
            "level " + GradeMgr.Instance.CurGrade,
            "exp " + GradeMgr.Instance.CurExp,
            "max " + GradeMgr.Instance.MaxExp,
            "station " + StationMgr.Instance.StationID,
            "tip " + StationMgr.Instance.StationTipIndex + " " + StationMgr.Instance.TouchTip,
        };
        for (var s = 0; s < 9; s++)
        {
            parts.Add("s" + s + " " + world.Station(s).state + " " + world.Station(s).IsUnlcok);
            for (var t = 1; t <= 3; t++)
            {
                var tier = world.Tier(s, t);
                // A tier's lock state counts from the station on screen and is refreshed when its station
                // comes on screen, so it is compared for the current station only.
                var state = s == StationMgr.Instance.StationID ? tier.state.ToString() : "";
                parts.Add($"t{s}{t} {state} {tier.IsUnlcok} {tier.PetrolUnlockLevel} " +
                          string.Join(",", tier.petrolInfoList.Select(p => p.PetrolLevel + ":" + p.petrolState)));
            }
            var data = world.Data(s);
            parts.Add($"d{s} {data.speedInfo!.Level} {data.priceInfo!.Level} {data.parkInfo!.Level}");
            parts.Add("m" + s + " " + string.Join(",", AdvertisingMgr.Instance.adInfoDic[s].Select(a => a.CurLevel)));
            parts.Add("c" + s + " " + string.Join(",", ExitMgr.Instance.exitInfoDic[s].Select(a => a.CurLevel)));
        }
        return string.Join("\n", parts);
    }

    /// <summary>
    /// Buys nothing itself: the caller reads State and sets the gold before it runs Buy. State is
    /// text because what changes differs by purchase: a level, a tier's state, or a station's state
    /// with the current station.
    /// </summary>
    private static (EconomyWorld World, BigNumber Cost, Action Buy, Func<string> State) Prepare(string purchase)
    {
        var store = new MemoryPreferenceStore();
        store.SetInt("Grade", 30);
        var world = EconomyWorld.Start(EconomyWorld.Neutral, store);
        switch (purchase)
        {
            case "station":
            {
                var station = world.Station(1);
                return (world, station.GetCost(), station.TryUnlock, () => station.state + " " + StationMgr.Instance.StationID);
            }
            case "tier":
            {
                // Tier 2 opens once the pumps of tier 1 are at their top level. Assigning the
                // levels spends no gold.
                foreach (var p in world.Tier(0, 1).petrolInfoList) p.PetrolLevel = 4;
                var tier = world.Tier(0, 2);
                return (world, tier.GetUnlockCost(0, 0), () => tier.TryUnlock(), () => tier.state.ToString());
            }
            case "pump buy":
            {
                world.Pump(0, 1, 0).PetrolLevel = 4;
                // Raising pump 0 to the top by purchase would also move the tier's unlock level to
                // 1; the level is only assigned here, so this has to be set as well.
                world.Tier(0, 1).PetrolUnlockLevel = 1;
                var pump = world.Pump(0, 1, 1);
                return (world, pump.GetCost(), pump.TryUpgrade, () => pump.PetrolLevel.ToString(CultureInfo.InvariantCulture));
            }
            case "pump raise":
            {
                var pump = world.Pump(0, 1, 0);
                return (world, pump.GetCost(), pump.TryUpgrade, () => pump.PetrolLevel.ToString(CultureInfo.InvariantCulture));
            }
            case "speed":
            case "price":
            case "parking":
            {
                // Parking needs a second owned pump, because the first one has room only for the
                // bays already open. Speed and price could be bought without this setup but share
                // it.
                world.Pump(0, 1, 0).PetrolLevel = 4;
                world.Tier(0, 1).PetrolUnlockLevel = 1;
                world.Pump(0, 1, 1).PetrolLevel = 1;
                var data = world.Data(0);
                var entry = purchase == "speed" ? data.speedInfo! : purchase == "price" ? data.priceInfo! : data.parkInfo!;
                return (world, entry.GetCost(), entry.TryUpgrade, () => entry.Level.ToString(CultureInfo.InvariantCulture));
            }
            default:
            {
                // Marketing and checkout items share the type AdInfo, so one return serves both.
                // Note that "quality" maps to Promotions, "service" to Customer and "upselling" to
                // Food.
                AdInfo item = purchase switch
                {
                    "advertising" => world.Marketing(0, AdInfoType.Advertising),
                    "quality" => world.Marketing(0, AdInfoType.Promotions),
                    "service" => world.Marketing(0, AdInfoType.Customer),
                    "employee" => world.Checkout(0, ExitInfoType.Employee),
                    "register" => world.Checkout(0, ExitInfoType.Register),
                    _ => world.Checkout(0, ExitInfoType.Food),
                };
                return (world, item.GetPrice(), item.TryUpgrade, () => item.CurLevel.ToString(CultureInfo.InvariantCulture));
            }
        }
    }

    [Fact]
    public void A_price_handed_out_and_changed_by_its_caller_leaves_the_next_check_and_price_as_they_were()
    {
        var world = EconomyWorld.Start(EconomyWorld.Neutral);
        var marketing = world.Marketing(0, AdInfoType.Advertising);
        var checkout = world.Checkout(0, ExitInfoType.Employee);
        var speed = world.Data(0).speedInfo!;
        // The sum makes each item affordable, so CanUpgrade would turn false below if a price the
        // item relies on had grown.
        world.SetGold(new BigNumber(marketing.GetPrice()).Add(checkout.GetPrice()).Add(speed.GetCost()));

        Assert.True(marketing.CanUpgrade() && checkout.CanUpgrade() && speed.CanUpgrade());
        var prices = new[] { marketing.GetPrice(), checkout.GetPrice(), speed.GetCost() };
        // ToArray reads the values now; a lazy Select would run only at the comparison, after the
        // numbers were changed.
        var before = prices.Select(EconomyWorld.Value).ToArray();
        // Times works in place, so its result is not needed. Were a handed-out price the item's
        // own number, the next price would be a billion times higher.
        foreach (var price in prices) price.Times(1e9);

        Assert.True(marketing.CanUpgrade() && checkout.CanUpgrade() && speed.CanUpgrade());
        Assert.Equal(before, new[] { marketing.GetPrice(), checkout.GetPrice(), speed.GetCost() }.Select(EconomyWorld.Value));
    }
}

/*
 * Pins down how much gold and experience a car brings and where they go. Compose only works the
 * two amounts out, from the bay, its price info, the shiny flag and the skin factor; Pay also
 * credits them and, for a car of the current station, posts CreateGold so that the payment can be
 * shown. Under Neutral the first pump of station 0 yields 0.5 of each, the base from which most
 * expected values here are derived. Levels, the boost and the stored profile are set up before the
 * payment because they feed into it.
 */
using System.Numerics;
using Forecourt.Game.Bonus;
using Forecourt.Game.Core.Messaging;
using Forecourt.Game.Economy.Checkout;
using Forecourt.Game.Economy.Income;
using Forecourt.Game.Economy.Marketing;
using Forecourt.Game.Economy.Wallet;
using Forecourt.Game.Services.Config;
using Forecourt.Tests.Support;

namespace Forecourt.Tests.Economy.Income;

[Collection(RuntimeCollection.Name)]
public sealed class CarPaymentTests
{
    [Fact]
    public void The_worked_example_pays_half_a_gold_and_half_an_experience()
    {
        var world = EconomyWorld.Start(EconomyWorld.Neutral);
        var bay = world.Bay(0, 1, 0);

        // The gold is the return value and the experience comes back through the out parameter.
        var pay = CarPayment.Compose(bay, bay.datas.priceInfo, isShiny: false, skinFactor: 0f, out var exp);

        Assert.Equal(0.5, EconomyWorld.Value(pay), 9);
        Assert.Equal(0.5, EconomyWorld.Value(exp), 9);
    }

    /// <summary>
    /// The columns are the factor switched on, the gold and the experience. Price, upselling,
    /// quality and shiny scale both amounts, skin and cash only the gold, and xp only the
    /// experience. With all of them on, gold is 0.5 × 1.2 × 1.1 × 1.1 × 2 × 1.3 × 1.25 = 2.3595 and
    /// experience is 1.815.
    /// </summary>
    [Theory]
    [InlineData("price 2", 0.6, 0.6)]
    [InlineData("food 1", 0.55, 0.55)]
    [InlineData("quality 1", 0.55, 0.55)]
    [InlineData("shiny", 1.0, 1.0)]
    [InlineData("skin 0.3", 0.65, 0.5)]
    [InlineData("cash 1.25", 0.625, 0.5)]
    [InlineData("xp 1.25", 0.5, 0.625)]
    [InlineData("all", 0.5 * 1.2 * 1.1 * 1.1 * 2 * 1.3 * 1.25, 0.5 * 1.2 * 1.1 * 1.1 * 2 * 1.25)]
    public void Each_factor_scales_gold_experience_or_both(string factors, double gold, double experience)
    {
        var all = factors == "all";
        // The two earning multipliers belong to the configuration, so they are handed to Start;
        // the other factors are levels or arguments and are set on the running world.
        Action<JsonInfo> config = c =>
        {
            EconomyWorld.Neutral(c);
            if (all || factors == "cash 1.25") c.multiplier_cash_earning = 1.25f;
            if (all || factors == "xp 1.25") c.multiplier_xp_earning = 1.25f;
        };
        var world = EconomyWorld.Start(config);
        if (all || factors == "price 2") world.Data(0).priceInfo!.Level = 2;
        if (all || factors == "food 1") world.Checkout(0, ExitInfoType.Food).CurLevel = 1;
        if (all || factors == "quality 1") world.Marketing(0, AdInfoType.Promotions).CurLevel = 1;
        var shiny = all || factors == "shiny";
        // The skin factor is an extra share: 0.3 makes the gold 1.3 times as large.
        var skin = all || factors == "skin 0.3" ? 0.3f : 0f;
        var bay = world.Bay(0, 1, 0);

        var pay = CarPayment.Compose(bay, bay.datas.priceInfo, shiny, skin, out var exp);

        // Comparing the ratio with 1 makes the tolerance relative, so small and large rows are
        // held to the same precision.
        Assert.Equal(1.0, EconomyWorld.Value(pay) / gold, 6);
        Assert.Equal(1.0, EconomyWorld.Value(exp) / experience, 6);
    }

    [Fact]
    public void Paying_on_screen_adds_the_gold_the_experience_and_shows_the_payment()
    {
        var world = EconomyWorld.Start(EconomyWorld.Neutral);
        // Created after Start, so messages posted during start-up are not among those compared
        // below.
        var bus = new BusRecorder(SendType.GoldChange, SendType.AddExp, SendType.CreateGold);
        var car = new object();
        var bay = world.Bay(0, 1, 2);

        var pay = CarPayment.Pay(car, new Vector3(1, 0, 2), bay, bay.datas.priceInfo, false, 0f);

        // The order matters: both balances have changed by the time CreateGold asks for the
        // payment to be shown.
        Assert.Equal(new[] { SendType.GoldChange, SendType.AddExp, SendType.CreateGold }, bus.Types);
        Assert.Equal(0.5, world.GoldValue, 9);
        Assert.Equal(0.5, EconomyWorld.Value(GradeMgr.Instance.CurExp), 9);
        var shown = bus.Posts[2].Args;
        Assert.Same(car, shown[0]);
        Assert.Equal(new Vector3(1, 0, 2), shown[1]);
        // The message carries the very object that Pay returned, not an equal copy.
        Assert.Same(pay, shown[2]);
    }

    [Fact]
    public void A_car_of_another_station_pays_without_showing_anything()
    {
        var store = new Forecourt.Engine.Platform.Testing.MemoryPreferenceStore();
        // Has to be in the store before Start, since the profile is read while the world boots.
        store.SetInt("UnLockStationId1", 1);
        var world = EconomyWorld.Start(EconomyWorld.Neutral, store);
        var bus = new BusRecorder(SendType.CreateGold);
        var bay = world.Bay(1, 1, 0);

        CarPayment.Pay(new object(), Vector3.Zero, bay, bay.datas.priceInfo, false, 0f);

        // Station 0 is still the current one, so a car at station 1 gets no CreateGold, yet its
        // gold is credited in full.
        Assert.Empty(bus.Posts);
        // The same first pump pays 250 at station 1 against 0.5 at station 0, 500 times as much.
        Assert.Equal(250.0, world.GoldValue, 6);
    }

    [Fact]
    public void A_car_without_a_bay_pays_nothing()
    {
        var world = EconomyWorld.Start(EconomyWorld.Neutral);

        // A missing bay is an accepted input: Pay returns null instead of throwing and leaves the
        // gold alone.
        Assert.Null(CarPayment.Pay(new object(), Vector3.Zero, null, null, false, 0f));
        Assert.Equal(0.0, world.GoldValue);
    }

    [Fact]
    public void The_income_boost_multiplies_the_gold()
    {
        var world = EconomyWorld.Start(EconomyWorld.Neutral);
        BonusMgr.Instance.BoostInfo.globalValue = 2f;
        var bay = world.Bay(0, 1, 0);

        var pay = CarPayment.Compose(bay, bay.datas.priceInfo, false, 0f, out var exp);

        Assert.Equal(1.0, EconomyWorld.Value(pay), 9);
        // The boost of 2 doubles the experience as well as the gold, each from 0.5 to 1.0.
        Assert.Equal(1.0, EconomyWorld.Value(exp), 9);
    }

    [Fact]
    public void The_next_payment_leaves_what_the_last_one_paid_where_it_went()
    {
        var world = EconomyWorld.Start(EconomyWorld.Neutral);
        var bus = new BusRecorder(SendType.ExpChange);
        var bay = world.Bay(0, 1, 0);

        var first = CarPayment.Pay(new object(), Vector3.Zero, bay, bay.datas.priceInfo, false, 0f)!;
        // These readings are turned into plain doubles before the second payment, because a
        // BigNumber is a mutable object and the balances will move on.
        var firstPaid = EconomyWorld.Value(first);
        var firstGold = world.GoldValue;
        var firstExp = EconomyWorld.Value(GradeMgr.Instance.CurExp);
        // A shiny car pays twice as much gold and experience.
        CarPayment.Pay(new object(), Vector3.Zero, bay, bay.datas.priceInfo, true, 0f);

        Assert.Equal(0.5, firstPaid, 9);
        // The shiny payment is 0.5 × 2 = 1.0, so gold and experience each go from 0.5 to 1.5. Any
        // other total would mean that the second payment had disturbed the first.
        Assert.Equal(firstGold + 1.0, world.GoldValue, 9);
        Assert.Equal(firstExp + 1.0, EconomyWorld.Value(GradeMgr.Instance.CurExp), 9);
        var progress = bus.Of(SendType.ExpChange).Select(args => (float)args[0]).ToArray();
        // One ExpChange per payment, and the progress in its first argument has to rise with the
        // experience.
        Assert.Equal(2, progress.Length);
        Assert.True(progress[1] > progress[0]);
    }
}

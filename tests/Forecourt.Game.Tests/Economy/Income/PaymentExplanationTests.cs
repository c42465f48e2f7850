/*
 * Compares the text that explains a payment with the payment itself, and checks the short text
 * that tells a player what the next level of an upgrade brings. For each set of factors,
 * PaymentExplanation, CarPayment and PaymentFactors get the same bay, price info, shiny flag and
 * skin factor, so their results must agree. The level tests put an item at a chosen level through
 * the Level helper and read its NextStep.
 */
using Forecourt.Game.Economy.Checkout;
using Forecourt.Game.Economy.Income;
using Forecourt.Game.Economy.Marketing;

namespace Forecourt.Tests.Economy.Income;

/// <summary>Why a car pays what it pays: the explanation lists the payment's own factors and its total.</summary>
[Collection(RuntimeCollection.Name)]
public sealed class PaymentExplanationTests
{
    /// <summary>
    /// A factor that changes nothing is left out of the text, and the others keep a fixed order
    /// whatever the order in the test data. Totals are rounded to one decimal: 0.55, 0.625 and 0.65
    /// all read 0.6, and the full product of 2.3595 reads 2.4.
    /// </summary>
    [Theory]
    [InlineData("", "Pump 0.5 = 0.5 a car")]
    [InlineData("price 2", "Pump 0.5 × Price x1.2 = 0.6 a car")]
    [InlineData("quality 1", "Pump 0.5 × Quality x1.1 = 0.6 a car")]
    [InlineData("food 1", "Pump 0.5 × Upselling x1.1 = 0.6 a car")]
    [InlineData("shiny", "Pump 0.5 × Money Bonus x2 = 1.0 a car")]
    [InlineData("skin 0.3", "Pump 0.5 × Skin x1.3 = 0.6 a car")]
    [InlineData("cash 1.25", "Pump 0.5 × Events x1.25 = 0.6 a car")]
    [InlineData("price 2,quality 1,food 1,shiny,skin 0.3,cash 1.25",
        "Pump 0.5 × Quality x1.1 × Price x1.2 × Upselling x1.1 × Money Bonus x2 × Skin x1.3 × Events x1.25 = 2.4 a car")]
    public void The_explanation_names_every_factor_and_ends_on_the_payment_itself(string factors, string text)
    {
        var on = factors.Split(',');
        var world = EconomyWorld.Start(c =>
        {
            EconomyWorld.Neutral(c);
            // The cash multiplier is part of the configuration and so has to be set during Start,
            // unlike the levels below.
            if (on.Contains("cash 1.25")) c.multiplier_cash_earning = 1.25f;
        });
        if (on.Contains("price 2")) world.Data(0).priceInfo!.Level = 2;
        if (on.Contains("food 1")) world.Checkout(0, ExitInfoType.Food).CurLevel = 1;
        if (on.Contains("quality 1")) world.Marketing(0, AdInfoType.Promotions).CurLevel = 1;
        var shiny = on.Contains("shiny");
        var skin = on.Contains("skin 0.3") ? 0.3f : 0f;
        var bay = world.Bay(0, 1, 0);

        var explanation = PaymentExplanation.Of(bay, bay.datas.priceInfo, shiny, skin);
        var pay = CarPayment.Compose(bay, bay.datas.priceInfo, shiny, skin, out _);

        Assert.Equal(text, explanation);
        // The total must be the composed payment in its own rounded form, so the text cannot drift
        // from what is paid.
        Assert.EndsWith("= " + pay.ToRoundString() + " a car", explanation, StringComparison.Ordinal);
        // The listed factors multiply out to the payment.
        var f = PaymentFactors.Of(bay, bay.datas.priceInfo, shiny, skin);
        // Upselling and Skin hold extra shares, such as 0.1 and 0.3, and need 1 added; the others
        // are already whole multipliers. Boost is not switched on by any row here.
        var product = 0.5 * f.Quality * f.Price * (f.Upselling + 1) * f.Boost * f.Shiny * (f.Skin + 1) * f.Cash;
        Assert.Equal(1.0, EconomyWorld.Value(pay) / product, 5);
    }

    /// <summary>
    /// The level given is the one already reached, and the text shows the step from it to the next.
    /// Advertising at 5 is at its top level, so it has no step to show.
    /// </summary>
    [Theory]
    [InlineData("price", 2, "x1.2 → x1.3")]
    [InlineData("advertising", 1, "x1.3 → x1.6")]
    [InlineData("service", 0, "0% → 2%")]
    [InlineData("employee", 1, "-20% → -40%")]
    [InlineData("upselling", 0, "+0% → +10%")]
    [InlineData("advertising", 5, "")]
    public void An_upgrade_says_what_its_next_level_changes(string kind, int level, string step)
    {
        var world = EconomyWorld.Start(EconomyWorld.Neutral);
        // The kinds use the players' words: service is the Customer item, and upselling, which
        // falls to the default arm, is the Food item.
        var shown = kind switch
        {
            "price" => Level(world.Data(0).priceInfo!, level).NextStep(),
            "advertising" => Level(world.Marketing(0, AdInfoType.Advertising), level).NextStep(),
            "service" => Level(world.Marketing(0, AdInfoType.Customer), level).NextStep(),
            "employee" => Level(world.Checkout(0, ExitInfoType.Employee), level).NextStep(),
            _ => Level(world.Checkout(0, ExitInfoType.Food), level).NextStep(),
        };
        Assert.Equal(step, shown);
    }

    [Fact]
    public void A_pump_says_what_a_car_pays_at_the_next_level()
    {
        var world = EconomyWorld.Start(EconomyWorld.Neutral);
        Assert.Equal("0.5 → 1.0 a car", world.Pump(0, 1, 0).NextStep());
    }

    /// <summary>
    /// Sets the level and hands the same object back in its own type, so that NextStep can be
    /// called in one expression. Station data keeps its level in Level and marketing items in
    /// CurLevel, hence the switch; an object matching neither case comes back unchanged.
    /// </summary>
    private static T Level<T>(T info, int level) where T : class
    {
        switch (info)
        {
            case Forecourt.Game.Economy.StationData.DataInfo data: data.Level = level; break;
            case AdInfo ad: ad.CurLevel = level; break;
        }
        return info;
    }
}

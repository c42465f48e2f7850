using System.Globalization;
using System.Text;
using Forecourt.Game.Core.Numbers;
using Forecourt.Game.Economy.Hooks;
using Forecourt.Game.Economy.StationData;
using Forecourt.Game.Economy.Upgrades;

namespace Forecourt.Game.Economy.Income;

/// <summary>
/// Why a car pays what it pays: the payment of the next car at a bay as the product of its factors,
/// "Pump 2.0 × Quality x1.2 × Price x1.5 = 3.6 a car". Factors of 1 are left out. The total is the
/// payment itself, computed by the same function as the car's (<see cref="CarPayment.Compose(ParkInfo, DataInfo?, bool, float, out BigNumber)"/>).
/// </summary>
public static class PaymentExplanation
{
    public const string PUMP = "Pump";
    public const string QUALITY = "Quality";
    public const string PRICE = "Price";
    public const string UPSELLING = "Upselling";
    public const string BOOST = "Income Boost";
    public const string SHINY = "Money Bonus";
    public const string CASH = "Events";
    public const string SKIN = "Skin";
    public const string PER_CAR = "a car";

    /// <summary>The explanation for a plain car at <paramref name="bay"/>, or for one with a skin of <paramref name="skinFactor"/>.</summary>
    public static string Of(ParkInfo bay, DataInfo? priceInfo, bool isShiny = false, float skinFactor = 0f)
    {
        var factors = PaymentFactors.Of(bay, priceInfo, isShiny, skinFactor);
        var pay = CarPayment.Compose(bay, priceInfo, isShiny, skinFactor, out _);
        var pump = bay.petrolInfo?.GetEarn() ?? new BigNumber(0);
        var text = new StringBuilder();
        text.Append(EconomyTexts.Get(PUMP)).Append(' ').Append(pump.ToRoundString());
        Factor(text, QUALITY, factors.Quality);
        Factor(text, PRICE, factors.Price);
        Factor(text, UPSELLING, factors.Upselling + 1f);
        Factor(text, BOOST, factors.Boost);
        Factor(text, SHINY, factors.Shiny);
        Factor(text, SKIN, factors.Skin + 1f);
        Factor(text, CASH, factors.Cash);
        text.Append(" = ").Append(pay.ToRoundString()).Append(' ').Append(EconomyTexts.Get(PER_CAR));
        return text.ToString();
    }

    private static void Factor(StringBuilder text, string key, float value)
    {
        if (value == 1f) return;
        text.Append(" × ").Append(EconomyTexts.Get(key)).Append(" x").Append(value.ToString("0.##", CultureInfo.InvariantCulture));
    }
}

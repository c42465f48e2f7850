using System.Numerics;
using Forecourt.Engine;
using Forecourt.Game.Core.Messaging;
using Forecourt.Game.Core.Numbers;
using Forecourt.Game.Economy.Hooks;
using Forecourt.Game.Economy.StationData;
using Forecourt.Game.Economy.Stations;
using Forecourt.Game.Economy.Upgrades;
using Forecourt.Game.Economy.Wallet;

namespace Forecourt.Game.Economy.Income;

/// <summary>
/// What one car pays at the register and the experience it brings: the income of its bay scaled by
/// upselling, the income boost, the station's price data, the car's skin and the remote multipliers.
/// The car's checkout step calls <see cref="Pay"/>; <see cref="Compose(ParkInfo, DataInfo?, bool, float, out BigNumber)"/> is the arithmetic alone.
/// </summary>
public static class CarPayment
{
    // A payment's gold and experience are reused by the next payment: the wallet, the level and the
    // listeners add or show them during the call and keep no reference.
    private static readonly BigNumber Paid = new(0);
    private static readonly BigNumber Gained = new(0);

    /// <summary>
    /// The gold and the experience of one car. <paramref name="skinFactor"/> is the skin's income factor,
    /// 0 for a car without a skin. Returns new objects; nothing is paid.
    /// </summary>
    public static BigNumber Compose(ParkInfo bay, DataInfo? priceInfo, bool isShiny, float skinFactor, out BigNumber exp)
    {
        exp = new BigNumber(0);
        return Compose(bay, priceInfo, isShiny, skinFactor, new BigNumber(0), exp);
    }

    /// <summary>As <see cref="Compose(ParkInfo, DataInfo?, bool, float, out BigNumber)"/>, written into values the caller owns; returns <paramref name="pay"/>.</summary>
    public static BigNumber Compose(ParkInfo bay, DataInfo? priceInfo, bool isShiny, float skinFactor, BigNumber pay, BigNumber exp)
    {
        var factors = PaymentFactors.Of(bay, priceInfo, isShiny, skinFactor);
        if (bay.petrolInfo == null)
        {
            exp.SetNumber(0);
            return pay.SetNumber(0);
        }
        return factors.Apply(bay.petrolInfo.GetEarn(pay), pay, exp);
    }

    /// <summary>
    /// Pays one car: gold to the wallet, experience to the level, and for the station on screen the
    /// floating payment (<c>CreateGold</c> with the car and its position) and the earn sound. The
    /// amount returned is the payment's own and is rewritten by the next one: copy it to keep it.
    /// </summary>
    public static BigNumber? Pay(object car, Vector3 position, ParkInfo? bay, DataInfo? priceInfo, bool isShiny, float skinFactor)
    {
        if (bay == null)
        {
            Runtime.LogError("A car without a bay can't pay");
            return null;
        }
        var pay = Compose(bay, priceInfo, isShiny, skinFactor, Paid, Gained);
        CurrencyMgr.Instance.AddGold(pay, GoldType.Gold);
        Send.Post(WalletMessages.AddExp, Gained);
        if (bay.StationID == StationMgr.Instance.StationID)
        {
            Send.Post(IncomeMessages.CreateGold, new GoldMade(car, position, pay));
            EconomyFeedback.PlaySound(EconomyFeedback.SoundEarn);
        }
        return pay;
    }
}

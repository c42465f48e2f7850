using System.Numerics;
using Forecourt.Engine;
using Forecourt.Game.Bonus;
using Forecourt.Game.Core.Messaging;
using Forecourt.Game.Core.Numbers;
using Forecourt.Game.Economy.Checkout;
using Forecourt.Game.Economy.Hooks;
using Forecourt.Game.Economy.StationData;
using Forecourt.Game.Economy.Stations;
using Forecourt.Game.Economy.Upgrades;
using Forecourt.Game.Economy.Wallet;

namespace Forecourt.Game.Economy.Income;

/// <summary>
/// What one car pays at the register and the experience it brings: the income of its bay scaled by
/// upselling, the income boost, the station's price data, the car's skin and the remote multipliers.
/// The car's checkout step calls <see cref="Pay"/>; <see cref="Compose"/> is the arithmetic alone.
/// </summary>
public static class CarPayment
{
    /// <summary>
    /// The gold and the experience of one car. <paramref name="skinFactor"/> is the skin's income factor,
    /// 0 for a car without a skin. Returns new objects; nothing is paid.
    /// </summary>
    public static BigNumber Compose(ParkInfo bay, DataInfo? priceInfo, bool isShiny, float skinFactor, out BigNumber exp)
    {
        var bonus = BonusMgr.Instance;
        var food = ExitMgr.Instance.GetFoodEarn(bay.StationID);
        var g = bonus.BoostInfo.globalValue;
        if (isShiny) g *= bonus.rewardShiny.m_upGlobalValue;
        var p = priceInfo?.GetAttribute() ?? 1f;
        var pay = bay.GetEarn().Times((food + 1f) * (g * p));
        exp = new BigNumber(pay);
        var config = EconomyConfig.Current;
        var s = skinFactor + 1f;
        pay.Times(config.multiplier_cash_earning * s);
        exp.Times(config.multiplier_xp_earning);
        return pay;
    }

    /// <summary>
    /// Pays one car: gold to the wallet, experience to the level, and for the station on screen the
    /// floating payment (<c>CreateGold</c> with the car and its position) and the earn sound.
    /// </summary>
    public static BigNumber? Pay(object car, Vector3 position, ParkInfo? bay, DataInfo? priceInfo, bool isShiny, float skinFactor)
    {
        if (bay == null)
        {
            Runtime.LogError("A car without a bay can't pay");
            return null;
        }
        var pay = Compose(bay, priceInfo, isShiny, skinFactor, out var exp);
        CurrencyMgr.Instance.AddGold(pay, GoldType.Gold);
        Send.SendMsg(SendType.AddExp, exp);
        if (bay.StationID == StationMgr.Instance.StationID)
        {
            Send.SendMsg(SendType.CreateGold, car, position, pay);
            EconomyFeedback.PlaySound(EconomyFeedback.SoundEarn);
        }
        return pay;
    }
}

using Forecourt.Game.Bonus;
using Forecourt.Game.Core.Numbers;
using Forecourt.Game.Economy.Checkout;
using Forecourt.Game.Economy.Hooks;
using Forecourt.Game.Economy.StationData;
using Forecourt.Game.Economy.Upgrades;

namespace Forecourt.Game.Economy.Income;

/// <summary>
/// Every factor of one car's payment, read once: the payment itself (<see cref="CarPayment"/>) and its
/// explanation (<see cref="PaymentExplanation"/>) are both computed from these, so the two cannot disagree.
/// </summary>
/// <param name="Quality">The Quality marketing factor of the bay's station.</param>
/// <param name="Upselling">The checkout's upselling share (0.1 a level), added to 1.</param>
/// <param name="Boost">The income boost running (1 without one).</param>
/// <param name="Shiny">The money bonus of a shiny car (1 for any other).</param>
/// <param name="Price">The station's price data.</param>
/// <param name="Cash">The remote configuration's cash multiplier.</param>
/// <param name="Skin">The skin's income share (0 without a skin), added to 1.</param>
/// <param name="Experience">The remote configuration's experience multiplier (experience only).</param>
public readonly record struct PaymentFactors(float Quality, float Upselling, float Boost, float Shiny, float Price, float Cash, float Skin, float Experience)
{
    public static PaymentFactors Of(ParkInfo bay, DataInfo? priceInfo, bool isShiny, float skinFactor)
    {
        var bonus = BonusMgr.Instance;
        return new PaymentFactors(
            Quality: bay.GetPromotionsValue(),
            Upselling: ExitMgr.Instance.GetFoodEarn(bay.StationID),
            Boost: bonus.BoostInfo.globalValue,
            Shiny: isShiny ? bonus.rewardShiny.m_upGlobalValue : 1f,
            Price: priceInfo?.GetAttribute() ?? 1f,
            Cash: EconomyConfig.Current.multiplier_cash_earning,
            Skin: skinFactor,
            Experience: EconomyConfig.Current.multiplier_xp_earning);
    }

    /// <summary>
    /// The payment from the pump's income per car, written into <paramref name="pay"/> and returned; the
    /// experience is the payment before the cash and skin factors, times the experience multiplier. The products are taken in single
    /// precision, in the order the game has always taken them.
    /// </summary>
    public BigNumber Apply(BigNumber pumpEarn, BigNumber pay, BigNumber exp)
    {
        var g = Boost;
        if (Shiny != 1f) g *= Shiny;
        pay.SetNumber(pumpEarn).Times(Quality).Times((Upselling + 1f) * (g * Price));
        exp.SetNumber(pay);
        pay.Times(Cash * (Skin + 1f));
        exp.Times(Experience);
        return pay;
    }
}

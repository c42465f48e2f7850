/*
 * Supplies the constants from which AdInfo computes one station's Service price, effect and save
 * key, and shows the effect as a percentage.
 */
using Forecourt.Game.Economy.Hooks;

namespace Forecourt.Game.Economy.Marketing;

/// <summary>Service: the chance that a car's refill is instant.</summary>
public sealed class CustomerInfo : AdInfo
{
    public CustomerInfo(int stationID) : base(stationID)
    {
        m_adInfoType = AdInfoType.Customer;
        m_strTitle = "Service";
        strParameterValue = "service";
        m_maxLevel = 5;
        basePrice = 100;
        levelPriceMul = 1.5f;
        stationMul = 500;
        baseEffect = 0;
        // A fraction per level: level 3 gives 0 + 0.02 * 3 = 0.06, shown as "6%".
        addEffect = 0.02f;
        // Runs last: the load uses m_strTitle in its key and m_maxLevel as its upper bound.
        InitData();
    }

    public override string ShortEffect(float value) => FormatPercent(value) + "%";

    public override string GetEffectDes() =>
        FormatPercent(GetEffectValue()) + "% " + EconomyTexts.Get("of instant car refill");
}

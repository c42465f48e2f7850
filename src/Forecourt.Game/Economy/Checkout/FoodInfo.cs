/*
 * Sets the figures of the upselling upgrade, whose effect CarPayment adds to 1 as a factor on a
 * car's income.
 */
using Forecourt.Game.Economy.Hooks;

namespace Forecourt.Game.Economy.Checkout;

/// <summary>Upselling: a larger payment per car.</summary>
public sealed class FoodInfo : ExitInfo
{
    public FoodInfo(int stationID) : base(stationID)
    {
        m_exitType = ExitInfoType.Food;
        m_strTitle = "Upselling";
        strParameterValue = "upselling";
        m_maxLevel = 5;
        basePrice = 150;
        // The first level costs 150 and the one after level 2 costs 1.5 * 2 * 150 = 450, before
        // the station and remote multipliers.
        levelPriceMul = 1.5f;
        baseEffect = 0;
        addEffect = 0.1f;
        InitData();
    }

    public override string GetEffectDes() =>
        EconomyTexts.Get("Check out is increased by") + " " + FormatPercent(GetEffectValue()) + "%";
}

/*
 * Describes the quality upgrade of one station by filling in the AdInfo fields, and calls InitData
 * last so that it runs with them in place. The label shows the effect as a price factor.
 */
using Forecourt.Game.Economy.Hooks;

namespace Forecourt.Game.Economy.Marketing;

/// <summary>Quality: a factor on the income of every bay of the station.</summary>
public sealed class PromotionsInfo : AdInfo
{
    public PromotionsInfo(int stationID) : base(stationID)
    {
        m_adInfoType = AdInfoType.Promotions;
        m_strTitle = "Quality";
        strParameterValue = "quality";
        m_maxLevel = 5;
        basePrice = 100;
        levelPriceMul = 1.5f;
        stationMul = 500;
        baseEffect = 1;
        addEffect = 0.1f;
        InitData();
    }

    public override string GetEffectDes() => EconomyTexts.Get("Prices") + " x" + FormatEffect(GetEffectValue());
}

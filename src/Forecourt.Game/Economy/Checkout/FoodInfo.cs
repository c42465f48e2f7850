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

    /// <summary>
    /// What every car pays more at the checkout: the language text of "Check out is increased by" and
    /// the percentage (read "Each car pays 10% more"); before the first level, what the first level
    /// brings (an increase "by 0%" told nothing).
    /// </summary>
    public override string ShortEffect(float value) => "+" + FormatPercent(value) + "%";

    public override string GetEffectDes()
    {
        var effect = m_curLevel == 0 ? baseEffect + addEffect : GetEffectValue();
        return EconomyTexts.Get(EFFECT_TEXT).Replace("{0}", FormatPercent(effect), StringComparison.Ordinal);
    }

    public const string EFFECT_TEXT = "Each car pays {0}% more";
}

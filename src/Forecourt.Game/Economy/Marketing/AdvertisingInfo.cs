using Forecourt.Game.Economy.Hooks;

namespace Forecourt.Game.Economy.Marketing;

/// <summary>More customers: shortens the station's car interval.</summary>
public sealed class AdvertisingInfo : AdInfo
{
    /// <summary>Each level adds this much to the car flow.</summary>
    public const float LEVEL_FLOW_STEP = 0.3f;

    public AdvertisingInfo(int stationID) : base(stationID)
    {
        m_adInfoType = AdInfoType.Advertising;
        m_strTitle = "Advertising";
        strParameterValue = "ad";
        m_maxLevel = 5;
        basePrice = 100;
        levelPriceMul = 1.5f;
        stationMul = 500;
        baseEffect = 1;
        addEffect = 0.1f;
        InitData();
    }

    /// <summary>
    /// The factor on the station's car flow. Every bought level brings customers (1.3, 1.6, 1.9, 2.2, 2.5),
    /// ending where half a step per level would; that rule took them away at level 1 and, floored at
    /// the flow without advertising, left levels 1 and 2 paid for and doing nothing.
    /// </summary>
    public override float GetEffectValue(int level) => FlowFactor(level);

    /// <summary>The factor on a station's car flow at an advertising level, for whoever models the flow.</summary>
    public static float FlowFactor(int level) => 1f + LEVEL_FLOW_STEP * level;

    public override string GetEffectDes() => EconomyTexts.Get("Customers frequency") + " x" + FormatEffect(GetEffectValue());
}

using Forecourt.Game.Economy.Hooks;

namespace Forecourt.Game.Economy.Marketing;

/// <summary>More customers: shortens the station's car interval.</summary>
public sealed class AdvertisingInfo : AdInfo
{
    /// <summary>Each level counts half a step of car flow.</summary>
    public const float LEVEL_FLOW_MUL = 0.5f;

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
    /// The factor on the station's car flow: half a step per level, never below the flow without
    /// advertising, so the first levels cost money without taking customers away (1, 1, 1, 1.5, 2, 2.5).
    /// </summary>
    public override float GetEffectValue() => MathF.Max(1f, LEVEL_FLOW_MUL * m_curLevel);

    public override string GetEffectDes() => EconomyTexts.Get("Customers frequency") + " x" + FormatEffect(GetEffectValue());
}

using Forecourt.Game.Economy.Hooks;

namespace Forecourt.Game.Economy.Marketing;

/// <summary>More customers: shortens the station's car interval.</summary>
public sealed class AdvertisingInfo : AdInfo
{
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

    public override string GetEffectDes() => EconomyTexts.Get("Customers frequency") + " x" + FormatEffect(GetEffectValue());
}

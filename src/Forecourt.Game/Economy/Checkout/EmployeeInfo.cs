using Forecourt.Game.Economy.Hooks;

namespace Forecourt.Game.Economy.Checkout;

/// <summary>A shorter checkout: the register wait is its effect value in seconds.</summary>
public sealed class EmployeeInfo : ExitInfo
{
    public EmployeeInfo(int stationID) : base(stationID)
    {
        m_exitType = ExitInfoType.Employee;
        m_strTitle = "Employee";
        strParameterValue = "employee";
        m_maxLevel = 5;
        basePrice = 200;
        levelPriceMul = 2;
        baseEffect = 1;
        addEffect = -0.2f;
        InitData();
    }

    /// <summary>The checkout time cut, "-20%".</summary>
    public override string ShortEffect(float value) => "-" + FormatPercent(1f - value) + "%";

    /// <summary>
    /// The cut the checkout has; before the first level, the cut the first level brings, as upselling
    /// says its first gain: "reduced by 0%" told the player nothing.
    /// </summary>
    public override string GetEffectDes()
    {
        var value = m_curLevel == 0 ? baseEffect + addEffect : GetEffectValue();
        return EconomyTexts.Get("Checkout time reduced by") + " " + FormatPercent(1f - value) + "%";
    }
}

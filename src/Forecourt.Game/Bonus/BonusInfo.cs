namespace Forecourt.Game.Bonus;

/// <summary>
/// One timed multiplier. Only the values the income and speed formulas read exist so far; the timer,
/// the grants and the saved remaining time come with the bonus feature.
/// </summary>
public class BonusInfo
{
    public float globalValue = 1f;
    public float defaultGlobalValue = 1f;
    public bool isRewardUp;
    public BonusType bonusType;
    public float m_upGlobalValue = 1f;

    public BonusInfo(BonusType bonusType, float defaultGlobalValue, float upGlobalValue)
    {
        this.bonusType = bonusType;
        this.defaultGlobalValue = defaultGlobalValue;
        globalValue = defaultGlobalValue;
        m_upGlobalValue = upGlobalValue;
    }

    public float UpGlobalValue => m_upGlobalValue;

    public float GetGlobalValue() => globalValue;

    public bool IsRewardUp() => isRewardUp;
}

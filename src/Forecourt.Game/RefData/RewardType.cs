namespace Forecourt.Game.RefData;

/// <summary>What a prize-wheel slot pays.</summary>
public enum RewardType
{
    Speed = 0,
    DoubleGold = 1,
    Exp = 2,
    Gold = 3,
    Diamond = 4,
}

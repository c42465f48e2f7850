namespace Forecourt.Game.Bonus;

/// <summary>The timed multipliers: experience, speed, money and the income boost.</summary>
public enum BonusType
{
    Ghost = 0,
    Nitro = 1,
    Shiny = 2,
    Boost = 3,
}

namespace Forecourt.Game.Bonus;

/// <summary>A timed bonus's time moved: its kind, the seconds left and the bonus itself.</summary>
public readonly record struct BonusTick(BonusType Type, float SecondsLeft, BonusInfo Bonus);

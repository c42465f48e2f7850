namespace Forecourt.Game.Economy.Upgrades;

/// <summary>The pump column a bay belongs to.</summary>
public enum EnterType
{
    None = 0,
    Left = 1,
    MidL = 2,
    MidR = 3,
    Right = 4,
}

namespace Forecourt.Game.Economy.Upgrades;

/// <summary>The side a car parks on, which picks its way in and out.</summary>
public enum ParkType
{
    Left = 0,
    Right = 1,
}

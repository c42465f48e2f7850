namespace Forecourt.Game.Economy.Upgrades;

public enum ParkState
{
    /// <summary>The tier is not bought.</summary>
    Hide = 0,
    /// <summary>The station's parking data does not reach the bay yet.</summary>
    Lock = 1,
    Unlock = 2,
}

namespace Forecourt.Game.Economy.Upgrades;

/// <summary>The refuelling animation of a bay's pump.</summary>
public enum ParkAnimState
{
    Idle = 0,
    Open = 1,
    Close = 2,
}

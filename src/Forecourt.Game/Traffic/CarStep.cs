namespace Forecourt.Game.Traffic;

/// <summary>What a car does when one of its timed phases (park animation, refuel, checkout) ends.</summary>
internal enum CarStep
{
    None = 0,
    EnterPark,
    RefuelComplete,
    MoveOut,
    RegisterComplete,
}

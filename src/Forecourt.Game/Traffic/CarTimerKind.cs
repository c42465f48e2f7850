namespace Forecourt.Game.Traffic;

/// <summary>
/// The two kinds of timed phase: the park animation, which runs at the car's speed, and the wait
/// (refuel, checkout), which the tap boost doubles and the speed bonus shortens.
/// </summary>
internal enum CarTimerKind
{
    None = 0,
    Park,
    Wait,
}

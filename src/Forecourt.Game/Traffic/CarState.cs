namespace Forecourt.Game.Traffic;

/// <summary>Where a car is in its visit. <see cref="WaitRefuel"/> is never entered; views treat it as parked.</summary>
public enum CarState
{
    None = 0,
    Move = 1,
    LeftIn = 2,
    LeftOut = 3,
    WaitRefuel = 4,
    Refuel = 5,
    RightIn = 6,
    RightOut = 7,
    WaitQueue = 8,
    QueueRegister = 9,
    Register = 10,
}

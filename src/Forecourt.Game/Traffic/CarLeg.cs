namespace Forecourt.Game.Traffic;

/// <summary>What a car does when the drive or turn it is on comes to its end.</summary>
internal enum CarLeg
{
    None = 0,
    TurnIntoBayLane,
    DriveToBay,
    ArriveAtBay,
    TurnNorth,
    DriveNorth,
    AskForQueue,
    QueueRoad,
    OverflowRoad,
    OverflowTurn,
    OverflowLane,
    TurnIntoQueue,
    InQueueLane,
    AtPlace,
    LeftStation,
    DrivenPast,
}

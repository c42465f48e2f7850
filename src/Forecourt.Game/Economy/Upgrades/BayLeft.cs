namespace Forecourt.Game.Economy.Upgrades;

/// <summary>A car of a station left its bay, or gave back the bay it had reserved (none when it had none).</summary>
public readonly record struct BayLeft(int StationID, ParkInfo? Bay);

namespace Forecourt.Game.Economy.Stations;

/// <summary>A station's timer asks for cars: the station and the speed factor its interval was divided by.</summary>
public readonly record struct CarAsked(int StationID, float Speed);

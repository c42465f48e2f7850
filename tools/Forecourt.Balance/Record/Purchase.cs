namespace Forecourt.Balance.Record;

/// <summary>One purchase: when, what, in which station, the gold it took and the player level after it.</summary>
public readonly record struct Purchase(double Seconds, string Kind, int Station, double Price, int LevelAfter);

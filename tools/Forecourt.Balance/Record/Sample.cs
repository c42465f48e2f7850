namespace Forecourt.Balance.Record;

/// <summary>One row of the minute samples. Income is the live income of the minute before (car payments and bonuses, without what time away and level rewards paid).</summary>
public readonly record struct Sample(
    double Seconds,
    double Gold,
    double IncomePerMinute,
    double Experience,
    int Level,
    int Station,
    int StationsOpen,
    int Purchases,
    double Earned,
    double OfflineCollected);

using Forecourt.Game.Economy.Hooks;

namespace Forecourt.Balance.Play;

/// <summary>
/// The lab's estimate of a station's steady income per second, from the game's visit and payment
/// rules: two cars per car-timer tick (2.5 s over the speed factor), each needing a free bay for its
/// drive-in, parking and refuelling, and a free gate at the checkout; the cars served pay the mean
/// earn of the usable bays times promotions, food, price and the remote cash factor. The flow is the
/// least of what arrives, what the bays turn over and what the gates serve.
/// </summary>
public static class IncomeModel
{
    public const double CarInterval = 2.5;
    public const double CarsPerTick = 2;
    public const double ParkSeconds = 2.75;
    public const double RefuelSeconds = 7.5;

    /// <summary>
    /// A car's drive to its bay and back out at speed 1, measured: a fresh station (three bays, no
    /// upgrades) serves one car every 8.3 s on the fixed frame, so a bay turns over every 24.8 s.
    /// </summary>
    public const double DriveSeconds = 14.5;

    /// <summary>A car's move up to the register and out through the gate, on top of the employee's time.</summary>
    public const double GateSeconds = 1.5;

    public static double CarsPerSecond(StationFigures f)
    {
        var (_, bays) = f.UsableBays();
        if (bays == 0) return 0;
        var speed = Math.Max(f.SpeedData, 0.01);
        var arriving = CarsPerTick * f.AdvertisingFactor * speed / CarInterval;
        var bayTurn = DriveSeconds / speed + ParkSeconds + RefuelSeconds * (1 - Math.Clamp(f.CustomerChance, 0, 1));
        var served = bays / bayTurn;
        var gates = f.Gates / (f.EmployeeSeconds + GateSeconds);
        return Math.Min(arriving, Math.Min(served, gates));
    }

    public static double IncomePerSecond(StationFigures f)
    {
        var (earn, bays) = f.UsableBays();
        if (bays == 0) return 0;
        var perCar = earn / bays * f.Promotions * (1 + f.Food) * f.PriceData * EconomyConfig.Current.multiplier_cash_earning;
        return CarsPerSecond(f) * perCar;
    }
}

using System.Diagnostics;
using Forecourt.Game.Economy.Income;
using Forecourt.Game.Economy.Stations;
using Forecourt.Game.Traffic;

namespace Forecourt.Bench.Traffic;

/// <summary>The bytes and time of single payments, made by the benchmark itself.</summary>
/// <param name="Payments">How many payments were measured.</param>
/// <param name="BytesEach">Bytes a typical payment allocated (the median): what each of the game's own payments costs.</param>
/// <param name="MeanBytes">Bytes per payment on average, with the few that grew a pool (a floating payment more than the
/// game's own payments need at once, since these come on top of them).</param>
/// <param name="MicrosecondsEach">Main-thread time of one payment on average.</param>
public readonly record struct PaymentFigures(int Payments, double BytesEach, double MeanBytes, double MicrosecondsEach)
{
    // A third of a second apart, about as often as the station on screen pays by itself.
    private const int FramesApart = 20;
    private const int WarmUpPayments = 60;

    /// <summary>
    /// Pays <paramref name="payments"/> times for a busy car of the station on screen, stepping the
    /// game with <paramref name="step"/> between them, so the floating payments and the wallet's
    /// listeners run as a car's own payment makes them run. Only the payment calls are measured,
    /// after a few unmeasured ones.
    /// </summary>
    public static PaymentFigures Measure(Action step, int payments)
    {
        var bytes = new long[payments];
        long ticks = 0;
        var made = 0;
        for (var i = 0; i < WarmUpPayments + payments; i++)
        {
            for (var f = 0; f < FramesApart; f++) step();
            var car = PayingCar();
            if (car == null) continue;
            var skin = car.NewSkinInfo?.GetFactor() ?? 0f;
            var position = car.moveGo.Transform.Position;
            var isShiny = car.CarType == CarType.Shiny;
            var before = GC.GetAllocatedBytesForCurrentThread();
            var start = Stopwatch.GetTimestamp();
            CarPayment.Pay(car, position, car.parkInfo, car.datas.priceInfo, isShiny, skin);
            var elapsed = Stopwatch.GetTimestamp() - start;
            var allocated = GC.GetAllocatedBytesForCurrentThread() - before;
            if (i < WarmUpPayments) continue;
            ticks += elapsed;
            bytes[made++] = allocated;
        }
        if (made == 0) return default;
        var measured = bytes.AsSpan(0, made);
        measured.Sort();
        long total = 0;
        foreach (var b in measured) total += b;
        return new PaymentFigures(made, measured[made / 2], total / (double)made, ticks * 1e6 / Stopwatch.Frequency / made);
    }

    // A car on its visit at the station on screen, with the bay it pays for.
    private static CarInfo? PayingCar()
    {
        if (!CarMgr.Instance.carInfoDic.TryGetValue(StationMgr.Instance.StationID, out var cars)) return null;
        foreach (var car in cars)
            if (car.IsBusy && car.parkInfo != null) return car;
        return null;
    }
}

using Forecourt.Game.Core.Numbers;

namespace Forecourt.Game.Traffic;

/// <summary>
/// What the cars of one run did, heard from the car manager's visit events: visits, how many paid
/// and drove past, the gold they paid (in all and per station) and the most cars a station had on
/// visits at once. The play itself never reads it; the headless summary, the benchmarks, the balance
/// lab and the tests own one from before the first car until they are done with it. (Events, not
/// bus messages: the message list is the game's and stays as it is; these figures are the hosts'.)
/// </summary>
public sealed class RunStats : IDisposable
{
    private readonly CarMgr _cars;
    private readonly Action<CarInfo> _onDrovePast;
    private readonly Dictionary<int, BigNumber> _goldByStation = new();
    private readonly Dictionary<int, int> _peakBusy = new();

    public RunStats()
    {
        _cars = CarMgr.Instance;
        _onDrovePast = _ => DrivePastCount++;
        _cars.VisitStarted += OnArrived;
        _cars.CarPaid += OnPaid;
        _cars.CarDrovePast += _onDrovePast;
    }

    /// <summary>Visits started over all stations.</summary>
    public long Visits { get; private set; }

    /// <summary>Visits that drove past (no bay, or a full checkout).</summary>
    public long DrivePastCount { get; private set; }

    /// <summary>Visits that paid at the register.</summary>
    public long PaidCount { get; private set; }

    /// <summary>The gold every car has paid.</summary>
    public BigNumber GoldEarned { get; } = new(0);

    /// <summary>The gold the cars of one station have paid.</summary>
    public BigNumber GoldEarnedAt(int stationID) =>
        _goldByStation.TryGetValue(stationID, out var gold) ? gold : new BigNumber(0);

    /// <summary>The most cars any one station has had on visits at once: the car objects it needed.</summary>
    public int PeakCarCount()
    {
        var peak = 0;
        foreach (var busy in _peakBusy.Values) peak = Math.Max(peak, busy);
        return peak;
    }

    /// <summary>Stops listening; the figures stay readable.</summary>
    public void Dispose()
    {
        _cars.VisitStarted -= OnArrived;
        _cars.CarPaid -= OnPaid;
        _cars.CarDrovePast -= _onDrovePast;
    }

    private void OnArrived(CarInfo car)
    {
        Visits++;
        if (!_cars.carInfoDic.TryGetValue(car.StationID, out var cars)) return;
        var busy = 0;
        for (var i = 0; i < cars.Count; i++)
            if (cars[i].IsBusy) busy++;
        if (busy > _peakBusy.GetValueOrDefault(car.StationID)) _peakBusy[car.StationID] = busy;
    }

    private void OnPaid(CarInfo car, BigNumber pay)
    {
        PaidCount++;
        GoldEarned.Add(pay);
        if (!_goldByStation.TryGetValue(car.StationID, out var gold)) _goldByStation[car.StationID] = gold = new BigNumber(0);
        gold.Add(pay);
    }
}

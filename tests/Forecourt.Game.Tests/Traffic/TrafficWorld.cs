using System.Numerics;
using Forecourt.Engine;
using Forecourt.Game.Boot;
using Forecourt.Game.Economy.Upgrades;
using Forecourt.Game.Services.Config;
using Forecourt.Game.Traffic;
using Forecourt.Tests.Economy;

namespace Forecourt.Tests.Traffic;

/// <summary>
/// The economy with the car manager and the checkout queues, started and stepped by the boot's own
/// order (station timers only when asked for, so a test can place its own cars).
/// </summary>
internal sealed class TrafficWorld
{
    private TrafficWorld(EconomyWorld economy, float step)
    {
        Economy = economy;
        Step = step;
    }

    public EconomyWorld Economy { get; }

    /// <summary>What the cars have done since the start.</summary>
    public RunStats Stats { get; } = new();
    public float Step { get; }

    public static TrafficWorld Start(Action<JsonInfo>? config = null, float step = 1f / 60f, bool stationTimers = false,
        Forecourt.Engine.Platform.Testing.MemoryPreferenceStore? store = null)
    {
        // The world's driver comes first, as the boot component does, so it updates before the car timers' host.
        var frameParts = stationTimers ? BootPart.Traffic | BootPart.Economy : BootPart.Traffic;
        var economy = EconomyWorld.Start(config ?? EconomyWorld.Neutral, store, play: false, parts: BootPart.Traffic,
            frameParts: frameParts);
        Runtime.Clock.FixedStep = step;
        economy.Play();
        return new TrafficWorld(economy, step);
    }

    public double Time => Runtime.Clock.PreciseTime;

    public void Frames(int count)
    {
        for (var i = 0; i < count; i++) GameFrame.Step(Step);
    }

    public void Seconds(double seconds)
    {
        var until = Runtime.Clock.PreciseTime + seconds;
        while (Runtime.Clock.PreciseTime < until - 1e-6) GameFrame.Step(Step);
    }

    public bool RunUntil(Func<bool> condition, double maxSeconds = 120)
    {
        var until = Runtime.Clock.PreciseTime + maxSeconds;
        while (!condition())
        {
            if (Runtime.Clock.PreciseTime > until) return false;
            GameFrame.Step(Step);
        }
        return true;
    }

    /// <summary>Opens the first <paramref name="count"/> bays of tier 1 of station 0 through its parking level.</summary>
    public void OpenBays(int count)
    {
        Economy.Data(0).parkInfo!.Level = count - 3;
        Economy.Tier(0, 1).RefreshParkInfo();
    }

    /// <summary>Reserves bay <paramref name="bayID"/> of tier 1 of a station as the car manager would.</summary>
    public ParkInfo Reserve(int bayID, int station = 0)
    {
        var tier = Economy.Tier(station, 1);
        tier.AddCar(bayID);
        return tier.parksDic[bayID];
    }

    /// <summary>A new car of station <paramref name="station"/>, idle until a visit starts.</summary>
    public CarInfo NewCar(int station = 0, CarType type = CarType.Normal)
    {
        var car = new CarInfo(station, Economy.Data(station), type);
        if (!CarMgr.Instance.carInfoDic.TryGetValue(station, out var cars))
            CarMgr.Instance.carInfoDic[station] = cars = new List<CarInfo>();
        cars.Add(car);
        return car;
    }

    public ExitQueueInfo Queue(int station, int index) => ExitQueueMgr.Instance.exitQueueDic[station][index];

    public static Vector3 Flat(Vector3 p) => new(p.X, 0f, p.Z);
}

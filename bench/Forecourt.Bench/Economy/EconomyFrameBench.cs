using BenchmarkDotNet.Attributes;
using Forecourt.Engine.Platform.Testing;
using Forecourt.Game.Boot;
using Forecourt.Game.Core.Battle;
using Forecourt.Game.Core.Messaging;
using Forecourt.Game.Core.Numbers;
using Forecourt.Game.Economy.Income;
using Forecourt.Game.Economy.StationData;
using Forecourt.Game.Economy.Stations;
using Forecourt.Game.Economy.Upgrades;

namespace Forecourt.Bench.Economy;

/// <summary>
/// The economy's per-frame work with all nine stations unlocked: the car timers of every station
/// (averaged over 600 frames, so the frames in which timers fire and post their car requests are
/// included), and the composition of one car's payment, into new values and into reused ones.
/// </summary>
[MemoryDiagnoser]
[ShortRunJob]
public class EconomyFrameBench
{
    private const int Frames = 600;
    private const float FrameTime = 1f / 60f;

    private ParkInfo _bay = null!;
    private DataInfo? _priceInfo;
    private int _carRequests;
    private readonly BigNumber _pay = new(0);
    private readonly BigNumber _exp = new(0);

    [GlobalSetup]
    public void Setup()
    {
        var store = new MemoryPreferenceStore();
        for (var id = 0; id < StationMgr.stations.Length; id++) store.SetInt(StationInfo.UNLOCK_KEY + id, 1);
        new TestPlatform { Preferences = store }.Install();
        FrameDriver.Create(BootPart.Rules);

        BootOrder.InitAll(BootPart.Rules);
        BootOrder.Run(BootOrder.PlayStart, BootPart.Rules);
        BattleMgr.Instance.state = BattleState.Game;

        // Stands in for the car manager: hears every car request.
        Send.Listen(StationMessages.CreateCar, _ => _carRequests++);

        _bay = UpgradeMgr.Instance.upgradeDic[0][0].parksDic[0];
        _priceInfo = _bay.datas.priceInfo;
        // Warm the timers.
        for (var i = 0; i < Frames; i++) StationTimersFrame();
    }

    [Benchmark(OperationsPerInvoke = Frames)]
    public int NineStationTimersPerFrame()
    {
        for (var i = 0; i < Frames; i++) StationTimersFrame();
        return _carRequests;
    }

    [Benchmark]
    public BigNumber PaymentComposition() => CarPayment.Compose(_bay, _priceInfo, false, 0f, out _);

    /// <summary>The composition as a payment runs it: into values of its own, allocating nothing.</summary>
    [Benchmark]
    public BigNumber PaymentCompositionInPlace() => CarPayment.Compose(_bay, _priceInfo, false, 0f, _pay, _exp);

    private static void StationTimersFrame() => GameFrame.Step(FrameTime);
}

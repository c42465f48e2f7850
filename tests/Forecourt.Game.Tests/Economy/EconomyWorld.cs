using Forecourt.Engine.Platform;
using Forecourt.Engine.Platform.Testing;
using Forecourt.Engine.Scene;
using Forecourt.Game.Boot;
using Forecourt.Game.Core.Battle;
using Forecourt.Game.Core.Messaging;
using Forecourt.Game.Core.Numbers;
using Forecourt.Game.Economy.Checkout;
using Forecourt.Game.Economy.Marketing;
using Forecourt.Game.Economy.StationData;
using Forecourt.Game.Economy.Stations;
using Forecourt.Game.Economy.Upgrades;
using Forecourt.Game.Economy.Wallet;
using Forecourt.Game.Services.Config;

namespace Forecourt.Tests.Economy;

/// <summary>
/// The economy started headless the way the boot does it: the real tables and the game rules' part
/// of the real start-up, play start and frame driver. A restart reuses the same store and clock.
/// Frames are the game's own (<see cref="GameFrame"/>): the driver, the world's first scene object,
/// runs the managers' frame steps of the parts a stepping helper names (or those given at the start)
/// before the other components, tasks and tweens, as the boot component does in the game.
/// </summary>
internal sealed class EconomyWorld
{
    private readonly Action<JsonInfo>? _config;

    private EconomyWorld(TestPlatform platform, Action<JsonInfo>? config, BootPart parts, FrameDriver driver)
    {
        Platform = platform;
        _config = config;
        Parts = parts;
        Driver = driver;
        Analytics = new RecordingAnalytics(platform.Analytics);
    }

    /// <summary>The world started last: tests run one at a time.</summary>
    public static EconomyWorld? Current { get; private set; }

    /// <summary>The managers' frame driver; its parts are those every frame runs, apart from a helper's own.</summary>
    public FrameDriver Driver { get; }

    /// <summary>The parts of the start-up, play start and frame driver this world runs.</summary>
    public BootPart Parts { get; }

    public TestPlatform Platform { get; }
    public RecordingAnalytics Analytics { get; private set; }
    public MemoryPreferenceStore Store => Platform.Preferences;
    public FakeWallClock Clock => Platform.WallClock;

    public static Action<JsonInfo> Neutral => c =>
    {
        c.new_station_level = 30;
        c.multiplier_xp = 1;
        c.multiplier_unlock_world = 1;
        c.multiplier_unlock_station = 1;
        c.multiplier_unlock_pump = 1;
        c.multiplier_upgrade_station = 1;
        c.multiplier_upgrade_bottom = 1;
        c.multiplier_upgrade_marketing = 1;
        c.multiplier_upgrade_exit = 1;
        c.multiplier_cash_earning = 1;
        c.multiplier_xp_earning = 1;
    };

    /// <summary>
    /// A fresh or stored profile, initialised and, unless told otherwise, in play. <paramref name="parts"/>
    /// adds subsystems to the rules, started at their places in the order; <paramref name="beforeBoot"/>
    /// runs on the new scene first, where the boot component would stand.
    /// </summary>
    public static EconomyWorld Start(Action<JsonInfo>? config = null, MemoryPreferenceStore? store = null,
        FakeWallClock? clock = null, bool billboard = true, bool play = true, BootPart parts = BootPart.Rules,
        Action? beforeBoot = null, BootPart frameParts = BootPart.None)
    {
        var platform = new TestPlatform
        {
            Preferences = store ?? new MemoryPreferenceStore(),
            WallClock = clock ?? new FakeWallClock(),
        }.Install();
        var driver = FrameDriver.Create(frameParts);
        beforeBoot?.Invoke();
        var world = new EconomyWorld(platform, config, parts | BootPart.Rules, driver);
        Current = world;
        world.Boot(billboard, play);
        return world;
    }

    /// <summary>Quits (the absence starts), moves the wall clock and starts again on the same store.</summary>
    public EconomyWorld Restart(TimeSpan away = default, bool play = true)
    {
        Send.SendMsg(SendType.SaveLastTime, Send.NoArgs);
        Clock.Advance(away);
        return Start(_config, Store, Clock, play: play);
    }

    private void Boot(bool billboard, bool play)
    {
        RealTables.Load();
        // The services the game starts beside the managers: adverts and analytics among them.
        BootOrder.Run(BootOrder.ServicesStart, BootPart.Services);
        _config?.Invoke(JsonMgr.Instance.CurJsonInfo());
        if (billboard) new SceneObject("Billboard") { Tag = AdvertisingBillboard.TAG }.AddComponent<AdvertisingBillboard>();

        BootOrder.InitAll(Parts);
        if (play) Play();
    }

    /// <summary>Play starts: the managers' start calls in order, ending with the offline check.</summary>
    public void Play()
    {
        BootOrder.Run(BootOrder.PlayStart, Parts);
        BattleMgr.Instance.state = BattleState.Game;
    }

    public BigNumber Gold => CurrencyMgr.Instance.CurrentGold;

    public double GoldValue => new BigNumber(Gold).TurnToDoble();

    public void SetGold(BigNumber amount) => Gold.SetNumber(amount);

    public void SetGold(double amount) => Gold.SetNumber(amount);

    public static double Value(BigNumber n) => new BigNumber(n).TurnToDoble();

    public UpgradeInfo Tier(int station, int tier) => UpgradeMgr.Instance.upgradeDic[station][tier - 1];

    public PetrolInfo Pump(int station, int tier, int pump) => Tier(station, tier).petrolInfoList[pump];

    public ParkInfo Bay(int station, int tier, int bay) => Tier(station, tier).parksDic[bay];

    public StationInfo Station(int id) => StationMgr.Instance.GetStationInfo(id)!;

    public Datas Data(int station) => DataMgr.Instance.GetDatas(station);

    public AdInfo Marketing(int station, AdInfoType type) => AdvertisingMgr.Instance.GetAdInfo(station, type)!;

    public ExitInfo Checkout(int station, ExitInfoType type) =>
        ExitMgr.Instance.exitInfoDic[station].First(e => e.ExitType == type);

    /// <summary>Raises the player to <paramref name="level"/> one claimed level-up at a time.</summary>
    public void ReachLevel(int level)
    {
        var grade = GradeMgr.Instance;
        while (grade.CurGrade < level)
        {
            grade.CurExp.SetNumber(grade.MaxExp);
            grade.TryGradeUp();
        }
    }

    /// <summary>Frames of 1/60 s with the game rules' frame steps.</summary>
    public void Frames(int count) => Frames(count, BootPart.Rules);

    /// <summary>Frames of 1/60 s with the frame steps of <paramref name="parts"/> besides the driver's own.</summary>
    public void Frames(int count, BootPart parts)
    {
        var kept = Driver.Parts;
        Driver.Parts = kept | parts;
        try
        {
            for (var i = 0; i < count; i++) GameFrame.Step(1f / 60f);
        }
        finally
        {
            Driver.Parts = kept;
        }
    }

    public IEnumerable<string> Errors => Platform.Log.At(LogLevel.Error);
}

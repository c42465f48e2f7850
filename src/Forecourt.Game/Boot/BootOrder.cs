using Forecourt.Engine;
using Forecourt.Game.Core.Battle;

namespace Forecourt.Game.Boot;

/// <summary>
/// The order in which the game starts, once: the manager groups of the loading sequence (one per
/// frame), the services start-up, the play start and the per-frame driver. <see cref="Launch"/>,
/// <see cref="HWManager"/> and <see cref="BattleMgr"/> run these lists; headless worlds run the same
/// lists limited to the parts they need, so they cannot drift from the game.
/// </summary>
public static class BootOrder
{
    static BootOrder() => Runtime.RegisterReset(() => Observer = null);

    /// <summary>Hears the name of every step as it runs (tests pin the wiring with it); null in play.</summary>
    public static Action<string>? Observer { get; set; }

    /// <summary>The manager groups of the loading sequence, one per frame.</summary>
    public static IReadOnlyList<BootGroup> Groups { get; } =
    [
        new("clock", [Core(BootSteps.InitTime), Services(BootSteps.InitOpenTime)]),
        new("object pool", [Core(BootSteps.InitObjectPool)]),
        new("battle", [Core(InitBattle)]),
        new("level", [Economy(BootSteps.InitGrade)]),
        new("wallet", [Economy(BootSteps.InitCurrency)]),
        new("stations", [Economy(BootSteps.InitStations)]),
        new("marketing", [Economy(BootSteps.InitAdvertising)]),
        new("station data", [Economy(BootSteps.InitData)]),
        new("bonuses", [Bonus(BootSteps.InitBonus)]),
        new("upgrade tiers", [Economy(BootSteps.InitUpgrades)]),
        new("input", [Traffic(BootSteps.InitPlayer)]),
        new("cars", [Traffic(BootSteps.InitCars)]),
        new("offline income", [Economy(BootSteps.InitOffline), Economy(BootSteps.InitStatistics)]),
        new("particles", [Core(BootSteps.InitParticles)]),
        new("station views", [Views(BootSteps.InitUpgradeView), Views(BootSteps.InitParksView)]),
        new("car views", [Views(BootSteps.InitCarsView)]),
        new("checkout upgrades", [Economy(BootSteps.InitExit)]),
        new("checkout queues", [Traffic(BootSteps.InitExitQueues)]),
        new("tier signs", [Views(BootSteps.InitUnlockUpgradeView)]),
        // The configuration wait may end once the wheel is up; the skins follow in the same frame.
        new("wheel and skins",
            [Features(BootSteps.InitSpin), Core(MarkInitOver), Features(BootSteps.InitSkins), Features(BootSteps.InitSkinViews)]),
    ];

    /// <summary>The services, started by <see cref="HWManager"/>: the configuration download first.</summary>
    public static IReadOnlyList<BootStep> ServicesStart { get; } =
    [
        Services(BootSteps.InitJson),
        Services(BootSteps.InitSocial),
        Services(BootSteps.InitAdManager),
        Services(BootSteps.InitAttribution),
        Services(BootSteps.InitAnalytics),
        Services(BootSteps.InitRate),
        Services(BootSteps.InitPurchases),
        Services(BootSteps.InitStats),
    ];

    /// <summary>The managers' start calls when play starts, then the offline income check and the traffic's pools.</summary>
    public static IReadOnlyList<BootStep> PlayStart { get; } =
    [
        Economy(BootSteps.StartData),
        Traffic(BootSteps.StartPlayer),
        Bonus(BootSteps.StartBonus),
        Economy(BootSteps.StartExit),
        Economy(BootSteps.RefreshAdvertisingTip),
        Economy(BootSteps.StartUpgrades),
        Views(BootSteps.StartParksView),
        Economy(BootSteps.StartOffline),
        Economy(BootSteps.StartStations),
        Economy(BootSteps.CheckOffline),
        // With the views: a world without them makes its cars on demand, one by one.
        Views(BootSteps.WarmTraffic),
    ];

    /// <summary>The per-frame driver of <see cref="Launch"/>.</summary>
    public static IReadOnlyList<BootStep> Frame { get; } =
    [
        Services(BootSteps.UpdateAds),
        Economy(BootSteps.UpdateStations),
        Bonus(BootSteps.UpdateBonus),
        Traffic(BootSteps.UpdateCars),
        Traffic(BootSteps.UpdateExitQueues),
        Features(BootSteps.UpdateSkins),
        Economy(BootSteps.UpdateStatistics),
        Economy(BootSteps.UpdateOffline),
    ];

    /// <summary>Runs the steps of <paramref name="parts"/>, in order; allocates nothing.</summary>
    public static void Run(IReadOnlyList<BootStep> steps, BootPart parts = BootPart.All)
    {
        var observer = Observer;
        for (var i = 0; i < steps.Count; i++)
        {
            var step = steps[i];
            if ((step.Part & parts) == 0) continue;
            observer?.Invoke(step.Name);
            step.Run();
        }
    }

    /// <summary>Every group of the loading sequence at once, limited to <paramref name="parts"/>: the start of a headless world.</summary>
    public static void InitAll(BootPart parts)
    {
        for (var i = 0; i < Groups.Count; i++) Run(Groups[i].Steps, parts);
    }

    private static void InitBattle() => BattleMgr.Instance.Init();

    private static void MarkInitOver() => Launch.Instance.isInitOver = true;

    private static BootStep Core(Action run) => new(BootPart.Core, run);
    private static BootStep Economy(Action run) => new(BootPart.Economy, run);
    private static BootStep Bonus(Action run) => new(BootPart.Bonus, run);
    private static BootStep Features(Action run) => new(BootPart.Features, run);
    private static BootStep Traffic(Action run) => new(BootPart.Traffic, run);
    private static BootStep Views(Action run) => new(BootPart.Views, run);
    private static BootStep Services(Action run) => new(BootPart.Services, run);
}

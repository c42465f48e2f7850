using System.Collections;
using Forecourt.Engine;
using Forecourt.Engine.Platform;
using Forecourt.Engine.Scene;
using Forecourt.Game.Bonus;
using Forecourt.Game.Bonus.Food;
using Forecourt.Game.Bonus.Skins;
using Forecourt.Game.Bonus.Spin;
using Forecourt.Game.Core.Clock;
using Forecourt.Game.Core.Messaging;
using Forecourt.Game.Core.Particles;
using Forecourt.Game.Core.Pooling;
using Forecourt.Game.Core.Settings;
using Forecourt.Game.Core.Sound;
using Forecourt.Game.Core.Statistics;
using Forecourt.Game.Core.Tools;
using Forecourt.Game.Economy.Checkout;
using Forecourt.Game.Economy.Marketing;
using Forecourt.Game.Economy.Offline;
using Forecourt.Game.Economy.StationData;
using Forecourt.Game.Economy.Stations;
using Forecourt.Game.Economy.Upgrades;
using Forecourt.Game.Economy.Wallet;
using Forecourt.Game.RefData;
using Forecourt.Game.Services.Ads;
using Forecourt.Game.Services.Analytics;
using Forecourt.Game.Services.Config;
using Forecourt.Game.Services.Purchases;
using Forecourt.Game.Services.Rating;
using Forecourt.Game.Traffic;
using Forecourt.Game.Traffic.Input;
using Forecourt.Game.Traffic.Views;

namespace Forecourt.Game.Boot;

/// <summary>
/// Every call that the start-up sequence, the per-frame driver, play start, the services start-up
/// and the window framework make into managers owned by other subsystems, in one place. Each body
/// is that one call. The order in which these run is fixed by <see cref="BootOrder"/>, not here.
/// </summary>
public static class BootSteps
{
    // ----- Device set-up, at creation of Launch -----

    /// <summary>The sound player lives beside Launch.</summary>
    public static void AddSoundMgr(SceneObject host) => Util.AddMissingComponent<SoundMgr>(host);

    /// <summary>The device language; setting it posts LangChange.</summary>
    public static void SetLanguage(SystemLanguage language) => RefLanguage.CurLang = language;

    // ----- InitClient -----

    public static void InitBasicTables() => RefDataMgr.Instance.InitBasic();

    /// <summary>The task that loads every reference table, one after another.</summary>
    public static IEnumerator LoadTables() => RefDataMgr.Instance.Init();

    // ----- CoPreLoadWin, one group per frame -----

    public static void InitTime() => TimeMgr.Instance.Init();

    public static void InitOpenTime() => OpenTimeMgr.Instance.Init();

    public static void InitObjectPool() => ObjectPool.Instance.Init();

    public static void InitGrade() => GradeMgr.Instance.Init();

    public static void InitCurrency() => CurrencyMgr.Instance.Init();

    public static void InitStations() => StationMgr.Instance.Init();

    public static void InitAdvertising() => AdvertisingMgr.Instance.Init();

    public static void InitData() => DataMgr.Instance.Init();

    public static void InitBonus() => BonusMgr.Instance.Init();

    public static void InitUpgrades() => UpgradeMgr.Instance.Init();

    public static void InitPlayer() => PlayerMgr.Instance.Init();

    public static void InitCars() => CarMgr.Instance.Init();

    public static void InitOffline() => OfflineMgr.Instance.Init();

    /// <summary>The player's statistics, once the stations and the level are loaded.</summary>
    public static void InitStatistics() =>
        PlayerStatsMgr.Instance.Init(StationMgr.Instance.stationInfoList.Count, StationMgr.Instance.StationID, GradeMgr.Instance.CurGrade);

    public static void InitParticles() => ParticleMgr.Instance.Init();

    public static void InitUpgradeView() => UpgradeView.Instance.Init();

    public static void InitParksView() => ParksView.Instance.Init();

    public static void InitCarsView() => CarsView.Instance.Init();

    public static void InitExit() => ExitMgr.Instance.Init();

    public static void InitExitQueues() => ExitQueueMgr.Instance.Init();

    public static void InitUnlockUpgradeView() => UnlockUpgradeView.Instance.Init();

    /// <summary>The wheel, the last manager before the managers count as ready.</summary>
    public static void InitSpin() => SpinMgr.Instance.Init();

    public static void InitSkins() => SkinMgr.Instance.Init();

    /// <summary>The showroom on the scene root the skin manager took from the pool.</summary>
    public static void InitSkinViews()
    {
        if (SkinMgr.Instance.skinRoot?.GetComponent<SkinViews>() is { } views) views.Init();
        else Runtime.LogError("The showroom has no SkinViews");
    }

    // ----- The configuration wait -----

    public static bool IsJsonRead() => JsonMgr.Instance.IsJsonRead;

    public static bool IsJsonDocumentRead() => JsonMgr.Instance.IsDocumentRead;

    public static bool HasStoredJsonValues() => JsonMgr.Instance.HasStoredValues;

    public static bool HasJsonAddress() => JsonMgr.JSON_URL.Length > 0;

    // ----- BattleMgr.Init -----

    /// <summary>The environment of the stations, from the pool folder "Env".</summary>
    public static Transform? SpawnEnvironment()
    {
        var environment = ObjectPool.Instance.Get("Env", "Env_new")?.Transform;
        FoodStand.Place(environment);
        return environment;
    }

    // ----- BattleMgr.StartBattle, in this order -----

    public static void StartData() => DataMgr.Instance.StartBattle();

    public static void StartPlayer() => PlayerMgr.Instance.StartBattle();

    public static void StartBonus() => BonusMgr.Instance.StartBattle();

    public static void StartExit() => ExitMgr.Instance.StartBattle();

    public static void RefreshAdvertisingTip() => AdvertisingMgr.Instance.RefreshTip();

    public static void StartUpgrades() => UpgradeMgr.Instance.StartBattle();

    public static void StartParksView() => ParksView.Instance.StartBattle();

    public static void StartOffline() => OfflineMgr.Instance.StartBattle();

    public static void StartStations() => StationMgr.Instance.StartBattle();

    /// <summary>Idle cars and car views for every visit a station can hold at once, made before play needs them.</summary>
    public static void WarmTraffic()
    {
        if (CarMgr.HasInstance) CarMgr.Instance.WarmPools();
    }

    /// <summary>Offers the income of the time away, last of the play start.</summary>
    public static void CheckOffline() => Send.SendMsg(SendType.CheckOffline);

    // ----- The per-frame driver, in this order; each must be harmless before its manager's Init -----

    public static void UpdateAds() => AdManager.Instance.OnUpdate();

    public static void UpdateStations() => StationMgr.Instance.Update();

    /// <summary>The bonus timers; idle until play runs.</summary>
    public static void UpdateBonus()
    {
        if (BonusMgr.HasInstance) BonusMgr.Instance.Upgrade();
    }

    public static void UpdateCars()
    {
        if (CarMgr.HasInstance) CarMgr.Instance.Update();
    }

    public static void UpdateExitQueues()
    {
        if (ExitQueueMgr.HasInstance) ExitQueueMgr.Instance.Update();
    }

    /// <summary>The last saved time follows play, so every save has it.</summary>
    public static void UpdateOffline()
    {
        if (OfflineMgr.HasInstance) OfflineMgr.Instance.Update();
    }

    /// <summary>Play time and the income histories, in real time.</summary>
    public static void UpdateStatistics()
    {
        if (PlayerStatsMgr.HasInstance) PlayerStatsMgr.Instance.Update(Runtime.Clock.UnscaledDeltaTime);
    }

    public static void UpdateSkins()
    {
        if (SkinMgr.HasInstance) SkinMgr.Instance.Update();
    }

    // ----- Traffic -----

    /// <summary>The skin of a new customer car, or none.</summary>
    public static SkinInfo? GetRandomSkinInfo() => SkinMgr.HasInstance ? SkinMgr.Instance.GetRandomSkinInfo() : null;

    // ----- Focus -----

    /// <summary>The social service hears of the regained focus.</summary>
    public static void SocialResume() => SocialMgr.Instance.OnPause(true);

    /// <summary>The social service hears of the lost focus.</summary>
    public static void SocialPause() => SocialMgr.Instance.OnPause(false);

    // ----- Services start-up (HWManager), in this order -----

    /// <summary>Starts the configuration download.</summary>
    public static void InitJson() => JsonMgr.Instance.Init();

    public static void InitSocial() => SocialMgr.Instance.Init();

    public static void InitAdManager() => AdManager.Instance.Init();

    public static void InitAttribution() => AttributionMgr.Instance.Init();

    public static void InitAnalytics() => AnalyticsMgr.Instance.Init();

    public static void InitRate() => RateMgr.Instance.Init();

    /// <summary>The remove-ads product's outcomes.</summary>
    public static void InitPurchases() => PurchaseMgr.Instance.Init();

    public static void InitStats() => StatsMgr.Instance.Init();

    // ----- The window framework -----

    /// <summary>The click of a pressed button, through the sound switch.</summary>
    public static void PlayClickSound() => SettingsMgr.Instance.PlaySound(SoundType.Click, false);
}

namespace Forecourt.Game.Core.Messaging;

/// <summary>
/// The message types of the bus. The numbers never leave the process. Each says its arguments in
/// order, with their types. A message posted every frame or for every car carries one typed payload
/// through its <see cref="Message{T}"/> (named as "Typed:"), which boxes and allocates nothing; the
/// rest carry argument arrays (a fresh one per post, or a shared empty or flag array).
/// </summary>
public enum SendType
{
    /// <summary>Unused: nothing posts or hears it.</summary>
    TimeUpdate = 1,
    /// <summary>(float progress).</summary>
    LoadingProgress = 2,
    /// <summary>Unused: nothing posts or hears it.</summary>
    SignChane = 3,
    /// <summary>The level changed: (int levels gained, int new level).</summary>
    GradeChange = 4,
    /// <summary>The level bar moved: float progress 0..1. Typed: <c>WalletMessages.ExpChange</c>, posted on every experience gained.</summary>
    ExpChange = 5,
    /// <summary>The gold changed: no arguments (the shared empty array); listeners read the wallet. Posted on every payment and spend.</summary>
    GoldChange = 6,
    /// <summary>Unused: nothing posts or hears it.</summary>
    ScoreChange = 7,
    /// <summary>Unused: nothing posts or hears it.</summary>
    RoleChange = 8,
    /// <summary>Unused: nothing posts or hears it.</summary>
    SignDayChange = 9,
    /// <summary>Unused: nothing posts or hears it.</summary>
    TryUnLockItem = 10,
    /// <summary>Unused: nothing posts or hears it.</summary>
    UnLockItemSuccess = 11,
    /// <summary>Unused: nothing posts or hears it.</summary>
    UseItemChange = 12,
    /// <summary>Unused: nothing posts or hears it.</summary>
    TaskComplete = 13,
    /// <summary>Unused: nothing posts or hears it.</summary>
    TaskValueChange = 14,
    /// <summary>Unused: nothing posts or hears it.</summary>
    ShowTip = 15,
    /// <summary>The station on screen changed: (int stationID).</summary>
    StationChange = 16,
    /// <summary>A tier was bought: (int stationID).</summary>
    UnlockUpgrade = 17,
    /// <summary>Unused: nothing posts or hears it.</summary>
    RewardUp = 18,
    /// <summary>No arguments.</summary>
    GradeUpClick = 19,
    /// <summary>(int stationID).</summary>
    DataInfoChange = 20,
    /// <summary>No arguments.</summary>
    UnlockNewStation = 21,
    /// <summary>No arguments.</summary>
    StationInfoChange = 22,
    /// <summary>The player chose a station: (int stationID).</summary>
    ChooseStation = 23,
    /// <summary>(UpgradeInfo tier, PetrolInfo pump).</summary>
    PetrolUpgrade = 24,
    /// <summary>No arguments.</summary>
    UpgradeInfoChange = 25,
    /// <summary>The pointer went down on the touch area: PointerEventData. Typed: <c>InputMessages.CtrlDown</c>.</summary>
    CtrlDown = 26,
    /// <summary>The pointer came up: PointerEventData. Typed: <c>InputMessages.CtrlUp</c>.</summary>
    CtrlUp = 27,
    /// <summary>The pointer moved while down: PointerEventData. Typed: <c>InputMessages.CtrlDrag</c>, every frame of a drag.</summary>
    CtrlDrag = 28,
    /// <summary>The camera moves along the station: float offset. Typed: <c>InputMessages.MoveCameraX</c>, every frame of a drag.</summary>
    MoveCameraX = 29,
    /// <summary>A station asks for cars: <c>CarAsked</c> (int StationID, float Speed, its timer's speed factor). Typed: <c>StationMessages.CreateCar</c>.</summary>
    CreateCar = 30,
    /// <summary>No arguments.</summary>
    CurSceneCarInfoChange = 31,
    /// <summary>A car left its bay or gave it back: <c>BayLeft</c> (int StationID, ParkInfo? Bay). Typed: <c>BayMessages.RemoveCar</c>, posted by every car.</summary>
    RemoveCar = 32,
    /// <summary>A bay on screen changed: ParkInfo. Typed: <c>BayMessages.ParkInfoChange</c>.</summary>
    ParkInfoChange = 33,
    /// <summary>A bay was bought: (ParkInfo bay).</summary>
    UnlockNewPark = 34,
    /// <summary>No arguments.</summary>
    RecyclePaticle = 35,
    /// <summary>A car paid on the station on screen: <c>GoldMade</c> (object Car, Vector3 Position, BigNumber Amount; the amount is rewritten by the next payment). Typed: <c>IncomeMessages.CreateGold</c>.</summary>
    CreateGold = 36,
    /// <summary>A bay's level changed: (ParkInfo bay).</summary>
    SetParkLevel = 37,
    /// <summary>The count of open bays without a pump on screen: int. Typed: <c>BayMessages.EmptyCountChange</c>.</summary>
    EmptyCountChange = 38,
    /// <summary>No arguments.</summary>
    RefreshEmptyCount = 39,
    /// <summary>A car brought experience: BigNumber, rewritten by the next payment. Typed: <c>WalletMessages.AddExp</c>.</summary>
    AddExp = 40,
    /// <summary>No arguments.</summary>
    CanGradeUp = 41,
    /// <summary>Unused: nothing posts or hears it.</summary>
    EarnUpTimeChange = 42,
    /// <summary>The level-up window was collected: (int reward factor).</summary>
    CollectLevelUp = 43,
    /// <summary>The welcome-back window was collected: (int reward factor).</summary>
    CollectOffline = 44,
    /// <summary>No arguments.</summary>
    OpenLevelCollect = 45,
    /// <summary>No arguments.</summary>
    SaveLastTime = 46,
    /// <summary>No arguments.</summary>
    CheckOffline = 47,
    /// <summary>Unused: nothing posts or hears it.</summary>
    CreateVipView = 48,
    /// <summary>Unused: nothing posts or hears it.</summary>
    CollectVip = 49,
    /// <summary>Unused: nothing posts or hears it.</summary>
    CloseCollectVip = 50,
    /// <summary>Unused: nothing posts or hears it.</summary>
    OpenVipRefuel = 51,
    /// <summary>Unused: nothing posts or hears it.</summary>
    CloseVipRefuel = 52,
    /// <summary>Unused: nothing posts or hears it.</summary>
    ExpUpTimeChange = 53,
    /// <summary>Unused: nothing posts or hears it.</summary>
    SpeedUpTimeChange = 54,
    /// <summary>A timed bonus ticked: <c>BonusTick</c> (BonusType Type, float SecondsLeft, BonusInfo Bonus). Typed: <c>BonusMessages.BonusTimeChange</c>, every frame while a bonus runs.</summary>
    BonusTimeChange = 55,
    /// <summary>Unused: nothing posts or hears it.</summary>
    RemoveRewardTip = 56,
    /// <summary>No arguments.</summary>
    GlobalSpeedChange = 57,
    /// <summary>Unused: nothing posts or hears it.</summary>
    RewardOver = 58,
    /// <summary>No arguments.</summary>
    ClosePetrolWin = 59,
    /// <summary>The upgrade effect over a bay: (ParkInfo bay).</summary>
    ShowUpgradeEffect = 60,
    /// <summary>(Vector2 point).</summary>
    CreateHitEffect = 61,
    /// <summary>(DeviceType deviceType).</summary>
    Adapt = 62,
    /// <summary>Unused: nothing posts or hears it.</summary>
    HideGoldRain = 63,
    /// <summary>Unused: nothing posts or hears it.</summary>
    ShowGoldRain = 64,
    /// <summary>Unused: nothing posts or hears it.</summary>
    AdLoaded = 65,
    /// <summary>Unused: nothing posts or hears it.</summary>
    RewardADReady = 66,
    /// <summary>Unused: nothing posts or hears it.</summary>
    ShowBannerAD = 67,
    /// <summary>No arguments.</summary>
    AlreadyRate = 68,
    /// <summary>A station may have reached its caps: (int stationID).</summary>
    CheckWorldComplete = 69,
    /// <summary>Unused: nothing posts or hears it.</summary>
    RequestRewardVideo = 70,
    /// <summary>Unused: nothing posts or hears it.</summary>
    AddPetrolUnlockLevel = 71,
    /// <summary>No arguments.</summary>
    RefreshUpgradeView = 72,
    /// <summary>No arguments.</summary>
    RefreshUnlockUpgradeWin = 73,
    /// <summary>No arguments.</summary>
    OpenAdvertisingWin = 74,
    /// <summary>Unused: nothing posts or hears it.</summary>
    AdvertisingChange = 75,
    /// <summary>No arguments.</summary>
    CloseAdvertisingWin = 76,
    /// <summary>(int index).</summary>
    NewAdvertisingWin = 77,
    /// <summary>No arguments.</summary>
    OpenExitWin = 78,
    /// <summary>No arguments.</summary>
    ExitChange = 79,
    /// <summary>A car drives through the exit gate on screen: int queue index. Typed: <c>TrafficMessages.PlayGateAnim</c>.</summary>
    PlayGateAnim = 80,
    /// <summary>A checkout register changed: (int stationID).</summary>
    RegisterChange = 81,
    /// <summary>(int level, bool showTip).</summary>
    SetGate = 82,
    /// <summary>Unused: nothing posts or hears it.</summary>
    NewGateUnlock = 83,
    /// <summary>A car asks for a checkout queue: CarInfo. Typed: <c>TrafficMessages.AddExitCar</c>.</summary>
    AddExitCar = 84,
    /// <summary>A checkout queue of a station changed: int stationID. Typed: <c>TrafficMessages.RefreshQueue</c>, posted by every car.</summary>
    RefreshQueue = 85,
    /// <summary>A car paid and leaves its queue: CarInfo. Typed: <c>TrafficMessages.RemoveExitCar</c>.</summary>
    RemoveExitCar = 86,
    /// <summary>No arguments.</summary>
    HideRewardView = 87,
    /// <summary>An offer starts: BonusType. Typed: <c>BonusMessages.SetRewardView</c>.</summary>
    SetRewardView = 88,
    /// <summary>The offer's countdown moved: float fraction left. Typed: <c>BonusMessages.RefreshRewardProgress</c>, every frame of an offer.</summary>
    RefreshRewardProgress = 89,
    /// <summary>The offer shows over a car: BonusType. Typed: <c>BonusMessages.ShowRewardView</c>.</summary>
    ShowRewardView = 90,
    /// <summary>(bool show).</summary>
    RefreshAdTipArrow = 91,
    /// <summary>(bool show).</summary>
    RefreshExitTipArrow = 92,
    /// <summary>The customer service came to a car's bay: ParkInfo. Typed: <c>BayMessages.CreateCustomerService</c>.</summary>
    CreateCustomerService = 93,
    /// <summary>No arguments.</summary>
    FlyBonusClick = 94,
    /// <summary>No arguments.</summary>
    ResetFlyBonus = 95,
    /// <summary>No arguments.</summary>
    ShowFlyBonus = 96,
    /// <summary>No arguments.</summary>
    CheckAd = 97,
    /// <summary>No arguments.</summary>
    RewardPermanentClick = 98,
    /// <summary>Unused: nothing posts or hears it.</summary>
    ShowBoots = 99,
    /// <summary>No arguments.</summary>
    HideBoots = 100,
    /// <summary>Unused: nothing posts or hears it.</summary>
    BoostOver = 101,
    /// <summary>No arguments.</summary>
    RefreshParksView = 102,
    /// <summary>(bool success).</summary>
    Purchase = 103,
    /// <summary>(bool found).</summary>
    Restore = 104,
    /// <summary>Unused: nothing posts or hears it.</summary>
    RewardShinyCar = 105,
    /// <summary>No arguments.</summary>
    ShowStationTip = 106,
    /// <summary>No arguments.</summary>
    BtnStationClick = 107,
    /// <summary>Unused: nothing posts or hears it.</summary>
    RewardNitroCar = 108,
    /// <summary>(BonusType type, bool isOn).</summary>
    RewardGhostCar = 109,
    /// <summary>Unused: nothing posts or hears it.</summary>
    GhostCarChange = 110,
    /// <summary>No arguments.</summary>
    RefreshGhostView = 111,
    /// <summary>No arguments.</summary>
    RewardDataReady = 112,
    /// <summary>A car on screen ended its visit: CarInfo (its visit names the view to release). Typed: <c>TrafficMessages.ClearCarInfo</c>.</summary>
    ClearCarInfo = 113,
    /// <summary>Unused: nothing posts or hears it.</summary>
    CheckADReady = 114,
    /// <summary>Nothing posts it today; its listeners (the VIP and food settings, the level, the ground, the station look) wait for it.</summary>
    ReadyJson = 115,
    /// <summary>No arguments.</summary>
    AddFlyBonusGold = 116,
    /// <summary>No arguments.</summary>
    ClickFood = 117,
    /// <summary>No arguments.</summary>
    AddVipBonusGold = 118,
    /// <summary>No arguments.</summary>
    ClickVIP = 119,
    /// <summary>No arguments.</summary>
    OpenVIPWin = 120,
    /// <summary>No arguments.</summary>
    RewardVIP = 121,
    /// <summary>No arguments.</summary>
    CloseVIPWin = 122,
    /// <summary>No arguments.</summary>
    ResetVIPTime = 123,
    /// <summary>Unused: nothing posts or hears it.</summary>
    LoadJsonKey = 124,
    /// <summary>No arguments.</summary>
    InitJson = 125,
    /// <summary>No arguments.</summary>
    InitStation = 126,
    /// <summary>No arguments.</summary>
    ResetNewSkinData = 127,
    /// <summary>No arguments.</summary>
    GameStart = 128,
    /// <summary>No arguments.</summary>
    InitLaunch = 129,
    /// <summary>No arguments.</summary>
    LangChange = 130,
    /// <summary>No arguments.</summary>
    DailyFreeCountChange = 131,
    /// <summary>No arguments.</summary>
    RefreshDaily = 132,
    /// <summary>The wheel's prize to pay: (RefSpin prize).</summary>
    RewardSpinResult = 133,
    /// <summary>(SpinInfo? spinInfo).</summary>
    RewardSpin = 134,
    /// <summary>No arguments.</summary>
    SuperChange = 135,
    /// <summary>The wheel won a bonus: (BonusType bonus).</summary>
    RewardBonus = 136,
    /// <summary>No arguments.</summary>
    FocusOut = 137,
    /// <summary>No arguments.</summary>
    FocusOn = 138,
    /// <summary>The time the game was left: (long Unix seconds).</summary>
    RefreshOfflineTime = 139,
    /// <summary>No arguments.</summary>
    SkipDaily = 140,
    /// <summary>No arguments.</summary>
    BoostCountChange = 141,
    /// <summary>No arguments.</summary>
    ShowBoostAD = 142,
    /// <summary>No arguments.</summary>
    GlobalBoostChange = 143,
    /// <summary>(SkinInfo skin).</summary>
    NewSkinChange = 144,
    /// <summary>A showroom car was won: (SkinInfo car).</summary>
    UnlockNewSkin = 145,
    /// <summary>No arguments.</summary>
    NewSkinReady = 146,
    /// <summary>The wait for the next showroom car changed: float seconds left. Typed: <c>BonusMessages.GetNewSkinTimeChange</c>.</summary>
    GetNewSkinTimeChange = 147,
    /// <summary>(CatchType type).</summary>
    AddNewSkin = 148,
    /// <summary>No arguments.</summary>
    OpenNewSkin = 149,
    /// <summary>No arguments.</summary>
    CloseNewSkin = 150,
    /// <summary>No arguments.</summary>
    WatchNewSkinAD = 151,
    /// <summary>No arguments.</summary>
    ResetSkinCamera = 152,
    /// <summary>No arguments.</summary>
    SkinCtrlUp = 153,
    /// <summary>No arguments.</summary>
    SkinCtrlDown = 154,
    /// <summary>The showroom camera turns: Vector2, the drag since the press over 1000. Typed: <c>BonusMessages.MoveSkinCamera</c>, every frame of a drag.</summary>
    MoveSkinCamera = 155,
    /// <summary>No arguments.</summary>
    ShowNewCarAnimOver = 156,
    /// <summary>No arguments.</summary>
    NewCarWinClose = 157,
    /// <summary>No arguments.</summary>
    OnBtnNewCarClick = 158,
    /// <summary>Unused: nothing posts or hears it.</summary>
    HideUI = 159,
    /// <summary>Unused: nothing posts or hears it.</summary>
    ChangeCamera = 160,
    /// <summary>Unused: nothing posts or hears it.</summary>
    MoveCameraZ = 161,
    /// <summary>Unused: nothing posts or hears it.</summary>
    MoveCameraY = 162,
    /// <summary>Unused: nothing posts or hears it.</summary>
    CameraFollowCar = 163,
    /// <summary>Unused: nothing posts or hears it.</summary>
    SetCameraFollowTarget = 164,
    /// <summary>Unused: nothing posts or hears it.</summary>
    CameraReset = 165,
    /// <summary>No arguments.</summary>
    JsonFinish = 166,
}

using System.Numerics;
using Forecourt.Engine;
using Forecourt.Engine.Scene;
using Forecourt.Game.Bonus;
using Forecourt.Game.Bonus.Skins;
using Forecourt.Game.Boot;
using Forecourt.Game.Core.Battle;
using Forecourt.Game.Core.Messaging;
using Forecourt.Game.Core.Numbers;
using Forecourt.Game.Core.Singletons;
using Forecourt.Game.Core.Statistics;
using Forecourt.Game.Economy.StationData;
using Forecourt.Game.Economy.Stations;
using Forecourt.Game.Economy.Upgrades;
using Forecourt.Game.Traffic.Views;

namespace Forecourt.Game.Traffic;

/// <summary>
/// Creates the customer cars of every unlocked station and keeps every car object of the run:
/// each visit gets a lane different from the last car's, a type from the running bonuses, a random
/// free bay and an idle car of that type (or a new one). Forwards ghost and speed changes to the
/// cars, and counts down to the next bonus offer of the reward button.
/// </summary>
public sealed partial class CarMgr : Singleton<CarMgr>
{
    public const float SPEED = 3.0f;
    public const float ROTATE_TIME = 1.0f;

    /// <summary>The lane start points, by <see cref="SpawnType"/>.</summary>
    public static readonly Vector3[] spawnPoint =
    {
        new(-26.5f, 0f, 7.5f),
        new(-28.8f, 0f, 7.5f),
        new(-30.8f, 0f, 7.5f),
    };

    public static readonly SpawnType[] spawnTypeArr = { SpawnType.Down, SpawnType.Mid, SpawnType.Top };

    /// <summary>Every car object of every station, in creation order; idle cars have state <c>None</c>.</summary>
    public readonly Dictionary<int, List<CarInfo>> carInfoDic = new();

    /// <summary>The lane of the last car, as an index into <see cref="spawnTypeArr"/>.</summary>
    public int spawnIndex;

    /// <summary>Visits so far over all stations; the first visit is number 1.</summary>
    public int CreateIndex;

    public SceneObject? CarRoot;

    /// <summary>The per-frame host of the cars' timed phases (on <see cref="CarRoot"/>).</summary>
    public CarTimers? Timers;

    private readonly MsgTable _msgs;

    /// <summary>Cars beyond the bays and the queues that a station may have out at once: cars driving past a full station and cars leaving it.</summary>
    public const int PASSING_CARS = 16;

    // Cars tapped lately: their boost runs out wherever they are, not only on the station on screen.
    private readonly List<CarInfo> _boosted = new();

    // Once play has started, every station keeps idle cars for as many visits as it can hold at once.
    private bool _keepWarm;

    /// <summary>A visit started: the car has its lane and its bay (or none). Heard by the run's figures, never by play.</summary>
    public event Action<CarInfo>? VisitStarted;

    /// <summary>A car paid this amount at the register; the amount is rewritten by the next payment.</summary>
    public event Action<CarInfo, BigNumber>? CarPaid;

    /// <summary>A car drove past its station (no bay, or a full checkout).</summary>
    public event Action<CarInfo>? CarDrovePast;

    public CarMgr()
    {
        _msgs = new MsgTable()
            .On(StationMessages.CreateCar, OnCreateCar)
            .On(SendType.HideRewardView, OnHideRewardView)
            .On<int>(SendType.DataInfoChange, OnDataInfoChange)
            .On<BonusType, bool>(SendType.RewardGhostCar, OnRewardGhostCar)
            .On(SendType.GlobalSpeedChange, OnGlobalSpeedChange);
    }

    /// <summary>Whether stations keep idle cars ahead of need (<see cref="WarmPools"/>).</summary>
    public bool KeepsWarm => _keepWarm;

    /// <summary>The most cars <paramref name="stationID"/> can have on visits at once: one in every usable bay, full queues and the passing cars.</summary>
    public static int Capacity(int stationID)
    {
        var bays = UpgradeMgr.HasInstance ? UpgradeMgr.Instance.UsableBayCount(stationID) : 0;
        var queues = ExitQueueMgr.HasInstance ? ExitQueueMgr.Instance.QueueRoom(stationID) : 0;
        return bays + queues + PASSING_CARS;
    }

    /// <summary>
    /// From now on every unlocked station holds idle cars for as many visits as it can have at once,
    /// made now and topped up when a station grows; and the car views of the station on screen are
    /// made to match. Steady play then only reuses cars.
    /// </summary>
    public void WarmPools()
    {
        _keepWarm = true;
        var stations = StationMgr.Instance;
        for (var s = 0; s < StationMgr.stations.Length; s++)
            if (stations.IsStationUnlock(s)) Warm(s);
        if (CarsView.HasInstance) CarsView.Instance.Warm(Capacity(stations.StationID));
    }

    private List<CarInfo> Warm(int stationID)
    {
        var target = Capacity(stationID);
        if (!carInfoDic.TryGetValue(stationID, out var cars))
        {
            cars = new List<CarInfo>(target);
            carInfoDic[stationID] = cars;
        }
        if (cars.Count >= target) return cars;
        if (cars.Capacity < target) cars.Capacity = target;
        var datas = DataMgr.Instance.GetDatasFromScene(stationID);
        while (cars.Count < target) cars.Add(new CarInfo(stationID, datas, CarType.Normal));
        return cars;
    }

    public static Vector3 SpawnPoint(SpawnType lane) => spawnPoint[(int)lane];

    public void Init()
    {
        CarRoot = new SceneObject("CarRoot");
        Timers = CarRoot.AddComponent<CarTimers>();
        ResetCountdown();
        m_isCreate = true;
        m_bonusIndex = LoadBonusIndex();
        InitMsg();
    }

    public void InitMsg() => _msgs.Register();

    public void ClearMsg() => _msgs.Unregister();

    public void Clear() => ClearMsg();

    /// <summary>The per-frame step: the offer countdown, then the cars of the station on screen.</summary>
    public void Update()
    {
        if (!BattleMgr.HasInstance || BattleMgr.Instance.state != BattleState.Game) return;
        StepCountdown();
        var current = StationMgr.Instance.StationID;
        if (carInfoDic.TryGetValue(current, out var cars))
            for (var i = 0; i < cars.Count; i++) cars[i].Update();
        StepBoostsElsewhere(current);
    }

    public List<CarInfo> GetCurSceneCarInfo() =>
        carInfoDic.TryGetValue(StationMgr.Instance.StationID, out var cars) ? cars : new List<CarInfo>();

    /// <summary>One car visit for station <paramref name="sceneID"/>.</summary>
    public void CreateCar(int sceneID)
    {
        int r;
        do r = Runtime.Random.Range(0, spawnTypeArr.Length);
        while (r == spawnIndex);
        spawnIndex = r;
        var lane = spawnTypeArr[r];

        if (_keepWarm) Warm(sceneID);
        if (!carInfoDic.TryGetValue(sceneID, out var cars)) cars = new List<CarInfo>();
        var type = GetCurCarType();
        // Reserved before the car knows whether it is let in; a car that drives past gives it back.
        var bay = UpgradeMgr.Instance.AddCar(sceneID);
        if (HoldsBack(sceneID, cars, lane, type, bay)) return;
        StartVisit(sceneID, cars, lane, type, bay, null, drawSkin: true);
    }

    // The car object of the visit: an idle one of the type or a new one; the visit number; the skin.
    private CarInfo StartVisit(int sceneID, List<CarInfo> cars, SpawnType lane, CarType type, ParkInfo? bay, SkinInfo? skin, bool drawSkin)
    {
        var car = FindIdle(cars, type);
        if (car == null)
        {
            car = new CarInfo(sceneID, DataMgr.Instance.GetDatasFromScene(sceneID), type);
            cars.Add(car);
        }
        CreateIndex++;
        car.SetData(bay, lane, CreateIndex);
        car.NewSkinInfo = drawSkin ? BootSteps.GetRandomSkinInfo() : skin;
        carInfoDic[sceneID] = cars;
        VisitStarted?.Invoke(car);
        if (sceneID == StationMgr.Instance.StationID) Send.SendMsg(SendType.CurSceneCarInfoChange, Send.NoArgs);
        return car;
    }

    /// <summary>The type of every new car: the experience bonus first, then money, then speed.</summary>
    public CarType GetCurCarType()
    {
        var bonus = BonusMgr.Instance;
        if (bonus.IsGlobalUp(BonusType.Ghost)) return CarType.Ghost;
        if (bonus.IsGlobalUp(BonusType.Shiny)) return CarType.Shiny;
        if (bonus.IsGlobalUp(BonusType.Nitro)) return CarType.Nitro;
        return CarType.Normal;
    }

    /// <summary>Switches every car of every station, idle ones included, into or out of ghost mode.</summary>
    public void SetGhost(bool isGhost)
    {
        foreach (var cars in carInfoDic.Values)
        {
            for (var i = 0; i < cars.Count; i++)
            {
                if (isGhost) cars[i].SetGhostMode();
                else cars[i].SetNormalMode();
            }
        }
        Send.SendMsg(SendType.RefreshGhostView, Send.NoArgs);
    }

    /// <summary>Whether a shiny car is on its visit at the station on screen (the camera's glow).</summary>
    public bool HasShinyCar()
    {
        if (!carInfoDic.TryGetValue(StationMgr.Instance.StationID, out var cars)) return false;
        for (var i = 0; i < cars.Count; i++)
            if (cars[i].CarType == CarType.Shiny && cars[i].CurCarState != CarState.None) return true;
        return false;
    }

    /// <summary>Seconds of tween time of a straight drive from <paramref name="b"/> to <paramref name="a"/> at <paramref name="speed"/>.</summary>
    public float MoveTime(Vector3 a, Vector3 b, float speed) => MathF.Abs(Vector3.Distance(a, b) / (speed * SPEED));

    /// <summary>The number of car objects of one station.</summary>
    public int CarCount(int stationID) => carInfoDic.TryGetValue(stationID, out var cars) ? cars.Count : 0;

    internal void NoteBoost(CarInfo car)
    {
        if (!_boosted.Contains(car)) _boosted.Add(car);
    }

    internal void NotePayment(CarInfo car, BigNumber pay)
    {
        if (PlayerStatsMgr.HasInstance) PlayerStatsMgr.Instance.NoteCarPaid(car.StationID, pay);
        CarPaid?.Invoke(car, pay);
    }

    internal void NoteDrivePast(CarInfo car)
    {
        if (PlayerStatsMgr.HasInstance) PlayerStatsMgr.Instance.NoteCarPast();
        CarDrovePast?.Invoke(car);
    }

    private static CarInfo? FindIdle(List<CarInfo> cars, CarType type)
    {
        for (var i = 0; i < cars.Count; i++)
            if (cars[i].CurCarState == CarState.None && cars[i].CarType == type) return cars[i];
        return null;
    }

    // The station on screen stepped its own cars; a boosted car elsewhere still has its boost run out.
    private void StepBoostsElsewhere(int current)
    {
        for (var i = _boosted.Count - 1; i >= 0; i--)
        {
            var car = _boosted[i];
            if (car.StationID != current) car.Update();
            if (!car.IsBusy || (car.curClickTime <= 0f && car.ClickSpeed == CarInfo.DEFAULT_CLICK_SPEED))
                _boosted.RemoveAt(i);
        }
    }

    private void OnCreateCar(CarAsked asked)
    {
        CreateCar(asked.StationID);
        CreateCar(asked.StationID);
    }

    private void OnDataInfoChange(int stationID)
    {
        if (!carInfoDic.TryGetValue(stationID, out var cars)) return;
        for (var i = 0; i < cars.Count; i++) cars[i].MoveSpeedChange();
    }

    private void OnRewardGhostCar(BonusType type, bool isOn) => SetGhost(isOn);

    private void OnGlobalSpeedChange()
    {
        foreach (var cars in carInfoDic.Values)
            for (var i = 0; i < cars.Count; i++) cars[i].MoveSpeedChange();
    }
}

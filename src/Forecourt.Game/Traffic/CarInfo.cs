using System.Globalization;
using System.Numerics;
using Forecourt.Engine;
using Forecourt.Engine.Scene;
using Forecourt.Engine.Tweens;
using Forecourt.Game.Bonus;
using Forecourt.Game.Bonus.Skins;
using Forecourt.Game.Core.Messaging;
using Forecourt.Game.Core.Particles;
using Forecourt.Game.Core.Settings;
using Forecourt.Game.Core.Sound;
using Forecourt.Game.Core.Tools;
using Forecourt.Game.Economy.Checkout;
using Forecourt.Game.Economy.Income;
using Forecourt.Game.Economy.Marketing;
using Forecourt.Game.Economy.StationData;
using Forecourt.Game.Economy.Stations;
using Forecourt.Game.Economy.Upgrades;

namespace Forecourt.Game.Traffic;

/// <summary>
/// One customer car of one station. The object lives for the whole run and serves visit after
/// visit: it drives to its bay, parks, refuels, drives to the checkout, queues, pays and leaves, then
/// waits idle for the car manager to reuse it. It only moves an invisible anchor node; the car views
/// read the anchor, the state and the progress of the timed phases to draw the model.
/// </summary>
public sealed partial class CarInfo
{
    public const float DEFAULT_CLICK_SPEED = 1.0f;
    public const float UP_CLICK_SPEED = 2.0f;
    public const float TOTAL_CLICK_TIME = 2.5f;
    public const float ANIM_TIME = 2.75f;
    public const float REFUEL_TIME = 7.5f;

    private static readonly Vector3 SmokeOffset = new(0f, 1.6f, 0f);

    public ParkInfo? parkInfo;
    public float curWaitTime;
    public float curClickTime;
    public readonly SceneObject moveGo;
    public readonly Datas datas;
    public ExitData exitData;
    public SpawnType spawnType;
    public bool canPark;
    public Vector3 spawnPos;
    public float outPosX;
    public readonly List<Tween> tweenerList = new(8);
    private SkinInfo? m_newSkinInfo;
    private string? m_saveKey;
    public readonly int stationID;
    private CarState m_carState;
    private float m_clickSpeed = DEFAULT_CLICK_SPEED;
    // 0 while the car gives way to another, 1 otherwise: its drives and park swings run at this pace.
    private float _pace = 1f;
    private int m_queueInfoIndex = -1;
    private int exitQIndex = -1;

    // The visit's identity, from which its key is built when first asked for.
    private CarType _visitType;
    private int _visitIndex;

    public CarInfo(int sceneID, Datas datas, CarType carType)
    {
        stationID = sceneID;
        this.datas = datas;
        CarType = carType;
        m_carState = CarState.None;
        _legDone = OnLegDone;
        moveGo = new SceneObject("CarPoint" + sceneID.ToString(CultureInfo.InvariantCulture), false, CarMgr.Instance.CarRoot?.Transform);
    }

    public CarType CarType { get; private set; }

    /// <summary>The skin this visit wears, or none.</summary>
    public SkinInfo? NewSkinInfo
    {
        get => m_newSkinInfo;
        set => m_newSkinInfo = value;
    }

    /// <summary>"Car_{type}_{station}_{visit}", with the type the visit started as: the text of <see cref="Visit"/>.</summary>
    public string SaveKey => m_saveKey ??= Visit.ToString();

    /// <summary>The current visit, which its view is bound to.</summary>
    public CarVisit Visit => new(_visitType, stationID, _visitIndex);

    public int StationID => stationID;

    public CarState CurCarState => m_carState;

    public float ClickSpeed => m_clickSpeed;

    public int QueueInfoIndex
    {
        get => m_queueInfoIndex;
        set => m_queueInfoIndex = value;
    }

    public int ExitQIndex => exitQIndex;

    /// <summary>The visit number the manager gave this visit.</summary>
    public int VisitIndex => _visitIndex;

    /// <summary>The anchor's position in the station (views copy it to the model).</summary>
    public Vector3 Position => moveGo.Transform.LocalPosition;

    /// <summary>The anchor's heading in degrees about y: 0 faces +z, 90 faces +x, 180 faces −z.</summary>
    public float Yaw => moveGo.Transform.LocalEulerAngles.Y;

    /// <summary>True while a visit runs.</summary>
    public bool IsBusy => m_carState != CarState.None;

    /// <summary>Starts a visit with this bay (or none), lane and visit number.</summary>
    public void SetData(ParkInfo? parkInfo, SpawnType spawnType, int saveIndex)
    {
        this.parkInfo = parkInfo;
        this.spawnType = spawnType;
        spawnPos = CarMgr.SpawnPoint(spawnType);
        outPosX = LEAVE_POINT_DOWN_POS;
        canPark = parkInfo != null;
        _visitType = CarType;
        _visitIndex = saveIndex;
        m_saveKey = null;
        m_queueInfoIndex = -1;
        exitQIndex = -1;
        parkInfo?.SetCar(this);
        tweenerList.Clear();
        curClickTime = 0f;
        m_clickSpeed = DEFAULT_CLICK_SPEED;
        _pace = 1f;
        _held = 0f;
        MoveSpeedChange();
        MoveEnter();
    }

    /// <summary>The per-frame step: counts the tap boost down and ends it.</summary>
    public void Update()
    {
        if (m_carState == CarState.None) return;
        if (curClickTime > 0f)
        {
            curClickTime -= Runtime.Clock.DeltaTime;
            m_clickSpeed = UP_CLICK_SPEED;
        }
        else if (m_clickSpeed != DEFAULT_CLICK_SPEED)
        {
            m_clickSpeed = DEFAULT_CLICK_SPEED;
            MoveSpeedChange();
        }
    }

    /// <summary>The tap boost: double speed for 2.5 s, restarted by every tap.</summary>
    public void OnClickCar()
    {
        SettingsMgr.Instance.PlayVibrate(VibrateType.Light);
        curClickTime = TOTAL_CLICK_TIME;
        m_clickSpeed = UP_CLICK_SPEED;
        MoveSpeedChange();
        CarMgr.Instance.NoteBoost(this);
    }

    /// <summary>Ends the tap boost at once (the queue keeps a boosted car off the car ahead).</summary>
    public void ResetClick()
    {
        curClickTime = 0f;
        m_clickSpeed = DEFAULT_CLICK_SPEED;
        MoveSpeedChange();
    }

    /// <summary>Every tween of the visit runs at <see cref="Speed"/>.</summary>
    public void MoveSpeedChange()
    {
        var speed = Speed();
        for (var i = 0; i < tweenerList.Count; i++) tweenerList[i].SetTimeScale(speed);
    }

    /// <summary>Station speed data × tap boost × the speed bonus; nothing while the car gives way.</summary>
    public float Speed() => FreeSpeed() * _pace;

    /// <summary>The speed the car drives at when its way is clear.</summary>
    public float FreeSpeed()
    {
        var data = datas.speedInfo?.GetAttribute() ?? 1f;
        return data * m_clickSpeed * BonusMgr.Instance.GetGlobalValue(BonusType.Nitro);
    }

    public void SetGhostMode()
    {
        Smoke();
        CarType = CarType.Ghost;
    }

    public void SetNormalMode()
    {
        Smoke();
        var bonus = BonusMgr.Instance;
        CarType = bonus.IsGlobalUp(BonusType.Shiny) ? CarType.Shiny
            : bonus.IsGlobalUp(BonusType.Nitro) ? CarType.Nitro
            : CarType.Normal;
    }

    /// <summary>The refuel bar: elapsed time over the refuel wait as the speed bonus shortens it.</summary>
    public float GetRefulProgress() =>
        curWaitTime / (REFUEL_TIME / BonusMgr.Instance.GetGlobalValue(BonusType.Nitro));

    /// <summary>The checkout bar: elapsed time over the employee time; a checkout without a wait shows full.</summary>
    public float GetRegisterProgress()
    {
        var e = EmployeeTime();
        return e > 0f ? curWaitTime / e : 1f;
    }

    // ----- The visit -----

    private void MoveEnter()
    {
        m_carState = CarState.Move;
        var anchor = moveGo.Transform;
        anchor.LocalPosition = spawnPos;
        anchor.LocalEulerAngles = new Vector3(0f, HORIZONTAL_ANGLE, 0f);
        if (canPark && !ExitQueueMgr.Instance.IsStationFull(stationID)) DriveToEntry();
        else MoveRecycle();
    }

    // The car stands on its lane beside the bay: the view's park animation moves the model in.
    private void ArriveAtBay()
    {
        curWaitTime = 0f;
        m_carState = IsRightPark() ? CarState.RightIn : CarState.LeftIn;
        StartPark(CarStep.EnterPark);
    }

    private void EnterPark()
    {
        m_carState = CarState.Refuel;
        parkInfo?.SetParkAnimState(ParkAnimState.Open);
        var delay = REFUEL_TIME;
        var service = AdvertisingMgr.Instance.GetAdInfo(stationID, AdInfoType.Customer);
        if (service != null && ToolMgr.Probability(service.baseEffect + service.addEffect * service.CurLevel))
        {
            Send.Post(BayMessages.CreateCustomerService, parkInfo!);
            delay = 0f;
        }
        StartWait(delay, CarStep.RefuelComplete);
    }

    private void RefuelComplete()
    {
        curWaitTime = 0f;
        m_carState = IsRightPark() ? CarState.RightOut : CarState.LeftOut;
        parkInfo?.SetParkAnimState(ParkAnimState.Close);
        StartPark(CarStep.MoveOut);
    }

    private void MoveOut()
    {
        Send.Post(BayMessages.RemoveCar, new BayLeft(stationID, parkInfo));
        m_carState = CarState.Move;
        DriveToExitRoad();
    }

    private void AskForQueue() => Send.Post(TrafficMessages.AddExitCar, this);

    /// <summary>The queue at <paramref name="xPos"/> has room: drive along z = 0 to its lane.</summary>
    public void MoveDisplayPos(float xPos)
    {
        m_carState = CarState.WaitQueue;
        _queueX = xPos;
        DriveToQueueRoad();
    }

    /// <summary>Every open queue is full: take the overflow road along z = 8 to the lane at <paramref name="xPos"/>.</summary>
    public void MoveHidePos(float xPos)
    {
        m_carState = CarState.WaitQueue;
        _queueX = xPos;
        DriveToOverflowRoad();
    }

    // Arrival in the queue's lane.
    private void MoveRegisterComplete()
    {
        m_carState = CarState.QueueRegister;
        ExitQueueMgr.Instance.SeatArrived(this);
        Send.Post(TrafficMessages.RefreshQueue, stationID);
    }

    /// <summary>
    /// The queue's layout: the car's place (0 at the register) and the queue's checkout upgrades.
    /// A car already in its lane drives to the place; one still on its way only takes note of it.
    /// </summary>
    public void SetWaitRegisterPos(Vector3 waitPos, int exitID, ExitData exitData)
    {
        exitQIndex = exitID;
        this.exitData = exitData;
        if (m_carState != CarState.QueueRegister) return;
        KillTweens();
        DriveToPlace(waitPos);
    }

    private void CheckRegister()
    {
        if (m_carState == CarState.Register || exitQIndex != 0) return;
        m_carState = CarState.Register;
        StartWait(EmployeeTime(), CarStep.RegisterComplete);
    }

    /// <summary>The payment of the visit, at the end of the checkout wait; then the car leaves.</summary>
    public void RegisterComplete()
    {
        curWaitTime = 0f;
        var skinFactor = m_newSkinInfo?.GetFactor() ?? 0f;
        var pay = CarPayment.Pay(this, moveGo.Transform.Position, parkInfo, datas.priceInfo, CarType == CarType.Shiny, skinFactor);
        if (pay != null) CarMgr.Instance.NotePayment(this, pay);
        Exit();
    }

    private void Exit()
    {
        m_carState = CarState.Move;
        Send.Post(TrafficMessages.RemoveExitCar, this);
        Send.Post(TrafficMessages.RefreshQueue, stationID);
        if (IsOnScreen()) Send.Post(TrafficMessages.PlayGateAnim, m_queueInfoIndex);
        DriveThroughGate();
    }

    private void MoveRecycle()
    {
        Send.Post(BayMessages.RemoveCar, new BayLeft(stationID, parkInfo));
        m_carState = CarState.Move;
        CarMgr.Instance.NoteDrivePast(this);
        DrivePast();
    }

    // The visit is over; the car waits for reuse.
    private void EndVisit()
    {
        // The car itself is posted: its visit, still this one, names the view to release.
        if (IsOnScreen()) Send.Post(TrafficMessages.ClearCarInfo, this);
        m_carState = CarState.None;
        m_newSkinInfo = null;
        m_queueInfoIndex = -1;
        exitQIndex = -1;
    }

    // ----- Helpers -----

    private float EmployeeTime()
    {
        var employee = exitData.employeeInfo;
        return employee == null ? 0f : employee.baseEffect + employee.addEffect * employee.CurLevel;
    }

    private bool IsRightPark() => parkInfo != null && parkInfo.GetParkType() == ParkType.Right;

    private bool IsOnScreen() => stationID == StationMgr.Instance.StationID;

    private void Smoke()
    {
        if (IsOnScreen()) ParticleMgr.Instance.CreateParticle(ParticleType.Smoke, moveGo.Transform.Position + SmokeOffset);
    }
}

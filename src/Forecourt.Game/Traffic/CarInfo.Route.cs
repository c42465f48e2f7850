using System.Numerics;
using Forecourt.Engine;
using Forecourt.Engine.Tweens;
using Forecourt.Game.Economy.Upgrades;
using Forecourt.Game.Traffic.GivingWay;

namespace Forecourt.Game.Traffic;

/// <summary>
/// The drives of a visit: straight legs and one-second turns over fixed points of the station
/// ground, each a tween of the anchor whose end starts the next step.
/// </summary>
public sealed partial class CarInfo
{
    public const float MOVE_POINT_DIS = 7.5f;
    public const float LEAVE_POINT_DOWN_POS = 12.85f;
    public const float LEAVE_POINT_MID_POS = 12.85f;
    public const float DEFAULT_EXIT_Z = -22.7f;
    public const float VERTICAL_ANGLE = 90f;
    public const float HORIZONTAL_ANGLE = 180f;

    // The turn into a bay lane starts this far before it and ends this far into it.
    private const float TurnReach = 2f;
    // A car that drives past goes five entry spacings down its lane.
    private const float DrivePastLength = 5f * MOVE_POINT_DIS;
    // The road to the queues (z = 0), the overflow road behind them and where the exit road ends north.
    private const float QueueRoadZ = 0f;
    private const float OverflowRoadZ = 8f;
    private const float ExitRoadEndZ = -2f;
    private const float NorthAngle = 0f;

    private readonly Action _legDone;
    private CarLeg _nextLeg;
    private float _queueX;

    // ----- Points of the visit -----

    // En: the lane point level with the bay's lane, further down the road for bays nearer the front.
    private Vector3 EntryPoint()
    {
        var k = parkInfo?.GetEntertType() switch
        {
            EnterType.Left => 3,
            EnterType.MidL or EnterType.MidR => 2,
            _ => 1,
        };
        return spawnPos - new Vector3(0f, 0f, MOVE_POINT_DIS * k);
    }

    // O: where the bay lane meets the exit road.
    private Vector3 OutPoint()
    {
        var en = EntryPoint();
        return new Vector3(outPosX, en.Y, en.Z);
    }

    private bool IsFrontLane() => parkInfo != null && parkInfo.GetEntertType() == EnterType.Right;

    private Vector3 Here => moveGo.Transform.LocalPosition;

    // ----- Legs -----

    private void DriveToEntry()
    {
        var a = EntryPoint() + new Vector3(0f, 0f, TurnReach);
        Drive(a, MoveTime(a, spawnPos), CarLeg.TurnIntoBayLane);
    }

    private void DriveToBay()
    {
        var en = EntryPoint();
        var pk = new Vector3(parkInfo?.GetParkXPos() ?? en.X, en.Y, en.Z);
        Drive(pk, MoveTime(pk, Here), CarLeg.ArriveAtBay);
    }

    private void DriveToExitRoad()
    {
        var o = OutPoint();
        if (IsFrontLane())
        {
            var c = o + new Vector3(1f, 0f, 0f);
            Drive(c, MoveTime(c, Here), CarLeg.AskForQueue);
            return;
        }
        var start = o + new Vector3(-TurnReach, 0f, 0f);
        Drive(start, MoveTime(start, Here), CarLeg.TurnNorth);
    }

    // Measured to z = 0, not to where the drive ends.
    private void DriveNorth()
    {
        var end = new Vector3(outPosX, 0f, ExitRoadEndZ);
        Drive(end, MoveTime(new Vector3(outPosX, 0f, 0f), Here), CarLeg.AskForQueue);
    }

    private void DriveToQueueRoad()
    {
        if (IsFrontLane()) MoveRegisterPos(QueueRoadZ);
        else Rotate(VERTICAL_ANGLE, CarLeg.QueueRoad, Here, new Vector3(outPosX, 0f, QueueRoadZ));
    }

    private void DriveToOverflowRoad()
    {
        if (IsFrontLane())
        {
            var p = Here;
            Rotate(NorthAngle, CarLeg.OverflowRoad, p, p + new Vector3(TurnReach, 0f, TurnReach));
        }
        else MoveSecendWaitPos();
    }

    private void MoveSecendWaitPos()
    {
        var target = new Vector3(outPosX, 0f, OverflowRoadZ);
        Drive(target, MoveTime(target, Here), CarLeg.OverflowTurn);
    }

    // Turns east on the overflow road, quicker with the station's speed data.
    private void SecondRegisterPos()
    {
        var speed = datas.speedInfo?.GetAttribute() ?? 1f;
        _nextLeg = CarLeg.OverflowLane;
        var here = DriveLeg.Ground(Here);
        var yaw = Yaw;
        BeginLeg(new DriveLeg(here, here, yaw, yaw + TurnTowards(yaw, VERTICAL_ANGLE), 1f / speed, Ease.InOutQuart),
            AddTweener(Runtime.Tweens.Yaw(moveGo.Transform, VERTICAL_ANGLE, 1f / speed, shortestWay: true)
                .SetEase(Ease.InOutQuart).OnComplete(_legDone)));
    }

    // Along the road at waitZ to just before the queue's lane, then a turn down into it.
    private void MoveRegisterPos(float waitZ)
    {
        var f = new Vector3(_queueX - TurnReach, 0f, waitZ);
        Drive(f, MoveTime(f, Here), CarLeg.TurnIntoQueue);
    }

    private void TurnIntoQueue()
    {
        var here = Here;
        Rotate(HORIZONTAL_ANGLE, CarLeg.InQueueLane, here, new Vector3(_queueX, 0f, here.Z - TurnReach));
    }

    private void DriveToPlace(Vector3 waitPos) => Drive(waitPos, MoveTime(waitPos, Here), CarLeg.AtPlace);

    private void DriveThroughGate()
    {
        var here = Here;
        var end = new Vector3(here.X, 0f, DEFAULT_EXIT_Z);
        Drive(end, MoveTime(end, here), CarLeg.LeftStation);
    }

    private void DrivePast()
    {
        var end = spawnPos - new Vector3(0f, 0f, DrivePastLength);
        Drive(end, MoveTime(end, spawnPos), CarLeg.DrivenPast);
    }

    private void OnLegDone()
    {
        var leg = _nextLeg;
        _nextLeg = CarLeg.None;
        switch (leg)
        {
            case CarLeg.TurnIntoBayLane:
                var a = Here;
                Rotate(VERTICAL_ANGLE, CarLeg.DriveToBay, a, EntryPoint() + new Vector3(TurnReach, 0f, 0f));
                break;
            case CarLeg.DriveToBay:
                DriveToBay();
                break;
            case CarLeg.ArriveAtBay:
                ArriveAtBay();
                break;
            case CarLeg.TurnNorth:
                Rotate(NorthAngle, CarLeg.DriveNorth, Here, OutPoint() + new Vector3(0f, 0f, 1f));
                break;
            case CarLeg.DriveNorth:
                DriveNorth();
                break;
            case CarLeg.AskForQueue:
                AskForQueue();
                break;
            case CarLeg.QueueRoad:
                MoveRegisterPos(QueueRoadZ);
                break;
            case CarLeg.OverflowRoad:
                MoveSecendWaitPos();
                break;
            case CarLeg.OverflowTurn:
                SecondRegisterPos();
                break;
            case CarLeg.OverflowLane:
                MoveRegisterPos(OverflowRoadZ);
                break;
            case CarLeg.TurnIntoQueue:
                TurnIntoQueue();
                break;
            case CarLeg.InQueueLane:
                MoveRegisterComplete();
                break;
            case CarLeg.AtPlace:
                CheckRegister();
                break;
            case CarLeg.LeftStation:
            case CarLeg.DrivenPast:
                EndVisit();
                break;
        }
    }

    // ----- Tween primitives -----

    private static float MoveTime(Vector3 a, Vector3 b) => CarMgr.Instance.MoveTime(a, b, 1f);

    private void Drive(Vector3 target, float duration, CarLeg next)
    {
        _nextLeg = next;
        BeginLeg(DriveLeg.Straight(DriveLeg.Ground(Here), DriveLeg.Ground(target), Yaw, duration),
            AddTweener(Runtime.Tweens.LocalMove(moveGo.Transform, target, duration).SetEase(Ease.Linear).OnComplete(_legDone)));
    }

    /// <summary>
    /// A one-second turn: a curve through the start, the midpoint and the target, and at the same time
    /// a yaw tween to <paramref name="angle"/>, whose end runs the next step.
    /// </summary>
    private void Rotate(float angle, CarLeg next, Vector3 startPos, Vector3 targetPos)
    {
        _nextLeg = next;
        var anchor = moveGo.Transform;
        var mid = (startPos + targetPos) * 0.5f;
        AddTweener(Runtime.Tweens.Path(anchor, startPos, mid, targetPos, CarMgr.ROTATE_TIME).SetEase(Ease.Linear));
        BeginLeg(new DriveLeg(DriveLeg.Ground(startPos), DriveLeg.Ground(targetPos), Yaw, angle, CarMgr.ROTATE_TIME),
            AddTweener(Runtime.Tweens.Yaw(anchor, angle, CarMgr.ROTATE_TIME).SetEase(Ease.Linear).OnComplete(_legDone)));
    }

    /// <summary>Keeps the tween with the visit and runs it at the car's speed.</summary>
    private Tween AddTweener(Tween tween)
    {
        // Ended handles are inert; dropping them keeps the list as short as the live tweens.
        if (tweenerList.Count >= 8) tweenerList.RemoveAll(IsEnded);
        tween.SetTimeScale(Speed());
        tweenerList.Add(tween);
        return tween;
    }

    private static readonly Predicate<Tween> IsEnded = t => !t.IsActive;

    private void KillTweens()
    {
        for (var i = 0; i < tweenerList.Count; i++) tweenerList[i].Kill();
        tweenerList.Clear();
    }
}

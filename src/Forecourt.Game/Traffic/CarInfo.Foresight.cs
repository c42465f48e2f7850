using System.Numerics;
using Forecourt.Engine.Tweens;
using Forecourt.Game.Traffic.GivingWay;

namespace Forecourt.Game.Traffic;

/// <summary>
/// What giving way needs of a car: the leg it drives and where that leg (and the next one, where
/// the route already fixes it) takes it a moment ahead, and the pace with which it stands still
/// to let another car by.
/// </summary>
public sealed partial class CarInfo
{
    private DriveLeg _leg;
    private Tween _legTween;
    // Seconds the car has stood to give way without a break.
    private float _held;

    private void BeginLeg(DriveLeg leg, Tween tween)
    {
        _leg = leg;
        _legTween = tween;
    }

    /// <summary>True while a drive or a turn of the visit runs (held or not).</summary>
    public bool IsDriving => _legTween.IsActive;

    /// <summary>True while the car swings into or out of its bay.</summary>
    public bool IsSwinging => m_carState is CarState.LeftIn or CarState.LeftOut or CarState.RightIn or CarState.RightOut;

    /// <summary>True while the car stands to give way.</summary>
    public bool IsHeld => _pace == 0f;

    /// <summary>Seconds the car has stood to give way without a break.</summary>
    public float HeldFor => _held;

    /// <summary>Stops the car's drive or swing to give way, or lets it go on; counts how long it stands.</summary>
    public void Hold(bool held, float dt)
    {
        _held = held ? _held + dt : 0f;
        var pace = held ? 0f : 1f;
        if (pace == _pace) return;
        _pace = pace;
        MoveSpeedChange();
    }

    /// <summary>Where the anchor stands after <paramref name="ahead"/> more seconds of tween time on this leg (held at its end).</summary>
    public void StepPose(float ahead, out Vector2 position, out float yaw)
    {
        if (!IsDriving)
        {
            position = DriveLeg.Ground(Here);
            yaw = Yaw;
            return;
        }
        _leg.PoseAt(_legTween.Elapsed + ahead, out position, out yaw);
    }

    /// <summary>
    /// The leg the car drives and how far into it (seconds of tween time), and the next leg where the
    /// route fixes it; a car that does not drive stands on a leg that neither moves nor turns.
    /// </summary>
    public void Legs(out DriveLeg leg, out float elapsed, out bool hasNext, out DriveLeg next)
    {
        if (!IsDriving)
        {
            var here = DriveLeg.Ground(Here);
            leg = DriveLeg.Straight(here, here, Yaw, 0f);
            elapsed = 0f;
            hasNext = false;
            next = default;
            return;
        }
        leg = _leg;
        elapsed = _legTween.Elapsed;
        hasNext = TryNextLeg(out next);
    }

    /// <summary>
    /// Where the anchor stands after <paramref name="ahead"/> more seconds of tween time, over the
    /// rest of this leg and the next one where the route fixes it; beyond them it stays.
    /// </summary>
    public void Foresee(float ahead, out Vector2 position, out float yaw)
    {
        if (!IsDriving)
        {
            position = DriveLeg.Ground(Here);
            yaw = Yaw;
            return;
        }
        var at = _legTween.Elapsed + ahead;
        if (at <= _leg.Duration || !TryNextLeg(out var next))
        {
            _leg.PoseAt(at, out position, out yaw);
            return;
        }
        next.PoseAt(at - _leg.Duration, out position, out yaw);
    }

    // The leg after this one, where the route already fixes it.
    private bool TryNextLeg(out DriveLeg next)
    {
        var end = _leg.To;
        var yaw = _leg.YawTo;
        switch (_nextLeg)
        {
            case CarLeg.TurnIntoBayLane:
                next = new DriveLeg(end, DriveLeg.Ground(EntryPoint()) + new Vector2(TurnReach, 0f), yaw, VERTICAL_ANGLE, CarMgr.ROTATE_TIME);
                return true;
            case CarLeg.DriveToBay:
                var en = EntryPoint();
                var pk = new Vector2(parkInfo?.GetParkXPos() ?? en.X, en.Z);
                next = DriveLeg.Straight(end, pk, yaw, Vector2.Distance(pk, end) / CarMgr.SPEED);
                return true;
            case CarLeg.TurnNorth:
                next = new DriveLeg(end, DriveLeg.Ground(OutPoint()) + new Vector2(0f, 1f), yaw, NorthAngle, CarMgr.ROTATE_TIME);
                return true;
            case CarLeg.DriveNorth:
                next = DriveLeg.Straight(end, new Vector2(outPosX, ExitRoadEndZ), yaw, Vector2.Distance(new Vector2(outPosX, 0f), end) / CarMgr.SPEED);
                return true;
            case CarLeg.QueueRoad:
            case CarLeg.OverflowLane:
                var road = new Vector2(_queueX - TurnReach, _nextLeg == CarLeg.QueueRoad ? QueueRoadZ : OverflowRoadZ);
                next = DriveLeg.Straight(end, road, yaw, Vector2.Distance(road, end) / CarMgr.SPEED);
                return true;
            case CarLeg.OverflowRoad:
                var overflow = new Vector2(outPosX, OverflowRoadZ);
                next = DriveLeg.Straight(end, overflow, yaw, Vector2.Distance(overflow, end) / CarMgr.SPEED);
                return true;
            case CarLeg.OverflowTurn:
                var pace = datas.speedInfo?.GetAttribute() ?? 1f;
                next = new DriveLeg(end, end, yaw, yaw + TurnTowards(yaw, VERTICAL_ANGLE), 1f / pace, Ease.InOutQuart);
                return true;
            case CarLeg.AskForQueue when !IsFrontLane():
                // Most cars find a queue with room: the turn east onto the queue road.
                next = new DriveLeg(end, new Vector2(outPosX, QueueRoadZ), yaw, VERTICAL_ANGLE, CarMgr.ROTATE_TIME);
                return true;
            case CarLeg.TurnIntoQueue:
                next = new DriveLeg(end, new Vector2(_queueX, end.Y - TurnReach), yaw, HORIZONTAL_ANGLE, CarMgr.ROTATE_TIME);
                return true;
            default:
                next = default;
                return false;
        }
    }

    /// <summary>The signed turn from one yaw to another the shorter way, in (−180, 180].</summary>
    internal static float TurnTowards(float from, float to)
    {
        var delta = (to - from) % 360f;
        if (delta > 180f) delta -= 360f;
        else if (delta <= -180f) delta += 360f;
        return delta;
    }
}

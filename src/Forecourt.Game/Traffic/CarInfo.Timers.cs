using Forecourt.Engine;
using Forecourt.Game.Bonus;

namespace Forecourt.Game.Traffic;

/// <summary>
/// The timed phases of a visit. Each runs its first step when it starts and then one step per frame,
/// stepped by <see cref="CarTimers"/> for the cars of every station, and is never cancelled. A car is
/// in one phase at a time, so one set of fields serves them all.
/// </summary>
public sealed partial class CarInfo
{
    private CarTimerKind _timer;
    private CarStep _followUp;
    private float _waitDelay;
    private float _waitNitro = 1f;
    private int _timerFrame = -1;

    /// <summary>Listed with the timer host (kept by the host).</summary>
    internal bool InTimerList;

    internal bool HasTimer => _timer != CarTimerKind.None;

    /// <summary>The park animation: counts at the car's speed up to <see cref="ANIM_TIME"/>. The caller zeroes the counter.</summary>
    private void StartPark(CarStep followUp)
    {
        _timer = CarTimerKind.Park;
        _followUp = followUp;
        // A swing begins between the frame's checks: with cars about, it waits for the next one.
        if (CarMgr.Instance.HasCarsNear(this, SwingCheckRadius)) Hold(true, 0f);
        BeginTimer();
    }

    // Cars further than this cannot meet a swing before the next check.
    private const float SwingCheckRadius = 8f;

    /// <summary>A wait of <paramref name="delay"/> seconds, divided by the speed bonus and doubled in pace by the tap boost.</summary>
    private void StartWait(float delay, CarStep followUp)
    {
        curWaitTime = 0f;
        _waitNitro = Nitro();
        _waitDelay = delay;
        _timer = CarTimerKind.Wait;
        _followUp = followUp;
        BeginTimer();
    }

    private void BeginTimer()
    {
        _timerFrame = Runtime.Clock.FrameCount;
        CarMgr.Instance.Timers?.Add(this);
        StepTimer();
    }

    /// <summary>One step per frame; a phase started in this frame has had its step already.</summary>
    internal void StepTimer(int frame)
    {
        if (_timer == CarTimerKind.None || _timerFrame == frame) return;
        StepTimer();
    }

    private void StepTimer()
    {
        if (_timer == CarTimerKind.Park)
        {
            if (curWaitTime >= ANIM_TIME) FinishTimer();
            else curWaitTime += Speed() * Runtime.Clock.DeltaTime;
            return;
        }
        if (curWaitTime >= _waitDelay / _waitNitro)
        {
            FinishTimer();
            return;
        }
        _waitNitro = Nitro();
        curWaitTime += Runtime.Clock.DeltaTime * m_clickSpeed;
    }

    // The follow-up may start the next phase at once, so the phase is cleared first.
    private void FinishTimer()
    {
        var step = _followUp;
        _timer = CarTimerKind.None;
        _followUp = CarStep.None;
        switch (step)
        {
            case CarStep.EnterPark:
                EnterPark();
                break;
            case CarStep.RefuelComplete:
                RefuelComplete();
                break;
            case CarStep.MoveOut:
                MoveOut();
                break;
            case CarStep.RegisterComplete:
                RegisterComplete();
                break;
        }
    }

    private static float Nitro() => BonusMgr.Instance.GetGlobalValue(BonusType.Nitro);
}

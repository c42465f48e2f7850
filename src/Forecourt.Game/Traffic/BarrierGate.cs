using Forecourt.Engine;
using Forecourt.Engine.Rendering;
using Forecourt.Engine.Scene;
using Forecourt.Game.Economy.StationData;

namespace Forecourt.Game.Traffic;

/// <summary>
/// One barrier gate at the end of a checkout queue: an open lane shows the gate, a closed one the
/// road block. A leaving car opens the pole for 0.7 s divided by the station's speed, and it closes
/// in the same time; the phase timer is stepped once per frame by the gate row.
/// </summary>
public sealed class BarrierGate
{
    public const float WAIT_TIME = 0.7f;

    public float curTime;
    public readonly SceneObject itemGO;
    public readonly Transform? roadBlockTR;
    public readonly Transform? gateTR;
    public readonly Animator? anim;
    public GateState gateState = GateState.Idle;

    // The phase whose timer runs (Idle when none) and the frame it started in.
    private GateState _phase = GateState.Idle;
    private int _phaseFrame = -1;

    public BarrierGate(SceneObject itemGo)
    {
        itemGO = itemGo;
        roadBlockTR = itemGo.Transform.Find("roadblock");
        gateTR = itemGo.Transform.Find("gate");
        anim = itemGo.Transform.Find("gate/Pole")?.SceneObject.GetComponent<Animator>();
    }

    /// <summary>A phase timer is running.</summary>
    public bool IsTiming => _phase != GateState.Idle;

    /// <summary>An open lane shows its gate; a closed one its road block.</summary>
    public void SetActive(bool isUnlcok)
    {
        roadBlockTR?.SceneObject.SetActive(!isUnlcok);
        gateTR?.SceneObject.SetActive(isUnlcok);
    }

    /// <summary>Enters a phase and restarts its timer; the time reached so far is kept.</summary>
    public void SetAnimState(GateState state)
    {
        gateState = state;
        _phase = state;
        _phaseFrame = Runtime.Clock.FrameCount;
        if (state != GateState.Idle) StepPhase();
    }

    /// <summary>One step of the running phase timer, once per frame.</summary>
    public void Step(int frame)
    {
        if (_phase == GateState.Idle || _phaseFrame == frame) return;
        StepPhase();
    }

    public void UpdateAnim()
    {
        if (anim == null) return;
        switch (gateState)
        {
            case GateState.Idle:
                anim.Enabled = false;
                break;
            case GateState.Open:
                anim.Enabled = true;
                anim.Play("Open", 0, curTime / WAIT_TIME);
                break;
            case GateState.Close:
                anim.Enabled = true;
                anim.Play("Close", 0, curTime / WAIT_TIME);
                break;
        }
    }

    private void StepPhase()
    {
        if (curTime < WAIT_TIME)
        {
            curTime += Runtime.Clock.DeltaTime * StationSpeed();
            return;
        }
        curTime = 0f;
        if (_phase == GateState.Open)
        {
            SetAnimState(GateState.Close);
            return;
        }
        // Closed again: the gate rests on the first frame of its opening, with no timer.
        _phase = GateState.Idle;
        gateState = GateState.Open;
    }

    private static float StationSpeed() => DataMgr.Instance.GetCurSpeedInfo()?.GetAttribute() ?? 1f;
}

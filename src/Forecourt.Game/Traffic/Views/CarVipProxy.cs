/*
 * Runs one VIP visit as a chain of states: Move, Enter, Wait, OpenWin when tapped, Outer, Recycle,
 * then back to the pool. SetData starts the chain, and each stage is begun by the end of the one
 * before, through a tween's completion, a frame-counting task or a message. Both tasks count in
 * the shared curWaitTime, which is set to zero before each new count. The bus is heard only while
 * the component is enabled.
 */
using System.Collections;
using System.Numerics;
using Forecourt.Engine;
using Forecourt.Engine.Rendering;
using Forecourt.Engine.Scene;
using Forecourt.Engine.Tasks;
using Forecourt.Engine.Tweens;
using Forecourt.Game.Core.Messaging;
using Forecourt.Game.Core.Pooling;
using Forecourt.Game.Core.Tools;
using Forecourt.Game.Economy.Stations;
using Forecourt.Game.Services.Config;

namespace Forecourt.Game.Traffic.Views;

/// <summary>
/// The VIP car of the highest unlocked station: drives in on its own lane, parks with a glowing
/// circle and waits to be tapped; after the reward, a closed window or its waiting time it leaves
/// and returns to the pool. It moves its own model and talks to the bonus manager by messages.
/// </summary>
public sealed class CarVipProxy : Component
{
    public const float ANIM_TIME = 2.75f;
    public const float VIP_CAR_SPEED = 2.0f;

    /// <summary>
    /// The three points differ only in z: the car covers 19.75 units to enterPos and 24.25 more to
    /// outPos.
    /// </summary>
    public static readonly Vector3 spawnPos = new(-31f, 0f, 12f);
    public static readonly Vector3 enterPos = new(-31f, 0f, -7.75f);
    public static readonly Vector3 outPos = new(-31f, 0f, -32f);
    public static readonly Vector3 angle = new(0f, 180f, 0f);

    public VIPState state;
    public float curWaitTime;
    public SceneObject? circleGO;
    public SceneObject? skinGO;
    public Animator? animator;
    public TaskHandle? CoWaitShow;
    public int spawnWorldID;
    /// <summary>
    /// Holds the drive in and the drive out of one visit; finished tweens stay listed until Reset
    /// clears them.
    /// </summary>
    public readonly List<Tween> tweenerList = new(2);

    private readonly MsgTable _msgs;
    private readonly Action _arrived;
    private readonly Action _left;

    public CarVipProxy()
    {
        _msgs = new MsgTable()
            .On(SendType.ClickVIP, OnClickVIP)
            .On(SendType.RewardVIP, ShowComplete)
            .On(SendType.CloseVIPWin, OnCloseVIPWin)
            .On(SendType.StationChange, OnStationChange);
        _arrived = OnArrived;
        _left = OnLeft;
    }

    protected override void OnCreate()
    {
        Transform.LocalPosition = spawnPos;
        Transform.LocalEulerAngles = angle;
        animator = GetComponent<Animator>();
        skinGO = SceneObject.Find("ScaleAnim");
        circleGO = SceneObject.Find("ScaleAnim/ParkAnim/Car_1/VipCircle");
        Util.SetActiveExten(circleGO, false);
    }

    protected override void OnEnable() => _msgs.Register();

    protected override void OnDisable() => _msgs.Unregister();

    public void SetData()
    {
        spawnWorldID = StationMgr.Instance.GetMaxStationID();
        Util.SetActiveExten(skinGO, true);
        Reset();
        // Only the child holding the skin is hidden when another station is on screen, so the
        // proxy stays active and the visit runs on unseen.
        Util.SetActiveExten(skinGO, StationMgr.Instance.IsInMaxStation());
        MoveEnter();
    }

    public void ClearData()
    {
        // Resetting comes before recycling, so the object enters the pool at spawnPos, in state
        // None and with its circle off.
        Reset();
        Send.SendMsg(SendType.ResetVIPTime);
        ObjectPool.Instance.Recycle(SceneObject);
    }

    public void Reset()
    {
        // The tweens are killed before the position is set below, or a running drive would go on
        // moving the car away from spawnPos.
        for (var i = 0; i < tweenerList.Count; i++) tweenerList[i].Kill();
        tweenerList.Clear();
        StopWait();
        Util.SetActiveExten(circleGO, false);
        state = VIPState.None;
        Transform.LocalPosition = spawnPos;
        Transform.LocalEulerAngles = angle;
    }

    private void MoveEnter()
    {
        state = VIPState.Move;
        tweenerList.Add(Runtime.Tweens.LocalMove(Transform, enterPos, CarMgr.Instance.MoveTime(enterPos, spawnPos, VIP_CAR_SPEED))
            .SetEase(Ease.Linear).OnComplete(_arrived));
    }

    private void OnArrived()
    {
        state = VIPState.Enter;
        // ParkTimer counts on from this field, so a leftover value would cut the parking time
        // short.
        curWaitTime = 0f;
        Play("Park_LeftIn");
        StartTask(ParkTimer(WaitClick));
    }

    private void WaitClick()
    {
        state = VIPState.Wait;
        Util.SetActiveExten(circleGO, true);
        CoWaitShow = StartTask(WaitShow(JsonMgr.Instance.CurJsonInfo().vip_car_park_time));
    }

    private void OnClickVIP()
    {
        // A tap counts only while the car waits, so tapping again with the window open sends no
        // second OpenVIPWin.
        if (state != VIPState.Wait) return;
        state = VIPState.OpenWin;
        Send.SendMsg(SendType.OpenVIPWin);
    }

    private void OnCloseVIPWin()
    {
        if (state == VIPState.OpenWin) state = VIPState.Wait;
        ShowComplete();
    }

    /// <summary>
    /// The common way out after a reward, a closed window or a run-out wait: it plays the exit
    /// clip, then ParkTimer calls MoveOut.
    /// </summary>
    private void ShowComplete()
    {
        // Ends the wait first, or its timer could run out during the exit and start the departure
        // again.
        StopWait();
        curWaitTime = 0f;
        Util.SetActiveExten(circleGO, false);
        state = VIPState.Outer;
        Play("Park_LeftOut");
        StartTask(ParkTimer(MoveOut));
    }

    private void MoveOut()
    {
        state = VIPState.Recycle;
        tweenerList.Add(Runtime.Tweens.LocalMove(Transform, outPos, CarMgr.Instance.MoveTime(outPos, enterPos, VIP_CAR_SPEED))
            .SetEase(Ease.Linear).OnComplete(_left));
    }

    private void OnLeft()
    {
        curWaitTime = 0f;
        ClearData();
    }

    private void OnStationChange()
    {
        var max = StationMgr.Instance.GetMaxStationID();
        // With the same highest station, only the visibility changes. If the visit began at
        // station 2 and the highest is now 3, it is dropped below.
        if (spawnWorldID == max)
        {
            Util.SetActiveExten(skinGO, StationMgr.Instance.IsInMaxStation());
            return;
        }
        // A higher station was unlocked since the visit began: the visit is dropped.
        curWaitTime = 0f;
        ClearData();
    }

    /// <summary>
    /// Adds up frame times and calls the next step on the first frame that reaches ANIM_TIME. It
    /// does not look at the animator, so the visit goes on even without one.
    /// </summary>
    private IEnumerator ParkTimer(Action then)
    {
        while (curWaitTime < ANIM_TIME)
        {
            curWaitTime += Runtime.Clock.DeltaTime;
            yield return null;
        }
        then();
    }

    private IEnumerator WaitShow(float delay)
    {
        curWaitTime = 0f;
        var permanent = JsonMgr.Instance.CurJsonInfo().vip_permanent;
        while (true)
        {
            if (curWaitTime >= delay)
            {
                // The handle is cleared first, so that StopWait inside ShowComplete does not try
                // to stop the very task that is running.
                CoWaitShow = null;
                ShowComplete();
                yield break;
            }
            // Time stands still while the window is open: 12 seconds waited are still 12 when it
            // closes. With vip_permanent set nothing is added, so a delay above zero never runs
            // out.
            if (state != VIPState.OpenWin) curWaitTime += permanent ? 0f : Runtime.Clock.DeltaTime;
            yield return null;
        }
    }

    private void StopWait()
    {
        if (CoWaitShow == null) return;
        StopTask(CoWaitShow);
        CoWaitShow = null;
    }

    private void Play(string clip)
    {
        if (animator == null) return;
        animator.Enabled = true;
        animator.Play(clip);
    }
}

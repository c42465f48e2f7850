using Forecourt.Engine;
using Forecourt.Engine.Scene;
using Forecourt.Game.Core.Battle;
using Forecourt.Game.Core.Messaging;

namespace Forecourt.Game.Traffic;

/// <summary>
/// The gate row of the station on screen, on the parent node of the gates (gate i belongs to queue i):
/// shows the open lanes for the register level and opens a gate for every car that leaves.
/// </summary>
public sealed class ExitView : Component
{
    public readonly List<BarrierGate> gateList = new();

    /// <summary>The register level shown last; −1 until the first <c>SetGate</c>.</summary>
    public int curIndex = -1;

    private readonly MsgTable _msgs;

    public ExitView()
    {
        _msgs = new MsgTable()
            .On(TrafficMessages.PlayGateAnim, OnPlayGateAnim)
            .On<int, bool>(SendType.SetGate, OnSetGate);
    }

    protected override void OnCreate()
    {
        gateList.Clear();
        var children = Transform.Children;
        for (var i = 0; i < children.Count; i++) gateList.Add(new BarrierGate(children[i].SceneObject));
    }

    protected override void OnEnable() => _msgs.Register();

    protected override void OnDisable() => _msgs.Unregister();

    protected override void OnUpdate()
    {
        var frame = Runtime.Clock.FrameCount;
        for (var i = 0; i < gateList.Count; i++) gateList[i].Step(frame);
        if (!BattleMgr.HasInstance || BattleMgr.Instance.state != BattleState.Game) return;
        for (var i = 0; i < gateList.Count; i++) gateList[i].UpdateAnim();
    }

    /// <summary>Gates 0 to <paramref name="index"/> open, the others closed.</summary>
    public void Refresh(int index, bool isShowTip)
    {
        curIndex = index;
        for (var i = 0; i < gateList.Count; i++) gateList[i].SetActive(i <= index);
    }

    private void OnPlayGateAnim(int index)
    {
        if (index >= 0 && index < gateList.Count)
        {
            gateList[index].SetAnimState(GateState.Open);
            return;
        }
        Runtime.LogError("gate index is out of range: " + index);
    }

    private void OnSetGate(int level, bool showTip) => Refresh(level, showTip);
}

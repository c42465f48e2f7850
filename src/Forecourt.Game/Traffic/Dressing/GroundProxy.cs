/*
 * Indexes the child grounds by their position under this node, then leaves one active and the
 * others off. The choice is made at creation and again on launch, station change and data ready
 * messages, while the component is enabled.
 */
using Forecourt.Engine.Scene;
using Forecourt.Game.Core.Messaging;
using Forecourt.Game.Economy.Stations;

namespace Forecourt.Game.Traffic.Dressing;

/// <summary>Shows the ground of the station on screen: the child with its id as index, else child 0.</summary>
public sealed class GroundProxy : Component
{
    public readonly Dictionary<int, SceneObject> groundDic = new();

    private readonly MsgTable _msgs;

    public GroundProxy()
    {
        _msgs = new MsgTable()
            .On(SendType.InitLaunch, ShowGround)
            .On(SendType.StationChange, ShowGround)
            .On(SendType.ReadyJson, ShowGround);
    }

    protected override void OnCreate()
    {
        groundDic.Clear();
        for (var i = 0; i < Transform.ChildCount; i++)
        {
            var child = Transform.GetChild(i).SceneObject;
            groundDic[i] = child;
            child.SetActive(false);
        }
        ShowGround();
    }

    protected override void OnEnable() => _msgs.Register();

    protected override void OnDisable() => _msgs.Unregister();

    public void ShowGround()
    {
        var id = StationMgr.HasInstance ? StationMgr.Instance.StationID : 0;
        // A station without a child of its own falls back to child 0: with five children, id 3
        // shows child 3 and id 7 shows child 0.
        var shown = groundDic.ContainsKey(id) ? id : 0;
        foreach (var (index, ground) in groundDic) ground.SetActive(index == shown);
    }
}

using Forecourt.Engine.Scene;
using Forecourt.Game.Core.Messaging;
using Forecourt.Game.Economy.Stations;

namespace Forecourt.Game.Bonus.Skins;

/// <summary>
/// A scene part with a look per station: of its children (the looks, in order), the second shows
/// only at station 4 and the first at every other station.
/// </summary>
public sealed class SkinProxy : Component
{
    public const int SPECIAL_STATION = 4;

    public readonly List<SceneObject> skinGO = new();
    private readonly MsgTable _msgs;

    public SkinProxy() => _msgs = new MsgTable()
        .On(SendType.GameStart, Refresh)
        .On(SendType.StationChange, Refresh);

    protected override void OnCreate()
    {
        skinGO.Clear();
        for (var i = 0; i < Transform.ChildCount; i++) skinGO.Add(Transform.GetChild(i).SceneObject);
    }

    protected override void OnEnable() => _msgs.Register();

    protected override void OnDisable() => _msgs.Unregister();

    private void Refresh()
    {
        if (skinGO.Count < 2) return;
        var special = StationMgr.Instance.StationID == SPECIAL_STATION;
        skinGO[1].SetActive(special);
        skinGO[0].SetActive(!special);
    }
}

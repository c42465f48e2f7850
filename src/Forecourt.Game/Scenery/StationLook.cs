using System.Globalization;
using Forecourt.Engine;
using Forecourt.Engine.Assets;
using Forecourt.Engine.Scene;
using Forecourt.Game.Core.Messaging;
using Forecourt.Game.Economy.Stations;

namespace Forecourt.Game.Scenery;

/// <summary>
/// Dresses the forecourt as the country of the station on screen: its own template below this
/// object (landmark, buildings, trees, road-side details, the cashiers' uniforms) and its palette
/// on the shared materials. Only the shown station's dressing exists; a station change swaps it.
/// </summary>
public sealed class StationLook : Component
{
    public const string TEMPLATE = "Prefab/Env/Stations/Station";

    private readonly MsgTable _msgs;
    private readonly List<SceneObject> _hidden = new();
    private SceneObject? _dressing;
    private int _shown = -1;

    public StationLook()
    {
        _msgs = new MsgTable()
            .On(SendType.InitStation, Show)
            .On(SendType.StationChange, Show)
            .On(SendType.ReadyJson, Show);
    }

    /// <summary>The station whose dressing stands, or -1 before the first.</summary>
    public int ShownStation => _shown;

    /// <summary>The dressing standing now, if any.</summary>
    public SceneObject? Dressing => _dressing;

    // Without the stations there is nothing to dress yet; their first message brings the dressing.
    protected override void OnCreate()
    {
        if (StationMgr.HasInstance) Show();
    }

    protected override void OnEnable() => _msgs.Register();

    protected override void OnDisable() => _msgs.Unregister();

    public void Show()
    {
        var id = StationMgr.HasInstance ? StationMgr.Instance.StationID : 0;
        if (id == _shown && _dressing != null) return;
        var template = ResourceStore.Default.LoadTemplate(TEMPLATE + id.ToString(CultureInfo.InvariantCulture), logMissing: false);
        if (template == null)
        {
            Runtime.LogError("Load Station Look Fail : " + id.ToString(CultureInfo.InvariantCulture));
            return;
        }
        SceneObject.Destroy(_dressing);
        _dressing = template.Instantiate(Transform);
        _shown = id;
        var palette = _dressing.GetComponent<StationPalette>();
        palette?.Apply();
        Hide(palette?.hide);
    }

    // The shared pieces the last country hid come back before this one hides its own.
    private void Hide(List<string>? paths)
    {
        for (var i = 0; i < _hidden.Count; i++) _hidden[i].SetActive(true);
        _hidden.Clear();
        var station = Transform.Parent;
        if (paths == null || station == null) return;
        foreach (var path in paths)
        {
            var piece = station.Find(path)?.SceneObject;
            if (piece == null)
            {
                Runtime.LogError("Can't find " + path);
                continue;
            }
            if (!piece.ActiveSelf) continue;
            piece.SetActive(false);
            _hidden.Add(piece);
        }
    }
}

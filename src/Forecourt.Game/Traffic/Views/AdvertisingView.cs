using Forecourt.Engine;
using Forecourt.Engine.Scene;
using Forecourt.Game.Core.Tools;
using Forecourt.Game.Economy.Marketing;
using Forecourt.Game.Economy.Stations;

namespace Forecourt.Game.Traffic.Views;

/// <summary>
/// The billboard as the player sees it: one look per five marketing levels, and the arrow that shows
/// while a marketing upgrade is affordable. "Skin" holds one child per station, each holding that
/// station's looks; a station without looks of its own shows station 0's. All stations share one
/// layout, so the arrow keeps its place in front of the board whatever the station.
/// </summary>
public sealed class AdvertisingView : AdvertisingBillboard
{
    private Transform? _skin;
    private SceneObject? _tipArrow;

    protected override void OnCreate()
    {
        _skin = SceneObject.Find("Skin")?.Transform;
        _tipArrow = SceneObject.Find("tip/TipArrow");
        Util.SetActiveExten(_tipArrow, false);
        HideLooks();
    }

    protected override void ShowLook(int index)
    {
        HideLooks();
        if (_skin == null) return;
        var station = StationMgr.HasInstance ? StationMgr.Instance.StationID : 0;
        var looks = station < _skin.ChildCount && _skin.GetChild(station).ChildCount > 0 ? _skin.GetChild(station)
            : _skin.ChildCount > 0 ? _skin.GetChild(0) : null;
        if (looks == null)
        {
            Runtime.LogError("Can't find world 0");
            return;
        }
        if (index >= 0 && index < looks.ChildCount) looks.GetChild(index).SceneObject.SetActive(true);
    }

    protected override void ShowTipArrow(bool show) => Util.SetActiveExten(_tipArrow, show);

    private void HideLooks()
    {
        if (_skin == null) return;
        for (var s = 0; s < _skin.ChildCount; s++)
        {
            var looks = _skin.GetChild(s);
            for (var i = 0; i < looks.ChildCount; i++) looks.GetChild(i).SceneObject.SetActive(false);
        }
    }
}

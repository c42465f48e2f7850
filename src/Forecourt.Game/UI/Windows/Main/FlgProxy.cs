using Forecourt.Engine.Scene;
using Forecourt.Engine.UI;
using Forecourt.Game.Core.Messaging;
using Forecourt.Game.Core.Tools;
using Forecourt.Game.Economy.Stations;

namespace Forecourt.Game.UI.Windows.Main;

/// <summary>The current station's flag on the HUD's stations button; follows station switches while the panel is open.</summary>
public sealed class FlgProxy : Component
{
    public Image? imgFlg;

    private readonly MsgTable _msgs;

    public FlgProxy() => _msgs = new MsgTable().On(SendType.StationChange, Refresh);

    public void Init()
    {
        imgFlg = Util.GetChildControl<Image>(SceneObject, "imgFlag");
        Refresh();
    }

    public void OnOpen()
    {
        Refresh();
        _msgs.Register();
    }

    public void OnClose() => _msgs.Unregister();

    public void Refresh() => ToolMgr.SetSprite(imgFlg, StationMgr.Instance.GetCurrentStaionName(), "UI", false);
}

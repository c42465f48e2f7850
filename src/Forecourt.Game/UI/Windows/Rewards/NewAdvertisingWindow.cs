using Forecourt.Engine.UI;
using Forecourt.Game.Core.Tools;
using Forecourt.Game.RefData;
using Forecourt.Game.UI.Framework;

namespace Forecourt.Game.UI.Windows.Rewards;

/// <summary>The announcement of a new marketing upgrade or a new cash register: a text and an icon.</summary>
public sealed class NewAdvertisingWindow : BaseWindowWrapper<NewAdvertisingWindow>
{
    private Text? _txtDes;
    private Image? _imgIcon;
    private Button? _btnSure;

    public override void InitCtrl()
    {
        _txtDes = RewardControls.Text(SceneObject, "txtDes");
        _imgIcon = RewardControls.Image(SceneObject, "imgIcon");
        _btnSure = RewardControls.Button(SceneObject, "btnSure", CloseWindow);
        RewardControls.Button(SceneObject, "btnBottomClose", CloseWindow);
    }

    public void SetData(string des, string iconName)
    {
        RewardControls.SetValue(_txtDes, RefLanguage.GetValue(des));
        ToolMgr.SetSprite(_imgIcon, iconName, "UI", false);
    }

    public override void OnOpen() => RewardControls.SetShiny(_btnSure, true);
}

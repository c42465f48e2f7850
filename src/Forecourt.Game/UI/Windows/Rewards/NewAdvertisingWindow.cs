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

    /// <summary>
    /// <paramref name="des"/> is a language key (the checkout's "new cash register!") or a text the
    /// caller has already put together from its keys (the marketing "Gas station / Level up!"); only a
    /// key is looked up, so a composed text is not translated a second time.
    /// </summary>
    public void SetData(string des, string iconName)
    {
        RewardControls.SetValue(_txtDes, RefLanguage.cacheMap.ContainsKey(des) ? RefLanguage.GetValue(des) : des);
        ToolMgr.SetSprite(_imgIcon, iconName, "UI", false);
    }

    public override void OnOpen() => RewardControls.SetShiny(_btnSure, true);
}

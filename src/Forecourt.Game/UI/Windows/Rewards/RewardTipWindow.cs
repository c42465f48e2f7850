/*
 * Shows a picture and a translated text that SetData supplies, with one button that closes the
 * window and shines from OnOpen on.
 */
using System.Numerics;
using Forecourt.Engine.UI;
using Forecourt.Game.Core.Tools;
using Forecourt.Game.RefData;
using Forecourt.Game.UI.Framework;

namespace Forecourt.Game.UI.Windows.Rewards;

/// <summary>A confirmation with a picture and a text, shown after a boost was granted.</summary>
public sealed class RewardTipWindow : BaseWindowWrapper<RewardTipWindow>
{
    private Button? _btnSure;
    private Image? _icon;
    private Text? _txtDes;

    public override void InitCtrl()
    {
        _btnSure = RewardControls.Button(SceneObject, "btnSure", CloseWindow);
        _icon = RewardControls.Image(SceneObject, "icon/imgCustomerIcon");
        _txtDes = RewardControls.Text(SceneObject, "txtDes");
    }

    public void SetData(string spName, string des, float scale)
    {
        ToolMgr.SetSprite(_icon, spName, "UI", true);
        // Width and height share one factor while depth stays 1. It is assigned on every call, so
        // a scale of 0.5 from one reward does not carry over to the next.
        if (_icon != null) _icon.Transform.LocalScale = new Vector3(scale, scale, 1f);
        // Expects a language key, not a finished text.
        RewardControls.SetValue(_txtDes, RefLanguage.GetValue(des));
    }

    public override void OnOpen() => RewardControls.SetShiny(_btnSure, true);
}

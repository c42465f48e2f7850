/*
 * Presents one spin prize and hands it over on closing. The caller supplies the prize through
 * SetData, which fills the text and icon; both buttons and the back key lead to Collect, which
 * closes the window and sends the result message.
 */
using System.Numerics;
using Forecourt.Engine;
using Forecourt.Engine.UI;
using Forecourt.Game.Bonus.Spin;
using Forecourt.Game.Core.Messaging;
using Forecourt.Game.Core.Particles;
using Forecourt.Game.Core.Tools;
using Forecourt.Game.RefData;
using Forecourt.Game.UI.Framework;
using Forecourt.Game.UI.Windows.Rewards;

namespace Forecourt.Game.UI.Windows.Features;

/// <summary>The prize the wheel stopped on; closing it, with either button or the back key, pays it once.</summary>
public sealed class SpinTipWindow : BaseWindowWrapper<SpinTipWindow>
{
    private Text? _txtDes;
    private Image? _imgIcon;
    private SpinInfo? _spinInfo;

    public override void InitCtrl()
    {
        _txtDes = RewardControls.Text(SceneObject, "Root/content/txtDes");
        _imgIcon = RewardControls.Image(SceneObject, "Root/content/imgIcon");
        RewardControls.Button(SceneObject, "Root/btnSure", Collect);
        RewardControls.Button(SceneObject, "Root/btnClose", Collect);
    }

    public SpinInfo? SpinInfo => _spinInfo;

    public void SetData(SpinInfo? spinInfo)
    {
        _spinInfo = spinInfo;
        // A null prize leaves the previous text and icon in place; Collect then closes, logs an
        // error and pays nothing.
        if (spinInfo == null) return;
        var data = spinInfo.GetRewardData();
        RewardControls.SetValue(_txtDes, data.iconDes);
        ToolMgr.SetSprite(_imgIcon, data.iconName, "UI", true);
        // Set for every prize, since the window is reused and a gold icon's double size would
        // otherwise stay for the next one.
        var scale = spinInfo.RewardType == RewardType.Gold ? 2f : 1f;
        if (_imgIcon != null) _imgIcon.Transform.LocalScale = new Vector3(scale, scale, 1f);
    }

    public override void OnBack() => Collect();

    private void Collect()
    {
        if (!hasOpen) return;
        CloseWindow();
        var info = _spinInfo;
        // Cleared before the message goes out, so a repeated call finds no prize to pay.
        _spinInfo = null;
        if (info == null)
        {
            Runtime.LogError("Spin info is null!");
            return;
        }
        Send.SendMsg(SendType.RewardSpinResult, info.refSpin);
        if (info.RewardType == RewardType.Gold) ParticleMgr.Instance.CreateParticle(ParticleType.CollectionCoins, Vector3.Zero);
        else if (info.RewardType == RewardType.Diamond) ParticleMgr.Instance.CreateParticle(ParticleType.CollectionSuper, Vector3.Zero);
    }
}

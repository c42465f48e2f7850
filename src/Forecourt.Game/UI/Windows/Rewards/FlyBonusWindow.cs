using Forecourt.Engine.UI;
using Forecourt.Game.Bonus;
using Forecourt.Game.Core.Messaging;
using Forecourt.Game.Core.Tools;
using Forecourt.Game.RefData;
using Forecourt.Game.Services.Analytics;
using Forecourt.Game.UI.Framework;

namespace Forecourt.Game.UI.Windows.Rewards;

/// <summary>
/// The flying bonus's gold. With the grey pattern the advert comes on collect and the second button
/// declines; otherwise the advert was watched before and the one button collects.
/// </summary>
public sealed class FlyBonusWindow : BaseWindowWrapper<FlyBonusWindow>
{
    private Button? _btnCollect;
    private Button? _btnSure;
    private Text? _txtDes;
    private Text? _txtSure;
    private bool _grey;

    public override void InitCtrl()
    {
        _btnCollect = RewardControls.Button(SceneObject, "btnRoot/btnCollect", OnCollect);
        _btnSure = RewardControls.Button(SceneObject, "btnRoot/btnSure", OnSure);
        _txtDes = RewardControls.Text(SceneObject, "txtDes");
        _txtSure = RewardControls.Text(SceneObject, "btnRoot/btnSure/txtDes");
    }

    public override void OnPreOpen()
    {
        var bonus = BonusMgr.Instance;
        RewardControls.SetValue(_txtDes, new Core.Numbers.BigNumber(bonus.GetFlyBonusReward()).ToRoundString());
        _grey = bonus.IsFlyGrey();
        RewardControls.SetValue(_txtSure, RefLanguage.GetValue(_grey ? "No thanks" : "Collect"));
        Util.SetActiveExten(_btnCollect?.SceneObject, _grey);
        if (_grey) AnalyticsMgr.Instance.Log_Event("flyingbonus_PopupShown");
    }

    public override void OnOpen() => RewardControls.SetShiny(_btnCollect, true);

    /// <summary>The back key does what the second button does: declines, or collects the watched advert's gold.</summary>
    public override void OnBack() => OnSure();

    private void OnCollect()
    {
        if (!hasOpen) return;
        Send.SendMsg(SendType.AddFlyBonusGold);
        AnalyticsMgr.Instance.Log_Event("flyingbonusBonus_taken");
        CloseWindow();
    }

    private void OnSure()
    {
        if (!hasOpen) return;
        if (_grey) AnalyticsMgr.Instance.Log_Event("flyingbonusBonus_PopupClose");
        else Send.SendMsg(SendType.AddFlyBonusGold);
        CloseWindow();
    }
}

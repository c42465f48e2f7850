/*
 * Offers the VIP car's gold and reports the choice by message. OnOpen and a one-second timer in
 * OnUpdate both go through Refresh, which ties the collect button's state, shine and light to
 * advert readiness. Collecting sends AddVipBonusGold, while declining or the back key sends
 * CloseVIPWin; each path sends just its own message before closing.
 */
using Forecourt.Engine;
using Forecourt.Engine.Scene;
using Forecourt.Engine.UI;
using Forecourt.Game.Bonus.Hooks;
using Forecourt.Game.Core.Messaging;
using Forecourt.Game.Core.Numbers;
using Forecourt.Game.Core.Tools;
using Forecourt.Game.Services.Analytics;
using Forecourt.Game.UI.Framework;

namespace Forecourt.Game.UI.Windows.Rewards;

/// <summary>The VIP car's offer: its gold after a rewarded advert, or decline and let it leave.</summary>
public sealed class VIPWindow : BaseWindowWrapper<VIPWindow>
{
    public static readonly Color canUseColor = ToolMgr.HexToColor("FFD283FF");
    public static readonly Color lockColor = ToolMgr.HexToColor("C8C8C8FF");

    private Button? _btnCollect;
    private SceneObject? _light;
    private Text? _txtDes;
    private float _curTime;

    public override void InitCtrl()
    {
        _btnCollect = RewardControls.Button(SceneObject, "btnRoot/btnCollect", OnCollect);
        RewardControls.Button(SceneObject, "btnRoot/btnSure", OnDecline);
        _txtDes = RewardControls.Text(SceneObject, "txtDes");
        _light = SceneObject.Find("btnRoot/btnCollect/AnimLight");
    }

    public void SetData(BigNumber num) => RewardControls.SetValue(_txtDes, new BigNumber(num).ToRoundString());

    public override void OnOpen()
    {
        // OnOpen refreshes at once, so the timer restarts and the next check comes a full second
        // later.
        _curTime = 0f;
        Refresh();
    }

    /// <summary>The back key declines, so the VIP car leaves as with the decline button.</summary>
    public override void OnBack() => OnDecline();

    protected override void OnUpdate()
    {
        if (!hasOpen) return;
        // Unscaled time keeps the checks running when the game's time scale is slowed or zero.
        _curTime += Runtime.Clock.UnscaledDeltaTime;
        if (_curTime < 1f) return;
        // The excess is dropped, so checks are at least a second apart: steps of 0.4 reach 1.2 on
        // the third update, and counting restarts from 0.
        _curTime = 0f;
        Refresh();
    }

    private void Refresh()
    {
        var ready = BonusAdverts.IsReady();
        RewardControls.SetState(_btnCollect, ready, ready ? canUseColor : lockColor);
        RewardControls.SetShiny(_btnCollect, ready);
        Util.SetActiveExten(_light, ready);
    }

    private void OnDecline()
    {
        if (!hasOpen) return;
        Send.SendMsg(SendType.CloseVIPWin);
        AnalyticsMgr.Instance.Log_Event("vip_car_popup_closed");
        CloseWindow();
    }

    private void OnCollect()
    {
        if (!hasOpen) return;
        Send.SendMsg(SendType.AddVipBonusGold);
        CloseWindow();
    }
}

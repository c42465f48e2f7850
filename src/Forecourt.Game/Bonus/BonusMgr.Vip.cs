using Forecourt.Engine;
using Forecourt.Game.Bonus.Hooks;
using Forecourt.Game.Core.Messaging;
using Forecourt.Game.Core.Numbers;
using Forecourt.Game.Services.Ads;
using Forecourt.Game.Services.Analytics;
using Forecourt.Game.Services.Config;

namespace Forecourt.Game.Bonus;

/// <summary>
/// The VIP car's window: the gold it offers and the advert that pays it. The visits themselves are
/// started by the car manager's VIP timer; the fields below only keep the remote switches and are
/// cleared when a visit ends.
/// </summary>
public sealed partial class BonusMgr
{
    public const string VIP_POPUP_SHOWN = "vip_car_popup_shown";

    /// <summary>The gold the current VIP window offers.</summary>
    public BigNumber vipBonusNum = new(0);

    public bool VIPCarEnable;
    public float showVipFrequency;
    public bool IsShowVIP;
    public float showVIPBonusTime;

    // The window's offer has not been paid: one window pays once.
    private bool _vipUnpaid;

    private void CopyVipConfig()
    {
        var config = JsonMgr.Instance.CurJsonInfo();
        VIPCarEnable = config.vip_car_enabled;
        showVipFrequency = config.vip_car_frequency;
    }

    private void ResetVIPTime()
    {
        IsShowVIP = false;
        showVIPBonusTime = 0;
    }

    private void OnOpenVIPWin()
    {
        vipBonusNum = new BigNumber(GetFlyBonusReward()).Times(JsonMgr.Instance.CurJsonInfo().vip_car_money);
        _vipUnpaid = true;
        BonusWindows.OpenVip(vipBonusNum);
        AnalyticsMgr.Instance.Log_Event(VIP_POPUP_SHOWN);
    }

    private void OnAddVipBonusGold()
    {
        if (!_vipUnpaid)
        {
            Runtime.LogWarning("The VIP car has no amount left to pay");
            return;
        }
        BonusAdverts.Show(AdType.VIP, _ =>
        {
            if (!_vipUnpaid) return;
            _vipUnpaid = false;
            PayGold(vipBonusNum);
            Send.SendMsg(SendType.RewardVIP, Send.NoArgs);
        }, OnVipAdvertMissed);
    }

    // An advert closed early (or none to show) pays nothing: the offer ends as if declined and the car
    // leaves, so it does not wait for good for a reward that never comes.
    private void OnVipAdvertMissed()
    {
        if (!_vipUnpaid) return;
        _vipUnpaid = false;
        Send.SendMsg(SendType.CloseVIPWin, Send.NoArgs);
    }
}

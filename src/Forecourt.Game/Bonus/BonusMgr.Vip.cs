using Forecourt.Engine;
using Forecourt.Game.Bonus.Hooks;
using Forecourt.Game.Core.Messaging;
using Forecourt.Game.Core.Numbers;
using Forecourt.Game.Services.Ads;
using Forecourt.Game.Services.Analytics;
using Forecourt.Game.Services.Config;

namespace Forecourt.Game.Bonus;

/// <summary>
/// The VIP car: the gold of its window, the advert that pays it, and the timer that calls the next
/// visit. While <c>vip_car_enabled</c> is on, a visit is called every <c>vip_car_frequency</c> seconds
/// of game time when none runs (CreateVipView); the visit's end (ResetVIPTime) restarts the count.
/// </summary>
public sealed partial class BonusMgr
{
    public const string VIP_POPUP_SHOWN = "vip_car_popup_shown";

    /// <summary>The gold the current VIP window offers.</summary>
    public BigNumber vipBonusNum = new(0);

    public bool VIPCarEnable;
    public float showVipFrequency;

    /// <summary>A VIP visit has been called and has not ended.</summary>
    public bool IsShowVIP;

    /// <summary>Game seconds counted towards the next VIP visit.</summary>
    public float showVIPBonusTime;

    // The window's offer has not been paid: one window pays once.
    private bool _vipUnpaid;

    private void CopyVipConfig()
    {
        VIPCarEnable = JsonMgr.Instance.CurJsonInfo().vip_car_enabled;
        showVipFrequency = BonusTuning.VipFrequency();
    }

    private void UpdateVip(float deltaTime)
    {
        if (!VIPCarEnable || IsShowVIP) return;
        showVIPBonusTime += deltaTime;
        if (showVIPBonusTime < showVipFrequency) return;
        IsShowVIP = true;
        showVIPBonusTime = 0;
        Send.SendMsg(SendType.CreateVipView, Send.NoArgs);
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
        });
    }
}

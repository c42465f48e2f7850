/*
 * Drives the VIP car bonus through posted messages in a started bonus world, then reads the
 * results from the manager, the wallet, the analytics and the log. One test follows an offer from
 * the opening of its window to its payment, the other checks the remote switches and the reset
 * after a visit.
 */
using Forecourt.Game.Core.Messaging;
using Forecourt.Game.Core.Numbers;
using Forecourt.Tests.Support;
using static Forecourt.Tests.Bonus.BonusWorld;

namespace Forecourt.Tests.Bonus;

[Collection(RuntimeCollection.Name)]
public sealed class VipBonusTests
{
    [Fact]
    public void The_vip_window_offers_the_flying_gold_times_the_vip_multiplier_and_pays_it_once_after_an_advert()
    {
        var world = Start();
        var posts = new BusRecorder(SendType.CheckAd, SendType.RewardVIP);

        Send.SendMsg(SendType.OpenVIPWin, Send.NoArgs);
        var fly = new BigNumber(Mgr.flyBonusNum).TurnToDoble();
        var offer = new BigNumber(Mgr.vipBonusNum).TurnToDoble();
        // The offer is compared with the flying gold shown in the same state, so 100 flying gold
        // would have to give 150.
        Assert.Equal(fly * 1.5, offer, 6);
        Assert.Contains("vip_car_popup_shown", world.Analytics.Events);

        Send.SendMsg(SendType.AddVipBonusGold, Send.NoArgs);
        Run(0.25f); // the advert closes and its reward follows
        // The second request comes after the payout, so it may only add the warning: gold stays at
        // one offer and no further advert is asked for.
        Send.SendMsg(SendType.AddVipBonusGold, Send.NoArgs);
        Run(0.25f);

        Assert.Equal(offer, Gold, 6);
        Assert.Equal(new[] { SendType.CheckAd, SendType.RewardVIP }, posts.Types);
        Assert.Single(Warnings(world), "The VIP car has no amount left to pay");
    }

    [Fact]
    public void The_remote_switches_are_kept_and_a_visit_end_clears_the_bookkeeping()
    {
        Start(c =>
        {
            c.vip_car_enabled = true;
            c.vip_car_frequency = 20f;
        });
        Assert.True(Mgr.VIPCarEnable);
        Assert.Equal(20f, Mgr.showVipFrequency);
        // Both fields are moved off the values asserted below, so the reset has something to
        // clear.
        Mgr.IsShowVIP = true;
        Mgr.showVIPBonusTime = 5f;

        Send.SendMsg(SendType.ResetVIPTime, Send.NoArgs);

        Assert.False(Mgr.IsShowVIP);
        Assert.Equal(0f, Mgr.showVIPBonusTime);
    }
}

/*
 * Checks the boost counter of the bonus manager: five boosts only count, the sixth pays 100
 * diamonds and sets the count back to zero. Some tests grant boosts directly with ShowReward,
 * others send the messages of the two boost buttons and step frames until the advert has granted
 * its reward. The count lives in the manager and in the preference store, so both are checked,
 * also across a restart. BusRecorder notes the messages posted after it is created, so it is made
 * after Start.
 */
using Forecourt.Game.Bonus;
using Forecourt.Game.Core.Messaging;
using Forecourt.Game.UI.Windows.Rewards;
using Forecourt.Tests.Support;
using static Forecourt.Tests.Bonus.BonusWorld;

namespace Forecourt.Tests.Bonus;

[Collection(RuntimeCollection.Name)]
public sealed class BoostCountTests
{
    [Fact]
    public void Each_boost_counts_and_is_saved_and_told()
    {
        var world = Start();
        var posts = new BusRecorder(SendType.BoostCountChange);

        for (var i = 1; i <= 5; i++)
        {
            Mgr.ShowReward(BonusType.Boost);
            Assert.Equal(i, Mgr.BoostCount);
            Assert.Equal(i, world.Store.GetInt(BonusMgr.BOOST_REWARD_COUNT));
        }

        Assert.Equal(5, posts.Count(SendType.BoostCountChange));
        // Five boosts are one short of the payout, so the balance is still zero.
        Assert.Equal(0.0, Diamonds);
    }

    [Fact]
    public void The_sixth_boost_pays_exactly_100_diamonds_and_starts_the_count_again_across_a_restart()
    {
        var world = Start();
        for (var i = 0; i < 6; i++) Mgr.ShowReward(BonusType.Boost);

        Assert.Equal(0, Mgr.BoostCount);
        Assert.Equal(100.0, Diamonds);
        // The default of -1 tells a stored zero from a missing key: the reset has to be written,
        // not just the key left out.
        Assert.Equal(0, world.Store.GetInt(BonusMgr.BOOST_REWARD_COUNT, -1));

        // From a count of 0, the first six of these eight pay another 100 and the last two remain:
        // count 2, diamonds 200.
        for (var i = 0; i < 8; i++) Mgr.ShowReward(BonusType.Boost);
        Assert.Equal(2, Mgr.BoostCount);
        Assert.Equal(200.0, Diamonds);

        // After the restart both values have to come from the store, and loading them must not pay
        // again.
        world.Restart();
        Assert.Equal(2, Mgr.BoostCount);
        Assert.Equal(200.0, Diamonds);
    }

    [Fact]
    public void The_boost_window_advert_grants_the_boost_and_shows_the_tip()
    {
        var world = Start();
        var posts = new BusRecorder(SendType.CheckAd, SendType.HideBoots, SendType.GlobalBoostChange);

        Send.SendMsg(SendType.ShowBoostAD, Send.NoArgs);
        // The reward does not have to arrive within the send itself; a quarter of a second of
        // frames lets the advert finish.
        Run(0.25f);

        Assert.True(Mgr.IsGlobalUp(BonusType.Boost));
        Assert.Equal(1, Mgr.BoostCount);
        // The bonus manager hears CheckAd before the recorder and answers with HideBoots.
        Assert.Equal(new[] { SendType.HideBoots, SendType.CheckAd, SendType.GlobalBoostChange }, posts.Types);
        Assert.True(RewardTipWindow.Instance!.hasOpen);
    }

    [Fact]
    public void The_sixth_boost_from_either_button_says_it_paid_the_diamonds()
    {
        Start();
        // Brings the count to five, so the boost from the advert is the sixth.
        for (var i = 0; i < 5; i++) Mgr.ShowReward(BonusType.Boost);

        Send.SendMsg(SendType.ShowBoostAD, Send.NoArgs);
        Run(0.25f);

        Assert.Equal(100.0, Diamonds);
        var tip = RewardTipWindow.Instance!;
        Assert.True(tip.hasOpen);
        Assert.Equal(BonusMgr.SUPER_TIP_TEXT, tip.SceneObject.Find("txtDes")!.GetComponent<Engine.UI.Text>()!.Value);
        // The first tip is closed and given half a second to go, so the later hasOpen check can
        // only be met by a tip opened again.
        Forecourt.Game.UI.Framework.WindowMgr.Instance.CloseWindow<RewardTipWindow>();
        Run(0.5f);

        // The payout set the count back to zero, so it takes five more to make the permanent
        // button's boost a sixth one.
        for (var i = 0; i < 5; i++) Mgr.ShowReward(BonusType.Boost);
        Send.SendMsg(SendType.RewardPermanentClick, Send.NoArgs);
        Run(0.25f);

        Assert.Equal(200.0, Diamonds);
        Assert.True(tip.hasOpen);
        Assert.Equal(BonusMgr.SUPER_TIP_TEXT, tip.SceneObject.Find("txtDes")!.GetComponent<Engine.UI.Text>()!.Value);
    }

    [Fact]
    public void The_permanent_boost_click_grants_the_boost_and_hides_the_boost_button()
    {
        Start();
        var posts = new BusRecorder(SendType.HideBoots);

        Send.SendMsg(SendType.RewardPermanentClick, Send.NoArgs);
        Run(0.25f);

        Assert.True(Mgr.IsGlobalUp(BonusType.Boost));
        // The advert request from the boost window posts HideBoots once; this click has to post it
        // twice.
        Assert.Equal(2, posts.Count(SendType.HideBoots));
    }

    [Fact]
    public void Without_a_ready_advert_the_boost_advert_grants_nothing()
    {
        Start();
        TestAdverts.SetRewardedReady(false);
        var posts = new BusRecorder(SendType.CheckAd);

        Send.SendMsg(SendType.ShowBoostAD, Send.NoArgs);

        Assert.False(Mgr.IsGlobalUp(BonusType.Boost));
        Assert.Equal(0, Mgr.BoostCount);
        // The request is announced even when no advert is ready, so hearing CheckAd does not mean
        // that a reward follows.
        Assert.Equal(1, posts.Count(SendType.CheckAd));
    }
}

/*
 * Covers the flying bonus: when it appears, how much gold it offers and how that gold is
 * collected. GetFlyBonusReward draws the amount and keeps it in flyBonusNum, and AddFlyBonusGold
 * pays it once. The flying_greypattern setting decides where the advert stands: with it, the click
 * opens a window and collecting needs the advert; without it, the click asks for the advert and
 * collecting pays at once.
 */
using Forecourt.Game.Core.Messaging;
using Forecourt.Game.Core.Numbers;
using Forecourt.Game.Economy.Wallet;
using Forecourt.Game.UI.Windows.Rewards;
using Forecourt.Tests.Support;
using static Forecourt.Tests.Bonus.BonusWorld;

namespace Forecourt.Tests.Bonus;

[Collection(RuntimeCollection.Name)]
public sealed class FlyBonusTests
{
    [Fact]
    public void The_flying_bonus_appears_45_to_90_seconds_in_and_waits_while_out()
    {
        Start();
        var posts = new BusRecorder(SendType.ShowFlyBonus);
        // The wait is random, so it is read first and the steps below are measured from it: half a
        // second short, then half a second past.
        var first = Mgr.showFlyBonusTime;
        Assert.InRange(first, 45f, 90f);

        Run(first - 0.5f);
        Assert.Equal(0, posts.Count(SendType.ShowFlyBonus));
        Run(1f);
        Assert.Equal(1, posts.Count(SendType.ShowFlyBonus));
        Assert.True(Mgr.IsShowFly);

        // 200 seconds are more than twice the longest wait of 90, so a timer still running would
        // have brought a second one.
        Run(200f);
        Assert.Equal(1, posts.Count(SendType.ShowFlyBonus));

        Send.SendMsg(SendType.ResetFlyBonus, Send.NoArgs);
        Assert.False(Mgr.IsShowFly);
        Assert.InRange(Mgr.showFlyBonusTime, 45f, 90f);
    }

    [Fact]
    public void Without_a_ready_advert_the_flying_bonus_waits_and_comes_on_the_first_ready_frame()
    {
        Start();
        TestAdverts.SetRewardedReady(false);
        var posts = new BusRecorder(SendType.ShowFlyBonus);

        // 100 seconds outlast the longest wait, so only the missing advert can be holding the
        // bonus back.
        Run(100f);
        Assert.Equal(0, posts.Count(SendType.ShowFlyBonus));
        Assert.True(Mgr.showFlyBonusTime < 0);

        TestAdverts.SetRewardedReady(true);
        // A single frame is enough because the expired timer is kept below 0 and not drawn again.
        Frames(1);
        Assert.Equal(1, posts.Count(SendType.ShowFlyBonus));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(5)]
    [InlineData(10)]
    [InlineData(20)]
    [InlineData(40)]
    public void The_flying_gold_is_45_to_70_percent_of_the_level_requirement_at_least_200_times_the_multiplier(int level)
    {
        var world = Start();
        world.ReachLevel(level);
        var requirement = new BigNumber(GradeMgr.Instance.GetColletGold()).TurnToDoble();

        // The share is drawn at random, so many draws are checked against the same limits.
        for (var i = 0; i < 50; i++)
        {
            var gold = new BigNumber(Mgr.GetFlyBonusReward()).TurnToDoble();
            // The floor applies before the multiplier. A requirement of 1000 gives 450 to 700,
            // times 1.25 = 562.5 to 875; one of 300 gives 135 to 210, raised to 200 to 210, so 250
            // to 262.5.
            var low = Math.Max(200, requirement * 0.45) * 1.25;
            var high = Math.Max(200, requirement * 0.7) * 1.25;
            Assert.InRange(gold, low * 0.9999, high * 1.0001);
            Assert.Equal(gold, new BigNumber(Mgr.flyBonusNum).TurnToDoble());
        }
    }

    [Fact]
    public void Below_the_floor_the_flying_bonus_pays_200_times_the_multiplier()
    {
        Start(c => c.multiplier_flying = 2f);
        // Makes sure that even the highest share, 70 percent, is under 200, so the random draw
        // drops out and 200 x 2 = 400 is exact.
        Assert.True(new BigNumber(GradeMgr.Instance.GetColletGold()).TurnToDoble() * 0.7 < 200);
        Assert.Equal(400.0, new BigNumber(Mgr.GetFlyBonusReward()).TurnToDoble(), 6);
    }

    [Fact]
    public void With_the_grey_pattern_the_window_opens_first_and_the_collect_advert_pays_once()
    {
        var world = Start(c => c.flying_greypattern = true);
        var posts = new BusRecorder(SendType.CheckAd);

        Send.SendMsg(SendType.FlyBonusClick, Send.NoArgs);
        Assert.Equal(0, posts.Count(SendType.CheckAd));
        Assert.True(FlyBonusWindow.Instance!.hasOpen);
        // Asked for after the click and before collecting, so that it is the amount the collect
        // will pay.
        var amount = new BigNumber(Mgr.GetFlyBonusReward()).TurnToDoble();

        Send.SendMsg(SendType.AddFlyBonusGold, Send.NoArgs);
        Run(0.25f); // the advert closes and its reward follows
        // The amount was used up by the first collect, so this one must log a warning without
        // asking for another advert.
        Send.SendMsg(SendType.AddFlyBonusGold, Send.NoArgs);
        Run(0.25f);

        Assert.Equal(1, posts.Count(SendType.CheckAd));
        Assert.Equal(amount, Gold, 6);
        Assert.Single(Warnings(world), "The flying bonus has no amount left to pay");
    }

    [Fact]
    public void Without_the_grey_pattern_the_advert_comes_first_and_collect_pays_at_once()
    {
        Start(c => c.flying_greypattern = false);
        var posts = new BusRecorder(SendType.CheckAd);

        Send.SendMsg(SendType.FlyBonusClick, Send.NoArgs);
        Assert.Equal(1, posts.Count(SendType.CheckAd));
        var amount = new BigNumber(Mgr.GetFlyBonusReward()).TurnToDoble();

        // No frame is stepped afterwards, so the gold has to arrive within this very call.
        Send.SendMsg(SendType.AddFlyBonusGold, Send.NoArgs);

        Assert.Equal(1, posts.Count(SendType.CheckAd));
        Assert.Equal(amount, Gold, 6);
    }

    [Fact]
    public void Without_a_ready_advert_the_grey_collect_pays_nothing_and_can_be_tried_again()
    {
        Start(c => c.flying_greypattern = true);
        var amount = new BigNumber(Mgr.GetFlyBonusReward()).TurnToDoble();
        TestAdverts.SetRewardedReady(false);

        Send.SendMsg(SendType.AddFlyBonusGold, Send.NoArgs);
        Assert.Equal(0.0, Gold);

        TestAdverts.SetRewardedReady(true);
        // No new amount is drawn between the two tries, so the failed one must have left the first
        // amount in place.
        Send.SendMsg(SendType.AddFlyBonusGold, Send.NoArgs);
        Run(0.25f);
        Assert.Equal(amount, Gold, 6);
    }
}

/*
 * Checks that a rewarded advert pays its caller's action once when watched and not at all when
 * closed early, off or missing. The usual path is to wait for Is_Ready_RV, call Show_RV with an
 * action, end the advert through the held screen or the scripted network, then run frames until
 * the delayed reward has had its chance. The simulated network covers each placement; the scripted
 * one fixes the order of close and reward.
 */
using Forecourt.Engine;
using Forecourt.Engine.Platform;
using Forecourt.Game.Services.Ads;

namespace Forecourt.Tests.Services.Ads;

[Collection(RuntimeCollection.Name)]
public sealed class RewardedAdTests
{
    /// <summary>
    /// Each value here becomes a separate case of the theories that name this property.
    /// </summary>
    public static TheoryData<AdType> Placements => new()
    {
        AdType.SpeedUp, AdType.ExpUp, AdType.DoubleMoney, AdType.LevelUp, AdType.Offline, AdType.Fly,
        AdType.Boost, AdType.VIP, AdType.Spin, AdType.NewSkin,
    };

    [Theory]
    [MemberData(nameof(Placements))]
    public void A_watched_advert_pays_its_placement_once_on_the_seeded_simulated_network(AdType placement)
    {
        var screen = new HeldAdScreen();
        var world = AdWorld.Simulated(AdMode.Simulated, screen);
        Assert.True(world.Until(world.Ads.Is_Ready_RV));
        var paid = 0;

        world.Ads.Show_RV(placement, _ => paid++);
        Assert.True(world.Ads.IsPlayAD);
        world.Seconds(1f);
        // Ends the advert as watched; the second after it covers the reported events, the
        // hand-over to the main thread and the reward delay.
        screen.WatchToTheEnd();
        world.Seconds(1f);

        Assert.Equal(1, paid);
        Assert.False(world.Ads.IsPlayAD);
        // The action is let go once paid, so a later reward cannot run it again.
        Assert.Null(world.Ads.rewardDoneCallBack);
    }

    [Theory]
    [MemberData(nameof(Placements))]
    public void An_advert_closed_early_pays_nothing(AdType placement)
    {
        var screen = new HeldAdScreen();
        var world = AdWorld.Simulated(AdMode.Simulated, screen);
        Assert.True(world.Until(world.Ads.Is_Ready_RV));
        var paid = 0;

        world.Ads.Show_RV(placement, _ => paid++);
        // Works without a frame in between because Show_RV has already put the advert on the
        // screen.
        screen.CloseEarly();
        world.Seconds(2f);

        Assert.Equal(0, paid);
        Assert.False(world.Ads.IsPlayAD);
        // The shown event goes with the reward, so an early close must leave it out; the prefix
        // match ignores its parameters.
        Assert.DoesNotContain(world.Events, e => e.StartsWith("ad_rewarded_shown", StringComparison.Ordinal));
        // The next advert loads all the same.
        Assert.True(world.Until(world.Ads.Is_Ready_RV));
    }

    [Fact]
    public void A_request_that_ends_without_its_reward_tells_its_caller_once_and_a_late_reward_is_no_miss()
    {
        var world = AdWorld.Scripted(autoFinish: false);
        world.Frames(2);
        var paid = 0;
        var missed = 0;

        // Closed early: missed a moment after the close.
        world.Ads.Show_RV(AdType.VIP, _ => paid++, () => missed++);
        world.Latest(AdKind.Rewarded).Close();
        // The miss is not reported by the close itself, because the network may still deliver the
        // reward afterwards.
        Assert.Equal(0, missed);
        world.Seconds(1.5f);
        Assert.Equal((0, 1), (paid, missed));

        // The reward reported after the close: paid, not missed.
        world.Frames(2);
        world.Ads.Show_RV(AdType.VIP, _ => paid++, () => missed++);
        var advert = world.Latest(AdKind.Rewarded);
        advert.Close();
        // The reward arrives while the miss is still waiting, so it pays and cancels it: paid goes
        // from 0 to 1 and missed stays at 1.
        advert.EarnReward();
        world.Seconds(1.5f);
        Assert.Equal((1, 1), (paid, missed));

        // None ready: missed at once.
        world.Net.SetRewardedReady(false);
        world.Ads.Show_RV(AdType.VIP, _ => paid++, () => missed++);
        // Checked before any frame, so the miss came from within Show_RV; the wait that follows
        // shows it is not told twice.
        Assert.Equal((1, 2), (paid, missed));
        world.Seconds(1.5f);
        Assert.Equal((1, 2), (paid, missed));
    }

    [Theory]
    [MemberData(nameof(Placements))]
    public void In_instant_mode_an_advert_is_ready_at_once_and_pays_once_without_a_card(AdType placement)
    {
        var screen = new HeldAdScreen();
        var world = AdWorld.Simulated(AdMode.Instant, screen);
        world.Frames(2);
        Assert.True(world.Ads.Is_Ready_RV());
        var paid = 0;

        world.Ads.Show_RV(placement, _ => paid++);
        world.Seconds(0.5f);

        Assert.Equal(1, paid);
        // The screen is supplied but left unused: instant adverts finish by themselves.
        Assert.Equal(0, screen.Shown);
        // A replacement has loaded within the half second, so the next show can follow.
        Assert.True(world.Ads.Is_Ready_RV());
    }

    [Fact]
    public void With_adverts_off_no_advert_is_ever_ready_and_showing_pays_nothing()
    {
        var world = AdWorld.Simulated(AdMode.Off);
        world.Seconds(10f);
        var paid = 0;

        world.Ads.Show_RV(AdType.SpeedUp, _ => paid++);
        world.Seconds(1f);

        Assert.False(world.Ads.Is_Ready_RV());
        Assert.False(world.Ads.IsPlayAD);
        Assert.Equal(0, paid);
    }

    [Fact]
    public void A_reward_reported_after_the_close_pays_once()
    {
        var world = AdWorld.Scripted(autoFinish: false);
        world.Frames(1);
        var paid = 0;
        // Kept before the show, since the close brings in a new advert and both late rewards must
        // come from this one.
        var ad = world.Latest(AdKind.Rewarded);

        world.Ads.Show_RV(AdType.Spin, _ => paid++);
        ad.Close();
        world.Frames(1);
        ad.EarnReward();
        world.Seconds(0.5f);
        // A second report from the same advert, half a second after the first was paid, must add
        // nothing.
        ad.EarnReward();
        world.Seconds(0.5f);

        Assert.Equal(1, paid);
    }

    [Fact]
    public void Of_many_seeded_simulated_adverts_each_watched_one_pays_once_whichever_order_the_network_reports()
    {
        var screen = new HeldAdScreen();
        // Three in ten loads fail on average, so the run goes through retries too; the log check
        // at the end confirms that a failure happened.
        var world = AdWorld.Simulated(AdMode.Simulated, screen, failureRate: 0.3f);
        var paid = 0;
        for (var i = 0; i < 12; i++)
        {
            Assert.True(world.Until(world.Ads.Is_Ready_RV));
            world.Ads.Show_RV(AdType.DoubleMoney, _ => paid++);
            // Closes the adverts at i = 2, 5, 8 and 11, leaving 8 of the 12 watched and paid.
            if (i % 3 == 2) screen.CloseEarly();
            else screen.WatchToTheEnd();
            world.Seconds(0.5f);
        }

        Assert.Equal(8, paid);
        Assert.Contains(world.Log.Lines, l => l.Message.StartsWith("HandleRewardedAdFailedToLoad event received with message: ", StringComparison.Ordinal));
    }

    [Fact]
    public void The_reward_runs_a_tenth_of_a_second_after_the_network_reports_it()
    {
        var world = AdWorld.Scripted(autoFinish: false);
        world.Frames(1);
        var paidAt = -1f;
        var ad = world.Latest(AdKind.Rewarded);
        world.Ads.Show_RV(AdType.SpeedUp, _ => paidAt = Runtime.Clock.Time);

        ad.EarnReward();
        var reportedAt = Runtime.Clock.Time;
        world.Seconds(0.5f);

        // The delay itself is the earliest allowed time; three frames, or 0.05 seconds, cover the
        // hand-over and rounding to whole frames.
        Assert.InRange(paidAt - reportedAt, AdManager.REWARD_DELAY, AdManager.REWARD_DELAY + 3 * AdWorld.Step);
    }

    [Fact]
    public void Showing_with_no_advert_ready_shows_nothing_keeps_the_action_and_still_posts_check_ad()
    {
        var world = AdWorld.Scripted(autoFill: false);
        // Created before the show so that it is listening when the message is posted.
        var bus = new Support.BusRecorder(Game.Core.Messaging.SendType.CheckAd);
        var paid = 0;

        world.Ads.Show_RV(AdType.Fly, _ => paid++);
        world.Seconds(1f);

        Assert.Equal(1, bus.Count(Game.Core.Messaging.SendType.CheckAd));
        Assert.Equal(0, world.Latest(AdKind.Rewarded).ShowCount);
        Assert.False(world.Ads.IsPlayAD);
        // The action stays stored although nothing played, and it has not run either.
        Assert.NotNull(world.Ads.rewardDoneCallBack);
        Assert.Equal(0, paid);
    }
}

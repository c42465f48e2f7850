/*
 * Checks the timed bonus offer by the messages it posts. A test starts BonusWorld with a display
 * time, attaches a BusRecorder, posts SetRewardView and runs the clock. The recorder then shows
 * the offer opening, its fill falling and its single end. The recorder must be attached before the
 * offer is posted, or the opening message is missed.
 */
using Forecourt.Game.Bonus;
using Forecourt.Game.Core.Messaging;
using Forecourt.Tests.Support;
using static Forecourt.Tests.Bonus.BonusWorld;

namespace Forecourt.Tests.Bonus;

[Collection(RuntimeCollection.Name)]
public sealed class RewardOfferTests
{
    [Fact]
    public void An_offer_shows_its_kind_drains_its_fill_and_ends_once()
    {
        Start(c => c.bonus_display_time = 4f);
        var posts = new BusRecorder(SendType.ShowRewardView, SendType.RefreshRewardProgress, SendType.HideRewardView);

        Send.Post(BonusMessages.SetRewardView, BonusType.Nitro);
        Assert.Equal(new object[] { BonusType.Nitro }, posts.Of(SendType.ShowRewardView).Single());
        Assert.Equal(4f, Mgr.rewardDisplayTime);
        Assert.True(Mgr.isShow);

        // Six seconds outlast the 4 s offer, so a second hide or a late fill would be recorded
        // too.
        Run(6f);

        var fills = posts.Of(SendType.RefreshRewardProgress).Select(a => (float)a[0]).ToArray();
        // 240 fills over 4 s is one per step at 60 steps a second; one extra is allowed for
        // rounding. The first comes after one step, hence 1 - Step / 4.
        Assert.InRange(fills.Length, 240, 241);
        Assert.Equal(1f - Step / 4f, fills[0], 4);
        // Pairs each fill with its successor, so a repeated value fails as well as a rising one.
        Assert.True(fills.Zip(fills.Skip(1)).All(p => p.Second < p.First));
        Assert.Equal(1, posts.Count(SendType.HideRewardView));
        Assert.Equal(SendType.HideRewardView, posts.Types.Last());

        posts.Clear();
        Run(3f);
        Assert.Empty(posts.Posts);
    }

    [Fact]
    public void Taking_the_offer_does_not_stop_its_timer()
    {
        Start(c => c.bonus_display_time = 2f);
        var posts = new BusRecorder(SendType.HideRewardView);
        Send.Post(BonusMessages.SetRewardView, BonusType.Shiny);
        Mgr.ShowReward(BonusType.Shiny);

        // 2.1 s passes the 2 s display time, so the hide must come although the offer was taken.
        Run(2.1f);

        Assert.Equal(1, posts.Count(SendType.HideRewardView));
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(-5f)]
    public void A_display_time_of_0_or_less_is_refused_so_every_offer_still_ends(float displayTime)
    {
        var world = Start(c => c.bonus_display_time = displayTime);
        var posts = new BusRecorder(SendType.HideRewardView);

        for (var i = 0; i < 3; i++)
        {
            Send.Post(BonusMessages.SetRewardView, BonusType.Ghost);
            // An offer must end within 10.1 s even though the configured time is unusable. Three
            // offers in a row still give only one warning.
            Run(10.1f);
        }

        Assert.Equal(3, posts.Count(SendType.HideRewardView));
        Assert.Single(Warnings(world), l => l.StartsWith("bonus_display_time ", StringComparison.Ordinal));
    }

    [Fact]
    public void Any_advert_shown_hides_the_boost_button()
    {
        Start();
        var posts = new BusRecorder(SendType.HideBoots);
        Send.SendMsg(SendType.CheckAd, Send.NoArgs);
        Assert.Equal(1, posts.Count(SendType.HideBoots));
    }
}

/*
 * Checks when Show_Inter puts an interstitial on screen and when it holds back. The scripted tests
 * count shows on the network's adverts, while the last test counts log lines so that it can run on
 * the simulated network too. Time moves only through the world's frames, so the waits either side
 * of the 60-second limit are exact to about a frame. Most tests first call AfterFirstRatingPrompt,
 * without which no interstitial shows.
 */
using Forecourt.Engine.Platform;
using Forecourt.Engine.Platform.Testing;
using Forecourt.Game.Services.Ads;
using Forecourt.Game.Services.Purchases;

namespace Forecourt.Tests.Services.Ads;

[Collection(RuntimeCollection.Name)]
public sealed class InterstitialPacingTests
{
    /// <summary>
    /// Sums over all interstitials created, because a closed one is replaced and the latest advert
    /// alone would miss earlier shows.
    /// </summary>
    private static int Shown(AdWorld world) => world.Net.Created.Where(a => a.Kind == AdKind.Interstitial).Sum(a => a.ShowCount);

    [Fact]
    public void No_interstitial_shows_before_the_rating_prompt_has_opened_once()
    {
        var world = AdWorld.Scripted();
        world.Seconds(200f);

        for (var i = 0; i < 20; i++) world.Ads.Show_Inter(AdType.Upgrade);

        Assert.Equal(0, Shown(world));
        // The 200 seconds passed the interval, so an interstitial is due; the refused calls must
        // not use that up.
        Assert.True(world.Ads.isShowInter);
    }

    [Fact]
    public void An_upgrade_at_59_seconds_shows_nothing_the_first_after_60_shows_one_and_the_next_waits_60_seconds_from_its_close()
    {
        var world = AdWorld.Scripted(autoFinish: false).AfterFirstRatingPrompt();
        world.Seconds(59f);
        world.Ads.Show_Inter(AdType.Upgrade);
        Assert.Equal(0, Shown(world));

        // 59 + 1.1 = 60.1 seconds since the start, just past the limit.
        world.Seconds(1.1f);
        world.Ads.Show_Inter(AdType.Upgrade);
        Assert.Equal(1, Shown(world));
        Assert.True(world.Ads.IsPlayAD);
        Assert.Contains(world.Log.Lines, l => l.Message == "Show Inter");

        world.Seconds(30f); // the advert stays on screen for a while
        world.Latest(AdKind.Interstitial).Close();
        world.Frames(1);
        Assert.False(world.Ads.IsPlayAD);
        // By now about 89 seconds have passed since the show but only 59 since the close, so a
        // refusal here proves the interval runs from the close.
        world.Seconds(59f);
        world.Ads.Show_Inter(AdType.Upgrade);
        Assert.Equal(1, Shown(world));

        world.Seconds(1.1f);
        world.Ads.Show_Inter(AdType.Upgrade);
        Assert.Equal(2, Shown(world));
    }

    [Fact]
    public void A_rewarded_advert_50_seconds_into_the_interval_restarts_it()
    {
        var world = AdWorld.Scripted().AfterFirstRatingPrompt();
        world.Seconds(50f);
        world.Ads.Show_RV(AdType.SpeedUp, _ => { });
        world.Seconds(1f);

        // 51 seconds after the rewarded advert but 101 after the start: without the restart an
        // interstitial would show here.
        world.Seconds(50f);
        world.Ads.Show_Inter(AdType.Upgrade);
        Assert.Equal(0, Shown(world));

        // Now 61 seconds since the rewarded advert, so the restarted interval has run out.
        world.Seconds(10f);
        world.Ads.Show_Inter(AdType.Upgrade);
        Assert.Equal(1, Shown(world));
    }

    [Fact]
    public void A_due_interstitial_with_none_loaded_stays_due()
    {
        var world = AdWorld.Scripted(autoFill: false).AfterFirstRatingPrompt();
        world.Seconds(61f);

        world.Ads.Show_Inter(AdType.Upgrade);

        // Nothing was loaded to show, so the due flag must survive the call; clearing it would
        // cost another full interval.
        Assert.True(world.Ads.isShowInter);
        Assert.False(world.Ads.IsPlayAD);
    }

    [Fact]
    public void Removing_adverts_stops_interstitials_and_survives_a_restart()
    {
        var store = new MemoryPreferenceStore();
        var world = AdWorld.Scripted(store: store).AfterFirstRatingPrompt();
        PurchaseMgr.Instance.BuyRemoveAds();
        world.Seconds(61f);
        world.Ads.Show_Inter(AdType.Upgrade);
        Assert.Equal(0, Shown(world));
        Assert.True(store.GetInt(AdManager.REMOVE_AD_KEY, 0) == 1);

        var again = AdWorld.Scripted(store: store);
        again.Seconds(200f);
        again.Ads.Show_Inter(AdType.Upgrade);

        Assert.True(again.Ads.IsRemoveAD);
        Assert.Equal(0, Shown(again));
        // Rewarded adverts are the player's choice and stay.
        Assert.True(again.Ads.Is_Ready_RV());
    }

    [Fact]
    public void A_failed_purchase_removes_nothing()
    {
        var world = AdWorld.Scripted().AfterFirstRatingPrompt();
        // Set before the purchase so that the store refuses it.
        world.Platform.Store.PurchaseSucceeds = false;

        PurchaseMgr.Instance.BuyRemoveAds();
        world.Seconds(61f);
        world.Ads.Show_Inter(AdType.Upgrade);

        Assert.False(world.Ads.IsRemoveAD);
        Assert.Equal(1, Shown(world));
        Assert.DoesNotContain("IAP_no_ads_2_09", world.Events);
    }

    [Theory]
    [InlineData(AdMode.Instant)]
    [InlineData(AdMode.Simulated)]
    public void Interstitials_are_paced_alike_on_the_instant_and_the_seeded_simulated_network(AdMode mode)
    {
        var screen = new HeldAdScreen();
        var world = AdWorld.Simulated(mode, screen).AfterFirstRatingPrompt();
        // The world's Net property casts to the scripted network and would throw here, so shows
        // are counted by their log line.
        int Shows() => world.Log.Lines.Count(l => l.Message == "Show Inter");
        world.Seconds(59f);
        world.Ads.Show_Inter(AdType.Upgrade);
        Assert.Equal(0, Shows());

        world.Seconds(1.1f);
        world.Ads.Show_Inter(AdType.Upgrade);
        // A second call in the same frame must not add a show while the first one is being
        // handled.
        world.Ads.Show_Inter(AdType.Upgrade);
        Assert.Equal(1, Shows());
        // In instant mode the screen was never given an advert, and this call does nothing.
        screen.WatchToTheEnd();
        world.Seconds(1f);
        Assert.False(world.Ads.IsPlayAD);

        // 1 + 58 = 59 seconds since the advert ended, still short; the 2 seconds further down make
        // it 61.
        world.Seconds(58f);
        world.Ads.Show_Inter(AdType.Upgrade);
        Assert.Equal(1, Shows());
        world.Seconds(2f);
        world.Ads.Show_Inter(AdType.Upgrade);
        Assert.Equal(2, Shows());
        // The instant network finishes its adverts without the screen, so the two shows reach it
        // in simulated mode only.
        Assert.Equal(mode == AdMode.Simulated ? 2 : 0, screen.Shown);
    }
}

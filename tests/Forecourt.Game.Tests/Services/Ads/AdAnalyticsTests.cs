/*
 * Checks the analytics written around rewarded adverts: the time bands, the event names and their
 * order, and the label that depends on the saved boost count. AdWorld supplies a scripted advert
 * network and a wall clock that tests move by hand, so load times are exact. After a Show_RV call
 * the world has to run for a while before the events are read, because the advert plays out over
 * frames. Saved values must be in the preference store before the world is created.
 */
using Forecourt.Engine.Platform;
using Forecourt.Engine.Platform.Testing;
using Forecourt.Game.Services.Ads;

namespace Forecourt.Tests.Services.Ads;

[Collection(RuntimeCollection.Name)]
public sealed class AdAnalyticsTests
{
    /// <summary>
    /// Up to and including 4000 ms the bands are half a second wide, and from 4001 a full second:
    /// 4000 gives 4_4.5 but 4001 gives 4_5. Everything from 9000 on shares one open band.
    /// </summary>
    [Theory]
    [InlineData(1200, "1_1.5")]
    [InlineData(4000, "4_4.5")]
    [InlineData(6300, "6_7")]
    [InlineData(0, "0_0.5")]
    [InlineData(8999, "8_9")]
    [InlineData(9000, "9+")]
    [InlineData(4001, "4_5")]
    public void Durations_fall_into_their_time_bands(long milliseconds, string band) =>
        Assert.Equal(band, AdTimeBucket.Of(milliseconds));

    [Fact]
    public void Rewards_log_the_first_reward_once_then_the_placement_events_in_order()
    {
        var world = AdWorld.Scripted();
        // The clock moves before the first frame, so the advert counts as having taken 1200 ms to
        // load, which falls in the band 1_1.5.
        world.Platform.WallClock.Advance(TimeSpan.FromMilliseconds(1200));
        world.Frames(1);

        world.Ads.Show_RV(AdType.Spin, _ => { });
        world.Seconds(0.5f);
        // The second advert adds its two placement events but no further 1st_rewarded line.
        world.Ads.Show_RV(AdType.LevelUp, _ => { });
        world.Seconds(0.5f);

        Assert.Equal(new[]
        {
            "1st_rewarded AdLoadingTime=1_1.5",
            "ad_rewarded_shown placement=rewarded_spin",
            "ad_spin_rewarded_shown",
            "ad_rewarded_shown placement=rewarded_levelup",
            "ad_levelup_rewarded_shown",
        }, world.Events);
    }

    [Theory]
    [InlineData(0, "boost_15")]
    [InlineData(1, "boost_5")]
    public void A_boost_reward_is_labelled_by_the_saved_boost_count(int saved, string label)
    {
        var store = new MemoryPreferenceStore();
        // The count picks the label: 0 gives boost_15 and 1 gives boost_5, and the label appears
        // in both event names.
        store.SetInt(AdManager.BOOST_REWARD_KEY, saved);
        var world = AdWorld.Scripted(store: store);
        world.Frames(1);

        world.Ads.Show_RV(AdType.Boost, _ => { });
        world.Seconds(0.5f);

        Assert.Contains("ad_rewarded_shown placement=rewarded_" + label, world.Events);
        Assert.Contains("ad_" + label + "_rewarded_shown", world.Events);
    }

    [Fact]
    public void A_boost_count_of_two_or_more_is_stored_as_zero_and_labels_nothing_meanwhile()
    {
        var world = AdWorld.Scripted();
        world.Ads.BoostCount = 2;

        Assert.Equal(0, world.Ads.BoostCount);
        // The default of -1 tells a stored zero from a key that was never written.
        Assert.Equal(0, world.Platform.Preferences.GetInt(AdManager.BOOST_REWARD_KEY, -1));
        Assert.Equal("bonus_speed", world.Ads.GetLabel(AdType.SpeedUp));
        Assert.Equal("", world.Ads.GetLabel(AdType.Upgrade));
    }

    [Fact]
    public void The_offline_window_logs_how_long_the_advert_took_to_be_ready()
    {
        var world = AdWorld.Scripted();
        // The opening time is taken before the clock moves, so the logged wait is exactly 6300 ms
        // and lands in the band 6_7.
        var openedAt = Game.Core.Clock.TimeMgr.Instance.GetTimeStamp(false);
        world.Platform.WallClock.Advance(TimeSpan.FromMilliseconds(6300));

        world.Ads.Log_Offline_RV_Load(openedAt);

        Assert.Equal(new[] { "TimeBetweenOEDisplayAndAdLoaded x3DisplayTime=6_7" }, world.Events);
    }

    [Fact]
    public void Starting_the_adapter_logs_its_start_and_the_first_requests()
    {
        var world = AdWorld.Scripted(autoFill: false);
        world.Seconds(0.5f);

        var lines = world.Log.Lines.Select(l => l.Message).ToList();
        // The rewarded advert is requested before the adapter reports that it is ready, so the
        // order of these two lines matters.
        Assert.True(lines.IndexOf("【LoadReward】") < lines.IndexOf("【Ads Initialized】"));
        Assert.Contains("【LoadInterAD】", lines);
        Assert.Equal(true, world.Net.Consented);
        Assert.Equal(AdManager.REWARDED_AD_UNIT, world.Latest(AdKind.Rewarded).AdUnitId);
        Assert.Equal(AdManager.INTERSTITIAL_AD_UNIT, world.Latest(AdKind.Interstitial).AdUnitId);
    }
}

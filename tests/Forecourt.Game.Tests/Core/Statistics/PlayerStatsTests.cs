/*
 * Tests the lifetime statistics of PlayerStatsMgr: cars, gold, adverts, play time, sessions,
 * purchases and highest level. One test plays the real game through GameHost and compares the
 * totals with the host's own counters; the others use the smaller EconomyWorld. Restarts reuse the
 * same preference store, so whatever survives them must have been saved during play.
 */
using Forecourt.Engine;
using Forecourt.Engine.Platform;
using Forecourt.Engine.Platform.Real;
using Forecourt.Engine.Platform.Testing;
using Forecourt.Game.Boot;
using Forecourt.Game.Core.Messaging;
using Forecourt.Game.Core.Numbers;
using Forecourt.Game.Core.Statistics;
using Forecourt.Game.Economy.Offline;
using Forecourt.Game.Economy.Wallet;
using Forecourt.Game.Services.Ads;
using Forecourt.Tests.Economy;

namespace Forecourt.Tests.Core.Statistics;

[Collection(RuntimeCollection.Name)]
public sealed class PlayerStatsTests
{
    /// <summary>
    /// Read through Instance each time, because a restart replaces the manager and a kept reference
    /// would point at the old one.
    /// </summary>
    private static PlayerStatsMgr Stats => PlayerStatsMgr.Instance;

    // The real game with traffic and instant adverts, on a store and clock a restart can reuse.
    private static GameHost Boot(MemoryPreferenceStore store, FakeWallClock clock)
    {
        var platform = new TestPlatform { Preferences = store, WallClock = clock };
        // A failure rate of zero makes the advert succeed, so the expected count of 1 does not
        // depend on chance.
        Runtime.Reset(platform.ToServices() with { Ads = new SimulatedAdNetwork(AdMode.Instant, 7, failureRate: 0f) });
        // Set after the reset and before the boot, so the whole run advances in the same fixed
        // steps.
        Runtime.Clock.FixedStep = GameHost.DEFAULT_STEP;
        var host = GameHost.Boot();
        Assert.True(host.RunUntilMain());
        return host;
    }

    [Fact]
    public void A_minute_of_play_counts_its_cars_gold_and_advert_and_a_kill_keeps_them()
    {
        var store = new MemoryPreferenceStore();
        var clock = new FakeWallClock();
        var host = Boot(store, clock);
        // Taken after boot, since the live total may already hold gold by then; only the
        // difference is compared with what cars paid.
        var goldAtStart = EconomyWorld.Value(Stats.GoldLive);

        host.RunSeconds(90f);
        AdManager.Instance.Show_RV(AdType.SpeedUp, _ => { });
        host.RunSeconds(1f);

        Assert.True(host.Stats.PaidCount > 0);
        Assert.Equal(host.Stats.PaidCount, Stats.CarsPaid);
        Assert.Equal(host.Stats.DrivePastCount, Stats.CarsPast);
        Assert.Equal(1, Stats.Adverts);
        Assert.Equal(1, Stats.Sessions);
        // 91 seconds are played after the boot, and the range leaves a few more for reaching the
        // main scene.
        Assert.InRange(Stats.PlaySeconds, 90, 95);
        // Only cars paid gold in this minute; the station on screen is where they paid.
        Assert.Equal(EconomyWorld.Value(host.Stats.GoldEarned), EconomyWorld.Value(Stats.GoldLive) - goldAtStart, 6);
        Assert.Equal(EconomyWorld.Value(host.Stats.GoldEarnedAt(0)), EconomyWorld.Value(Stats.StationGold(0)), 6);
        // Copied to locals before the second boot, because Stats then answers from the newly
        // loaded manager.
        var paid = Stats.CarsPaid;
        var live = EconomyWorld.Value(Stats.GoldLive);
        var seconds = Stats.PlaySeconds;

        // Killed: no quit save, the next start reads what the store holds.
        Boot(store, clock);

        Assert.Equal(2, Stats.Sessions);
        Assert.Equal(paid, Stats.CarsPaid);
        Assert.Equal(1, Stats.Adverts);
        Assert.Equal(seconds, Stats.PlaySeconds);
        Assert.Equal(live, EconomyWorld.Value(Stats.GoldLive), 6);
    }

    [Fact]
    public void Offline_income_is_counted_apart_from_live_gold()
    {
        var world = EconomyWorld.Start(EconomyWorld.Neutral);
        // The hour passes while the game is closed, which produces the offline offer read on the
        // next line.
        world = world.Restart(TimeSpan.FromHours(1));
        var offer = EconomyWorld.Value(OfflineMgr.Instance.TotalMoney);
        var live = EconomyWorld.Value(Stats.GoldLive);

        // The message argument multiplies the offer, so 3 must book three times TotalMoney as
        // offline gold and leave the live total untouched.
        Send.SendMsg(SendType.CollectOffline, 3);

        Assert.Equal(3 * offer, EconomyWorld.Value(Stats.GoldOffline), 6);
        Assert.Equal(live, EconomyWorld.Value(Stats.GoldLive));
        // The start and the restart each count as a session.
        Assert.Equal(2, Stats.Sessions);
    }

    [Fact]
    public void Purchases_diamonds_and_the_highest_level_are_counted_once_each()
    {
        var world = EconomyWorld.Start(EconomyWorld.Neutral);
        world.SetGold(100);

        Assert.True(CurrencyMgr.Instance.MinusGold(new BigNumber(60), GoldType.Gold));
        // Only 40 of the 100 gold is left, so this payment is refused and must not count as a
        // purchase.
        Assert.False(CurrencyMgr.Instance.MinusGold(new BigNumber(60), GoldType.Gold));
        CurrencyMgr.Instance.AddGold(new BigNumber(5), GoldType.Diamond);
        world.ReachLevel(4);

        Assert.Equal(1, Stats.Purchases);
        Assert.Equal(5.0, EconomyWorld.Value(Stats.Diamonds));
        Assert.Equal(4, Stats.HighestLevel);
    }

    [Fact]
    public void A_save_from_before_the_statistics_starts_them_at_zero()
    {
        var store = new MemoryPreferenceStore();
        // Mimics an older save: a level is stored but no statistics. The counters start at zero,
        // while the highest level is taken from the saved grade.
        store.SetInt(GradeMgr.GRADE, 12);
        EconomyWorld.Start(EconomyWorld.Neutral, store);

        Assert.Equal(0, Stats.CarsPaid);
        Assert.Equal(0, Stats.PlaySeconds);
        Assert.Equal(0.0, EconomyWorld.Value(Stats.GoldLive));
        Assert.Equal(1, Stats.Sessions);
        Assert.Equal(12, Stats.HighestLevel);
    }
}

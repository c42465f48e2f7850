/*
 * Exercises the stations: how the player's level and the stored flags lock or open them, what they
 * cost, how one is bought and chosen, when the unlock announcement opens, how the car timers run
 * and when world completion is logged. Each test starts its own EconomyWorld, on a preference
 * store filled beforehand where saved progress matters, because the starting state is built from
 * it. It then acts through a station method, a message or a number of frames. Results are read
 * from station state, the saved values, the analytics events or a BusRecorder, which is created
 * after the setup so that it holds only what the action posts.
 */
using Forecourt.Engine.Platform.Testing;
using Forecourt.Game.Core.Messaging;
using Forecourt.Game.Core.Save;
using Forecourt.Game.Economy.Marketing;
using Forecourt.Game.Economy.Stations;
using Forecourt.Game.Services.Ads;
using Forecourt.Game.UI.Windows.Rewards;
using Forecourt.Tests.Support;

namespace Forecourt.Tests.Economy.Stations;

/// <summary>
/// xUnit runs the tests of one collection one after another. They need that, because they share
/// static state such as StationMgr.Instance, AdManager.Instance and LocalSave.
/// </summary>
[Collection(RuntimeCollection.Name)]
public sealed class StationTests
{
    [Fact]
    public void A_fresh_profile_uses_station_0_stored_as_unlocked_with_the_rest_locked()
    {
        var world = EconomyWorld.Start(EconomyWorld.Neutral);

        Assert.Equal(StationState.InUse, world.Station(0).state);
        // The fallback passed here is false, so this holds only if the start really wrote the flag
        // for station 0.
        Assert.True(LocalSave.GetBool(StationInfo.UNLOCK_KEY + 0, false));
        for (var id = 1; id < 9; id++) Assert.Equal(StationState.Lock, world.Station(id).state);
    }

    /// <summary>
    /// Level 30 is the step for station 1, tested from both sides. Level 59 is the last one before
    /// the step at 60, so station 2 must still be locked there.
    /// </summary>
    [Theory]
    [InlineData(29, StationState.Lock)]
    [InlineData(30, StationState.CanUnlock)]
    [InlineData(59, StationState.CanUnlock)]
    public void Station_1_becomes_unlockable_at_the_station_step(int level, StationState expected)
    {
        var store = new MemoryPreferenceStore();
        store.SetInt("Grade", level);
        var world = EconomyWorld.Start(EconomyWorld.Neutral, store);

        Assert.Equal(expected, world.Station(1).state);
        Assert.Equal(StationState.Lock, world.Station(2).state);
    }

    /// <summary>
    /// The price is 150000 * 150^(station - 1) times the multiplier: station 3 costs 150000 * 150 *
    /// 150 = 3375000000, and a multiplier of 0.8 brings station 1 down to 120000.
    /// </summary>
    [Theory]
    [InlineData(1, 1f, 150000.0)]
    [InlineData(2, 1f, 22500000.0)]
    [InlineData(3, 1f, 3375000000.0)]
    [InlineData(8, 1f, 150000.0 * 150 * 150 * 150 * 150 * 150 * 150 * 150)]
    [InlineData(1, 0.8f, 120000.0)]
    public void Unlock_costs_grow_150_fold_per_station(int station, float multiplier, double cost)
    {
        var world = EconomyWorld.Start(c =>
        {
            // Neutral has to run first, so that the multiplier set after it is the one that stays.
            EconomyWorld.Neutral(c);
            c.multiplier_unlock_world = multiplier;
        });

        // Dividing by the expected price checks the relative error, so six decimals are equally
        // strict for 150000 and for the roughly 2.6e20 of station 8.
        Assert.Equal(1.0, EconomyWorld.Value(world.Station(station).GetCost()) / cost, 6);
    }

    [Fact]
    public void Buying_a_station_with_its_exact_price_switches_to_it()
    {
        var store = new MemoryPreferenceStore();
        store.SetInt("Grade", 30);
        var world = EconomyWorld.Start(EconomyWorld.Neutral, store);
        // Gold equal to the price must be enough, so the purchase has to accept equality and
        // leaves exactly zero.
        world.SetGold(world.Station(1).GetCost());
        var bus = new BusRecorder(SendType.UnlockNewStation, SendType.ChooseStation, SendType.StationChange);

        world.Station(1).TryUnlock();

        Assert.Equal(0.0, world.GoldValue);
        // The station manager hears the choice before this recorder, so the switch shows up nested in it.
        Assert.Equal(new[] { SendType.UnlockNewStation, SendType.StationChange, SendType.ChooseStation }, bus.Types);
        Assert.Equal(1, StationMgr.Instance.StationID);
        Assert.Equal(StationState.InUse, world.Station(1).state);
        Assert.Equal(StationState.Unlock, world.Station(0).state);
        // Analytics count worlds from 1, so station 1 is logged as world_2; level 30 is the upper
        // end of the range 21_30.
        Assert.Contains("world_2_unlock level_range=21_30", world.Analytics.Events);
        Assert.Equal(1, LocalSave.GetInt(StationMgr.STATION_INDEX, 0));
    }

    [Fact]
    public void Choosing_the_current_or_a_locked_station_posts_nothing()
    {
        var world = EconomyWorld.Start(EconomyWorld.Neutral);
        var bus = new BusRecorder(SendType.ChooseStation, SendType.StationChange);

        // Station 0 is already in use and station 1 is locked at the starting level, so the two
        // calls cover both reasons to ignore a choice.
        world.Station(0).TryChoose();
        world.Station(1).TryChoose();

        Assert.Empty(bus.Posts);
    }

    [Fact]
    public void A_choose_message_for_a_locked_station_is_refused()
    {
        var world = EconomyWorld.Start(EconomyWorld.Neutral);

        // Sending the message directly skips TryChoose, so the refusal has to come from the
        // receiving side, which keeps station 0 and reports an error.
        Send.SendMsg(SendType.ChooseStation, 4);

        Assert.Equal(0, StationMgr.Instance.StationID);
        Assert.Contains(world.Errors, e => e.Contains("Can't choose station 4"));
    }

    [Fact]
    public void The_unlock_announcement_fires_once_per_station_step()
    {
        var world = EconomyWorld.Start(EconomyWorld.Neutral);
        var stations = StationMgr.Instance;

        world.ReachLevel(29);
        Assert.False(stations.TouchTip);
        Assert.False(Announced());

        world.ReachLevel(30);
        Assert.True(stations.TouchTip);
        Assert.Equal(2, stations.StationTipIndex);
        Assert.True(Announced());
        // Announced reads whether the window is open, so it has to be closed here or the check at
        // level 59 would still see the first announcement.
        NewUnlockWindow.Instance!.CloseWindow();

        // After this click the tip must be down again at level 59, and only the next step, 60, may
        // raise the index from 2 to 3.
        Send.SendMsg(SendType.BtnStationClick, Send.NoArgs);
        world.ReachLevel(59);
        Assert.False(stations.TouchTip);
        Assert.False(Announced());

        world.ReachLevel(60);
        Assert.Equal(3, stations.StationTipIndex);
        Assert.True(Announced());
    }

    [Fact]
    public void The_announcement_waits_while_an_advert_is_on_screen()
    {
        var world = EconomyWorld.Start(EconomyWorld.Neutral);
        // The level is reached while the advert flag is set. The announcement must be held back
        // rather than dropped, since one frame after the flag clears has to be enough to show it.
        AdManager.Instance.IsPlayAD = true;

        world.ReachLevel(30);
        world.Frames(3);
        Assert.False(Announced());

        AdManager.Instance.IsPlayAD = false;
        world.Frames(1);
        Assert.True(Announced());
    }

    /// <summary>
    /// A window that has no instance yet counts as not announced, because comparing null with true
    /// gives false.
    /// </summary>
    private static bool Announced() => NewUnlockWindow.Instance?.hasOpen == true;

    [Fact]
    public void Every_unlocked_station_posts_its_cars_whether_or_not_it_is_on_screen()
    {
        var store = new MemoryPreferenceStore();
        // Station 3 is unlocked but not chosen, so it runs off screen beside station 0.
        store.SetInt(StationInfo.UNLOCK_KEY + 3, 1);
        var world = EconomyWorld.Start(EconomyWorld.Neutral, store);
        var bus = new BusRecorder(SendType.CreateCar);

        // At 60 frames per second 2.5 s are 150 frames, so posts fall near frames 1, 151 and 301.
        // A fourth, near 451, lies beyond the 400 frames.
        world.Frames(400);

        var framesByStation = bus.Posts.GroupBy(p => (int)p.Args[0]).ToDictionary(g => g.Key, g => g.Select(p => p.Frame).ToArray());
        Assert.Equal(new[] { 0, 3 }, framesByStation.Keys.OrderBy(k => k));
        foreach (var frames in framesByStation.Values)
        {
            Assert.Equal(3, frames.Length); // the first on the first frame, then every 2.5 s
            // Rounding in the repeated subtraction of frame times can leave a tiny rest above zero
            // and cost one extra frame, hence 150 or 151.
            for (var i = 1; i < frames.Length; i++) Assert.InRange(frames[i] - frames[i - 1], 150, 151);
        }
        Assert.All(bus.Posts, p => Assert.Equal(1f, (float)p.Args[1]));
    }

    [Fact]
    public void The_timer_posts_when_it_reaches_exactly_zero()
    {
        var world = EconomyWorld.Start(EconomyWorld.Neutral);
        var bus = new BusRecorder(SendType.CreateCar);
        // The first frame posts at once, so that post is taken and cleared before the timer is set
        // by hand.
        world.Frames(1);
        bus.Clear();
        // Exactly one frame is left, so the next one brings the timer to zero; a test for below
        // zero would post a frame too late.
        world.Station(0).curTime = 1f / 60f;

        world.Frames(1);

        Assert.Single(bus.Posts);
    }

    [Fact]
    public void Timers_wait_for_play_to_start()
    {
        var world = EconomyWorld.Start(EconomyWorld.Neutral, play: false);
        var bus = new BusRecorder(SendType.CreateCar);

        world.Frames(10);

        Assert.Empty(bus.Posts);
    }

    /// <summary>
    /// Advertising gives 1 + 0.3 per level, and the speed data fits 1 + 0.15 per level: level 18
    /// gives 3.7, and with advertising at 5 the factor is 2.5 * 3.7 = 9.25.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 1.0f)]
    [InlineData(1, 0, 1.3f)] // every bought level brings customers
    [InlineData(2, 0, 1.6f)]
    [InlineData(3, 0, 1.9f)]
    [InlineData(4, 0, 2.2f)]
    [InlineData(5, 0, 2.5f)]
    [InlineData(0, 2, 1.3f)]
    [InlineData(5, 18, 2.5f * 3.7f)]
    public void The_speed_factor_is_advertising_times_speed_data(int adLevel, int speedLevel, float expected)
    {
        var world = EconomyWorld.Start(EconomyWorld.Neutral);
        world.Marketing(0, AdInfoType.Advertising).CurLevel = adLevel;
        world.Data(0).speedInfo!.Level = speedLevel;

        Assert.Equal(expected, world.Station(0).SpeedMul(), 4);
        // The interval is 2.5 s divided by the factor, so a factor of 2.5 means one car per
        // second.
        Assert.Equal(2.5f / expected, world.Station(0).GetCreateTime(), 4);
    }

    [Fact]
    public void A_station_whose_speed_factor_is_zero_keeps_asking_instead_of_stopping()
    {
        var world = EconomyWorld.Start(EconomyWorld.Neutral);
        // The remote values that could do this are refused; the guard stays for any other cause.
        var nitro = Forecourt.Game.Bonus.BonusMgr.Instance.GetBonusInfo(Forecourt.Game.Bonus.BonusType.Nitro)!;
        // Nitro is one of the factors of the speed, so zero here makes the whole product zero.
        nitro.globalValue = 0f;
        var bus = new BusRecorder(SendType.CreateCar);
        world.Frames(2);
        Assert.Empty(bus.Posts);

        nitro.globalValue = 1f;
        // 160 frames exceed one normal interval of 150, so a post must fall within them if the
        // timer survived the zero factor.
        world.Frames(160);

        Assert.NotEmpty(bus.Posts);
    }

    [Fact]
    public void World_completion_is_logged_when_every_pump_and_every_data_entry_is_at_the_top()
    {
        var world = EconomyWorld.Start(EconomyWorld.Neutral);
        foreach (var tier in Forecourt.Game.Economy.Upgrades.UpgradeMgr.Instance.upgradeDic[0])
            foreach (var pump in tier.petrolInfoList) pump.PetrolLevel = 4;
        var data = world.Data(0);
        data.speedInfo!.Level = data.speedInfo.maxLevel;
        data.priceInfo!.Level = data.priceInfo.maxLevel;
        // Parking stays one level short while everything else is at the top, so this entry alone
        // decides whether the first check logs completion.
        data.parkInfo!.Level = data.parkInfo.maxLevel - 1;
        Send.SendMsg(SendType.CheckWorldComplete, 0);
        Assert.DoesNotContain(world.Analytics.Events, e => e.StartsWith("world_1_completed", StringComparison.Ordinal));

        data.parkInfo.Level = data.parkInfo.maxLevel;
        Send.SendMsg(SendType.CheckWorldComplete, 0);

        Assert.Contains("world_1_completed level_range=1_5", world.Analytics.Events);
    }
}

/*
 * Checks how CarMgr starts visits, reuses car objects, chooses car types and offers bonuses. Each
 * test starts a fresh TrafficWorld, acts through messages or through the manager itself, lets game
 * time pass, and then reads the car lists, the statistics, the log or recorded messages. Tests of
 * what survives a restart hand a preference store to the world, since the bonus rotation is kept
 * there. The managers and Send are static, so a world has to be started before they are used.
 */
using Forecourt.Engine.Platform;
using Forecourt.Engine.Platform.Testing;
using Forecourt.Game.Bonus;
using Forecourt.Game.Core.Messaging;
using Forecourt.Game.Economy.Stations;
using Forecourt.Game.Traffic;
using Forecourt.Tests.Support;

namespace Forecourt.Tests.Traffic;

[Collection(RuntimeCollection.Name)]
public sealed class CarMgrTests
{
    /// <summary>
    /// Flips the running flag alone, without starting a bonus or posting a message. Cars that
    /// already exist keep their type until the test sends the ghost switch; new visits read the
    /// flag at once.
    /// </summary>
    private static void SetBonus(BonusType type, bool running) => BonusMgr.Instance.GetBonusInfo(type)!.isRewardUp = running;

    [Fact]
    public void Each_car_message_makes_two_visits_on_different_lanes_with_consecutive_numbers_and_the_first_never_uses_the_down_lane()
    {
        var world = TrafficWorld.Start();
        // The manager's own rules: with giving way, visits whose lane start is taken would wait.
        CarMgr.Instance.GivesWay = false;
        var lanes = new List<SpawnType>();

        for (var i = 0; i < 50; i++)
        {
            Send.Post(StationMessages.CreateCar, new CarAsked(0, 1f));
            var cars = CarMgr.Instance.carInfoDic[0];
            // Idle cars are reused, so list order is not visit order. Sorting by visit number
            // finds the two visits this message started.
            var last = cars.OrderBy(c => c.VisitIndex).TakeLast(2).ToList();
            Assert.Equal(last[0].VisitIndex + 1, last[1].VisitIndex);
            Assert.NotEqual(last[0].spawnType, last[1].spawnType);
            lanes.Add(last[0].spawnType);
            lanes.Add(last[1].spawnType);
            world.Seconds(0.5);
        }

        Assert.NotEqual(SpawnType.Down, lanes[0]);
        // The check also spans messages: the second lane of one message must differ from the first
        // lane of the next.
        for (var i = 1; i < lanes.Count; i++) Assert.NotEqual(lanes[i - 1], lanes[i]);
        // 50 messages of two visits each give 100.
        Assert.Equal(100, CarMgr.Instance.CreateIndex);
        Assert.Equal(100, world.Stats.Visits);
    }

    [Fact]
    public void With_every_bay_taken_both_cars_of_a_message_come_without_a_bay_and_drive_past()
    {
        var world = TrafficWorld.Start();
        // Reserving bays 0 to 2 leaves none for the cars of the message below.
        for (var i = 0; i < 3; i++) world.Reserve(i);

        Send.Post(StationMessages.CreateCar, new CarAsked(0, 1f));

        var cars = CarMgr.Instance.carInfoDic[0];
        Assert.Equal(2, cars.Count);
        Assert.All(cars, c => Assert.False(c.canPark));
        Assert.True(world.RunUntil(() => cars.TrueForAll(c => c.CurCarState == CarState.None), 30));
        Assert.Equal(2, world.Stats.DrivePastCount);
        Assert.Equal(0, world.Stats.PaidCount);
        // A peak of 2 shows that both visits were counted while they were out together.
        Assert.Equal(2, world.Stats.PeakCarCount());
    }

    /// <summary>
    /// Ghost wins over Shiny, and Shiny over Nitro. With all three running the result is Ghost,
    /// with Shiny and Nitro it is Shiny, and with none it is Normal.
    /// </summary>
    [Theory]
    [InlineData(false, false, false, CarType.Normal)]
    [InlineData(false, false, true, CarType.Nitro)]
    [InlineData(false, true, true, CarType.Shiny)]
    [InlineData(true, true, true, CarType.Ghost)]
    [InlineData(true, false, false, CarType.Ghost)]
    public void New_cars_take_their_type_from_the_running_bonuses_experience_then_money_then_speed(
        bool ghost, bool shiny, bool nitro, CarType expected)
    {
        TrafficWorld.Start();
        SetBonus(BonusType.Ghost, ghost);
        SetBonus(BonusType.Shiny, shiny);
        SetBonus(BonusType.Nitro, nitro);

        Assert.Equal(expected, CarMgr.Instance.GetCurCarType());
    }

    [Fact]
    public void An_idle_car_is_reused_only_for_a_visit_of_its_own_type()
    {
        var world = TrafficWorld.Start();
        // The manager's own rules: with giving way, visits whose lane start is taken would wait.
        CarMgr.Instance.GivesWay = false;
        Send.Post(StationMessages.CreateCar, new CarAsked(0, 1f));
        var first = CarMgr.Instance.carInfoDic[0].ToList();
        Assert.True(world.RunUntil(() => first.TrueForAll(c => c.CurCarState == CarState.None), 60));

        SetBonus(BonusType.Nitro, true);
        Send.Post(StationMessages.CreateCar, new CarAsked(0, 1f));
        // Both Normal cars are idle, yet the Nitro visits get two new objects, so the list grows
        // from 2 to 4.
        Assert.Equal(4, CarMgr.Instance.carInfoDic[0].Count);
        Assert.All(first, c => Assert.Equal(CarState.None, c.CurCarState));

        SetBonus(BonusType.Nitro, false);
        Send.Post(StationMessages.CreateCar, new CarAsked(0, 1f));
        // Back at Normal, the two first cars serve the visits and the count stays at 4.
        Assert.Equal(4, CarMgr.Instance.carInfoDic[0].Count);
        Assert.All(first, c => Assert.NotEqual(CarState.None, c.CurCarState));
    }

    [Fact]
    public void The_ghost_switch_reaches_running_and_idle_cars_of_every_station_and_ends_in_the_running_reward_kind()
    {
        var world = TrafficWorld.Start();
        var idle = world.NewCar(station: 1);
        Send.Post(StationMessages.CreateCar, new CarAsked(0, 1f));
        var running = CarMgr.Instance.carInfoDic[0].First(c => c.IsBusy);
        // Taken before the switch, to show below that the key does not follow the car's type.
        var key = running.SaveKey;
        var bus = new BusRecorder(SendType.RefreshGhostView);

        // The flag is set before the message goes out, so that the switch and GetCurCarType agree
        // on the running bonus.
        SetBonus(BonusType.Ghost, true);
        Send.SendMsg(SendType.RewardGhostCar, BonusType.Ghost, true);
        Assert.Equal(CarType.Ghost, running.CarType);
        Assert.Equal(CarType.Ghost, idle.CarType);
        Assert.Equal(CarType.Ghost, CarMgr.Instance.GetCurCarType());

        SetBonus(BonusType.Ghost, false);
        SetBonus(BonusType.Shiny, true);
        // Ghost has ended and Shiny is running, so ending the switch turns the cars Shiny instead
        // of back to Normal.
        Send.SendMsg(SendType.RewardGhostCar, BonusType.Ghost, false);
        Assert.Equal(CarType.Shiny, running.CarType);
        Assert.Equal(CarType.Shiny, idle.CarType);
        Assert.True(CarMgr.Instance.HasShinyCar());

        SetBonus(BonusType.Shiny, false);
        SetBonus(BonusType.Nitro, true);
        // Called directly, the switch follows the same rule as through the message: Nitro is now
        // the running kind.
        CarMgr.Instance.SetGhost(false);
        Assert.Equal(CarType.Nitro, running.CarType);

        // One view refresh for each of the three switches: on, off by message, off by direct call.
        Assert.Equal(3, bus.Posts.Count);
        Assert.Equal(key, running.SaveKey);
        // The key still names Normal, the type the visit started as, although the car has been
        // Ghost, Shiny and Nitro since.
        Assert.StartsWith("Car_Normal_0_", key);
    }

    [Fact]
    public void The_offer_countdown_offers_once_then_rests_until_the_offer_ends()
    {
        var world = TrafficWorld.Start(c =>
        {
            Forecourt.Tests.Economy.EconomyWorld.Neutral(c);
            // Equal bounds leave no spread in the wait, so the offer falls due at 5 s: none at 4.9
            // s, one by 5.1 s. They are set after Neutral so that these values stand.
            c.bonus_frequency_min = 5;
            c.bonus_frequency_max = 5;
        });
        var bus = new BusRecorder(SendType.SetRewardView);

        world.Seconds(4.9);
        Assert.Empty(bus.Posts);
        world.Seconds(0.2);
        Assert.Single(bus.Posts);
        Assert.Equal(BonusType.Shiny, bus.Posts[0].Args[0]);
        Assert.Contains("bonus_displayed bonus=bonus_money", world.Economy.Analytics.Events);

        // Time for several more countdowns passes, but none runs while the offer is still up.
        world.Seconds(20);
        Assert.Single(bus.Posts);

        // Hiding the offer starts the countdown again, and the next kind in the rotation follows.
        Send.SendMsg(SendType.HideRewardView, Send.NoArgs);
        world.Seconds(5.1);
        Assert.Equal(2, bus.Posts.Count);
        Assert.Equal(BonusType.Nitro, bus.Posts[1].Args[0]);
    }

    [Theory]
    [InlineData(0, "bonus_money")]
    [InlineData(1, "bonus_speed")]
    [InlineData(2, "bonus_xp")]
    public void Each_offer_is_logged_as_bonus_displayed_with_its_kinds_label(int index, string label)
    {
        var store = new MemoryPreferenceStore();
        // Stored before the world starts, so the rotation begins at the kind under test.
        store.SetInt(CarMgr.BONUS_INDEX, index);
        var world = TrafficWorld.Start(c =>
        {
            Forecourt.Tests.Economy.EconomyWorld.Neutral(c);
            c.bonus_frequency_min = 5;
            c.bonus_frequency_max = 5;
        }, store: store);

        world.Seconds(5.1);

        // The prefix match counts offers of every kind, so a second offer with another label would
        // fail here.
        Assert.Single(world.Economy.Analytics.Events, e => e.StartsWith("bonus_displayed", StringComparison.Ordinal));
        Assert.Contains("bonus_displayed bonus=" + label, world.Economy.Analytics.Events);
    }

    [Fact]
    public void A_due_offer_waits_for_a_ready_advert_and_comes_on_the_first_frame_one_is_ready()
    {
        var world = TrafficWorld.Start(c =>
        {
            Forecourt.Tests.Economy.EconomyWorld.Neutral(c);
            c.bonus_frequency_min = 5;
            c.bonus_frequency_max = 5;
        });
        var advert = world.Economy.Platform.Ads.Latest(AdKind.Rewarded)!;
        advert.IsLoaded = false;
        var bus = new BusRecorder(SendType.SetRewardView);

        // The offer is due after 5 s and stays held back for the remaining 25 s.
        world.Seconds(30);
        Assert.Empty(bus.Posts);
        Assert.DoesNotContain(world.Economy.Analytics.Events, e => e.StartsWith("bonus_displayed", StringComparison.Ordinal));
        // The index has not moved, so a held offer does not use up its turn in the rotation.
        Assert.Equal(0, CarMgr.Instance.BonusIndex);

        advert.IsLoaded = true;
        // A single frame is enough: the due offer comes without a new countdown.
        world.Frames(1);
        Assert.Single(bus.Posts);
        Assert.Equal(1, CarMgr.Instance.BonusIndex);
    }

    [Fact]
    public void The_offers_rotate_money_speed_experience_and_wrap_across_restarts()
    {
        var store = new MemoryPreferenceStore();
        var offered = new List<BonusType>();
        // Each pass starts a new world on the same store, which stands for a restart of the game.
        for (var session = 0; session < 4; session++)
        {
            TrafficWorld.Start(store: store);
            offered.Add(CarMgr.Instance.GetBonusType());
        }

        Assert.Equal(new[] { BonusType.Shiny, BonusType.Nitro, BonusType.Ghost, BonusType.Shiny }, offered);
        // Each call stores the index of the next offer: 1, 2, 0 and then 1 again.
        Assert.Equal(1, store.GetInt(CarMgr.BONUS_INDEX, -1));
    }

    [Fact]
    public void After_the_experience_offer_the_stored_index_wraps_to_0()
    {
        var store = new MemoryPreferenceStore();
        store.SetInt(CarMgr.BONUS_INDEX, 2);
        TrafficWorld.Start(store: store);

        Assert.Equal(BonusType.Ghost, CarMgr.Instance.GetBonusType());
        // The fallback of -1 would show a missing key, so 0 proves that the wrapped index was
        // written.
        Assert.Equal(0, store.GetInt(CarMgr.BONUS_INDEX, -1));
    }

    /// <summary>
    /// Valid indexes are 0 to 2, so 3 and -1 are the nearest values outside on either side.
    /// </summary>
    [Theory]
    [InlineData(3)]
    [InlineData(-1)]
    public void A_stored_index_outside_the_rotation_starts_it_again_with_one_warning(int stored)
    {
        var store = new MemoryPreferenceStore();
        store.SetInt(CarMgr.BONUS_INDEX, stored);
        var world = TrafficWorld.Start(store: store);

        Assert.Equal(BonusType.Shiny, CarMgr.Instance.GetBonusType());
        Assert.Single(world.Economy.Platform.Log.At(LogLevel.Warning), l => l.Contains("Bonus_Index"));
    }

    [Fact]
    public void A_data_change_re_times_the_running_drives_of_that_station()
    {
        var world = TrafficWorld.Start();
        Send.Post(StationMessages.CreateCar, new CarAsked(0, 1f));
        world.Frames(2);
        var car = CarMgr.Instance.carInfoDic[0][0];

        world.Economy.Data(0).speedInfo!.Level = 4;
        Send.SendMsg(SendType.DataInfoChange, 0);

        // Only active tweens count, and the list must not be empty, because Assert.All passes on
        // an empty collection.
        var live = car.tweenerList.Where(t => t.IsActive).ToList();
        Assert.NotEmpty(live);
        Assert.All(live, t => Assert.Equal(car.Speed(), t.TimeScale, 5));
        // Each speed level adds 0.15 to a base of 1, so level 4 gives 1.6.
        Assert.Equal(1f + 0.15f * 4, car.Speed(), 5);
    }

    [Fact]
    public void Stations_off_screen_keep_their_cars_moving_and_paying()
    {
        var store = new MemoryPreferenceStore();
        // Unlocks station 1 before the start. The test posts no CreateCar itself, so the cars have
        // to come from the station timers.
        store.SetInt("UnLockStationId1", 1);
        var world = TrafficWorld.Start(store: store, stationTimers: true);

        world.Seconds(60);

        Assert.True(CarMgr.Instance.CarCount(1) > 0);
        Assert.True(world.Stats.PaidCount > 0);
        Assert.Contains(CarMgr.Instance.carInfoDic[1], c => c.CurCarState != CarState.None);
        // Station 0 is still the one on screen, so the cars checked at station 1 were moving off
        // screen.
        Assert.Equal(0, StationMgr.Instance.StationID);
        Assert.Empty(world.Economy.Errors);
    }
}

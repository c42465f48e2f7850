/*
 * Follows a bonus from its grant through the countdown to its end, with the multiplier, messages
 * and saved time that go with it. Time moves only when a test calls Run, Frames or
 * FramesUntilOver, which step the runtime and then BonusMgr.Upgrade once per frame. A BusRecorder
 * hears only what is posted after it is created, so where it is created decides which messages a
 * test counts.
 */
using Forecourt.Game.Bonus;
using Forecourt.Game.Core.Battle;
using Forecourt.Game.Core.Messaging;
using Forecourt.Tests.Support;
using static Forecourt.Tests.Bonus.BonusWorld;

namespace Forecourt.Tests.Bonus;

[Collection(RuntimeCollection.Name)]
public sealed class BonusTimerTests
{
    [Theory]
    [InlineData(BonusType.Boost, 120f, SendType.GlobalBoostChange)]
    [InlineData(BonusType.Ghost, 30f, SendType.RewardGhostCar)]
    [InlineData(BonusType.Nitro, 30f, SendType.RewardNitroCar)]
    [InlineData(BonusType.Shiny, 30f, SendType.RewardShinyCar)]
    public void A_grant_runs_its_time_in_game_frames_and_ends_with_its_message(BonusType type, float seconds, SendType sendType)
    {
        var world = Start();
        var posts = new BusRecorder(sendType);

        Mgr.ShowReward(type);
        Assert.True(Mgr.IsGlobalUp(type));
        Assert.Equal(seconds, Mgr.GetBonusInfo(type)!.BonusTime);

        var frames = FramesUntilOver(type);

        // 30 seconds make 1800 frames and 120 make 7200; the extra frame covers rounding in the
        // repeated subtraction.
        Assert.InRange(frames, (int)(seconds * 60), (int)(seconds * 60) + 1);
        Assert.False(Mgr.IsGlobalUp(type));
        // The recorder also holds the message from the start of the bonus, so the end is the last
        // one.
        var ended = posts.Of(sendType).Last();
        Assert.Equal(new object[] { type, false }, ended);
        // The length is tested first because the boost starts with a message without arguments,
        // where a[1] would be out of range.
        Assert.Single(posts.Of(sendType), a => a.Length == 2 && Equals(a[1], false));
        Assert.Empty(world.Errors);
    }

    /// <summary>
    /// The running value is strength times the multiple of the kind, which is 4 for speed and 2 for
    /// the others: 1.5 x 4 = 6, 1.5 x 2 = 3.
    /// </summary>
    [Theory]
    [InlineData(BonusType.Boost, 1f, 2f)]
    [InlineData(BonusType.Ghost, 1f, 2f)]
    [InlineData(BonusType.Shiny, 1f, 2f)]
    [InlineData(BonusType.Nitro, 1f, 4f)]
    [InlineData(BonusType.Nitro, 1.5f, 6f)]
    [InlineData(BonusType.Shiny, 1.5f, 3f)]
    public void The_multiplier_is_the_strength_at_rest_and_its_multiple_while_running(BonusType type, float power, float up)
    {
        Start(c => c.bonus_power = power);

        Assert.Equal(power, Mgr.GetGlobalValue(type));
        Mgr.ShowReward(type);
        Assert.Equal(up, Mgr.GetGlobalValue(type));
        FramesUntilOver(type);
        Assert.Equal(power, Mgr.GetGlobalValue(type));
    }

    [Fact]
    public void The_payment_reads_the_boost_in_force_and_the_money_bonus_running_value()
    {
        Start(c => c.bonus_power = 1.5f);

        Assert.Equal(1.5f, Mgr.BoostInfo.globalValue);
        // The running value of the money bonus is filled in before any grant, 1.5 x 2 = 3, while
        // globalValue of the boost changes with its state.
        Assert.Equal(3f, Mgr.rewardShiny.m_upGlobalValue);
        Mgr.ShowReward(BonusType.Boost);
        Assert.Equal(3f, Mgr.BoostInfo.globalValue);
    }

    [Fact]
    public void Grants_while_running_add_their_time()
    {
        Start();
        Mgr.ShowReward(BonusType.Shiny);
        Run(10f);
        Mgr.ShowReward(BonusType.Shiny);
        // 30 - 10 + 30 = 50, compared to three decimals because 600 small subtractions lie behind
        // it.
        Assert.Equal(50f, Mgr.GetBonusInfo(BonusType.Shiny)!.BonusTime, 3);

        Mgr.ShowReward(BonusType.Boost);
        Mgr.ShowReward(BonusType.Boost);
        Mgr.ShowReward(BonusType.Boost);
        // No frame runs between these grants, so 3 x 120 = 360 is exact.
        Assert.Equal(360f, Mgr.BoostInfo.BonusTime);
    }

    [Fact]
    public void A_money_bonus_granted_twice_in_a_row_runs_twice_its_duration()
    {
        Start();
        Mgr.ShowReward(BonusType.Shiny);
        Mgr.ShowReward(BonusType.Shiny);

        Assert.InRange(FramesUntilOver(BonusType.Shiny), 3600, 3601);
    }

    [Fact]
    public void A_grant_after_an_ended_bonus_runs_its_full_time_although_the_store_keeps_the_overshoot()
    {
        var world = Start();
        Mgr.ShowReward(BonusType.Ghost);
        Frames(1);
        // Imitates a last frame that steps past 0. Setting the time also writes it to the store,
        // as the next line checks.
        Mgr.GetBonusInfo(BonusType.Ghost)!.BonusTime = -0.5f;
        Assert.Equal(-0.5f, world.Store.GetFloat("RewardGhost"));

        Mgr.ShowReward(BonusType.Ghost);

        // Adding to the stored time would give 29.5, so a negative remainder must be dropped
        // before the grant is added.
        Assert.Equal(30f, Mgr.GetBonusInfo(BonusType.Ghost)!.BonusTime);
    }

    [Fact]
    public void Every_change_of_the_time_is_saved_and_told()
    {
        var world = Start();
        var posts = new BusRecorder(SendType.BonusTimeChange);
        Mgr.ShowReward(BonusType.Nitro);
        Frames(3);

        var times = posts.Of(SendType.BonusTimeChange).Select(a => (float)a[1]).ToArray();
        // One message comes from the grant and one from each of the three frames; each carries the
        // kind, the time and the bonus itself.
        Assert.Equal(4, times.Length);
        Assert.Equal(30f, times[0]);
        // 30 - 3/60 = 29.95.
        Assert.Equal(30f - 3 * Step, times[3], 4);
        Assert.All(posts.Of(SendType.BonusTimeChange), a =>
        {
            Assert.Equal(BonusType.Nitro, a[0]);
            Assert.Same(Mgr.GetBonusInfo(BonusType.Nitro), a[2]);
        });
        Assert.Equal(times[3], world.Store.GetFloat("RewardNitro"));
    }

    [Fact]
    public void The_speed_bonus_re_times_the_cars_when_it_starts_and_when_it_ends()
    {
        Start();
        var posts = new BusRecorder(SendType.GlobalSpeedChange, SendType.RewardNitroCar);

        Mgr.ShowReward(BonusType.Nitro);
        // The order is part of the check: the speed change comes first at the start and last at
        // the end.
        Assert.Equal(new[] { SendType.GlobalSpeedChange, SendType.RewardNitroCar }, posts.Types);
        Assert.Equal(new object[] { BonusType.Nitro, true }, posts.Of(SendType.RewardNitroCar).Single());

        // Without clearing, the start messages would be counted again and Single would fail.
        posts.Clear();
        FramesUntilOver(BonusType.Nitro);
        Assert.Equal(new[] { SendType.RewardNitroCar, SendType.GlobalSpeedChange }, posts.Types);
        Assert.Equal(new object[] { BonusType.Nitro, false }, posts.Of(SendType.RewardNitroCar).Single());
    }

    [Fact]
    public void Grants_post_their_messages_and_play_their_effects()
    {
        var world = Start();
        var posts = new BusRecorder(SendType.RewardGhostCar, SendType.RewardShinyCar, SendType.GlobalBoostChange);

        Mgr.ShowReward(BonusType.Ghost);
        Mgr.ShowReward(BonusType.Shiny);
        Mgr.ShowReward(BonusType.Boost);

        Assert.Equal(new[] { SendType.RewardGhostCar, SendType.RewardShinyCar, SendType.GlobalBoostChange }, posts.Types);
        Assert.Equal(new object[] { BonusType.Ghost, true }, posts.Posts[0].Args);
        Assert.Equal(new object[] { BonusType.Shiny, true }, posts.Posts[1].Args);
        Assert.Empty(posts.Posts[2].Args);
        // Three grants give two impacts, so one of the kinds is granted without a haptic effect.
        Assert.Equal(2, world.Platform.Haptics.Impacts.Count);
    }

    [Fact]
    public void Time_stands_still_until_play_runs()
    {
        Start();
        Mgr.ShowReward(BonusType.Shiny);
        // Run keeps calling Upgrade in the loop below, so it is the battle state alone that holds
        // the time still.
        BattleMgr.Instance.state = BattleState.Wait;

        Run(5f);

        Assert.Equal(30f, Mgr.GetBonusInfo(BonusType.Shiny)!.BonusTime);
    }

    [Fact]
    public void Play_start_tells_each_remaining_time_in_list_order_then_that_the_data_is_ready()
    {
        Start();
        var posts = new BusRecorder(SendType.BonusTimeChange, SendType.RewardDataReady);

        Mgr.StartBattle();

        // Nothing was granted, so kinds that are not running must report their time too.
        Assert.Equal(new[] { BonusType.Boost, BonusType.Shiny, BonusType.Nitro, BonusType.Ghost },
            posts.Of(SendType.BonusTimeChange).Select(a => (BonusType)a[0]));
        Assert.Equal(SendType.RewardDataReady, posts.Types.Last());
    }

    [Fact]
    public void The_wheel_grants_a_kind_through_the_bus()
    {
        Start();
        Send.SendMsg(SendType.RewardBonus, BonusType.Ghost);
        Assert.True(Mgr.IsGlobalUp(BonusType.Ghost));
    }

    [Fact]
    public void The_boost_progress_is_its_time_over_half_an_hour_unclamped()
    {
        Start();
        for (var i = 0; i < 20; i++) Mgr.ShowReward(BonusType.Boost);
        // 20 x 120 = 2400 seconds over 1800 gives about 1.33, so a reader that needs at most 1 has
        // to clamp it. The 20 grants also pass the six-boost payout three times, which must not
        // take time away.
        Assert.Equal(2400f / 1800f, Mgr.BoostInfo.GetProgress(), 5);
        Assert.Equal(0f, Mgr.GetBonusInfo(BonusType.Shiny)!.GetProgress());
    }
}

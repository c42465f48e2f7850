/*
 * Checks what BonusMgr answers about its four kinds and how it takes the remote settings. Every
 * test begins with BonusWorld.Start, whose callback edits the configuration before the manager
 * uses it, and then asks through Mgr, which looks up the current singleton on each access. Refused
 * settings are judged by both the value that stays in force and the number of warnings. The
 * manager and the runtime are static, so the class shares a collection that keeps these tests from
 * running in parallel.
 */
using Forecourt.Game.Bonus;
using static Forecourt.Tests.Bonus.BonusWorld;

namespace Forecourt.Tests.Bonus;

[Collection(RuntimeCollection.Name)]
public sealed class BonusQueryTests
{
    [Fact]
    public void The_list_holds_boost_money_speed_experience_and_nothing_runs_on_a_fresh_profile()
    {
        Start();
        // The order matters beyond this test, because the start of play announces the remaining
        // times in list order.
        Assert.Equal(new[] { BonusType.Boost, BonusType.Shiny, BonusType.Nitro, BonusType.Ghost },
            Mgr.rewardInfoList.Select(b => b.bonusType));
        Assert.Same(Mgr.BoostInfo, Mgr.GetBonusInfo(BonusType.Boost));
        Assert.Same(Mgr.rewardShiny, Mgr.GetRewardInfo(BonusType.Shiny));
        Assert.All(Mgr.rewardInfoList, b => Assert.False(b.IsRewardUp()));
    }

    [Fact]
    public void A_missing_kind_answers_1_and_not_running_with_its_error_lines()
    {
        var world = Start();
        Mgr.rewardInfoList.RemoveAll(b => b.bonusType == BonusType.Ghost);

        Assert.Equal(1f, Mgr.GetGlobalValue(BonusType.Ghost));
        Assert.False(Mgr.IsGlobalUp(BonusType.Ghost));
        // Both answers stay true without an entry in the list, so they do not tell whether the
        // kind exists.
        Assert.True(Mgr.CanShowReward(BonusType.Ghost));
        Assert.True(Mgr.CanReward(BonusType.Ghost));
        Mgr.ShowReward(BonusType.Ghost);

        // Five calls leave exactly two lines, so at least three of them must cope with the missing
        // kind silently.
        Assert.Equal(new[] { "can't get the global value from Ghost", "can't get the reward value from Ghost" }, world.Errors);
    }

    [Theory]
    [InlineData(BonusType.Ghost, "xp")]
    [InlineData(BonusType.Nitro, "speed")]
    [InlineData(BonusType.Shiny, "money")]
    [InlineData(BonusType.Boost, "")]
    public void Each_kind_has_its_analytics_key(BonusType type, string key)
    {
        Start();
        Assert.Equal(key, Mgr.GetBonusKey(type));
    }

    [Fact]
    public void The_remote_switches_decide_what_may_be_shown_and_rewarded()
    {
        // Showing and rewarding have separate switches: turning off one for a kind must leave the
        // other, and the other kinds, untouched.
        Start(c =>
        {
            c.bonus_xp_enable = false;
            c.rewarded_bonus_speed = false;
        });

        Assert.False(Mgr.CanShowReward(BonusType.Ghost));
        Assert.True(Mgr.CanReward(BonusType.Ghost));
        Assert.True(Mgr.CanShowReward(BonusType.Nitro));
        Assert.False(Mgr.CanReward(BonusType.Nitro));
        Assert.True(Mgr.CanShowReward(BonusType.Boost));
        Assert.True(Mgr.CanReward(BonusType.Shiny));
    }

    /// <summary>
    /// Together with the accepted values 0.1 and 100 below, the rows 0.05 and 1000 pin the limits
    /// from both sides.
    /// </summary>
    [Theory]
    [InlineData(0f)]
    [InlineData(-1f)]
    [InlineData(0.05f)]
    [InlineData(1000f)]
    public void A_strength_that_would_stop_or_break_the_simulation_is_refused_with_one_line(float power)
    {
        var world = Start(c => c.bonus_power = power);

        Assert.All(Mgr.rewardInfoList, b => Assert.Equal(1f, b.GetGlobalValue()));
        Mgr.ShowReward(BonusType.Nitro);
        // The running value is built on the kept default, 1 x 4 = 4; a strength of 0.05 let
        // through would give 0.2.
        Assert.Equal(4f, Mgr.GetGlobalValue(BonusType.Nitro));
        var line = Assert.Single(Warnings(world));
        Assert.StartsWith("bonus_power ", line);
        Assert.Contains("the default 1 is kept", line);
    }

    [Theory]
    [InlineData(0.1f)]
    [InlineData(1.5f)]
    [InlineData(100f)]
    public void A_strength_in_range_is_used(float power)
    {
        var world = Start(c => c.bonus_power = power);
        Assert.Equal(power, Mgr.GetGlobalValue(BonusType.Nitro));
        Assert.Empty(Warnings(world));
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(-30f)]
    public void A_duration_of_0_or_less_is_refused_and_grants_run_the_default(float duration)
    {
        var world = Start(c => c.bonus_duration = duration);
        Mgr.ShowReward(BonusType.Shiny);

        // Nothing was running before the grant, so the time left equals one full default duration.
        Assert.Equal(30f, Mgr.rewardShiny.BonusTime);
        Assert.Single(Warnings(world), l => l.StartsWith("bonus_duration ", StringComparison.Ordinal));
    }

    [Fact]
    public void The_remote_duration_is_the_time_of_one_grant()
    {
        Start(c => c.bonus_duration = 45f);
        Mgr.ShowReward(BonusType.Ghost);
        Assert.Equal(45f, Mgr.GetBonusInfo(BonusType.Ghost)!.TotalUpTime);
        Assert.Equal(45f, Mgr.GetBonusInfo(BonusType.Ghost)!.BonusTime);
        // The boost has its own 120 seconds, which bonus_duration does not change.
        Assert.Equal(120f, Mgr.BoostInfo.TotalUpTime);
    }
}

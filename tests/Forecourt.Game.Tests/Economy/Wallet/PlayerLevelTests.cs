/*
 * Checks how the experience requirement grows from level to level, how a level-up is announced and
 * paid, and what a restart keeps. Each test starts an economy through EconomyWorld with the
 * Neutral configuration, sometimes with one value changed, and then drives GradeMgr directly or by
 * messages: AddExp fills the experience, CollectLevelUp asks for the reward and GradeUpClick
 * performs the level-up. The state sits in GradeMgr.Instance and the preference store, so a stored
 * level has to be written before the start that reads it. Sharing one test collection keeps xUnit
 * from running these tests in parallel over that state.
 */
using Forecourt.Game.Core.Messaging;
using Forecourt.Game.Core.Numbers;
using Forecourt.Game.Core.Save;
using Forecourt.Game.Economy.Wallet;
using Forecourt.Tests.Support;

namespace Forecourt.Tests.Economy.Wallet;

[Collection(RuntimeCollection.Name)]
public sealed class PlayerLevelTests
{
    [Fact]
    public void The_requirement_accumulates_20_58_118_5_over_the_first_levels()
    {
        EconomyWorld.Start(EconomyWorld.Neutral);
        var grade = GradeMgr.Instance;
        // The list opens with the requirement of level 1. Each pass then fills the experience
        // exactly and levels up, which adds the next increment: 20, 20 + 38 = 58, 58 + 60.5 =
        // 118.5.
        var seen = new List<double> { EconomyWorld.Value(grade.MaxExp) };
        for (var i = 0; i < 2; i++)
        {
            grade.CurExp.SetNumber(grade.MaxExp);
            grade.TryGradeUp();
            seen.Add(EconomyWorld.Value(grade.MaxExp));
        }

        Assert.Equal(new[] { 20.0, 58.0, 118.5 }, seen);
        Assert.Equal(3, grade.CurGrade);
    }

    /// <summary>
    /// Only the level is stored here, without an accumulated requirement, so the start falls back
    /// to the increment of that level alone: level 3 gives 60.5, not the 118.5 reached by playing
    /// up from level 1.
    /// </summary>
    [Theory]
    [InlineData(1, 20.0)]
    [InlineData(2, 38.0)]
    [InlineData(3, 60.5)]
    [InlineData(30, 27020.0)] // q = 1, r = 0: 30 × 6 × 150 + 20
    public void The_increment_of_a_level_on_a_stored_profile(int level, double increment)
    {
        var store = new Forecourt.Engine.Platform.Testing.MemoryPreferenceStore();
        store.SetInt(GradeMgr.GRADE, level);

        EconomyWorld.Start(EconomyWorld.Neutral, store);

        Assert.Equal(increment, EconomyWorld.Value(GradeMgr.Instance.MaxExp), 6);
    }

    [Fact]
    public void The_experience_multiplier_scales_the_cumulative_requirement()
    {
        EconomyWorld.Start(c =>
        {
            EconomyWorld.Neutral(c);
            c.multiplier_xp = 0.75f;
        });
        var grade = GradeMgr.Instance;
        Assert.Equal(15.0, EconomyWorld.Value(grade.MaxExp), 6);

        grade.CurExp.SetNumber(grade.MaxExp);
        grade.TryGradeUp();

        // The multiplier applies to the whole new sum, including the 15 that was already scaled:
        // (15 + 38) × 0.75 = 39.75, not 58 × 0.75 = 43.5.
        Assert.Equal((15.0 + 38.0) * 0.75, EconomyWorld.Value(grade.MaxExp), 6);
    }

    [Fact]
    public void Experience_past_the_requirement_is_announced_and_lost_at_the_level_up()
    {
        var world = EconomyWorld.Start(EconomyWorld.Neutral);
        var bus = new BusRecorder(SendType.CanGradeUp, SendType.ExpChange, SendType.GradeChange);

        Send.Post(WalletMessages.AddExp, new BigNumber(25));

        Assert.Equal(new[] { SendType.CanGradeUp, SendType.ExpChange }, bus.Types);
        // The message carries the filled share of the requirement, which is not capped at one: 25
        // / 20 = 1.25.
        Assert.Equal(1.25f, (float)bus.Posts[1].Args[0]);

        Send.SendMsg(SendType.GradeUpClick, Send.NoArgs);

        // The surplus of 5 is dropped, not carried into level 2.
        Assert.Equal(0.0, EconomyWorld.Value(GradeMgr.Instance.CurExp));
        Assert.Equal(2, GradeMgr.Instance.CurGrade);
        var change = bus.Posts.Single(p => p.Type == SendType.GradeChange).Args;
        Assert.Equal(new object[] { 1, 2 }, change);
        // The analytics event names the level just completed, while GradeChange carries both the
        // old and the new one.
        Assert.Contains("level_achieved level=1", world.Analytics.Events);
    }

    [Fact]
    public void Collecting_the_level_reward_pays_the_old_requirement_times_k_then_levels_up()
    {
        var world = EconomyWorld.Start(EconomyWorld.Neutral);
        Send.Post(WalletMessages.AddExp, new BigNumber(20));

        Send.SendMsg(SendType.CollectLevelUp, 3);
        Send.SendMsg(SendType.GradeUpClick, Send.NoArgs);

        // The reward uses the requirement being completed, 20 × 3 = 60; the next one, 58, would
        // have given 174.
        Assert.Equal(60.0, world.GoldValue, 6);
        Assert.Equal(2, GradeMgr.Instance.CurGrade);
        Assert.Equal(58.0, EconomyWorld.Value(GradeMgr.Instance.MaxExp), 6);
    }

    [Fact]
    public void A_level_reward_without_the_experience_for_it_pays_nothing_and_keeps_the_level()
    {
        var world = EconomyWorld.Start(EconomyWorld.Neutral);
        // One short of the 20 needed, so neither the reward request nor the click has an effect.
        Send.Post(WalletMessages.AddExp, new BigNumber(19));

        Send.SendMsg(SendType.CollectLevelUp, 1);
        Send.SendMsg(SendType.GradeUpClick, Send.NoArgs);

        Assert.Equal(0.0, world.GoldValue);
        Assert.Equal(1, GradeMgr.Instance.CurGrade);
        Assert.DoesNotContain(world.Analytics.Events, e => e.StartsWith("level_achieved", StringComparison.Ordinal));
    }

    /// <summary>
    /// Both ends of a bucket belong to it: 5 is still in 1_5 and 20 in 16_20. From 21 the bucket is
    /// ten levels wide.
    /// </summary>
    [Theory]
    [InlineData(1, "1_5")]
    [InlineData(5, "1_5")]
    [InlineData(7, "6_10")]
    [InlineData(20, "16_20")]
    [InlineData(21, "21_30")]
    [InlineData(30, "21_30")]
    public void The_level_bucket(int level, string bucket)
    {
        var store = new Forecourt.Engine.Platform.Testing.MemoryPreferenceStore();
        store.SetInt(GradeMgr.GRADE, level);
        EconomyWorld.Start(EconomyWorld.Neutral, store);

        Assert.Equal(bucket, GradeMgr.Instance.GetLevelsRange());
    }

    [Fact]
    public void With_the_balancing_fix_off_a_restart_resets_the_requirement_to_the_level_increment()
    {
        Action<Forecourt.Game.Services.Config.JsonInfo> config = c =>
        {
            EconomyWorld.Neutral(c);
            c.balancing_fix = false;
        };
        var world = EconomyWorld.Start(config);
        world.ReachLevel(3);
        Assert.Equal(118.5, EconomyWorld.Value(GradeMgr.Instance.MaxExp), 6);

        // The restart reloads from the stored values. With the flag off, the requirement in use
        // becomes the increment of level 3, while the level itself is kept.
        world.Restart();

        Assert.Equal(60.5, EconomyWorld.Value(GradeMgr.Instance.MaxExp), 6);
        Assert.Equal(3, LocalSave.GetInt(GradeMgr.GRADE, 0));
        // The stored accumulator still takes every increment: 118.5 + f(3) at this start.
        Assert.Equal(118.5 + 60.5, EconomyWorld.Value(new BigNumber(0, GradeMgr.MAX_EXP)), 6);
    }

    [Theory]
    [InlineData(1f, 1, 20.0)]
    [InlineData(1f, 3, 60.0)]
    [InlineData(0.75f, 1, 15.0)]
    [InlineData(0.75f, 3, 45.0)]
    public void The_first_level_up_pays_20_times_the_experience_multiplier_times_k(float multiplierXp, int k, double gold)
    {
        var world = EconomyWorld.Start(c =>
        {
            EconomyWorld.Neutral(c);
            c.multiplier_xp = multiplierXp;
        });
        Assert.Equal(1, GradeMgr.Instance.CurGrade);
        Assert.Equal(0.0, EconomyWorld.Value(GradeMgr.Instance.CurExp));
        // 20 experience covers both requirements, 20 and 15. With the multiplier at 0.75 the
        // surplus of 5 does not raise the reward: 15 × 3 = 45.
        Send.Post(WalletMessages.AddExp, new BigNumber(20));

        Send.SendMsg(SendType.CollectLevelUp, k);
        Send.SendMsg(SendType.GradeUpClick, Send.NoArgs);

        Assert.Equal(gold, world.GoldValue, 6);
        Assert.Equal(2, GradeMgr.Instance.CurGrade);
    }
}

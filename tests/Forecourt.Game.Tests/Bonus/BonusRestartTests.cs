/*
 * Checks that bonuses survive a restart with the seconds they had left. Some tests boot the whole
 * game twice through BootOn or on a file store, others use the lighter EconomyWorld and its
 * Restart. In each case the preference store is what links the two runs, so values are read or
 * planted before the second start and compared after it. BonusMgr.Instance has to be read again
 * after a restart to see the new run.
 */
using Forecourt.Engine;
using Forecourt.Engine.Platform;
using Forecourt.Engine.Platform.Files;
using Forecourt.Engine.Platform.Testing;
using Forecourt.Game.Bonus;
using Forecourt.Game.Boot;
using Forecourt.Game.Core.Messaging;
using Forecourt.Tests.Economy;
using Forecourt.Tests.Support;

namespace Forecourt.Tests.Bonus;

/// <summary>The real game booted, a bonus granted, the runtime torn down keeping the store, booted again.</summary>
[Collection(RuntimeCollection.Name)]
public sealed class BonusRestartTests
{
    /// <summary>
    /// Puts a new platform around the same store and clock and runs to the main scene, so a second
    /// call with the same arguments acts as a restart. The out platform gives access to the log of
    /// that run.
    /// </summary>
    private static GameHost BootOn(MemoryPreferenceStore store, FakeWallClock clock, out TestPlatform platform)
    {
        platform = new TestPlatform { Preferences = store, WallClock = clock }.Install();
        var host = GameHost.Boot();
        Assert.True(host.RunUntilMain());
        return host;
    }

    [Fact]
    public void Running_bonuses_and_the_boost_count_resume_where_they_stood()
    {
        var store = new MemoryPreferenceStore();
        var clock = new FakeWallClock();
        var host = BootOn(store, clock, out _);
        Send.SendMsg(SendType.RewardBonus, BonusType.Shiny);
        Send.SendMsg(SendType.RewardBonus, BonusType.Nitro);
        // Three grants make the count 3, short of the sixth that would pay out and set it back to
        // 0.
        for (var i = 0; i < 3; i++) BonusMgr.Instance.ShowReward(BonusType.Boost);
        host.RunSeconds(10f);
        var shinyLeft = BonusMgr.Instance.rewardShiny.BonusTime;
        var boostLeft = BonusMgr.Instance.BoostInfo.BonusTime;
        // 30 seconds less the 10 played leave about 20; the margin allows for frames that do not
        // land exactly on 10 seconds.
        Assert.InRange(shinyLeft, 19.5f, 20.5f);

        host = BootOn(store, clock, out var platform);

        var bonus = BonusMgr.Instance;
        Assert.True(bonus.IsGlobalUp(BonusType.Shiny));
        Assert.True(bonus.IsGlobalUp(BonusType.Nitro));
        Assert.True(bonus.IsGlobalUp(BonusType.Boost));
        Assert.False(bonus.IsGlobalUp(BonusType.Ghost));
        // The multipliers must be in force again as well as the times: 4 for speed and 2 for the
        // boost at strength 1.
        Assert.Equal(4f, bonus.GetGlobalValue(BonusType.Nitro));
        Assert.Equal(2f, bonus.BoostInfo.globalValue);
        Assert.Equal(3, bonus.BoostCount);
        // The boot's own frames before play do not count.
        Assert.Equal(shinyLeft, bonus.rewardShiny.BonusTime, 3);
        Assert.Equal(boostLeft, bonus.BoostInfo.BonusTime, 3);

        host.RunUntil(() => !bonus.IsGlobalUp(BonusType.Shiny), 60 * 30);
        Assert.False(bonus.IsGlobalUp(BonusType.Shiny));
        Assert.Equal(1f, bonus.GetGlobalValue(BonusType.Nitro));
        Assert.Empty(platform.Log.At(LogLevel.Error));
    }

    [Fact]
    public void On_the_file_store_a_running_bonus_and_the_boost_count_survive_closing_and_reopening_the_data_folder()
    {
        var folder = Directory.CreateTempSubdirectory("forecourt-bonus").FullName;
        try
        {
            // Declared outside the using blocks because it carries the remaining time from the
            // first run to the second.
            float left;
            // The block disposes of the first store before the second opens the same folder, so
            // the second run can only know what reached the disk.
            using (var store = new FilePreferenceStore(folder, new MemoryLog()))
            {
                Runtime.Reset(new TestPlatform().ToServices() with { Preferences = store });
                // The step is set after Reset in both runs, so that each advances by a sixtieth of
                // a second per frame.
                Runtime.Clock.FixedStep = 1f / 60f;
                var host = GameHost.Boot();
                Assert.True(host.RunUntilMain());
                BonusMgr.Instance.ShowReward(BonusType.Nitro);
                BonusMgr.Instance.ShowReward(BonusType.Boost);
                host.RunSeconds(4f);
                left = BonusMgr.Instance.GetBonusInfo(BonusType.Nitro)!.BonusTime;
            }

            using (var store = new FilePreferenceStore(folder, new MemoryLog()))
            {
                Runtime.Reset(new TestPlatform().ToServices() with { Preferences = store });
                Runtime.Clock.FixedStep = 1f / 60f;
                Assert.True(GameHost.Boot().RunUntilMain());

                Assert.Equal(left, BonusMgr.Instance.GetBonusInfo(BonusType.Nitro)!.BonusTime, 3);
                Assert.True(BonusMgr.Instance.IsGlobalUp(BonusType.Boost));
                Assert.Equal(1, BonusMgr.Instance.BoostCount);
            }
        }
        finally
        {
            // Runs even when an assertion throws, so no temporary folder is left behind.
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>
    /// Moving the clock both ways shows that seconds left are kept, not an end time: with an end
    /// time, 30 days forward would finish the bonus and 30 days back would stretch it.
    /// </summary>
    [Theory]
    [InlineData(-30)]
    [InlineData(30)]
    public void A_wall_clock_moved_while_closed_neither_lengthens_nor_ends_a_bonus(int days)
    {
        var store = new MemoryPreferenceStore();
        var clock = new FakeWallClock();
        var host = BootOn(store, clock, out _);
        BonusMgr.Instance.ShowReward(BonusType.Ghost);
        host.RunSeconds(5f);
        var left = BonusMgr.Instance.GetBonusInfo(BonusType.Ghost)!.BonusTime;

        clock.Advance(TimeSpan.FromDays(days));
        BootOn(store, clock, out _);

        Assert.True(BonusMgr.Instance.IsGlobalUp(BonusType.Ghost));
        Assert.Equal(left, BonusMgr.Instance.GetBonusInfo(BonusType.Ghost)!.BonusTime, 3);
    }

    [Fact]
    public void A_bonus_with_10_seconds_left_keeps_them_and_ends_on_the_first_frame_at_0()
    {
        var world = EconomyWorld.Start();
        // Planted straight into the store under the key of the money bonus; only the restart that
        // follows makes the manager read it.
        world.Store.SetFloat("RewardShiny", 10f);

        world.Restart(TimeSpan.FromHours(5));
        Assert.True(BonusMgr.Instance.IsGlobalUp(BonusType.Shiny));
        Assert.Equal(10f, BonusMgr.Instance.rewardShiny.BonusTime);

        var posts = new BusRecorder(SendType.RewardShinyCar);
        var frames = BonusWorld.FramesUntilOver(BonusType.Shiny);
        // 10 seconds at 60 frames each make 600; one more is allowed because repeated subtraction
        // of 1/60 can leave a tiny remainder.
        Assert.InRange(frames, 600, 601);
        Assert.Equal(new object[] { BonusType.Shiny, false }, posts.Of(SendType.RewardShinyCar).Single());
    }

    [Fact]
    public void An_unreadable_saved_time_starts_the_bonus_stopped_with_one_line()
    {
        var world = EconomyWorld.Start();
        // Infinity less any step is still infinity, so a bonus that accepted this time would never
        // end.
        world.Store.SetFloat("RewardNitro", float.PositiveInfinity);

        // The variable is replaced so that Errors below is read from the restarted world.
        world = world.Restart();

        Assert.False(BonusMgr.Instance.IsGlobalUp(BonusType.Nitro));
        Assert.Single(world.Errors, l => l.Contains("RewardNitro", StringComparison.Ordinal));
    }
}

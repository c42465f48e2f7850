/*
 * Drives offline income and the daily free spins through clock changes and checks what the player
 * is offered afterwards. Advance stands for time that really passes and Jump for a clock that is
 * reset; the expected offers depend on the game telling the two apart. An absence begins with
 * SaveLastTime or a restart and is settled by CheckOffline or the next start, after which the
 * tests read OfflineMgr. HalfHourOffer gives the sum to compare with and has to be called first,
 * since it starts a world of its own and the managers are reached through static instances.
 */
using Forecourt.Engine.Platform;
using Forecourt.Game.Bonus.Spin;
using Forecourt.Game.Core.Messaging;
using Forecourt.Game.Economy.Offline;
using Forecourt.Tests.Bonus;

namespace Forecourt.Tests.Economy.Offline;

/// <summary>Offline income pays only time away the game can vouch for: the clock moved every way a player can move it.</summary>
[Collection(RuntimeCollection.Name)]
public sealed class OfflineClockTests
{
    // Half an hour away offers ten parts of the first hour's income (the table's hour 0 at its rate).
    private static double HalfHourOffer()
    {
        var world = EconomyWorld.Start(EconomyWorld.Neutral);
        world.Restart(TimeSpan.FromMinutes(30));
        return EconomyWorld.Value(OfflineMgr.Instance.TotalMoney);
    }

    /// <summary>Time passes in play: the clock moves and frames run.</summary>
    private static void Play(EconomyWorld world, TimeSpan span)
    {
        // One frame runs for each ten seconds, so per-frame code sees time pass in small steps. A
        // span that is no multiple of ten is rounded up: 25 s plays 30 s.
        for (var s = 0; s < span.TotalSeconds; s += 10)
        {
            world.Clock.Advance(TimeSpan.FromSeconds(10));
            world.Frames(1);
        }
    }

    [Fact]
    public void A_run_with_the_clock_a_year_back_leaves_no_year_to_be_paid_on_the_real_clock()
    {
        var offer = HalfHourOffer();
        var world = EconomyWorld.Start(EconomyWorld.Neutral);
        Send.SendMsg(SendType.SaveLastTime, Send.NoArgs);
        world.Clock.Jump(TimeSpan.FromDays(-365));

        world = EconomyWorld.Start(EconomyWorld.Neutral, world.Store, world.Clock);
        Assert.True(OfflineMgr.Instance.IsCollect);
        // 365 days × 86400 s = 31536000 s. The clock was only jumped between the save and this
        // start, so the figure is exact.
        Assert.Contains(world.Platform.Log.At(LogLevel.Warning), l => l.StartsWith("Offline income: the clock reads 31536000 s before the last save", StringComparison.Ordinal));
        Play(world, TimeSpan.FromMinutes(10));

        world.Restart(TimeSpan.FromMinutes(30));
        // Putting the year back must add nothing: only the 30 minutes of the restart above are
        // due.
        world.Clock.Jump(TimeSpan.FromDays(365));
        world = EconomyWorld.Start(EconomyWorld.Neutral, world.Store, world.Clock);

        Assert.Equal(offer, EconomyWorld.Value(OfflineMgr.Instance.TotalMoney), 6);
    }

    [Fact]
    public void A_day_jump_of_the_clock_while_the_game_is_in_the_background_is_not_time_away()
    {
        var world = EconomyWorld.Start(EconomyWorld.Neutral);
        Send.SendMsg(SendType.SaveLastTime, Send.NoArgs);
        world.Clock.Jump(TimeSpan.FromDays(1));
        // Of the day and 30 s the clock now shows, only the 30 s count, too short an absence to be
        // paid.
        world.Clock.Advance(TimeSpan.FromSeconds(30));

        Send.SendMsg(SendType.CheckOffline, Send.NoArgs);

        Assert.True(OfflineMgr.Instance.IsCollect);
        Assert.Equal(0.0, EconomyWorld.Value(OfflineMgr.Instance.TotalMoney));
    }

    [Fact]
    public void A_day_jump_during_play_is_not_paid_at_the_next_focus_loss_and_return()
    {
        var offer = HalfHourOffer();
        var world = EconomyWorld.Start(EconomyWorld.Neutral);
        Play(world, TimeSpan.FromMinutes(1));
        // The jump falls between two minutes of play, so the save below is already made on the
        // jumped clock.
        world.Clock.Jump(TimeSpan.FromDays(1));
        Play(world, TimeSpan.FromMinutes(1));

        Send.SendMsg(SendType.SaveLastTime, Send.NoArgs);
        world.Clock.Advance(TimeSpan.FromMinutes(30));
        Send.SendMsg(SendType.CheckOffline, Send.NoArgs);

        Assert.Equal(offer, EconomyWorld.Value(OfflineMgr.Instance.TotalMoney), 6);
    }

    [Fact]
    public void A_killed_game_does_not_pay_its_play_time_again_at_the_next_start()
    {
        var offer = HalfHourOffer();
        var world = EconomyWorld.Start(EconomyWorld.Neutral);
        // Counted from the first start, the absence would be 2.5 hours; the expected half hour
        // means it counts from the end of play.
        Play(world, TimeSpan.FromHours(2));

        // Killed: no focus loss, no quit; the store holds what the last save had.
        world.Clock.Advance(TimeSpan.FromMinutes(30));
        world = EconomyWorld.Start(EconomyWorld.Neutral, world.Store, world.Clock);

        Assert.Equal(offer, EconomyWorld.Value(OfflineMgr.Instance.TotalMoney), 6);
    }

    [Fact]
    public void Before_the_return_is_checked_the_last_saved_time_stays_where_the_absence_began()
    {
        var world = EconomyWorld.Start(EconomyWorld.Neutral);
        Send.SendMsg(SendType.SaveLastTime, Send.NoArgs);
        var began = OfflineMgr.Instance.LastSaveTime;

        // Frames run but no CheckOffline is sent. If play moved the saved time here, this half
        // hour would be lost from the offer.
        Play(world, TimeSpan.FromMinutes(30));

        Assert.Equal(began, OfflineMgr.Instance.LastSaveTime);
    }

    [Fact]
    public void A_run_with_the_clock_ten_years_ahead_holds_the_daily_spins_back_one_day_at_most()
    {
        var world = FeatureWorld.Start();
        world.Clock.Jump(TimeSpan.FromDays(3650));
        world = world.Restart();
        // The count is set ten years ahead, must survive the return to the real clock and be back
        // at 0 two days later.
        SpinMgr.Instance.DailyFreeCount = 6;

        world.Clock.Jump(TimeSpan.FromDays(-3650));
        world = world.Restart();
        Assert.Equal(6, SpinMgr.Instance.DailyFreeCount);
        world.Restart(TimeSpan.FromDays(2));

        Assert.Equal(0, SpinMgr.Instance.DailyFreeCount);
    }
}

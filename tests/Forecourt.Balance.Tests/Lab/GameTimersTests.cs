/*
 * Drives GameTimers by hand: MoveTo sets the lab time in seconds, and each callback bumps a
 * captured counter that the test reads.
 */
using Forecourt.Balance.Lab;

namespace Forecourt.Balance.Tests.Lab;

public sealed class GameTimersTests
{
    [Fact]
    public void A_timer_comes_due_once_per_period_of_lab_time()
    {
        var timers = new GameTimers();
        var ticks = 0;
        timers.Start(TimeSpan.FromSeconds(60), () => ticks++);
        for (var second = 1; second <= 180; second++) timers.MoveTo(second);
        Assert.Equal(3, ticks);
    }

    [Fact]
    public void Time_away_fires_a_timer_once_and_counts_the_next_period_from_the_return()
    {
        var timers = new GameTimers();
        var ticks = 0;
        timers.Start(TimeSpan.FromSeconds(60), () => ticks++);
        // One jump over 240 periods gives a single tick, not 240. The next period then starts at
        // the arrival time, 14400, so 14459 is still quiet and 14460 ticks.
        timers.MoveTo(4 * 3600);
        Assert.Equal(1, ticks);
        timers.MoveTo(4 * 3600 + 59);
        Assert.Equal(1, ticks);
        timers.MoveTo(4 * 3600 + 60);
        Assert.Equal(2, ticks);
    }

    [Fact]
    public void A_stopped_timer_no_longer_ticks()
    {
        var timers = new GameTimers();
        var ticks = 0;
        var timer = timers.Start(TimeSpan.FromSeconds(1), () => ticks++);
        timers.MoveTo(1);
        timer.Dispose();
        timers.MoveTo(10);
        Assert.Equal(1, ticks);
    }
}

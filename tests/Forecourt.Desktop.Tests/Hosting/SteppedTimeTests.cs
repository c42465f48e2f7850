/*
 * Checks a clock that moves only when told to, together with the timers that run on it. AdvanceTo
 * takes the seconds since the start, not a step to add.
 */
using Forecourt.Desktop.Hosting;

namespace Forecourt.Tests.Hosting;

public sealed class SteppedTimeTests
{
    private static readonly DateTime Start = new(2026, 6, 1, 10, 0, 0, DateTimeKind.Utc);

    [Fact]
    public void The_clock_reads_the_start_time_plus_the_time_stepped()
    {
        var time = new SteppedTime(Start);
        var startUnix = new DateTimeOffset(Start).ToUnixTimeSeconds();
        Assert.Equal(startUnix, time.UnixSeconds);

        time.AdvanceTo(24 * 3600 + 0.5);

        // Unix time is in whole seconds, so the half second is dropped here but kept in LocalNow
        // below.
        Assert.Equal(startUnix + 24 * 3600, time.UnixSeconds);
        Assert.Equal(Start.AddDays(1).AddSeconds(0.5).ToLocalTime(), time.LocalNow);
        Assert.Equal(Start.ToLocalTime().Date.AddDays(1), time.LocalNow.Date);
    }

    [Fact]
    public void A_timer_runs_once_per_period_stepped_even_when_a_step_covers_several()
    {
        var time = new SteppedTime(Start);
        var ticks = 0;
        using var timer = time.StartTimer(TimeSpan.FromSeconds(60), () => ticks++);

        time.AdvanceTo(59.9);
        Assert.Equal(0, ticks);
        // A timer is due at the exact end of its period: nothing at 59.9, one tick at 60.
        time.AdvanceTo(60);
        Assert.Equal(1, ticks);
        time.AdvanceTo(24 * 3600);
        // A day is 86400 seconds, or 1440 periods of 60. The tick at 60 is among them, so this one
        // step ran the other 1439.
        Assert.Equal(1440, ticks);
    }

    [Fact]
    public void A_stopped_timer_runs_no_more()
    {
        var time = new SteppedTime(Start);
        var ticks = 0;
        var timer = time.StartTimer(TimeSpan.FromSeconds(1), () => ticks++);
        time.AdvanceTo(2);
        timer.Dispose();
        time.AdvanceTo(10);
        // The ticks at seconds 1 and 2; the eight up to second 10 fall after the disposal.
        Assert.Equal(2, ticks);
    }
}

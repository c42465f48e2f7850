/*
 * Checks a clock that can be frozen for the length of an absence and then let go, driven by a fake
 * inner clock so that no real time has to pass.
 */
using Forecourt.Desktop.Hosting;
using Forecourt.Engine.Platform.Testing;

namespace Forecourt.Tests.Hosting;

public sealed class HeldWallClockTests
{
    [Fact]
    public void While_held_the_clock_reads_the_moment_the_absence_began_then_the_real_time_again()
    {
        var inner = new FakeWallClock();
        var clock = new HeldWallClock(inner);
        var now = inner.UnixSeconds;
        var began = DateTimeOffset.FromUnixTimeSeconds(now - 3600).UtcDateTime;

        clock.Hold(began);
        Assert.True(clock.IsHeld);
        // The fake clock has not moved; the hour's difference comes from Hold alone, which makes
        // the clock read the moment it was given.
        Assert.Equal(now - 3600, clock.UnixSeconds);
        Assert.Equal(began.ToLocalTime(), clock.LocalNow);

        clock.Release();
        Assert.False(clock.IsHeld);
        Assert.Equal(now, clock.UnixSeconds);
        Assert.Equal(inner.LocalNow, clock.LocalNow);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void While_held_the_monotonic_clock_reads_the_frame_before_the_stall_so_only_real_time_away_counts(bool slept)
    {
        var inner = new FakeWallClock();
        var clock = new HeldWallClock(inner);
        // Must come before the stall: it records the monotonic reading that Hold goes back to.
        clock.MarkFrame();
        var before = clock.ElapsedSeconds;
        var lastFrame = DateTime.UtcNow;
        // The machine slept an hour, or the date was set a day ahead while the game played.
        if (slept) inner.Advance(TimeSpan.FromHours(1));
        else inner.Jump(TimeSpan.FromDays(1));

        clock.Hold(lastFrame);
        Assert.Equal(before, clock.ElapsedSeconds);
        clock.Release();

        // Advance moves the monotonic time, so a sleep adds 3600 seconds after the release. Jump
        // changes only the date, so a day set ahead adds nothing.
        Assert.Equal(before + (slept ? 3600 : 0), clock.ElapsedSeconds);
    }
}

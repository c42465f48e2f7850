namespace Forecourt.Engine.Platform.Testing;

/// <summary>A wall clock that only moves when a test moves it.</summary>
public sealed class FakeWallClock : IWallClock
{
    public FakeWallClock(DateTime localNow) => LocalNow = localNow;

    public FakeWallClock() : this(new DateTime(2026, 3, 14, 9, 30, 0, DateTimeKind.Local)) { }

    public DateTime LocalNow { get; set; }

    public long UnixSeconds => new DateTimeOffset(DateTime.SpecifyKind(LocalNow, DateTimeKind.Local)).ToUnixTimeSeconds();

    public double ElapsedSeconds { get; set; } = 1000;

    /// <summary>Time passes: the date and the monotonic clock move together.</summary>
    public void Advance(TimeSpan by)
    {
        LocalNow += by;
        ElapsedSeconds += Math.Max(0, by.TotalSeconds);
    }

    /// <summary>The date and time are set, forward or back; no time passes.</summary>
    public void Jump(TimeSpan by) => LocalNow += by;
}

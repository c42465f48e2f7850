namespace Forecourt.Engine.Platform.Testing;

/// <summary>A wall clock that only moves when a test moves it.</summary>
public sealed class FakeWallClock : IWallClock
{
    public FakeWallClock(DateTime localNow) => LocalNow = localNow;

    public FakeWallClock() : this(new DateTime(2026, 3, 14, 9, 30, 0, DateTimeKind.Local)) { }

    public DateTime LocalNow { get; set; }

    public long UnixSeconds => new DateTimeOffset(DateTime.SpecifyKind(LocalNow, DateTimeKind.Local)).ToUnixTimeSeconds();

    public void Advance(TimeSpan by) => LocalNow += by;
}

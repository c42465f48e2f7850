using Forecourt.Engine.Platform;

namespace Forecourt.Desktop.Hosting;

/// <summary>
/// The wall clock the game reads, which the window loop can hold at an earlier moment. A stall is
/// only noticed once it is over; while the game is told of the focus loss, the clock reads the time
/// of the last frame before the stall, so the absence is counted from when it really began.
/// </summary>
public sealed class HeldWallClock : IWallClock
{
    private readonly IWallClock _inner;
    private DateTime? _heldUtc;

    public HeldWallClock(IWallClock inner) => _inner = inner;

    public bool IsHeld => _heldUtc.HasValue;

    public long UnixSeconds => _heldUtc is { } held ? new DateTimeOffset(held).ToUnixTimeSeconds() : _inner.UnixSeconds;

    public DateTime LocalNow => _heldUtc is { } held ? held.ToLocalTime() : _inner.LocalNow;

    /// <summary>While held, the moment of the hold on the monotonic clock too.</summary>
    public double ElapsedSeconds => _heldUtc is { } held
        ? _inner.ElapsedSeconds - Math.Max(0, _inner.UnixSeconds - new DateTimeOffset(held).ToUnixTimeSeconds())
        : _inner.ElapsedSeconds;

    public void Hold(DateTime utc) => _heldUtc = DateTime.SpecifyKind(utc, DateTimeKind.Utc);

    public void Release() => _heldUtc = null;
}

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
    private double? _heldElapsed;
    private double _frameElapsed = double.NaN;

    public HeldWallClock(IWallClock inner) => _inner = inner;

    public bool IsHeld => _heldUtc.HasValue;

    public long UnixSeconds => _heldUtc is { } held ? new DateTimeOffset(held).ToUnixTimeSeconds() : _inner.UnixSeconds;

    public DateTime LocalNow => _heldUtc is { } held ? held.ToLocalTime() : _inner.LocalNow;

    /// <summary>
    /// While held, the monotonic reading of the last frame before the stall: a machine that slept
    /// counts its sleep as time away, while a date set during play (a stall only to the wall clock)
    /// counts nothing.
    /// </summary>
    public double ElapsedSeconds => _heldElapsed ?? _inner.ElapsedSeconds;

    /// <summary>Called once a frame, so a hold knows the monotonic time of the frame before it.</summary>
    public void MarkFrame() => _frameElapsed = _inner.ElapsedSeconds;

    public void Hold(DateTime utc)
    {
        _heldUtc = DateTime.SpecifyKind(utc, DateTimeKind.Utc);
        _heldElapsed = double.IsNaN(_frameElapsed) ? null : _frameElapsed;
    }

    public void Release()
    {
        _heldUtc = null;
        _heldElapsed = null;
    }
}

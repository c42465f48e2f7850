/*
 * Reads the system time afresh on each access.
 */
namespace Forecourt.Engine.Platform.Desktop;

/// <summary>The machine's clock.</summary>
public sealed class SystemWallClock : IWallClock
{
    public long UnixSeconds => DateTimeOffset.UtcNow.ToUnixTimeSeconds();
    /// <summary>
    /// Jumps when daylight saving changes, unlike UnixSeconds.
    /// </summary>
    public DateTime LocalNow => DateTime.Now;
}

namespace Forecourt.Engine.Platform;

/// <summary>Real-world time. Game logic never reads the system clock directly.</summary>
public interface IWallClock
{
    /// <summary>Seconds since the Unix epoch, UTC.</summary>
    long UnixSeconds { get; }

    /// <summary>The current local date and time.</summary>
    DateTime LocalNow { get; }
}

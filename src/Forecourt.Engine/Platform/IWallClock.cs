namespace Forecourt.Engine.Platform;

/// <summary>Real-world time. Game logic never reads the system clock directly.</summary>
public interface IWallClock
{
    /// <summary>Seconds since the Unix epoch, UTC.</summary>
    long UnixSeconds { get; }

    /// <summary>The current local date and time.</summary>
    DateTime LocalNow { get; }

    /// <summary>
    /// Seconds on a clock that only moves forward, at the rate of real time, whatever is done to the
    /// date and time: spans within one run are measured on it. Its zero means nothing.
    /// </summary>
    double ElapsedSeconds { get; }
}

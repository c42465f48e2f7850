namespace Forecourt.Desktop.Window;

/// <summary>
/// Turns what the window shows into the game's focus callbacks. A minimised or hidden window has lost
/// focus and a restored one has gained it, once per transition; a window that is merely behind another
/// one keeps playing and reports nothing. A long stall of a shown window (the machine slept, the loop
/// was blocked) counts as time away: it is reported as focus lost and gained again, so the game takes
/// stock of the absence the way it does after a minimise.
/// </summary>
public sealed class FocusTracker
{
    /// <summary>Real seconds between two frames above which the gap counts as time away.</summary>
    public const double DefaultAwayGapSeconds = 5.0;

    public FocusTracker(double awayGapSeconds = DefaultAwayGapSeconds) => AwayGapSeconds = awayGapSeconds;

    public double AwayGapSeconds { get; }

    /// <summary>Whether the game has focus now; it starts with focus.</summary>
    public bool HasFocus { get; private set; } = true;

    /// <param name="shown">The window is neither minimised nor hidden.</param>
    /// <param name="gapSeconds">Real seconds since the previous observation.</param>
    public FocusEvents Observe(bool shown, double gapSeconds)
    {
        if (!shown)
        {
            if (!HasFocus) return FocusEvents.None;
            HasFocus = false;
            return FocusEvents.Lost;
        }
        if (!HasFocus)
        {
            HasFocus = true;
            return FocusEvents.Gained;
        }
        return gapSeconds > AwayGapSeconds ? FocusEvents.Lost | FocusEvents.Gained : FocusEvents.None;
    }
}

namespace Forecourt.Desktop.Window;

/// <summary>What the game is told after one look at the window. Both flags: lost, then gained.</summary>
[Flags]
public enum FocusEvents
{
    None = 0,
    Lost = 1,
    Gained = 2,
}

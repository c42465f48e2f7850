namespace Forecourt.Game.Traffic.Views;

/// <summary>Where the VIP car is in its visit.</summary>
public enum VIPState
{
    None = 0,
    Move = 1,
    Enter = 2,
    Wait = 3,
    OpenWin = 4,
    Outer = 5,
    Recycle = 6,
}

namespace Forecourt.Game.Traffic.Input;

/// <summary>The collision layers a tap is tested against, in the order they are cast.</summary>
public enum TapLayer
{
    UnlockUpgrade = 0,
    Upgrade = 1,
    Advertising = 2,
    Exit = 3,
    Food = 4,
    VIP = 5,
}

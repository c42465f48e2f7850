namespace Forecourt.Game.Traffic;

/// <summary>The phase of one barrier gate.</summary>
public enum GateState
{
    Idle = 0,
    Open = 1,
    Close = 2,
}

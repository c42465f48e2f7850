namespace Forecourt.Game.Traffic.Input;

/// <summary>What the pointer works on: the station, or the skin showroom.</summary>
public enum OperationState
{
    MainScene = 0,
    SkinScene = 1,
}

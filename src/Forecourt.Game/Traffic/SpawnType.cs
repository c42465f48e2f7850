namespace Forecourt.Game.Traffic;

/// <summary>The three lanes new cars come down.</summary>
public enum SpawnType
{
    Down = 0,
    Mid = 1,
    Top = 2,
}

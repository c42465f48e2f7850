namespace Forecourt.Game.Traffic;

/// <summary>What a customer car looks like and pays: normal, or one of the three reward kinds.</summary>
public enum CarType
{
    Normal = 0,
    Ghost = 1,
    Nitro = 2,
    Shiny = 3,
}

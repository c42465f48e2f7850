namespace Forecourt.Game.Core.Statistics;

/// <summary>Where gold came from, for the player's statistics: play, or the income of the time away.</summary>
public enum GoldSource
{
    Live = 0,
    Offline = 1,
}

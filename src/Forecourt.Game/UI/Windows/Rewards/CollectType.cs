namespace Forecourt.Game.UI.Windows.Rewards;

/// <summary>What the collect window pays: the gold of a level-up or the income earned away.</summary>
public enum CollectType
{
    LevelUp = 0,
    Offline = 1,
}

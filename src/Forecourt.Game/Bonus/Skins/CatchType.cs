namespace Forecourt.Game.Bonus.Skins;

/// <summary>How a skin was won: when the free wait ran out, or for diamonds.</summary>
public enum CatchType
{
    Free = 0,
    Diamond = 1,
}

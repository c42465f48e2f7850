namespace Forecourt.Game.Economy.Wallet;

/// <summary>The two currencies: gold and diamonds (the super gold).</summary>
public enum GoldType
{
    Gold = 0,
    Diamond = 1,
}

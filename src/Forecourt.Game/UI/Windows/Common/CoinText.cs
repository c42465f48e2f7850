namespace Forecourt.Game.UI.Windows.Common;

/// <summary>Prices written with the coin sign before them, so a price reads as gold at a glance.</summary>
public static class CoinText
{
    /// <summary>The inline coin picture of the text sprites.</summary>
    public const string COIN = "<sprite=1>";

    public static string Of(string price) => COIN + price;

    /// <summary>A label whose last line is the price ("Unlock" over it, or the price alone) with the coin before the price.</summary>
    public static string BeforeLastLine(string label)
    {
        var lineEnd = label.LastIndexOf('\n');
        return lineEnd < 0 ? COIN + label : string.Concat(label.AsSpan(0, lineEnd + 1), COIN, label.AsSpan(lineEnd + 1));
    }
}

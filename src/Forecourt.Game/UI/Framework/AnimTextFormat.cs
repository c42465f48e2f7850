using System.Globalization;
using Forecourt.Engine;

namespace Forecourt.Game.UI.Framework;

/// <summary>
/// The number part of a counting label: whole numbers below 10000 without a unit as they are, else
/// two decimals with a decimal comma, dropped when they are zero (1.5K shows as 1,50K, 12K as 12K).
/// Formatting is pinned to the invariant culture so the split at the point works on every machine.
/// </summary>
public static class AnimTextFormat
{
    public static string FormatNumber(double value, string units)
    {
        if (units.Length == 0 && value < 10000) return value.ToString("0", CultureInfo.InvariantCulture);
        var text = value.ToString("0.00", CultureInfo.InvariantCulture);
        var point = text.IndexOf('.');
        if (point < 0)
        {
            Runtime.LogError("sArray split fail : 1");
            return value.ToString("0", CultureInfo.InvariantCulture);
        }
        var decimals = double.Parse(text.AsSpan(point + 1), NumberStyles.Integer, CultureInfo.InvariantCulture);
        return decimals <= 0 ? text[..point] : text.Replace('.', ',');
    }
}

using System.Globalization;
using Forecourt.Engine;
using Forecourt.Game.Core.Numbers;

namespace Forecourt.Game.UI.Framework;

/// <summary>
/// The number part of a counting label: whole numbers below 10000 without a unit as they are, else
/// two decimals with a decimal comma, dropped when they are zero (1.5K shows as 1,50K, 12K as 12K).
/// Formatting is pinned to the invariant culture so the split at the point works on every machine.
/// </summary>
public static class AnimTextFormat
{
    // Room for any double in either format.
    private const int MaxLength = 352;

    public static string FormatNumber(double value, string units)
    {
        Span<char> buffer = stackalloc char[MaxLength];
        return TryFormatNumber(value, units, buffer, out var written)
            ? new string(buffer[..written])
            : value.ToString("0", CultureInfo.InvariantCulture);
    }

    /// <summary>Writes the number part into <paramref name="destination"/>; false when it does not fit.</summary>
    public static bool TryFormatNumber(double value, string units, Span<char> destination, out int written)
    {
        // An exponent's mantissa: three significant digits with a point, as everywhere else.
        if (units.Length > 0 && units[0] == 'e' && NumberFormat.Notation != NumberNotation.Letters)
            return NumberFormat.TryWriteMantissa(value, destination, out written);
        if (units.Length == 0 && value < 10000) return value.TryFormat(destination, out written, "0", CultureInfo.InvariantCulture);
        if (!value.TryFormat(destination, out written, "0.00", CultureInfo.InvariantCulture)) return false;
        var text = destination[..written];
        var point = text.IndexOf('.');
        if (point < 0)
        {
            Runtime.LogError("sArray split fail : 1");
            return value.TryFormat(destination, out written, "0", CultureInfo.InvariantCulture);
        }
        if (AllZero(text[(point + 1)..]))
        {
            written = point;
            return true;
        }
        text[point] = ',';
        return true;
    }

    private static bool AllZero(ReadOnlySpan<char> digits)
    {
        foreach (var c in digits)
            if (c != '0') return false;
        return true;
    }
}

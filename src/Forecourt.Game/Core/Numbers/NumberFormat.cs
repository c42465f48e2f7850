using System.Globalization;
using Forecourt.Engine;

namespace Forecourt.Game.Core.Numbers;

/// <summary>
/// The one way amounts are written, in the notation the player chose. Below a thousand every
/// notation writes the number as the letters do; from a thousand, the scientific and engineering
/// notations write three significant digits and an exponent ("1.50e15", "150e12").
/// </summary>
public static class NumberFormat
{
    // Exponent suffixes are made once each: labels written every frame make no string.
    private static readonly Dictionary<int, string> Suffixes = new();

    static NumberFormat() => Runtime.RegisterReset(() => Notation = NumberNotation.Letters);

    public static NumberNotation Notation { get; set; }

    /// <summary>Whether <paramref name="value"/> is written with an exponent rather than as the letters write it.</summary>
    public static bool UsesExponent(BigNumber value) => Notation != NumberNotation.Letters && value.Units >= 1;

    /// <summary>
    /// The number part and the suffix a label shows for a balanced value: the letters' mantissa and unit,
    /// or the notation's three-digit mantissa and its exponent.
    /// </summary>
    public static double Split(BigNumber value, out string suffix)
    {
        if (!UsesExponent(value))
        {
            suffix = value.GetUnit();
            return value.Number;
        }
        var mantissa = Normalise(value.Number, 3 * value.Units, out var exponent);
        suffix = Suffix(exponent);
        return mantissa;
    }

    /// <summary>The mantissa of an exponent notation with three significant digits ("1.50", "15.0", "150").</summary>
    public static string Mantissa(double mantissa) => mantissa.ToString(MantissaFormat(mantissa), CultureInfo.InvariantCulture);

    /// <summary>As <see cref="Mantissa"/>, written into <paramref name="destination"/>.</summary>
    public static bool TryWriteMantissa(double mantissa, Span<char> destination, out int written) =>
        mantissa.TryFormat(destination, out written, MantissaFormat(mantissa), CultureInfo.InvariantCulture);

    /// <summary>The whole text of a value in an exponent notation; only for values <see cref="UsesExponent"/>.</summary>
    public static string WithExponent(BigNumber value)
    {
        var mantissa = Split(value, out var suffix);
        return Mantissa(mantissa) + suffix;
    }

    public static string Suffix(int exponent)
    {
        lock (Suffixes)
        {
            if (!Suffixes.TryGetValue(exponent, out var suffix))
                Suffixes[exponent] = suffix = "e" + exponent.ToString(CultureInfo.InvariantCulture);
            return suffix;
        }
    }

    /// <summary>The setting's word for a notation ("letters", "scientific", "engineering").</summary>
    public static string ToSetting(NumberNotation notation) => notation switch
    {
        NumberNotation.Scientific => "scientific",
        NumberNotation.Engineering => "engineering",
        _ => "letters",
    };

    public static bool TryParse(string? text, out NumberNotation notation)
    {
        notation = text switch
        {
            "letters" => NumberNotation.Letters,
            "scientific" => NumberNotation.Scientific,
            "engineering" => NumberNotation.Engineering,
            _ => (NumberNotation)(-1),
        };
        return notation >= 0;
    }

    private static string MantissaFormat(double mantissa) => mantissa < 10 ? "0.00" : mantissa < 100 ? "0.0" : "0";

    // m × 10^e with the mantissa in the notation's range after rounding to three digits, so that
    // 9.999e15 is written 1.00e16 and not 10.00e15.
    private static double Normalise(double mantissa, int exponent, out int shownExponent)
    {
        var step = Notation == NumberNotation.Scientific ? 1 : 3;
        var limit = Notation == NumberNotation.Scientific ? 10d : 1000d;
        var factor = Notation == NumberNotation.Scientific ? 10d : 1000d;
        if (mantissa > 0 && !double.IsInfinity(mantissa))
        {
            while (mantissa >= limit) { mantissa /= factor; exponent += step; }
            while (mantissa < 1d) { mantissa *= factor; exponent -= step; }
            if (Rounded(mantissa) >= limit) { mantissa /= factor; exponent += step; }
        }
        shownExponent = exponent;
        return Rounded(mantissa);
    }

    private static double Rounded(double mantissa) =>
        Math.Round(mantissa, mantissa < 10 ? 2 : mantissa < 100 ? 1 : 0, MidpointRounding.AwayFromZero);
}

using System.Globalization;

namespace Forecourt.Balance.Record;

/// <summary>Game times as a designer reads them: 45 s, 12.5 min, 3.25 h, 2.4 d.</summary>
public static class TimeText
{
    public static string Of(double seconds) =>
        seconds < 60 ? Format(seconds, "s")
        : seconds < 3600 ? Format(seconds / 60, "min")
        : seconds < 86400 * 2 ? Format(seconds / 3600, "h")
        : Format(seconds / 86400, "d");

    private static string Format(double value, string unit) =>
        value.ToString(value < 10 ? "0.##" : "0.#", CultureInfo.InvariantCulture) + " " + unit;
}

/*
 * Turns seconds into hour and minute words by filling translated patterns, dropping odd seconds
 * and treating negative lengths as zero.
 */
using System.Globalization;
using Forecourt.Game.RefData;

namespace Forecourt.Game.UI.Windows.Common;

/// <summary>A length of time in whole minutes, as "3 h 05 min" or "42 min" in the language's words.</summary>
public static class DurationText
{
    public const string HOURS_FORMAT = "{0} h {1} min";
    public const string MINUTES_FORMAT = "{0} min";

    public static string Of(long seconds)
    {
        // Division rounds down, so 59 s reads as 0 min; 11100 s gives 185 minutes, which fills the
        // hours pattern with 3 and 05.
        var minutes = Math.Max(0, seconds) / 60;
        if (minutes < 60)
            return RefLanguage.GetValue(MINUTES_FORMAT).Replace("{0}", Count(minutes), StringComparison.Ordinal);
        return RefLanguage.GetValue(HOURS_FORMAT)
            .Replace("{0}", Count(minutes / 60), StringComparison.Ordinal)
            .Replace("{1}", (minutes % 60).ToString("00", CultureInfo.InvariantCulture), StringComparison.Ordinal);
    }

    private static string Count(long value) => value.ToString("#,0", CultureInfo.InvariantCulture);
}

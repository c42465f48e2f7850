/*
 * Turns the sessions text of the command line into play and away times, and back into text for the
 * run's description. TryParse splits the text at the slash, reads both halves through TryDuration
 * and accepts the pattern only when play is shorter than the period. ToString prints a form that
 * TryParse reads again. A zero period stands for play without a break.
 */
using System.Globalization;

namespace Forecourt.Balance.Cli;

/// <summary>
/// When the player plays: always, or <see cref="Play"/> of play at the start of every
/// <see cref="Every"/> ("10m/4h": ten minutes every four hours), away for the rest.
/// </summary>
public sealed record SessionPattern(TimeSpan Play, TimeSpan Every)
{
    public static readonly SessionPattern Always = new(TimeSpan.Zero, TimeSpan.Zero);

    public bool IsAlways => Every == TimeSpan.Zero;

    /// <summary>
    /// 10m/4h leaves 3 h 50 min away, 13,800 seconds; Always leaves zero.
    /// </summary>
    public TimeSpan Away => Every - Play;

    /// <summary>"always", or play/every with the units s, m, h or d ("10m/4h", "30s/1h").</summary>
    public static bool TryParse(string text, out SessionPattern pattern, out string error)
    {
        pattern = Always;
        error = "";
        if (text == "always") return true;
        var parts = text.Split('/');
        if (parts.Length != 2 || !TryDuration(parts[0], out var play) || !TryDuration(parts[1], out var every))
        {
            error = "--sessions takes always or a pattern like 10m/4h (units s, m, h, d), not " + text;
            return false;
        }
        // Durations are whole seconds by now, so 0.4s has become zero and is turned away here.
        if (play <= TimeSpan.Zero || play >= every)
        {
            error = "--sessions " + text + ": the time played must be above zero and shorter than the period";
            return false;
        }
        pattern = new SessionPattern(play, every);
        return true;
    }

    private static bool TryDuration(string text, out TimeSpan duration)
    {
        duration = TimeSpan.Zero;
        if (text.Length < 2) return false;
        var unit = text[^1] switch { 's' => 1.0, 'm' => 60.0, 'h' => 3600.0, 'd' => 86400.0, _ => 0.0 };
        if (unit == 0.0) return false;
        if (!double.TryParse(text[..^1], NumberStyles.Float, CultureInfo.InvariantCulture, out var count)) return false;
        if (!double.IsFinite(count) || count <= 0) return false;
        // Rounded to a whole second: 1.5m gives 90 seconds.
        duration = TimeSpan.FromSeconds(Math.Round(count * unit));
        return true;
    }

    public override string ToString() => IsAlways ? "always" : Short(Play) + "/" + Short(Every);

    /// <summary>
    /// Takes the largest unit that divides the span evenly: 36 hours is no whole number of days and
    /// prints as 36h, 90 seconds print as 90s.
    /// </summary>
    private static string Short(TimeSpan span) =>
        span.TotalSeconds % 86400 == 0 ? (span.TotalSeconds / 86400).ToString(CultureInfo.InvariantCulture) + "d"
        : span.TotalSeconds % 3600 == 0 ? (span.TotalSeconds / 3600).ToString(CultureInfo.InvariantCulture) + "h"
        : span.TotalSeconds % 60 == 0 ? (span.TotalSeconds / 60).ToString(CultureInfo.InvariantCulture) + "m"
        : span.TotalSeconds.ToString(CultureInfo.InvariantCulture) + "s";
}

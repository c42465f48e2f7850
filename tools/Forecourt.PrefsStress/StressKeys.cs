using System.Globalization;
using System.Text;

namespace Forecourt.PrefsStress;

/// <summary>
/// The keys the stress writer fills. Every key is a function of one counter, so a store that holds
/// keys from two different moments is caught at once.
/// </summary>
internal static class StressKeys
{
    public const string Counter = "stress.counter";
    public const string CounterFloat = "stress.counter.float";
    public const string CounterText = "stress.counter.text";
    public const string CounterNumber = "stress.counter.number";
    public const string Stamp = "stress.stamp";
    public const string Repeated = "stress.repeated";
    public const string FillerPrefix = "stress.filler.";
    public const int FillerCount = 200;

    public static string[] All => new[] { Counter, CounterFloat, CounterText, CounterNumber, Stamp, Repeated };

    /// <summary>Exact in a float: at most 20 bits of integer and 3 of fraction.</summary>
    public static float FloatOf(int counter) => counter % 1_000_000 / 8f;

    public static string TextOf(int counter) => counter.ToString(CultureInfo.InvariantCulture);

    /// <summary>A number with a long round-trip text, stored as a number and read back as its text.</summary>
    public static double NumberOf(int counter) => counter / 3d;

    public static string NumberTextOf(int counter) => NumberOf(counter).ToString("R", CultureInfo.InvariantCulture);

    /// <summary>"counter|unix milliseconds when the counter was set".</summary>
    public static string StampOf(int counter, long unixMs) =>
        string.Create(CultureInfo.InvariantCulture, $"{counter}|{unixMs}");

    public static bool TryParseStamp(string stamp, out int counter, out long unixMs)
    {
        counter = 0;
        unixMs = 0;
        var bar = stamp.IndexOf('|');
        return bar > 0
               && int.TryParse(stamp.AsSpan(0, bar), NumberStyles.None, CultureInfo.InvariantCulture, out counter)
               && long.TryParse(stamp.AsSpan(bar + 1), NumberStyles.None, CultureInfo.InvariantCulture, out unixMs);
    }

    /// <summary>The counter's text repeated 1 to 40 times with the characters the file has to escape.</summary>
    public static string RepeatedOf(int counter)
    {
        var sb = new StringBuilder();
        var text = TextOf(counter);
        for (var i = 0; i <= counter % 40; i++) sb.Append(text).Append("\t\\\n");
        return sb.ToString();
    }

    public static string FillerKey(int i) => FillerPrefix + i.ToString(CultureInfo.InvariantCulture);

    public static string FillerValue(int i) => "filler value " + i.ToString(CultureInfo.InvariantCulture) + " \u00e9\u4e2d";
}

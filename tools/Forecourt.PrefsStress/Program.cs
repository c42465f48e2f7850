/*
 * Turns the command line into a single call to StressWriter.Run or StressVerifier.Run and returns
 * that call's result as the exit code. Main checks the folder, while ParseOptions puts the options
 * into one table of doubles that Number, Optional and Required read back by name. Malformed
 * arguments end in Usage, directly or through a FormatException that Main catches, and give exit
 * code 2, distinct from the verifier's 0 and 1.
 */
using System.Globalization;

namespace Forecourt.PrefsStress;

/// <summary>
/// Durability check for the preference store, driven by scripts/prefs-kill-test.sh:
///   write DIR [--flush-every-ms N] [--seconds S]
///   verify DIR --min-counter N --kill-ms T [--start-counter C --start-ms T] [--flushed C] [--bound-ms B]
/// </summary>
public static class Program
{
    public static int Main(string[] args)
    {
        try
        {
            if (args.Length < 2) return Usage("expected a mode and a folder");
            var options = ParseOptions(args.AsSpan(2));
            var folder = args[1];
            if (!Directory.Exists(folder)) return Usage($"no such folder: {folder}");
            // With the defaults of 0 the writer makes no periodic flushes and runs until it is
            // killed.
            return args[0] switch
            {
                "write" => StressWriter.Run(folder, (int)Number(options, "flush-every-ms", 0), Number(options, "seconds", 0)),
                "verify" => StressVerifier.Run(folder, new KillFacts(
                    MinCounter: (int)Number(options, "min-counter", 0),
                    KillMs: (long)Required(options, "kill-ms"),
                    StartCounter: Optional(options, "start-counter") is { } c ? (int)c : null,
                    StartMs: Optional(options, "start-ms") is { } s ? (long)s : null,
                    Flushed: Optional(options, "flushed") is { } f ? (int)f : null,
                    BoundMs: (long)Number(options, "bound-ms", 1000))),
                _ => Usage($"unknown mode '{args[0]}'"),
            };
        }
        catch (FormatException e)
        {
            return Usage(e.Message);
        }
    }

    /// <summary>
    /// Reads strict name and value pairs, so "--seconds 5" becomes options["seconds"] = 5 and a
    /// trailing name without a value throws. A repeated name keeps its last value. Unix
    /// milliseconds pass through double unchanged, being far below 2^53.
    /// </summary>
    private static Dictionary<string, double> ParseOptions(ReadOnlySpan<string> args)
    {
        var options = new Dictionary<string, double>(StringComparer.Ordinal);
        for (var i = 0; i < args.Length; i += 2)
        {
            if (!args[i].StartsWith("--", StringComparison.Ordinal) || i + 1 >= args.Length)
                throw new FormatException($"expected '--name value' at '{args[i]}'");
            if (!double.TryParse(args[i + 1], NumberStyles.Float, CultureInfo.InvariantCulture, out var value))
                throw new FormatException($"{args[i]} needs a number, not '{args[i + 1]}'");
            options[args[i][2..]] = value;
        }

        return options;
    }

    private static double Number(Dictionary<string, double> options, string name, double fallback) =>
        options.TryGetValue(name, out var v) ? v : fallback;

    /// <summary>
    /// Null keeps "not given" apart from a given 0; the verifier skips the checks whose facts are
    /// null.
    /// </summary>
    private static double? Optional(Dictionary<string, double> options, string name) =>
        options.TryGetValue(name, out var v) ? v : null;

    private static double Required(Dictionary<string, double> options, string name) =>
        options.TryGetValue(name, out var v) ? v : throw new FormatException($"--{name} is required");

    private static int Usage(string problem)
    {
        Console.Error.WriteLine($"prefs-stress: {problem}. Usage: write DIR [--flush-every-ms N] [--seconds S] | " +
                                "verify DIR --min-counter N --kill-ms T [--start-counter C --start-ms T] [--flushed C] [--bound-ms B]");
        return 2;
    }
}

/*
 * Turns the argument list into one LaunchOptions record, in two stages. Parse first walks the
 * arguments, splitting, checking and storing each option in a local, with the small helpers
 * converting the values. Only then does it judge combinations and choose the mode, trying help,
 * version, the image check and the save transfer before the ordinary runs. The set of option names
 * seen in the first stage serves both to refuse repeats and to find options that may not stand
 * together. The first mistake met ends the parse with an exception.
 */
using System.Globalization;
using Forecourt.Game.Boot;
using Forecourt.Game.Economy.Stations;

namespace Forecourt.Desktop.Cli;

/// <summary>
/// Parses the arguments of <c>forecourt</c>. Every mistake becomes a <see cref="CommandLineException"/>
/// whose message fits on one line; nothing is read from the disk here.
/// </summary>
public static class CommandLine
{
    /// <summary>The longest headless run accepted, in game seconds (a little over 115 days).</summary>
    public const double MaxSeconds = 10_000_000;

    /// <summary>The most frames a screenshot run renders before writing the image.</summary>
    public const int MaxFrames = 100_000;

    /// <summary>
    /// Kept by hand: the default of 30 frames repeats LaunchOptions.DefaultScreenshotFrames, and an
    /// option added to IsKnown does not appear here by itself.
    /// </summary>
    public const string Usage =
        """
        Usage: forecourt [options]

          (no options)                  play in a window
          --headless --seconds N        run without a window for N game seconds, then print a summary
          --seed S                      seed of the random source (an integer)
          --screenshot FILE             open the window, render some frames and write them to FILE (PNG)
          --frames N                    frames to render before the screenshot (default 30)
          --data-dir DIR                keep saves in DIR instead of the user's data folder
          --config-url URL              address of the remote configuration (http or https)
          --preset full                 first write the full-load profile into the (empty) data folder
          --preset station              first write a profile a few cars short of the level of the second station
          --preset level10              first write a level-10 profile: the second tier bought, the third locked
          --station N                   open on station N (1 to 9) if the save has it unlocked
          --demo                        show the drawing demonstration instead of the game
          --frame-stats                 with --screenshot: print frame times, CPU, draw calls and allocations
          --window NAME                 with --screenshot: open the window NAME once play starts (SettingWindow)
          --msaa on|off                 multisampling (default: the setting, else on unless GL is software)
          --version                     print the version
          --verbose                     print every log line (by default: warnings, errors and summaries)
          --no-giving-way               cars drive through each other as they once did (to measure what giving way costs)
          --export-save FILE            write the save of the data folder into FILE as one line of text
          --import-save FILE            play on the save exported into FILE; the save it replaces is kept as a backup
          --help                        show this text
        """;

    public static LaunchOptions Parse(IReadOnlyList<string> args)
    {
        // Holds names after "=value" is cut off and "-h" is expanded, so differently written forms
        // of one option count as the same.
        var seen = new HashSet<string>(StringComparer.Ordinal);
        var headless = false;
        var help = false;
        var version = false;
        var demo = false;
        var frameStats = false;
        var verbose = false;
        var givingWay = true;
        // From here on null means "not given", which the combination checks need: "--seconds 0"
        // must differ from no --seconds at all.
        bool? msaa = null;
        double? seconds = null;
        int? seed = null;
        int? frames = null;
        string? screenshot = null;
        string? checkPng = null;
        string? dataDir = null;
        string? configUrl = null;
        string? preset = null;
        string? window = null;
        string? exportSave = null;
        string? importSave = null;
        int? station = null;

        // An index rather than foreach, because TakeValue moves it past a value that stands in its
        // own argument.
        for (var i = 0; i < args.Count; i++)
        {
            var arg = args[i];
            string? inlineValue = null;
            var equals = arg.IndexOf('=');
            // Splits at the first "=", so "--config-url=X?a=1" keeps "X?a=1" whole. The name needs
            // at least one character after the dashes: "--=x" stays unsplit and is reported as
            // unknown.
            if (arg.StartsWith("--", StringComparison.Ordinal) && equals > 2)
            {
                inlineValue = arg[(equals + 1)..];
                arg = arg[..equals];
            }

            if (arg is "-h") arg = "--help";
            if (!IsKnown(arg))
            {
                throw new CommandLineException(arg.StartsWith('-')
                    ? $"unknown option '{arg}' (see --help)"
                    : $"unexpected argument '{arg}' (see --help)");
            }
            // Runs after the name is normalised, so "--seed 1 --seed=2" and "-h --help" are both
            // refused instead of the last one winning.
            if (!seen.Add(arg)) throw new CommandLineException($"option '{arg}' is given more than once");

            // Options without a value end their turn here; a new one has to be named in this list,
            // in the chain below and in IsKnown, or it would go on to ask for a value.
            if (arg is "--help" or "--version" or "--headless" or "--demo" or "--frame-stats" or "--verbose" or "--no-giving-way")
            {
                // Even "--demo=" is refused, since its inline value is empty but not null.
                if (inlineValue != null) throw new CommandLineException($"option '{arg}' takes no value");
                if (arg == "--help") help = true;
                else if (arg == "--version") version = true;
                else if (arg == "--demo") demo = true;
                else if (arg == "--frame-stats") frameStats = true;
                else if (arg == "--verbose") verbose = true;
                else if (arg == "--no-giving-way") givingWay = false;
                else headless = true;
                continue;
            }

            // An empty inline value, as in "--seed=", is still a value: the next argument is not
            // taken in its place, and the conversion below rejects the empty text.
            var value = inlineValue ?? TakeValue(args, ref i, arg);
            switch (arg)
            {
                case "--seconds":
                    seconds = ParseSeconds(value);
                    break;
                case "--seed":
                    seed = ParseInt(arg, value, int.MinValue, int.MaxValue);
                    break;
                case "--frames":
                    frames = ParseInt(arg, value, 1, MaxFrames);
                    break;
                case "--screenshot":
                    screenshot = NonEmpty(arg, value);
                    break;
                case "--check-png":
                    checkPng = NonEmpty(arg, value);
                    break;
                case "--data-dir":
                    dataDir = NonEmpty(arg, value);
                    break;
                case "--window":
                    window = NonEmpty(arg, value);
                    break;
                case "--export-save":
                    exportSave = NonEmpty(arg, value);
                    break;
                case "--import-save":
                    importSave = NonEmpty(arg, value);
                    break;
                case "--config-url":
                    configUrl = ParseUrl(value);
                    break;
                case "--preset":
                    preset = ParsePreset(value);
                    break;
                case "--station":
                    // The upper bound follows the length of the game's station array, so it moves
                    // when stations are added, unlike the range written in Usage.
                    station = ParseInt(arg, value, 1, StationMgr.stations.Length);
                    break;
                case "--msaa":
                    // The match is exact and case-sensitive: "ON" is an error.
                    msaa = value switch
                    {
                        "on" => true,
                        "off" => false,
                        _ => throw new CommandLineException($"option '--msaa' needs 'on' or 'off', not '{value}'"),
                    };
                    break;
            }
        }

        // Comes after the loop, so a malformed argument is reported even beside --help. It
        // precedes the combination checks, so "--help --frames 5" still shows the help.
        if (help) return new LaunchOptions { Mode = LaunchMode.Help };
        if (version) return new LaunchOptions { Mode = LaunchMode.Version };

        if (checkPng != null)
        {
            // The set already holds --check-png itself, so a count above one means some other
            // option was given.
            if (seen.Count > 1) throw new CommandLineException("option '--check-png' stands alone");
            return new LaunchOptions { Mode = LaunchMode.CheckPng, ImagePath = checkPng };
        }

        if (exportSave != null || importSave != null)
        {
            var option = exportSave != null ? "--export-save" : "--import-save";
            // Tested before the check on other options, which would also fail for this pair but
            // with a less exact message.
            if (exportSave != null && importSave != null) throw new CommandLineException("options '--export-save' and '--import-save' cannot be combined");
            // Looks at the names seen rather than at the values, so flags such as --verbose are
            // refused as well.
            if (seen.Any(o => o != option && o != "--data-dir")) throw new CommandLineException($"option '{option}' takes only '--data-dir' beside it");
            return new LaunchOptions
            {
                Mode = exportSave != null ? LaunchMode.ExportSave : LaunchMode.ImportSave,
                SavePath = exportSave ?? importSave,
                DataDir = dataDir,
            };
        }

        if (headless && screenshot != null)
            throw new CommandLineException("options '--headless' and '--screenshot' cannot be combined");
        // This check and the next leave a number of seconds present exactly when the run is
        // headless.
        if (headless && seconds == null) throw new CommandLineException("option '--headless' needs '--seconds N'");
        if (!headless && seconds != null) throw new CommandLineException("option '--seconds' needs '--headless'");
        if (screenshot == null && frames != null) throw new CommandLineException("option '--frames' needs '--screenshot FILE'");
        if (screenshot == null && frameStats) throw new CommandLineException("option '--frame-stats' needs '--screenshot FILE'");
        if (screenshot == null && window != null) throw new CommandLineException("option '--window' needs '--screenshot FILE'");

        // Headless and screenshot cannot both hold by now, so the order of the two tests does not
        // matter; with neither, the game is played.
        var mode = headless ? LaunchMode.Headless : screenshot != null ? LaunchMode.Screenshot : LaunchMode.Play;
        // Seed, station, multisampling and the texts stay null when not given, so later code can
        // tell a missing option from a chosen one. The zero for Seconds is reached only outside
        // headless mode.
        return new LaunchOptions
        {
            Mode = mode,
            Seconds = seconds ?? 0,
            Seed = seed,
            ImagePath = screenshot,
            Frames = frames ?? LaunchOptions.DefaultScreenshotFrames,
            DataDir = dataDir,
            ConfigUrl = configUrl,
            Demo = demo,
            Preset = preset,
            Station = station,
            FrameStats = frameStats,
            Msaa = msaa,
            Window = window,
            Verbose = verbose,
            GivingWay = givingWay,
        };
    }

    /// <summary>
    /// Gates what reaches the switch in Parse. A name listed here without a flag branch or a case
    /// there would have its value consumed and dropped without a message.
    /// </summary>
    private static bool IsKnown(string arg) => arg is "--help" or "--version" or "--headless" or "--seconds" or "--seed"
        or "--screenshot" or "--frames" or "--data-dir" or "--config-url" or "--demo" or "--check-png" or "--preset"
        or "--frame-stats" or "--msaa" or "--station" or "--window" or "--verbose" or "--no-giving-way" or "--export-save" or "--import-save";

    /// <summary>
    /// Returns the argument after the option and leaves i on it, so the loop's own step goes past
    /// it. A single dash is allowed, which lets "--seed -5" work; a value that begins with two
    /// dashes can be given as "--data-dir=--x".
    /// </summary>
    private static string TakeValue(IReadOnlyList<string> args, ref int i, string option)
    {
        // A following option is never taken as a value: "--seconds --seed 3" is a missing value.
        if (i + 1 >= args.Count || (args[i + 1].StartsWith("--", StringComparison.Ordinal) && args[i + 1].Length > 2))
            throw new CommandLineException($"option '{option}' needs a value");
        return args[++i];
    }

    /// <summary>
    /// Blank text counts as missing, but an accepted value is returned untrimmed.
    /// </summary>
    private static string NonEmpty(string option, string value) =>
        string.IsNullOrWhiteSpace(value) ? throw new CommandLineException($"option '{option}' needs a value") : value;

    private static double ParseSeconds(string value)
    {
        // The invariant culture makes "1.5" mean the same on every machine, and exponents are
        // allowed: "1e3" is 1000. "NaN" and "Infinity" parse successfully, hence the separate test
        // for a finite number.
        if (!double.TryParse(value, NumberStyles.Float, CultureInfo.InvariantCulture, out var seconds) ||
            !double.IsFinite(seconds))
            throw new CommandLineException($"option '--seconds' needs a number, not '{value}'");
        if (seconds < 0) throw new CommandLineException($"option '--seconds' cannot be negative ({value})");
        // The limit itself is accepted.
        if (seconds > MaxSeconds)
            throw new CommandLineException($"option '--seconds' is at most {MaxSeconds.ToString(CultureInfo.InvariantCulture)}");
        return seconds;
    }

    private static int ParseInt(string option, string value, int min, int max)
    {
        // Parsing as long lets a number just beyond int, such as 3000000000, get the message about
        // the range instead of "needs a whole number". Spaces, decimals and group separators are
        // refused.
        if (!long.TryParse(value, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var number))
            throw new CommandLineException($"option '{option}' needs a whole number, not '{value}'");
        if (number < min || number > max)
            throw new CommandLineException($"option '{option}' must be between {min} and {max}, not {value}");
        // Both bounds are ints, so the cast loses nothing after the range check.
        return (int)number;
    }

    /// <summary>
    /// The names are constants, as the pattern requires, and are compared case-sensitively. A new
    /// preset must be added to the test and to the message.
    /// </summary>
    private static string ParsePreset(string value) =>
        value is FullLoadPreset.Name or StationStepPreset.Name or LevelTenPreset.Name
            ? value
            : throw new CommandLineException($"option '--preset' knows only '{FullLoadPreset.Name}', '{StationStepPreset.Name}' and '{LevelTenPreset.Name}', not '{value}'");

    private static string ParseUrl(string value)
    {
        // Uri lower-cases the scheme, so "HTTP" passes too, while a relative address or another
        // scheme, such as file, is refused.
        if (!Uri.TryCreate(value, UriKind.Absolute, out var uri) ||
            (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps))
            throw new CommandLineException($"option '--config-url' needs an http or https address, not '{value}'");
        // Hands back the text as typed, not the form Uri normalised; the parsed value serves only
        // for the check.
        return value;
    }
}

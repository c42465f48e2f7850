/*
 * Turns the argument list into a Command, reading it once from left to right. Options gather in
 * one LabOptions value that is replaced by a changed copy as options are read, so a repeated
 * option keeps its last value. Bad input is signalled by an ArgumentException thrown inside the
 * loop and caught there, and the caller gets null and the message. Parse only builds the command;
 * carrying it out is left to the caller.
 */
using System.Globalization;

namespace Forecourt.Balance.Cli;

/// <summary>Reads the lab's command line; a wrong argument is one message, never a stack trace.</summary>
public static class CommandLine
{
    /// <summary>
    /// The indentation of the closing quotes is cut from the lines of the text. The defaults named
    /// here are plain words; those in force come from LabOptions, so change both together.
    /// </summary>
    public const string Usage = """
        Forecourt balance lab: plays the real game headless and records how it progresses.

          --strategy payback|cheapest|idle   how the player spends (default payback)
          --ads all|none                     watch every rewarded advert offered, or none (default all)
          --sessions always|PLAY/EVERY       always on, or e.g. 10m/4h: ten minutes every four hours (default always)
          --hours H                          game hours to cover, time away included (default 6)
          --seed S                           seed of the game's random source (default 1)
          --out DIR                          folder for the CSV files, plots and summary.md (default balance-run)
          --until-stations N                 stop early once N stations are open
          --bounds FILE                      check the run against a bounds file; exit 1 when outside
          --no-plots                         write no pictures
          --quiet                            no progress line
          --compare DIR1 DIR2                print the milestones of two runs side by side
          --help                             show this text
        """;

    /// <summary>The command, or null with <paramref name="error"/> set.</summary>
    public static Command? Parse(IReadOnlyList<string> args, out string error)
    {
        error = "";
        var options = new LabOptions();
        for (var i = 0; i < args.Count; i++)
        {
            var name = args[i];
            // Takes the next argument as it stands, a leading dash included, so --seed -5 works,
            // and moves i onto it; the loop's own i++ then goes to the next name. With --seed at
            // 0, the value is read at 1 and the loop goes on at 2.
            string Value()
            {
                if (i + 1 >= args.Count) throw new ArgumentException(name + " needs a value");
                return args[++i];
            }
            try
            {
                switch (name)
                {
                    // Returns at once: what stands after it is not read, while an error before it
                    // has already ended the parse.
                    case "--help" or "-h":
                        return new Command.Help();
                    case "--compare":
                        var first = Value();
                        var second = Value();
                        // After two values i rests on the second folder, so anything beyond it is
                        // refused.
                        if (i + 1 < args.Count) throw new ArgumentException("--compare takes two folders and nothing else");
                        return new Command.Compare(first, second);
                    case "--strategy":
                        options = options with
                        {
                            Strategy = Value() switch
                            {
                                "payback" => StrategyKind.Payback,
                                "cheapest" => StrategyKind.Cheapest,
                                "idle" => StrategyKind.Idle,
                                var other => throw new ArgumentException("--strategy takes payback, cheapest or idle, not " + other),
                            }
                        };
                        break;
                    case "--ads":
                        options = options with
                        {
                            Adverts = Value() switch
                            {
                                "all" => true,
                                "none" => false,
                                var other => throw new ArgumentException("--ads takes all or none, not " + other),
                            }
                        };
                        break;
                    case "--sessions":
                        if (!SessionPattern.TryParse(Value(), out var pattern, out var patternError)) throw new ArgumentException(patternError);
                        options = options with { Sessions = pattern };
                        break;
                    case "--hours":
                        var hours = Number(name, Value());
                        // The limit is 8784 hours, itself allowed; NaN and infinity have already
                        // been refused in Number.
                        if (hours <= 0 || hours > 24 * 366) throw new ArgumentException("--hours takes a number of hours above 0 and at most a year");
                        options = options with { Hours = hours };
                        break;
                    case "--seed":
                        if (!int.TryParse(Value(), NumberStyles.Integer, CultureInfo.InvariantCulture, out var seed))
                            throw new ArgumentException("--seed takes an integer");
                        options = options with { Seed = seed };
                        break;
                    case "--out":
                        options = options with { OutDir = Value() };
                        break;
                    case "--until-stations":
                        // Counts of 1 and 9 pass. Text that is not an integer, or overflows one,
                        // fails in TryParse before the range is looked at.
                        if (!int.TryParse(Value(), NumberStyles.Integer, CultureInfo.InvariantCulture, out var stations) || stations is < 1 or > 9)
                            throw new ArgumentException("--until-stations takes a count from 1 to 9");
                        options = options with { UntilStations = stations };
                        break;
                    case "--bounds":
                        options = options with { BoundsFile = Value() };
                        break;
                    case "--no-plots":
                        options = options with { NoPlots = true };
                        break;
                    case "--quiet":
                        options = options with { Quiet = true };
                        break;
                    default:
                        throw new ArgumentException("unknown argument " + name + " (--help lists them)");
                }
            }
            catch (ArgumentException e)
            {
                // The exceptions thrown above are built from a message alone, so Message is that
                // text with no parameter name added.
                error = e.Message;
                return null;
            }
        }
        // An empty argument list lands here as well and gives a run with the defaults.
        return new Command.Run(options);
    }

    /// <summary>
    /// Reads with a point as the decimal mark whatever the machine's culture: 1.5 and 1e2 pass, 1,5
    /// does not. The finite check is needed because TryParse accepts NaN and infinity.
    /// </summary>
    private static double Number(string name, string text)
    {
        if (!double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var value) || !double.IsFinite(value))
            throw new ArgumentException(name + " takes a number, not " + text);
        return value;
    }
}

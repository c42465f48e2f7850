/*
 * Turns the command line into one of three actions, help, a comparison of two run folders or a lab
 * run, and reports the outcome as the exit code. Results go to standard output and errors to
 * standard error, so redirected results stay free of messages.
 */
using Forecourt.Balance.Cli;
using Forecourt.Balance.Lab;
using Forecourt.Balance.Record;

namespace Forecourt.Balance;

public static class Program
{
    public const int ExitOk = 0;
    public const int ExitFailed = 1;
    public const int ExitUsage = 2;

    public static int Main(string[] args)
    {
        var command = CommandLine.Parse(args, out var error);
        if (command == null)
        {
            Console.Error.WriteLine("balance: " + error);
            return ExitUsage;
        }
        // InvalidDataException does not derive from IOException, so the filter names it
        // separately; exceptions of other types leave Main unhandled.
        try
        {
            switch (command)
            {
                case Command.Help:
                    Console.WriteLine(CommandLine.Usage);
                    return ExitOk;
                case Command.Compare compare:
                    Console.Write(Comparison.Build(compare.First, compare.Second));
                    return ExitOk;
                case Command.Run run:
                    return Run(run.Options);
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidDataException)
        {
            Console.Error.WriteLine("balance: " + e.Message);
            return ExitFailed;
        }
        return ExitUsage;
    }

    private static int Run(LabOptions options)
    {
        Console.WriteLine("balance: " + options.Describe() + " into " + options.OutDir);
        var result = LabRun.Run(options, Console.Error, !Console.IsErrorRedirected);
        Console.Write(result.Summary);
        Console.WriteLine(LabRun.Speed(result));
        // A run that finished still exits with 1 when it has problems, after its summary is
        // printed, so a calling script can test the code alone.
        if (result.Problems.Count == 0) return ExitOk;
        foreach (var problem in result.Problems) Console.Error.WriteLine("balance: outside the bounds: " + problem);
        return ExitFailed;
    }
}

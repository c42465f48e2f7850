/*
 * Takes the program from its arguments to an exit code: Main parses the options, applies the
 * preset and station choices, then hands over to the runner that the launch mode selects. One
 * QuitRequest links the signal listener to the headless and window runners, so a signal can end
 * their loops. Messages for refused input and caught failures go to standard error, with exit code
 * 2 for the former and 1 for the latter.
 */
using Forecourt.Desktop.Boot;
using Forecourt.Desktop.Cli;
using Forecourt.Desktop.Diagnostics;
using Forecourt.Desktop.Hosting;
using Forecourt.Desktop.Saves;
using Forecourt.Desktop.Window;
using Forecourt.Engine;

namespace Forecourt.Desktop;

public static class Program
{
    public const int ExitOk = 0;
    public const int ExitFailed = 1;
    public const int ExitUsage = 2;

    public static int Main(string[] args)
    {
        // Logout, shutdown and Ctrl+C end the frame loop in order, so the quit save runs. Heard from
        // the first line, so a signal while the window opens ends it the same way; the other modes
        // have no loop to end and keep the usual meaning of a signal.
        var quit = new QuitRequest();
        var listening = QuitSignals.Listen(quit);
        ParentConsole.Attach();
        LaunchOptions options;
        try
        {
            options = CommandLine.Parse(args);
        }
        catch (CommandLineException e)
        {
            listening.Dispose();
            Console.Error.WriteLine("forecourt: " + e.Message);
            return ExitUsage;
        }

        // In the modes with a loop the listener lives until Main returns, so it still listens
        // while the catch blocks below run. In other modes this is null, which using ignores.
        using var signals = options.Mode is LaunchMode.Play or LaunchMode.Headless or LaunchMode.Screenshot ? listening : null;
        if (signals == null)
        {
            listening.Dispose();
            // A signal heard before the listener was dropped still ends the program, with 128
            // added to its number: 15 gives 143.
            if (quit.IsRequested) return 128 + quit.Signal;
        }
        try
        {
            if (options.Mode is LaunchMode.Play or LaunchMode.Headless or LaunchMode.Screenshot) GameResources.Require();
            // Null means accepted; the station choice is applied only if the preset step refused
            // nothing.
            var refused = PresetWriter.Apply(options) ?? StationChoice.Apply(options);
            if (refused != null)
            {
                Console.Error.WriteLine("forecourt: " + refused);
                return ExitUsage;
            }
            // Play and Screenshot both fall to the last arm. BootChoice.Select runs only for the
            // arms that start the game.
            return options.Mode switch
            {
                LaunchMode.Help => PrintUsage(),
                LaunchMode.Version => PrintVersion(),
                LaunchMode.CheckPng => PngCheck.Run(options.ImagePath!, Console.Out, Console.Error),
                LaunchMode.ExportSave or LaunchMode.ImportSave => SaveCommand.Run(options, Console.Out, Console.Error),
                LaunchMode.Headless => HeadlessRunner.Run(options, BootChoice.Select(options), Console.Out, quit),
                _ => WindowRunner.Run(options, BootChoice.Select(options), quit),
            };
        }
        catch (StartupException e)
        {
            Console.Error.WriteLine("forecourt: " + e.Message);
            return ExitFailed;
        }
        catch (Exception e) when (options.Mode is LaunchMode.Play or LaunchMode.Headless or LaunchMode.Screenshot)
        {
            // Reached only in the loop modes; in others, an exception that is not a
            // StartupException leaves Main unhandled.
            Console.Error.WriteLine("forecourt: " + LoopFailure.QuitAndSave(e));
            return ExitFailed;
        }
    }

    private static int PrintVersion()
    {
        Console.Out.WriteLine("forecourt " + BuildVersion.Text);
        return ExitOk;
    }

    private static int PrintUsage()
    {
        Console.Out.WriteLine(CommandLine.Usage);
        return ExitOk;
    }
}

using Forecourt.Engine;
using Forecourt.Engine.Platform.Real;

namespace Forecourt.Desktop.Hosting;

/// <summary>
/// A failure that escaped every guard of the boot or the frame loop (a bug). The game still runs its
/// quit path and saves, the stack goes to the log file, and the user gets one line instead of a trace.
/// </summary>
public static class LoopFailure
{
    /// <summary>Logs <paramref name="e"/>, quits and saves the game on the installed services, and returns the line for the user.</summary>
    public static string QuitAndSave(Exception e)
    {
        var cause = e.GetType().Name + ": " + e.Message;
        if (!Runtime.HasServices) return "the game stopped on an unexpected error (" + cause + ")";
        var services = Runtime.Services;
        Runtime.LogError("The game stopped on an unexpected error: " + cause, e);
        var where = services.Log is ConsoleLog { LogFilePath: { } path } ? "; its stack is in " + path : "";
        try
        {
            Runtime.Quit();
        }
        finally
        {
            var unsaved = DesktopServices.Shutdown(services);
            if (unsaved != null) where += "; " + unsaved;
        }
        return "the game stopped on an unexpected error (" + cause + ")" + where;
    }
}

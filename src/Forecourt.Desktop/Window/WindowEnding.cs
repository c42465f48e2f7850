namespace Forecourt.Desktop.Window;

/// <summary>
/// How a run in the window ends once the game has quit and saved: its exit code and the one line for
/// the user, if any. A window closed from outside (destroyed, or its connection closed) ends play as
/// its close button does, so it is no failure once the save landed; a screenshot it cut short was not
/// taken. An unexpected window system error is a failure, even though the game saved.
/// </summary>
public static class WindowEnding
{
    public const string ClosedLine = "forecourt: the window was closed from outside; the game saved and stopped";
    public const string ScreenshotClosedLine = "forecourt: the window was closed from outside before the screenshot was taken; the game saved and stopped";

    /// <param name="screenshotCut">A screenshot run that ended before its last frame.</param>
    /// <param name="signal">The signal that asked the game to quit, 0 or less for none.</param>
    /// <param name="error">The first X error of the run and whether it said the window is gone; null without one.</param>
    public static (int Code, string? Line) Decide(bool screenshotCut, int signal, (XError Error, bool WindowGone)? error)
    {
        if (error is { WindowGone: true })
            return screenshotCut ? (Program.ExitFailed, ScreenshotClosedLine) : (Program.ExitOk, ClosedLine);
        if (error is { Error: var unexpected })
            return (Program.ExitFailed, "forecourt: the window system reported an unexpected error (" + unexpected.Describe() + "); the game saved and stopped");
        return screenshotCut && signal > 0 ? (128 + signal, null) : (Program.ExitOk, null);
    }

    /// <summary>The line when the save did not land: what closed the game, and what is lost.</summary>
    public static string Unsaved(string problem, (XError Error, bool WindowGone)? error) => error switch
    {
        { WindowGone: true } => "the window was closed from outside and " + problem,
        { Error: var unexpected } => "the window system reported an unexpected error (" + unexpected.Describe() + ") and " + problem,
        _ => problem,
    };
}

using System.Runtime.InteropServices;
using Forecourt.Engine;

namespace Forecourt.Desktop.Window;

/// <summary>
/// What happens when the game's connection to the X display ends under it: the display went away (the
/// X session ended, a virtual display was stopped) or the window was killed from outside while its
/// server runs on (<c>xkill</c>). Xlib's own answer prints two lines and exits through handlers that may
/// crash inside the GL driver, without a save. Instead the game runs its quit path, saves, says so in
/// one line and ends at once: with exit code 1 when the display went away, and like a window closed
/// from outside (see <see cref="WindowEnding"/>) when it was killed. Installed once, before the
/// display is first opened.
/// </summary>
public static unsafe partial class DisplayLoss
{
    public const string Line = "forecourt: the display went away; the game saved and stopped";

    private static int _installed;

    public static void Install()
    {
        if (!OperatingSystem.IsLinux() || Interlocked.Exchange(ref _installed, 1) == 1) return;
        try
        {
            XSetIOErrorHandler(&OnDisplayLost);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // Without the X11 library there is no display to lose; the probe says so.
        }
    }

    [UnmanagedCallersOnly]
    private static int OnDisplayLost(IntPtr display)
    {
        var (code, line) = SaveAndSay(XServerCheck.IsServing(Environment.GetEnvironmentVariable("DISPLAY")));
        Console.Error.WriteLine(line);
        Console.Error.Flush();
        // Not exit(): its handlers tear down a GL driver whose connection is gone, and may crash there.
        _exit(code);
        return 0;
    }

    private static (int Code, string Line) SaveAndSay(bool killed)
    {
        var what = killed ? "the window was closed from outside" : "the display went away";
        if (!Runtime.HasServices) return (Program.ExitFailed, "forecourt: cannot open a window: " + what);
        try
        {
            Runtime.Quit();
            var preferences = Runtime.Services.Preferences;
            preferences.Flush();
            if (preferences.UnsavedProblem is { } problem) return (Program.ExitFailed, "forecourt: " + what + " and " + problem);
            return killed ? (Program.ExitOk, WindowEnding.ClosedLine) : (Program.ExitFailed, Line);
        }
        catch (Exception e)
        {
            return (Program.ExitFailed, "forecourt: " + what + " and the save failed: " + e.Message);
        }
    }

    [LibraryImport("libX11.so.6")]
    private static partial IntPtr XSetIOErrorHandler(delegate* unmanaged<IntPtr, int> handler);

    [LibraryImport("libc")]
    private static partial void _exit(int status);
}

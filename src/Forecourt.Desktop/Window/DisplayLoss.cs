using System.Runtime.InteropServices;
using Forecourt.Engine;
using Forecourt.Engine.Platform.Files;

namespace Forecourt.Desktop.Window;

/// <summary>
/// What happens when the X display goes away under the game (the X session ended, a virtual display
/// was stopped): Xlib's own answer prints two lines and exits through handlers that may crash inside
/// the GL driver, without a save. Instead the game runs its quit path, saves, says so in one line and
/// ends at once with exit code 1. Installed once, before the display is first opened.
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
        Console.Error.WriteLine(SaveAndSay());
        Console.Error.Flush();
        // Not exit(): its handlers tear down a GL driver whose display is gone, and may crash there.
        _exit(Program.ExitFailed);
        return 0;
    }

    private static string SaveAndSay()
    {
        if (!Runtime.HasServices) return "forecourt: cannot open a window: the display went away";
        try
        {
            Runtime.Quit();
            var preferences = Runtime.Services.Preferences;
            preferences.Flush();
            return preferences is FilePreferenceStore { UnsavedProblem: { } problem }
                ? "forecourt: the display went away and " + problem
                : Line;
        }
        catch (Exception e)
        {
            return "forecourt: the display went away and the save failed: " + e.Message;
        }
    }

    [LibraryImport("libX11.so.6")]
    private static partial IntPtr XSetIOErrorHandler(delegate* unmanaged<IntPtr, int> handler);

    [LibraryImport("libc")]
    private static partial void _exit(int status);
}

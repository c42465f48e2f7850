using System.Runtime.InteropServices;
using Forecourt.Desktop.Input;
using Raylib_cs;

namespace Forecourt.Desktop.Window;

/// <summary>
/// X errors while the window is open. Xlib's own answer to an error prints it and exits the process,
/// without the quit save; this one keeps the first error for the frame loop, which then ends in order
/// and saves. An error naming the game's window means the window was destroyed from outside (as
/// <c>xdotool windowclose</c> or a failing window manager does); any other is unexpected.
/// Installed before the display is first opened and again once the window is open: the window library
/// and the GL driver put their own handlers in place only for a moment and then hand back the one
/// they found, so the handler in place when they are done is this one. It does not pass errors on:
/// the handler before it is Xlib's, which would end the process.
/// </summary>
public static unsafe partial class XErrors
{
    private static readonly string[] WindowFunctions = ["glfwGetX11Window", "glfwGetGLXWindow"];

    private static ulong _window;
    private static ulong _glxWindow;
    private static int _seen;
    private static XError _first;
    private static bool _firstNamesWindow;

    /// <summary>True once an error was reported.</summary>
    public static bool Seen => Volatile.Read(ref _seen) != 0;

    /// <summary>The first error reported, and whether it said the game's window is gone; null before any.</summary>
    public static (XError Error, bool WindowGone)? First => Seen ? (_first, _firstNamesWindow) : null;

    public static void Install()
    {
        if (!OperatingSystem.IsLinux()) return;
        try
        {
            XSetErrorHandler(&OnError);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // Without the X11 library there is no X window and no X error.
        }
    }

    /// <summary>
    /// Puts the handler back in place and learns the X window and the GLX drawable of the open window,
    /// so that errors naming them are told apart. Where they cannot be found every error counts as
    /// unexpected.
    /// </summary>
    public static void Watch()
    {
        Install();
        // Raylib's handle is its window library's window.
        var glfwWindow = (nint)Raylib.GetWindowHandle();
        var functions = glfwWindow == 0 ? null : RaylibSymbols.Find(WindowFunctions);
        if (functions == null) return;
        _window = ((delegate* unmanaged[Cdecl]<nint, ulong>)functions["glfwGetX11Window"])(glfwWindow);
        _glxWindow = ((delegate* unmanaged[Cdecl]<nint, ulong>)functions["glfwGetGLXWindow"])(glfwWindow);
    }

    [UnmanagedCallersOnly]
    private static int OnError(IntPtr display, IntPtr errorEvent)
    {
        var report = (XErrorEvent*)errorEvent;
        var error = new XError(report->ErrorCode, report->RequestCode, report->MinorCode, report->ResourceId);
        if (Volatile.Read(ref _seen) != 0) return 0;
        _first = error;
        _firstNamesWindow = error.NamesGone(_window, _glxWindow);
        Volatile.Write(ref _seen, 1);
        return 0;
    }

    [StructLayout(LayoutKind.Sequential)]
    private struct XErrorEvent
    {
        public int Type;
        public nint Display;
        public nuint ResourceId;
        public nuint Serial;
        public byte ErrorCode;
        public byte RequestCode;
        public byte MinorCode;
    }

    [LibraryImport("libX11.so.6")]
    private static partial IntPtr XSetErrorHandler(delegate* unmanaged<IntPtr, IntPtr, int> handler);
}

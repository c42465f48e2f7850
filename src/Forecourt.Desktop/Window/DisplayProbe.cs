using System.Runtime.InteropServices;

namespace Forecourt.Desktop.Window;

/// <summary>
/// Checks that an X display can hold the game's OpenGL window before Raylib tries: Raylib carries on
/// after its window layer fails to start and then crashes, which must never be what a user sees. The
/// display must open, offer the GLX extension (1.3 or later) and a double-buffered colour visual that
/// OpenGL can draw into (an 8-bit palette screen has none).
/// </summary>
public static partial class DisplayProbe
{
    private const string X11 = "libX11.so.6";
    private const string Gl = "libGL.so.1";

    // GLX attribute names and values for glXChooseFBConfig.
    private const int GLX_DOUBLEBUFFER = 5;
    private const int GLX_RED_SIZE = 8;
    private const int GLX_GREEN_SIZE = 9;
    private const int GLX_BLUE_SIZE = 10;
    private const int GLX_DRAWABLE_TYPE = 0x8010;
    private const int GLX_RENDER_TYPE = 0x8011;
    private const int GLX_X_RENDERABLE = 0x8012;
    private const int GLX_WINDOW_BIT = 0x1;
    private const int GLX_RGBA_BIT = 0x1;

    private static readonly int[] WindowVisual =
    {
        GLX_X_RENDERABLE, 1,
        GLX_DRAWABLE_TYPE, GLX_WINDOW_BIT,
        GLX_RENDER_TYPE, GLX_RGBA_BIT,
        GLX_DOUBLEBUFFER, 1,
        GLX_RED_SIZE, 1, GLX_GREEN_SIZE, 1, GLX_BLUE_SIZE, 1,
        0,
    };

    /// <summary>Null when a window can be opened, else the reason in one line.</summary>
    public static string? Problem()
    {
        if (!OperatingSystem.IsLinux()) return null;
        var display = Environment.GetEnvironmentVariable("DISPLAY");
        if (string.IsNullOrEmpty(display)) return "no display (set DISPLAY, or run under xvfb-run)";
        IntPtr handle;
        try
        {
            handle = XOpenDisplay(null);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return "the X11 client library (libX11.so.6) is not installed";
        }

        if (handle == IntPtr.Zero) return $"cannot connect to display {display}";
        try
        {
            return Explain(display, Look(handle));
        }
        finally
        {
            XCloseDisplay(handle);
        }
    }

    /// <summary>What the probe found on an open display.</summary>
    public readonly record struct Facts(int Depth, bool HasGlx, bool GlLibrary, int GlxMajor, int GlxMinor, int WindowVisuals);

    /// <summary>The one line for a display with these facts, or null when the window can open.</summary>
    public static string? Explain(string display, Facts facts)
    {
        if (!facts.HasGlx)
            return facts.Depth < 15
                ? $"display {display} has {facts.Depth} bits per pixel and no OpenGL (GLX); the game needs a 24-bit colour screen"
                : $"display {display} does not offer OpenGL (its X server has no GLX extension)";
        if (!facts.GlLibrary) return "the OpenGL library (libGL.so.1) is not installed";
        if (facts.GlxMajor < 1 || (facts.GlxMajor == 1 && facts.GlxMinor < 3))
            return $"display {display} offers GLX {facts.GlxMajor}.{facts.GlxMinor}; the game needs GLX 1.3 or later";
        if (facts.WindowVisuals == 0)
            return $"display {display} ({facts.Depth} bits per pixel) has no colour visual OpenGL can draw a window into; the game needs a 24-bit colour screen";
        return null;
    }

    private static Facts Look(IntPtr handle)
    {
        var depth = XDefaultDepth(handle, XDefaultScreen(handle));
        if (XQueryExtension(handle, "GLX", out _, out _, out _) == 0) return new Facts(depth, false, false, 0, 0, 0);
        try
        {
            if (glXQueryVersion(handle, out var major, out var minor) == 0) return new Facts(depth, true, true, 0, 0, 0);
            var configs = glXChooseFBConfig(handle, XDefaultScreen(handle), WindowVisual, out var count);
            if (configs != IntPtr.Zero) XFree(configs);
            return new Facts(depth, true, true, major, minor, Math.Max(0, count));
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return new Facts(depth, true, false, 0, 0, 0);
        }
    }

    [LibraryImport(X11, StringMarshalling = StringMarshalling.Utf8)]
    private static partial IntPtr XOpenDisplay(string? name);

    [LibraryImport(X11)]
    private static partial int XCloseDisplay(IntPtr display);

    [LibraryImport(X11)]
    private static partial int XDefaultScreen(IntPtr display);

    [LibraryImport(X11)]
    private static partial int XDefaultDepth(IntPtr display, int screen);

    [LibraryImport(X11, StringMarshalling = StringMarshalling.Utf8)]
    private static partial int XQueryExtension(IntPtr display, string name, out int majorOpcode, out int firstEvent, out int firstError);

    [LibraryImport(X11)]
    private static partial int XFree(IntPtr data);

    [LibraryImport(Gl)]
    private static partial int glXQueryVersion(IntPtr display, out int major, out int minor);

    [LibraryImport(Gl)]
    private static partial IntPtr glXChooseFBConfig(IntPtr display, int screen, int[] attributes, out int count);
}

using System.Runtime.InteropServices;

namespace Forecourt.Desktop.Window;

/// <summary>
/// Checks that an X display can hold the game's OpenGL window before Raylib tries: Raylib carries on
/// after its window layer fails to start and then crashes, which must never be what a user sees. The
/// display must open, offer the GLX extension (1.3 or later) and a double-buffered colour visual that
/// OpenGL can draw into (an 8-bit palette screen has none), and make the OpenGL 3.3 core context the
/// window asks for (a driver of an older OpenGL cannot).
/// </summary>
public static unsafe partial class DisplayProbe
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
    private const int GLX_CONTEXT_MAJOR_VERSION_ARB = 0x2091;
    private const int GLX_CONTEXT_MINOR_VERSION_ARB = 0x2092;
    private const int GLX_CONTEXT_PROFILE_MASK_ARB = 0x9126;
    private const int GLX_CONTEXT_CORE_PROFILE_BIT_ARB = 0x1;

    private static readonly int[] Gl33Core =
    {
        GLX_CONTEXT_MAJOR_VERSION_ARB, 3,
        GLX_CONTEXT_MINOR_VERSION_ARB, 3,
        GLX_CONTEXT_PROFILE_MASK_ARB, GLX_CONTEXT_CORE_PROFILE_BIT_ARB,
        0,
    };

    // The probe's connection while the window opens; zero otherwise.
    private static IntPtr _held;

    // X errors raised while the probe's test context is made; Xlib's own handler would end the process.
    private static int _xErrors;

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
        string? problem = "the display could not be examined";
        try
        {
            problem = Explain(display, Look(handle));
            return problem;
        }
        finally
        {
            // A display that can hold the window keeps this connection until the window has its own
            // (see Release): a virtual display whose last client leaves starts over, and meanwhile
            // refuses the window's connection.
            if (problem == null) _held = handle;
            else _ = XCloseDisplay(handle);
        }
    }

    /// <summary>Closes the probe's connection, once the window has opened its own.</summary>
    public static void Release()
    {
        var handle = Interlocked.Exchange(ref _held, IntPtr.Zero);
        if (handle != IntPtr.Zero) _ = XCloseDisplay(handle);
    }

    /// <summary>What the probe found on an open display.</summary>
    public readonly record struct Facts(int Depth, bool HasGlx, bool GlLibrary, int GlxMajor, int GlxMinor, int WindowVisuals, bool Gl33 = true);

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
        if (!facts.Gl33) return $"the OpenGL driver of display {display} cannot make an OpenGL 3.3 context; the game needs OpenGL 3.3";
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
            if (configs == IntPtr.Zero || count <= 0) return new Facts(depth, true, true, major, minor, 0);
            var gl33 = CanMakeGl33(handle, Marshal.ReadIntPtr(configs));
            _ = XFree(configs);
            return new Facts(depth, true, true, major, minor, count, gl33);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return new Facts(depth, true, false, 0, 0, 0);
        }
    }

    /// <summary>Makes and drops an OpenGL 3.3 core context on the visual, with X errors counted instead of fatal.</summary>
    private static bool CanMakeGl33(IntPtr display, IntPtr config)
    {
        var create = glXGetProcAddressARB("glXCreateContextAttribsARB");
        if (create == IntPtr.Zero) return false;
        _xErrors = 0;
        var previous = XSetErrorHandler(&CountXError);
        try
        {
            IntPtr context;
            fixed (int* attributes = Gl33Core)
                context = ((delegate* unmanaged<IntPtr, IntPtr, IntPtr, int, int*, IntPtr>)create)(display, config, IntPtr.Zero, 1, attributes);
            _ = XSync(display, 0);
            if (context != IntPtr.Zero) glXDestroyContext(display, context);
            _ = XSync(display, 0);
            return context != IntPtr.Zero && _xErrors == 0;
        }
        finally
        {
            XSetErrorHandler((delegate* unmanaged<IntPtr, IntPtr, int>)previous);
        }
    }

    [UnmanagedCallersOnly]
    private static int CountXError(IntPtr display, IntPtr errorEvent)
    {
        _xErrors++;
        return 0;
    }

    [LibraryImport(X11, StringMarshalling = StringMarshalling.Utf8)]
    private static partial IntPtr XOpenDisplay(string? name);

    [LibraryImport(X11)]
    private static partial IntPtr XSetErrorHandler(delegate* unmanaged<IntPtr, IntPtr, int> handler);

    [LibraryImport(X11)]
    private static partial int XSync(IntPtr display, int discard);

    [LibraryImport(Gl, StringMarshalling = StringMarshalling.Utf8)]
    private static partial IntPtr glXGetProcAddressARB(string name);

    [LibraryImport(Gl)]
    private static partial void glXDestroyContext(IntPtr display, IntPtr context);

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

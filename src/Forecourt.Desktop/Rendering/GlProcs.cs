using System.Runtime.InteropServices;
using System.Text;
using Raylib_cs;

namespace Forecourt.Desktop.Rendering;

/// <summary>
/// Finds GL functions that Raylib's bindings do not reach: first in the table Raylib's own GL loader
/// filled in for the open context, else through the system's GL loader (GLX on Linux, WGL on
/// Windows). Call only while a window is open. GLX answers every name, known to the driver or not, so
/// a found function is trusted only once something made with it proves to work.
/// </summary>
internal static unsafe class GlProcs
{
    /// <summary>The function's address, or 0 when no loader knows it.</summary>
    public static nint Find(string name)
    {
        var address = FromRaylib(name);
        return address != 0 ? address : FromSystem(name);
    }

    private static nint FromRaylib(string name)
    {
        try
        {
            var library = NativeLibrary.Load("raylib", typeof(Raylib).Assembly, null);
            return NativeLibrary.TryGetExport(library, "glad_" + name, out var slot) ? *(nint*)slot : 0;
        }
        catch (Exception e) when (e is DllNotFoundException or BadImageFormatException)
        {
            return 0;
        }
    }

    private static nint FromSystem(string name)
    {
        var (file, loader) = OperatingSystem.IsWindows() ? ("opengl32.dll", "wglGetProcAddress")
            : OperatingSystem.IsLinux() ? ("libGL.so.1", "glXGetProcAddressARB")
            : ("", "");
        if (file.Length == 0 || !NativeLibrary.TryLoad(file, out var library)) return 0;
        if (!NativeLibrary.TryGetExport(library, loader, out var export)) return 0;
        var getProc = (delegate* unmanaged<byte*, nint>)export;
        var bytes = Encoding.ASCII.GetBytes(name + "\0");
        nint address;
        fixed (byte* text = bytes) address = getProc(text);
        // Some WGL drivers answer a small number instead of null for a function they lack.
        return address is >= -1 and <= 3 ? 0 : address;
    }
}

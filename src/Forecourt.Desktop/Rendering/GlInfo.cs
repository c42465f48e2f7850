using System.Runtime.InteropServices;
using Raylib_cs;

namespace Forecourt.Desktop.Rendering;

/// <summary>
/// What the GL driver of the open window says about itself, read through the function table that
/// Raylib's GL loader filled in. Multisampling pays off on a GPU and costs dearly on a software one.
/// </summary>
public static unsafe class GlInfo
{
    private const uint GlRenderer = 0x1F01;

    /// <summary>The GL_RENDERER text, or "" when it cannot be read.</summary>
    public static string Renderer()
    {
        try
        {
            var library = NativeLibrary.Load("raylib", typeof(Raylib).Assembly, null);
            if (!NativeLibrary.TryGetExport(library, "glad_glGetString", out var slot)) return "";
            var function = *(delegate* unmanaged<uint, byte*>*)slot;
            if (function == null) return "";
            var text = function(GlRenderer);
            return text == null ? "" : Marshal.PtrToStringUTF8((nint)text) ?? "";
        }
        catch (Exception e) when (e is DllNotFoundException or BadImageFormatException or EntryPointNotFoundException)
        {
            return "";
        }
    }

    /// <summary>True for Mesa's and other CPU rasterisers.</summary>
    public static bool IsSoftware(string renderer) =>
        renderer.Contains("llvmpipe", StringComparison.OrdinalIgnoreCase) ||
        renderer.Contains("softpipe", StringComparison.OrdinalIgnoreCase) ||
        renderer.Contains("swrast", StringComparison.OrdinalIgnoreCase) ||
        renderer.Contains("software", StringComparison.OrdinalIgnoreCase);
}

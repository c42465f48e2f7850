/*
 * Wraps the dynamic loader's address lookup in a try-style call that yields the module's path and
 * base address.
 */
using System.Runtime.InteropServices;

namespace Forecourt.Desktop.Input;

/// <summary>Which file a loaded function comes from, and where that file is loaded (the C library's dladdr).</summary>
internal static partial class LoadedLibrary
{
    /// <summary>
    /// Field order and widths must match the C struct, because dladdr fills it in directly.
    /// </summary>
    [StructLayout(LayoutKind.Sequential)]
    private struct DlInfo
    {
        public nint FileName;
        public nint FileBase;
        public nint SymbolName;
        public nint SymbolAddress;
    }

    [LibraryImport("libc.so.6", EntryPoint = "dladdr")]
    private static partial int DlAddr(nint address, out DlInfo info);

    public static bool TryLocate(nint address, out string path, out nint loadAddress)
    {
        path = "";
        loadAddress = 0;
        DlInfo info;
        try
        {
            // Unlike many C calls, dladdr returns 0 for failure, when no loaded module contains
            // the address.
            if (DlAddr(address, out info) == 0) return false;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return false;
        }
        var name = Marshal.PtrToStringUTF8(info.FileName);
        // The outputs are set only past this check, so a false return leaves an empty path and
        // base 0.
        if (string.IsNullOrEmpty(name) || info.FileBase == 0) return false;
        path = name;
        loadAddress = info.FileBase;
        return true;
    }
}

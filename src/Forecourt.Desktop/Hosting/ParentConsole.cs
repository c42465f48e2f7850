using System.Runtime.InteropServices;

namespace Forecourt.Desktop.Hosting;

/// <summary>
/// The Windows program is a GUI program, so no console window opens beside the game. Started from a
/// terminal it borrows that terminal's console, so usage, the version, headless summaries and error
/// lines still print there; output already redirected to a file or pipe keeps its handles.
/// </summary>
internal static partial class ParentConsole
{
    private const uint AttachParentProcess = unchecked((uint)-1);
    private const int StdOutput = -11;
    private const int StdError = -12;
    private const uint GenericWrite = 0x40000000;
    private const uint GenericRead = 0x80000000;
    private const uint ShareWrite = 0x2;
    private const uint OpenExisting = 3;

    public static void Attach()
    {
        if (!OperatingSystem.IsWindows()) return;
        var output = GetStdHandle(StdOutput);
        var error = GetStdHandle(StdError);
        if (IsSet(output) && IsSet(error)) return;
        if (!AttachConsole(AttachParentProcess)) return;
        // Handles the attach left empty go to the console; the Console class reads them on first use.
        if (!IsSet(GetStdHandle(StdOutput)) || !IsSet(GetStdHandle(StdError)))
        {
            var console = CreateFileW("CONOUT$", GenericRead | GenericWrite, ShareWrite, IntPtr.Zero, OpenExisting, 0, IntPtr.Zero);
            if (!IsSet(console)) return;
            if (!IsSet(output)) SetStdHandle(StdOutput, console);
            if (!IsSet(error)) SetStdHandle(StdError, console);
        }
    }

    private static bool IsSet(IntPtr handle) => handle != IntPtr.Zero && handle != new IntPtr(-1);

    [LibraryImport("kernel32.dll", SetLastError = true)]
    [return: MarshalAs(UnmanagedType.Bool)]
    private static partial bool AttachConsole(uint processId);

    [LibraryImport("kernel32.dll")]
    private static partial IntPtr GetStdHandle(int which);

    [LibraryImport("kernel32.dll")]
    [return: MarshalAs(UnmanagedType.Bool)]
    private static partial bool SetStdHandle(int which, IntPtr handle);

    [LibraryImport("kernel32.dll", StringMarshalling = StringMarshalling.Utf16, SetLastError = true)]
    private static partial IntPtr CreateFileW(string name, uint access, uint share, IntPtr security, uint disposition, uint flags, IntPtr template);
}

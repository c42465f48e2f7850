using System.Runtime.InteropServices;
using System.Text;
using Raylib_cs;

namespace Forecourt.Desktop.Window;

/// <summary>
/// Watches Raylib's log while it creates the window. When its window layer fails to start (the display
/// went away after the probe: several programs sharing one virtual display number see this), Raylib
/// goes on and crashes; the guard ends the program first, with one line and exit code 1. Nothing has
/// been saved or loaded yet at that point, so nothing is lost.
/// </summary>
public static unsafe partial class WindowStartGuard
{
    private const int LogWarning = (int)TraceLogLevel.Warning;
    private const string Failed = "GLFW: Failed to initialize";

    private static string _lastError = "";

    /// <summary>Runs <paramref name="createWindow"/> under the guard, then restores Raylib's own log.</summary>
    public static void Run(Action createWindow)
    {
        _lastError = "";
        Raylib.SetTraceLogCallback(&OnLog);
        try
        {
            createWindow();
        }
        finally
        {
            Raylib.SetTraceLogCallback((delegate* unmanaged[Cdecl]<int, sbyte*, sbyte*, void>)null);
        }
    }

    /// <summary>The one line for a window layer that did not start, naming its last complaint.</summary>
    public static string FailureLine(string lastError) =>
        "forecourt: cannot open a window: the window system did not start"
        + (lastError.Length > 0 ? " (" + lastError + ")" : "") + "; the display may have gone away";

    [UnmanagedCallersOnly(CallConvs = new[] { typeof(System.Runtime.CompilerServices.CallConvCdecl) })]
    private static void OnLog(int level, sbyte* format, sbyte* args)
    {
        if (level < LogWarning) return;
        var text = Format(format, args);
        if (text.StartsWith(Failed, StringComparison.Ordinal))
        {
            Console.Error.WriteLine(FailureLine(_lastError));
            Console.Error.Flush();
            // Raylib would carry on into a crash; the process ends here instead.
            Environment.Exit(Program.ExitFailed);
        }
        if (text.StartsWith("GLFW: Error:", StringComparison.Ordinal))
        {
            var description = text.IndexOf("Description: ", StringComparison.Ordinal);
            _lastError = description >= 0 ? text[(description + "Description: ".Length)..] : text;
        }
        Console.Error.WriteLine("WARNING: " + text);
    }

    // The arguments are a C va_list, which only the x64 Linux calling convention passes as a plain pointer.
    private static string Format(sbyte* format, sbyte* args)
    {
        if (!(OperatingSystem.IsLinux() && RuntimeInformation.ProcessArchitecture == Architecture.X64))
            return Marshal.PtrToStringUTF8((IntPtr)format) ?? "";
        const int size = 512;
        var buffer = stackalloc byte[size];
        var length = vsnprintf(buffer, size, format, args);
        return length < 0 ? "" : Encoding.UTF8.GetString(buffer, Math.Min(length, size - 1));
    }

    [LibraryImport("libc")]
    private static partial int vsnprintf(byte* buffer, nuint size, sbyte* format, sbyte* args);
}

using System.Runtime.InteropServices;

namespace Forecourt.Engine.Platform.Files;

/// <summary>
/// Tells a regular file from a pipe, a device or a socket of the same name. Reading a named pipe
/// waits for a writer that may never come, and a device may never end, so the save store must not
/// read one as its file. Only Linux is asked (statx, whose layout is the same on every architecture);
/// elsewhere every existing name counts as a regular file.
/// </summary>
internal static unsafe partial class SpecialFile
{
    private const int AtFdCwd = -100;
    private const uint StatxType = 0x1;
    private const int StatxSize = 256;
    private const int ModeOffset = 28;
    private const int TypeMask = 0xF000;
    private const int Regular = 0x8000;
    private const int Directory = 0x4000;

    /// <summary>True when <paramref name="path"/> names something other than a regular file or a folder (links followed).</summary>
    public static bool Is(string path)
    {
        if (!OperatingSystem.IsLinux()) return false;
        try
        {
            var buffer = stackalloc byte[StatxSize];
            if (Statx(AtFdCwd, path, 0, StatxType, buffer) != 0) return false;
            var type = *(ushort*)(buffer + ModeOffset) & TypeMask;
            return type is not (Regular or Directory);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return false;
        }
    }

    [LibraryImport("libc", EntryPoint = "statx", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int Statx(int directoryFd, string path, int flags, uint mask, byte* buffer);
}

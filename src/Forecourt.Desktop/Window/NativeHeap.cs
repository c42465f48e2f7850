using System.Runtime.InteropServices;

namespace Forecourt.Desktop.Window;

/// <summary>
/// Has the C heap give every large block straight back to the system when it is freed. By default
/// glibc raises its threshold for that to the largest block freed so far, so once the atlas page left
/// memory, each picture read after it (the loading window's background, the fonts' tables) stayed
/// held after it was sent to the GPU: about 15 MiB more at the window's peak.
/// </summary>
public static partial class NativeHeap
{
    // mallopt's parameter, and glibc's first threshold before it moves.
    private const int MmapThreshold = -3;
    public const int LargeBlockBytes = 128 * 1024;

    /// <summary>Fixes the threshold at <see cref="LargeBlockBytes"/>; false (and nothing changed) away from glibc.</summary>
    public static bool ReturnLargeBlocks()
    {
        if (!OperatingSystem.IsLinux()) return false;
        try
        {
            return mallopt(MmapThreshold, LargeBlockBytes) == 1;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // Another C library keeps its own ways.
            return false;
        }
    }

    [LibraryImport("libc")]
    private static partial int mallopt(int param, int value);
}

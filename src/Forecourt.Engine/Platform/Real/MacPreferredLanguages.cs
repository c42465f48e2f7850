using System.Runtime.InteropServices;

namespace Forecourt.Engine.Platform.Real;

/// <summary>
/// The languages chosen in macOS's settings, most preferred first ("zh-Hans-CN", "en-GB"), from
/// CoreFoundation. A program started from the Finder has no LANG, so this is the only place the
/// user's language is found.
/// </summary>
internal static unsafe partial class MacPreferredLanguages
{
    private const string CoreFoundation = "/System/Library/Frameworks/CoreFoundation.framework/CoreFoundation";
    private const uint Utf8 = 0x08000100;

    /// <summary>The most preferred language's name, or null off macOS or when none is set.</summary>
    public static string? First()
    {
        if (!OperatingSystem.IsMacOS()) return null;
        try
        {
            var languages = CFLocaleCopyPreferredLanguages();
            if (languages == IntPtr.Zero) return null;
            try
            {
                if (CFArrayGetCount(languages) < 1) return null;
                var name = CFArrayGetValueAtIndex(languages, 0);
                const int size = 64;
                var buffer = stackalloc byte[size];
                return name != IntPtr.Zero && CFStringGetCString(name, buffer, size, Utf8) != 0
                    ? Marshal.PtrToStringUTF8((IntPtr)buffer)
                    : null;
            }
            finally
            {
                CFRelease(languages);
            }
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return null;
        }
    }

    [LibraryImport(CoreFoundation)]
    private static partial IntPtr CFLocaleCopyPreferredLanguages();

    [LibraryImport(CoreFoundation)]
    private static partial nint CFArrayGetCount(IntPtr array);

    [LibraryImport(CoreFoundation)]
    private static partial IntPtr CFArrayGetValueAtIndex(IntPtr array, nint index);

    [LibraryImport(CoreFoundation)]
    private static partial byte CFStringGetCString(IntPtr text, byte* buffer, nint size, uint encoding);

    [LibraryImport(CoreFoundation)]
    private static partial void CFRelease(IntPtr value);
}

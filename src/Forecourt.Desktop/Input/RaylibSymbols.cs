using System.Runtime.InteropServices;
using Raylib_cs;

namespace Forecourt.Desktop.Input;

/// <summary>
/// Functions of the window library inside the loaded Raylib library, which it does not export: they
/// are found in the library's symbol table and trusted only when the table describes the loaded file.
/// </summary>
internal static class RaylibSymbols
{
    // An exported function whose place in the table and in memory must agree.
    private const string Anchor = "InitWindow";

    /// <summary>The addresses of <paramref name="names"/> in the loaded library; null where they cannot be found.</summary>
    public static Dictionary<string, nint>? Find(IReadOnlyCollection<string> names)
    {
        if (!OperatingSystem.IsLinux()) return null;
        var exported = NativeLibrary.TryLoad("raylib", typeof(Raylib).Assembly, null, out var library) &&
                       NativeLibrary.TryGetExport(library, Anchor, out var address) ? address : 0;
        if (exported == 0 || !LoadedLibrary.TryLocate(exported, out var path, out var loadAddress)) return null;
        var offsets = ElfSymbols.Find(path, [Anchor, .. names]);
        if (offsets == null || !offsets.TryGetValue(Anchor, out var anchor) || loadAddress + (nint)anchor != exported) return null;
        var found = new Dictionary<string, nint>(names.Count);
        foreach (var name in names)
        {
            if (!offsets.TryGetValue(name, out var offset)) return null;
            found[name] = loadAddress + (nint)offset;
        }
        return found;
    }
}

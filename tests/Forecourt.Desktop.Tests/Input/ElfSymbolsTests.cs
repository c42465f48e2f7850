/*
 * Checks the lookup of function offsets in a Linux library file, with the shipped raylib and with
 * bytes that are no library.
 */
using Forecourt.Desktop.Input;

namespace Forecourt.Tests.Input;

public sealed class ElfSymbolsTests
{
    [Fact]
    public void The_window_library_functions_are_found_in_the_shipped_raylib()
    {
        var library = Path.Combine(AppContext.BaseDirectory, "runtimes", "linux-x64", "native", "libraylib.so");
        Assert.True(File.Exists(library), library);
        string[] names = ["InitWindow", "glfwGetCurrentContext", "glfwSetMouseButtonCallback"];
        var found = ElfSymbols.Find(library, names);
        Assert.NotNull(found);
        Assert.Equal(names.Length, found.Count);
        // An offset of zero would mean a name without a usable address.
        Assert.All(found.Values, offset => Assert.NotEqual(0UL, offset));
    }

    [Fact]
    public void A_file_that_is_not_a_library_has_no_symbols()
    {
        Assert.Null(ElfSymbols.Find("not a library"u8.ToArray(), ["InitWindow"]));
        // 64 bytes is the size of a 64-bit ELF header, but these lack the ELF signature, so the
        // length alone must not pass.
        Assert.Null(ElfSymbols.Find(new byte[64], ["InitWindow"]));
    }
}

using Forecourt.Desktop.Window;

namespace Forecourt.Tests.Window;

public sealed class NativeHeapTests
{
    [Fact]
    public void The_C_heap_takes_the_fixed_threshold_on_linux_and_nothing_changes_elsewhere()
    {
        // Fixing it twice is the same as once: the window may be opened again after an import.
        Assert.Equal(OperatingSystem.IsLinux(), NativeHeap.ReturnLargeBlocks());
        Assert.Equal(OperatingSystem.IsLinux(), NativeHeap.ReturnLargeBlocks());
    }
}

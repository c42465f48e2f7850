/*
 * Checks that GlInfo.IsSoftware tells CPU renderers from GPUs by the renderer's name; Mesa in the
 * name does not decide it.
 */
using Forecourt.Desktop.Rendering;

namespace Forecourt.Tests.Rendering;

public sealed class GlInfoTests
{
    [Theory]
    [InlineData("llvmpipe (LLVM 15.0.6, 256 bits)", true)]
    [InlineData("softpipe", true)]
    [InlineData("Mesa Intel(R) UHD Graphics 620 (KBL GT2)", false)]
    [InlineData("NVIDIA GeForce RTX 3060/PCIe/SSE2", false)]
    public void Software_renderers_are_told_from_GPUs(string renderer, bool software) =>
        Assert.Equal(software, GlInfo.IsSoftware(renderer));
}

using System.Numerics;
using Forecourt.Desktop.Window;

namespace Forecourt.Tests.Window;

public sealed class PixelSpaceTests
{
    [Theory]
    [InlineData(518, 922, 518, 922, 1f)]   // an unscaled display: nothing moves
    [InlineData(1036, 1844, 518, 922, 2f)] // Retina, or Windows at 200 per cent
    [InlineData(777, 1383, 518, 922, 1.5f)]
    public void The_pointer_lands_on_the_pixel_under_it(int pixelWidth, int pixelHeight, int logicalWidth, int logicalHeight, float scale)
    {
        var factor = PixelSpace.ScaleOf((pixelWidth, pixelHeight), (logicalWidth, logicalHeight));
        Assert.Equal(scale, factor.X, 2);
        Assert.Equal(scale, factor.Y, 2);
        // The window's far corner in logical units is the framebuffer's far corner in pixels.
        var corner = new Vector2(logicalWidth, logicalHeight) * factor;
        Assert.Equal(pixelWidth, corner.X, 0.5f);
        Assert.Equal(pixelHeight, corner.Y, 0.5f);
    }

    [Theory]
    [InlineData(0, 0, 518, 922)]
    [InlineData(518, 922, 0, 0)]
    public void A_window_without_a_size_yet_maps_one_to_one(int pixelWidth, int pixelHeight, int logicalWidth, int logicalHeight) =>
        Assert.Equal(Vector2.One, PixelSpace.ScaleOf((pixelWidth, pixelHeight), (logicalWidth, logicalHeight)));
}

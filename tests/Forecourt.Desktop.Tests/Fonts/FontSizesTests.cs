/*
 * Checks that a text size is rounded up to an atlas size, with 10 as the floor and 128 as the
 * ceiling.
 */
using Forecourt.Desktop.Fonts;

namespace Forecourt.Tests.Fonts;

public sealed class FontSizesTests
{
    [Theory]
    [InlineData(1f, 10)]
    [InlineData(12f, 12)]
    [InlineData(12.5f, 14)]
    [InlineData(36f, 39)]
    [InlineData(500f, 128)]
    public void Text_is_drawn_from_the_nearest_atlas_size_at_or_above_its_pixel_size(float pixels, int atlas) =>
        Assert.Equal(atlas, FontSizes.BucketFor(pixels));
}

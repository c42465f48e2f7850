/*
 * Checks that counting colours separates a blank picture from a drawn one.
 */
using Forecourt.Desktop.Diagnostics;
using Raylib_cs;

namespace Forecourt.Tests.Diagnostics;

public sealed class PngCheckTests
{
    [Fact]
    public void A_picture_of_one_flat_colour_is_told_apart_from_a_real_one()
    {
        var flat = new Color[64];
        Array.Fill(flat, new Color(10, 20, 30, 255));
        var picture = (Color[])flat.Clone();
        // One pixel of 64 differing only in red has to be enough to raise the count.
        picture[40] = new Color(200, 20, 30, 255);

        Assert.Equal(1, PngCheck.CountColours(flat, 16));
        Assert.Equal(2, PngCheck.CountColours(picture, 16));
    }
}

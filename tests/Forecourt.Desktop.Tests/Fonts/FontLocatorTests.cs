/*
 * Checks the pick from a plain list of font paths, one per line: a sans font wins over an earlier
 * serif one, bitmap fonts are skipped, and null means nothing usable was listed.
 */
using Forecourt.Desktop.Fonts;

namespace Forecourt.Tests.Fonts;

public sealed class FontLocatorTests
{
    [Theory]
    [InlineData("/f/NotoSerifCJK-Regular.ttc\n/f/NotoSansCJK-Regular.ttc\n", "/f/NotoSansCJK-Regular.ttc")]
    [InlineData("/f/NotoSansMonoCJK.ttc\n/f/WenQuanYiZenHei.ttf\n", "/f/NotoSansMonoCJK.ttc")]
    [InlineData("/f/fonts.pcf.gz\n/f/uming.ttc\n", "/f/uming.ttc")]
    [InlineData("/f/bitmap.pcf\n", null)]
    [InlineData("", null)]
    public void Of_the_fonts_covering_Chinese_a_sans_outline_font_is_preferred(string listing, string? expected) =>
        Assert.Equal(expected, FontLocator.PreferSans(listing));
}

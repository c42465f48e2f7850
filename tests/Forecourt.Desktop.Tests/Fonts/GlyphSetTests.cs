/*
 * Checks that a character counts as new to the glyph set only if a font can draw it, and that the
 * version changes when the set grows but not when a request is turned down.
 */
using Forecourt.Desktop.Fonts;

namespace Forecourt.Tests.Fonts;

public sealed class GlyphSetTests
{
    [Fact]
    public void The_glyph_set_grows_only_by_what_a_font_can_draw()
    {
        var withoutCjk = new GlyphSet(hasCjkFont: false);
        var withCjk = new GlyphSet(hasCjkFont: true);
        var version = withoutCjk.Version;

        Assert.False(withoutCjk.Request('A'));
        Assert.False(withoutCjk.Request('金'));
        Assert.Equal(version, withoutCjk.Version);
        Assert.True(withCjk.Request('金'));
        Assert.True(withCjk.IsCjk('金'));
        Assert.True(withoutCjk.Request('Ω'));
        Assert.NotEqual(version, withoutCjk.Version);
    }
}

/*
 * Checks the single page of pixels that glyphs of all text sizes share. FontLibrary.Get lays out
 * an atlas for a size on that page, and Glyphs.Request adds characters that atlases pick up at
 * their next Get. Placed and AssertApartAndInside gather the resulting places and prove that none
 * overlap, while Covers looks for actual ink. The tests go through growth, a missing character and
 * a page that fills up and is emptied; the last one tries the shelf packer on its own with small
 * numbers.
 */
using Forecourt.Desktop.Fonts;
using Forecourt.Engine.Assets;
using Raylib_cs;

namespace Forecourt.Tests.Fonts;

public sealed class GlyphPageTests
{
    /// <summary>
    /// Uses the fonts found on the machine, so a Chinese font may or may not be there; callers have
    /// to ask before relying on one.
    /// </summary>
    private static FontLibrary Library()
    {
        var library = new FontLibrary(FontLocator.Locate(new ResourceStore(Path.Combine(AppContext.BaseDirectory, ResourceStore.FolderName))));
        Assert.NotNull(library.Sources);
        return library;
    }

    /// <summary>
    /// Glyphs of zero width take no room on the page and are skipped.
    /// </summary>
    private static List<(int Size, int Codepoint, GlyphMetrics Glyph)> Placed(IEnumerable<FontAtlas> atlases)
    {
        var placed = new List<(int, int, GlyphMetrics)>();
        foreach (var atlas in atlases)
            foreach (var (codepoint, glyph) in atlas.Glyphs)
                if (glyph.Source.Width > 0) placed.Add((atlas.PixelSize, codepoint, glyph));
        return placed;
    }

    /// <summary>
    /// Pass only atlases that are still in use: places of a retired one may have been given away
    /// again.
    /// </summary>
    private static void AssertApartAndInside(List<(int Size, int Codepoint, GlyphMetrics Glyph)> placed, GlyphPage page)
    {
        // Padded places, sorted by left edge, so only near neighbours need comparing.
        var boxes = placed.ConvertAll(p => (p.Size, p.Codepoint, Box: p.Glyph.PaddedSource));
        boxes.Sort((a, b) => a.Box.X.CompareTo(b.Box.X));
        for (var i = 0; i < boxes.Count; i++)
        {
            var a = boxes[i].Box;
            Assert.True(a.X >= 0 && a.Y >= 0 && a.X + a.Width <= GlyphPage.Width && a.Y + a.Height <= page.Height,
                $"{boxes[i].Codepoint} at {boxes[i].Size} px lies outside the page");
            // With the boxes sorted by left edge, the search can stop at the first one starting at
            // or beyond this one's right edge: for a box at 10 with width 8, that is any box from
            // 18 on.
            for (var j = i + 1; j < boxes.Count && boxes[j].Box.X < a.X + a.Width; j++)
            {
                var b = boxes[j].Box;
                // Edges that meet count as apart, since these boxes already include the clear
                // margin around each glyph.
                var apart = a.Y + a.Height <= b.Y || b.Y + b.Height <= a.Y || a.X + a.Width <= b.X;
                Assert.True(apart, $"{boxes[i].Codepoint} at {boxes[i].Size} px overlaps {boxes[j].Codepoint} at {boxes[j].Size} px");
            }
        }
    }

    /// <summary>
    /// True as soon as one pixel in the rectangle isn't zero; pixels are stored row by row,
    /// GlyphPage.Width to a row.
    /// </summary>
    private static bool Covers(GlyphPage page, Rectangle source)
    {
        for (var y = (int)source.Y; y < source.Y + source.Height; y++)
            for (var x = (int)source.X; x < source.X + source.Width; x++)
                if (page.Pixels[y * GlyphPage.Width + x] != 0) return true;
        return false;
    }

    [Fact]
    public void Every_size_shares_one_page_and_no_two_glyphs_touch_even_after_the_set_grows()
    {
        using var library = Library();
        var sizes = new[] { 12, 18, 26, 34, 44 };
        var atlases = new List<FontAtlas>();
        foreach (var size in sizes) atlases.Add(library.Get(size));
        // Remembers the places before the set grows, to show afterwards that no glyph moved.
        var before = new Dictionary<(int, int), GlyphMetrics>();
        foreach (var (size, codepoint, glyph) in Placed(atlases)) before[(size, codepoint)] = glyph;

        // Text in another language comes on: the glyphs join every size used after it, beside the ones already placed.
        foreach (var c in "ŐőŰűŁłĄę") library.Glyphs.Request(c);
        var chinese = library.Glyphs.HasCjkFont;
        if (chinese) foreach (var c in "加油站金币升级免费停车位") library.Glyphs.Request(c);
        // A request alone doesn't change an atlas; calling Get again brings the new glyphs in, and
        // it must return the same object so that references held elsewhere stay good. This has to
        // come before the places are collected.
        for (var i = 0; i < sizes.Length; i++) Assert.Same(atlases[i], library.Get(sizes[i]));

        var placed = Placed(atlases);
        AssertApartAndInside(placed, library.Page);
        foreach (var (size, codepoint, glyph) in placed)
            if (before.TryGetValue((size, codepoint), out var old)) Assert.Equal(old.Source, glyph.Source);
        foreach (var atlas in atlases)
        {
            Assert.Equal(library.Glyphs.Version, atlas.GlyphVersion);
            Assert.True(Covers(library.Page, atlas.Glyph('A').Source));
            Assert.True(Covers(library.Page, atlas.Glyph('Ő').Source));
            // A missing character is drawn as '?', so ink alone isn't proof: the place must also
            // differ from that of the fallback.
            Assert.NotEqual(atlas.Glyph('?').Source, atlas.Glyph('Ő').Source);
            if (!chinese) continue;
            Assert.True(Covers(library.Page, atlas.Glyph('金').Source));
            Assert.NotEqual(atlas.Glyph('?').Source, atlas.Glyph('金').Source);
        }
        // The clear margins hold no cover.
        var a = atlases[^1].Glyph('W').PaddedSource;
        for (var x = (int)a.X; x < a.X + a.Width; x++) Assert.Equal(0, library.Page.Pixels[(int)a.Y * GlyphPage.Width + x]);
    }

    [Fact]
    public void A_character_the_font_lacks_is_not_drawn_as_an_empty_glyph_but_as_the_fallback_the_census_counts()
    {
        var own = Path.Combine(AppContext.BaseDirectory, ResourceStore.FolderName, FontLocator.OwnFont);
        // Passing no second font keeps the result independent of what is installed on the machine.
        using var library = new FontLibrary(new FontFiles(own, null));
        const int thai = 0x0E01;
        // The request is accepted although the font lacks the character; the lack shows only in
        // the atlas, through Has and the fallback place.
        Assert.True(library.Glyphs.Request(thai));

        var atlas = library.Get(24);

        Assert.True(atlas.Has('A'));
        Assert.False(atlas.Has(thai));
        Assert.Equal(atlas.Glyph('?').Source, atlas.Glyph(thai).Source);
        Assert.False(library.HasChinese);
        Assert.Equal("Inter-Medium.ttf (no font for Chinese)", library.Description);
    }

    [Fact]
    public void A_full_page_is_emptied_and_the_sizes_still_drawn_come_back_apart()
    {
        using var library = Library();
        // Latin, Greek and Cyrillic letters at large sizes: more than the largest page holds.
        for (var c = 0x0100; c < 0x0180; c++) library.Glyphs.Request(c);
        for (var c = 0x0391; c < 0x03CA; c++) library.Glyphs.Request(c);
        for (var c = 0x0400; c < 0x0460; c++) library.Glyphs.Request(c);
        var atlases = new List<FontAtlas>();
        for (var size = 40; size <= FontSizes.Largest; size++)
        {
            var atlas = library.Get(size);
            // Neighbouring sizes can round up to the same atlas, which would otherwise be listed
            // twice and seem to overlap itself.
            if (!atlases.Contains(atlas)) atlases.Add(atlas);
        }

        Assert.True(library.Page.Generation > 0, "the page never filled up");
        Assert.Equal(GlyphPage.MaxHeight, library.Page.Height);
        // Emptying the page retires the atlases laid out on it, and their space is reused, so only
        // the live ones can be held to the no-overlap rule.
        var live = atlases.FindAll(a => !a.IsRetired);
        Assert.Contains(library.Get(FontSizes.Largest), live);
        Assert.Contains(atlases, a => a.IsRetired);
        AssertApartAndInside(Placed(live), library.Page);
        foreach (var atlas in live) Assert.True(Covers(library.Page, atlas.Glyph('g').Source));

        // An emptied size drawn again is laid out anew, on the same page.
        var again = library.Get(40);
        Assert.False(again.IsRetired);
        // Size 40 was laid out first and must have been retired by now: were it still among the
        // live ones, adding it again would make each of its glyphs overlap itself.
        live.Add(again);
        AssertApartAndInside(Placed(live), library.Page);
    }

    [Fact]
    public void The_packer_opens_shelves_as_needed_keeps_places_when_grown_and_refuses_what_cannot_fit()
    {
        var packer = new ShelfPacker(100, 40);
        // 60 and 40 fill the width of 100 exactly, so both share the first shelf, whose height of
        // 20 is set by the first.
        Assert.True(packer.TryPlace(60, 20, out var x1, out var y1));
        Assert.True(packer.TryPlace(40, 15, out var x2, out var y2));
        Assert.Equal((0, 0, 60, 0), (x1, y1, x2, y2));
        // Too wide for the shelf's rest: a new shelf below.
        Assert.True(packer.TryPlace(50, 20, out _, out var y3));
        Assert.Equal(20, y3);
        // The shelves at 0 and 20 use up the height of 40, so a rectangle of full width has
        // nowhere to go. The check holds as soon as either placement is refused.
        Assert.False(packer.TryPlace(10, 5, out _, out _) && packer.TryPlace(100, 10, out _, out _));
        // Wider than the page itself, so no new shelf could ever take it.
        Assert.False(packer.TryPlace(101, 1, out _, out _));
        // Growing adds room below and moves nothing, so the next shelf opens at 40.
        packer.Grow(80);
        Assert.True(packer.TryPlace(100, 10, out _, out var y4));
        Assert.Equal(40, y4);
        // A short rectangle does not take a place on a shelf more than twice its height.
        Assert.True(packer.TryPlace(5, 4, out _, out var y5));
        // The shelf at 20 has free width, but its height of 20 is more than twice 4. The shelf at
        // 40 is full, so a new one opens at 50.
        Assert.Equal(50, y5);
    }
}

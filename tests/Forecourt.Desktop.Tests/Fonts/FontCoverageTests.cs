/*
 * Checks which characters a font file can draw and how the program picks a font for Chinese text
 * from that answer. The helpers build minimal fonts that hold nothing but a character map, so each
 * test decides exactly what a font covers; FontWithGroups and FontWithSegment make the two map
 * formats and WithCmap wraps either in a font file. Write puts them in a temporary folder for the
 * code that works on paths. Other tests use the game's own font and language table from the
 * resources beside the test binaries.
 */
using System.Buffers.Binary;
using Forecourt.Desktop.Fonts;
using Forecourt.Desktop.Hosting;
using Forecourt.Desktop.Settings;
using Forecourt.Engine.Assets;
using Forecourt.Engine.Platform;
using Forecourt.Engine.Platform.Real;

namespace Forecourt.Tests.Fonts;

public sealed class FontCoverageTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance for each test case, so each has a folder of its own and Dispose
    /// removes it afterwards.
    /// </summary>
    private readonly string _dir = Directory.CreateTempSubdirectory("forecourt-fonts-").FullName;

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    private static string OwnFont => Path.Combine(AppContext.BaseDirectory, ResourceStore.FolderName, FontLocator.OwnFont);

    // A font holding only a character map: one format-12 group per (first, last, first glyph).
    private static byte[] FontWithGroups(params (int First, int Last, int Glyph)[] groups)
    {
        // The header takes 16 bytes and each group 12, so two groups make 40. The group count sits
        // at byte 12, and each group stores first, last and first glyph as 32-bit numbers.
        var table = new byte[16 + groups.Length * 12];
        BinaryPrimitives.WriteUInt16BigEndian(table, 12);
        BinaryPrimitives.WriteUInt32BigEndian(table.AsSpan(4), (uint)table.Length);
        BinaryPrimitives.WriteUInt32BigEndian(table.AsSpan(12), (uint)groups.Length);
        for (var i = 0; i < groups.Length; i++)
        {
            BinaryPrimitives.WriteUInt32BigEndian(table.AsSpan(16 + i * 12), (uint)groups[i].First);
            BinaryPrimitives.WriteUInt32BigEndian(table.AsSpan(20 + i * 12), (uint)groups[i].Last);
            BinaryPrimitives.WriteUInt32BigEndian(table.AsSpan(24 + i * 12), (uint)groups[i].Glyph);
        }
        // Platform 3 with encoding 10 marks a Windows map of the full Unicode range, which
        // codepoints above 0xFFFF need.
        return WithCmap(3, 10, table);
    }

    // A font holding only a format-4 map of one segment first..last whose glyph indices come from
    // an array (zero: no glyph), and the closing 0xFFFF segment.
    private static byte[] FontWithSegment(int first, ushort[] glyphs)
    {
        const int segments = 2;
        // The fixed fields and a reserved word take 16 bytes, the four arrays 2 bytes each per
        // segment, then come the glyphs: 16 + 16 + 6 = 38 for three glyphs.
        var length = 16 + segments * 8 + glyphs.Length * 2;
        var table = new byte[length];
        BinaryPrimitives.WriteUInt16BigEndian(table, 4);
        BinaryPrimitives.WriteUInt16BigEndian(table.AsSpan(2), (ushort)length);
        BinaryPrimitives.WriteUInt16BigEndian(table.AsSpan(6), segments * 2);
        var ends = 14;
        // The extra 2 skips the reserved word after the end codes. With two segments the arrays
        // start at 14, 20, 24 and 28, and the glyph array at 32.
        var starts = ends + segments * 2 + 2;
        var deltas = starts + segments * 2;
        var ranges = deltas + segments * 2;
        BinaryPrimitives.WriteUInt16BigEndian(table.AsSpan(ends), (ushort)(first + glyphs.Length - 1));
        BinaryPrimitives.WriteUInt16BigEndian(table.AsSpan(ends + 2), 0xFFFF);
        BinaryPrimitives.WriteUInt16BigEndian(table.AsSpan(starts), (ushort)first);
        BinaryPrimitives.WriteUInt16BigEndian(table.AsSpan(starts + 2), 0xFFFF);
        // In the closing segment 0xFFFF plus 1 wraps to glyph 0, meaning no glyph. The first
        // segment's delta stays zero, so the values in the glyph array are used unchanged.
        BinaryPrimitives.WriteInt16BigEndian(table.AsSpan(deltas + 2), 1);
        // From the first segment's range word to the glyph array just after the last range word.
        BinaryPrimitives.WriteUInt16BigEndian(table.AsSpan(ranges), segments * 2);
        for (var i = 0; i < glyphs.Length; i++) BinaryPrimitives.WriteUInt16BigEndian(table.AsSpan(ranges + segments * 2 + i * 2), glyphs[i]);
        return WithCmap(3, 1, table);
    }

    /// <summary>
    /// Builds a font whose only table is the character map. The map's subtable begins 12 bytes in,
    /// after a 4-byte header and one 8-byte encoding record; the table itself begins at 28, after
    /// the 12-byte font header and one 16-byte table record.
    /// </summary>
    private static byte[] WithCmap(ushort platform, ushort encoding, byte[] subtable)
    {
        var cmap = new byte[12 + subtable.Length];
        BinaryPrimitives.WriteUInt16BigEndian(cmap.AsSpan(2), 1);
        BinaryPrimitives.WriteUInt16BigEndian(cmap.AsSpan(4), platform);
        BinaryPrimitives.WriteUInt16BigEndian(cmap.AsSpan(6), encoding);
        BinaryPrimitives.WriteUInt32BigEndian(cmap.AsSpan(8), 12);
        subtable.CopyTo(cmap, 12);
        var font = new byte[28 + cmap.Length];
        BinaryPrimitives.WriteUInt32BigEndian(font, 0x00010000);
        BinaryPrimitives.WriteUInt16BigEndian(font.AsSpan(4), 1);
        "cmap"u8.CopyTo(font.AsSpan(12));
        BinaryPrimitives.WriteUInt32BigEndian(font.AsSpan(20), 28);
        BinaryPrimitives.WriteUInt32BigEndian(font.AsSpan(24), (uint)cmap.Length);
        cmap.CopyTo(font, 28);
        return font;
    }

    /// <summary>
    /// The name may include subfolders, which are created on the way; the full path is returned for
    /// use in the expectations.
    /// </summary>
    private string Write(string name, byte[] font)
    {
        var path = Path.Combine(_dir, name);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllBytes(path, font);
        return path;
    }

    /// <summary>
    /// The cases sit on the edges: 0x4E05 is the last of its group and still counts, 0x4E06 is one
    /// past it, and 0x20000 doesn't fit in 16 bits.
    /// </summary>
    [Theory]
    [InlineData(0x4E00, true)]
    [InlineData(0x4E05, true)]
    [InlineData(0x4E06, false)]
    [InlineData(0x20000, true)]
    [InlineData(0x20001, false)]
    [InlineData('A', false)]
    public void A_full_repertoire_map_answers_for_every_codepoint_of_its_groups(int codepoint, bool has)
    {
        var font = FontWithGroups((0x4E00, 0x4E05, 10), (0x20000, 0x20000, 40));
        Assert.Equal(has, FontCoverage.Of(font)!.Has(codepoint));
        // Reading from disk has to give the same answer as reading the bytes in memory.
        Assert.Equal(has, FontCoverage.OfFile(Write("groups.ttf", font))!.Has(codepoint));
    }

    [Theory]
    [InlineData(0x6587, true)]
    [InlineData(0x6588, false)]
    [InlineData(0x6589, true)]
    [InlineData(0x658A, false)]
    [InlineData(0x6586, false)]
    public void A_segment_map_tells_a_character_mapped_to_no_glyph_from_one_it_has(int codepoint, bool has)
    {
        // The segment spans 0x6587 to 0x6589 with glyphs 5, 0 and 7. 0x6588 lies inside it but
        // maps to glyph 0, so checking the segment's bounds alone would wrongly report it as
        // present.
        var font = FontWithSegment(0x6587, [5, 0, 7]);
        Assert.Equal(has, FontCoverage.Of(font)!.Has(codepoint));
    }

    [Fact]
    public void The_games_own_font_has_Latin_text_and_no_Chinese()
    {
        var coverage = FontCoverage.OfFile(OwnFont)!;
        // The sample has digits, punctuation and a long dash as well as letters, the kind of text
        // that falls outside plain A to Z.
        Assert.Equal(0, coverage.CountMissing("Level 15 Collect x2 $1,234.5 — Settings!".Select(c => (int)c)));
        Assert.False(coverage.Has('中'));
    }

    [Fact]
    public void The_first_of_the_fonts_with_every_character_asked_for_is_chosen()
    {
        var needed = ChineseCharacters.In("中文设置");
        // This one has only the first two of the four characters asked for, so it must be passed
        // over although it has some Chinese.
        var some = Write("some.ttf", FontWithGroups((0x4E2D, 0x4E2D, 3), (0x6587, 0x6587, 4)));
        var all = Write("all.ttc", FontWithGroups((0x4E00, 0x9FFF, 3)));
        var broken = Write("broken.ttf", [1, 2, 3]);

        // The three-byte file and the path that doesn't exist must be skipped without an
        // exception, or one bad font would end the search before the good one.
        Assert.Equal(all, FontLocator.FirstCovering([OwnFont, broken, some, Path.Combine(_dir, "gone.ttf"), all], needed));
        // When no font covers everything the answer is null, not the font that comes closest.
        Assert.Null(FontLocator.FirstCovering([OwnFont, some], needed));
    }

    [Fact]
    public void The_characters_asked_of_a_Chinese_font_are_every_one_of_the_language_table()
    {
        var resources = new ResourceStore(Path.Combine(AppContext.BaseDirectory, ResourceStore.FolderName));
        var needed = ChineseCharacters.Of(resources);
        var table = File.ReadAllText(Path.Combine(resources.Root, "refdata", "language.txt"));

        // Assert.All passes on an empty sequence, so this floor keeps the next check from
        // succeeding on a table without Chinese.
        Assert.True(needed.Count >= 200);
        Assert.All(table.Where(c => c >= GlyphSet.CjkStart), c => Assert.Contains((int)c, needed));
        Assert.Contains((int)'中', needed);
        Assert.DoesNotContain((int)'L', needed);
    }

    [Fact]
    public void A_character_one_font_lacks_is_drawn_from_the_other_and_one_both_lack_from_neither()
    {
        var primary = FontSource.TryRead(OwnFont)!;
        // The second font also gets a Thai letter, U+0E01, to show that the choice depends on what
        // each font has and not on the character being Chinese. U+3042 is in neither.
        var cjk = FontSource.TryRead(Write("cjk.ttf", FontWithGroups((0x0E01, 0x0E01, 2), (0x4E00, 0x9FFF, 3))))!;
        var sources = new FontSources(primary, cjk);

        Assert.Same(primary, sources.For('A'));
        Assert.Same(cjk, sources.For('中'));
        Assert.Same(cjk, sources.For(0x0E01));
        Assert.Null(sources.For(0x3042));
        // The second font is optional; without it a character the first one lacks has no source.
        Assert.Null(new FontSources(primary, null).For('中'));
    }

    [Fact]
    public void Fonts_tagged_for_any_Chinese_or_Japanese_language_are_tried_before_the_rest_and_sans_first()
    {
        // Each line is a path, a tab and the language tags split by bars; the last font has no
        // tags at all.
        const string listing = "/f/DejaVuSans.ttf\ten|fr|de\n" +
                               "/f/DroidSansFallbackFull.ttf\tzh|zh-tw|ja\n" +
                               "/f/NotoSerifCJK-Regular.ttc\tzh-cn|ja\n" +
                               "/f/NotoSansCJK-Regular.ttc\tzh-cn|ja\n" +
                               "/f/fonts.pcf.gz\tzh-cn\n" +
                               "/f/Untagged.otf\n";

        var order = FontLocator.ByChineseTags(listing);

        // The Droid font comes third although it is listed before the Noto fonts and has "Sans" in
        // its name, so the order isn't a plain search for that word. Distinct is applied before
        // counting because the expectation allows a path to be repeated.
        Assert.Equal(["/f/NotoSansCJK-Regular.ttc", "/f/NotoSerifCJK-Regular.ttc", "/f/DroidSansFallbackFull.ttf"], order.Distinct().Take(3));
        Assert.Contains("/f/Untagged.otf", order);
        Assert.Contains("/f/DejaVuSans.ttf", order);
        // A Chinese tag doesn't help a bitmap font: it is left out altogether, while untagged
        // outline fonts stay as later candidates.
        Assert.DoesNotContain("/f/fonts.pcf.gz", order);
        Assert.Empty(FontLocator.ByChineseTags(null));
    }

    [Fact]
    public void Each_system_is_looked_at_in_its_own_font_folders()
    {
        // Environment variables come in through a lookup function, so each system's folders can be
        // checked on any machine. The expected paths use Path.Combine because its separator is
        // that of the system running the test.
        var windows = new Dictionary<string, string> { ["WINDIR"] = @"D:\Win", ["LOCALAPPDATA"] = @"C:\Users\p\AppData\Local" };
        Assert.Equal(Path.Combine(@"D:\Win", "Fonts"), FontFolders.Of(FontPlatform.Windows, windows.GetValueOrDefault)[0]);
        Assert.Contains(Path.Combine(@"C:\Users\p\AppData\Local", "Microsoft", "Windows", "Fonts"), FontFolders.Of(FontPlatform.Windows, windows.GetValueOrDefault));

        var mac = FontFolders.Of(FontPlatform.MacOS, name => name == "HOME" ? "/Users/p" : null);
        Assert.Equal(["/System/Library/Fonts", "/System/Library/Fonts/Supplemental", "/Library/Fonts", Path.Combine("/Users/p", "Library", "Fonts")], mac);

        // With no variable set at all, the shared folder must still be listed.
        Assert.Contains("/usr/share/fonts", FontFolders.Of(FontPlatform.Linux, _ => null));
    }

    [Fact]
    public void In_a_font_folder_the_known_Chinese_fonts_are_tried_first_and_any_other_after()
    {
        var stray = Write(Path.Combine("Fonts", "a-stray.ttf"), FontWithGroups((0x4E00, 0x9FFF, 3)));
        // The upper-case name in a subfolder shows that folders are searched in depth and that
        // known names match regardless of case.
        var known = Write(Path.Combine("Fonts", "sub", "MSYH.TTC"), FontWithGroups((0x4E00, 0x9FFF, 3)));
        Write(Path.Combine("Fonts", "readme.txt"), [1]);
        var files = FontFolders.Files([Path.Combine(_dir, "Fonts"), Path.Combine(_dir, "missing")]);

        // Only the two fonts count: the text file is ignored and the missing folder adds nothing
        // and throws nothing.
        Assert.Equal(2, files.Count);
        Assert.Equal([known], FontFolders.Named(files, FontFolders.ChineseNames(FontPlatform.Windows)));
        // Both fonts cover the text, so order alone decides. Putting the named fonts before the
        // full list makes the known one win, and its second appearance does no harm.
        Assert.Equal(known, FontLocator.FirstCovering(FontFolders.Named(files, FontFolders.ChineseNames(FontPlatform.Windows)).Concat(files), ChineseCharacters.In("中文")));
        Assert.Contains(stray, files);
    }

    /// <summary>
    /// The system language is fixed to English and the player's choice is set on top of it. The
    /// last case shows that the choice is what counts and that a language other than Chinese passes
    /// through unchanged.
    /// </summary>
    [Theory]
    [InlineData(SystemLanguage.ChineseSimplified, SystemLanguage.English)]
    [InlineData(SystemLanguage.ChineseTraditional, SystemLanguage.English)]
    [InlineData(SystemLanguage.Chinese, SystemLanguage.English)]
    [InlineData(SystemLanguage.Other, SystemLanguage.Other)]
    public void A_window_without_a_Chinese_font_reads_Chinese_as_English(SystemLanguage wanted, SystemLanguage shown) =>
        Assert.Equal(shown, new LanguageWithoutChineseFont(new PlayerLanguage(new FixedSystemLanguage(SystemLanguage.English)) { Choice = wanted }).Language);
}

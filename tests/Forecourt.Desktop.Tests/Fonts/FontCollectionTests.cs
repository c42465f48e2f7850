/*
 * Checks how the first font is taken out of a TrueType collection, using a tiny collection built
 * by hand. Collection lays out the bytes and Record fills in one directory entry. The tests then
 * read the result back through its own directory, or spoil one field and expect a refusal.
 */
using System.Buffers.Binary;
using System.Text;
using Forecourt.Desktop.Fonts;

namespace Forecourt.Tests.Fonts;

public sealed class FontCollectionTests
{
    // A collection of two fonts; the first has the tables "AAAA" (5 bytes) and "BBBB" (3 bytes), stored
    // far into the file, after the second font's directory, as collections do.
    private static byte[] Collection(out byte[] tableA, out byte[] tableB)
    {
        tableA = "hello"u8.ToArray();
        tableB = "abc"u8.ToArray();
        var file = new byte[200];
        "ttcf"u8.CopyTo(file);
        BinaryPrimitives.WriteUInt32BigEndian(file.AsSpan(4), 0x00010000);
        BinaryPrimitives.WriteUInt32BigEndian(file.AsSpan(8), 2);
        // The first font's directory starts at byte 40 and the second's at 120. Nothing is written
        // at 120, so extracting the first font must not depend on the second being readable.
        BinaryPrimitives.WriteUInt32BigEndian(file.AsSpan(12), 40);
        BinaryPrimitives.WriteUInt32BigEndian(file.AsSpan(16), 120);
        var font = file.AsSpan(40);
        BinaryPrimitives.WriteUInt32BigEndian(font, 0x00010000);
        BinaryPrimitives.WriteUInt16BigEndian(font[4..], 2);
        // Table offsets count from the start of the whole file, not from the font's directory at
        // 40, so they have to be rewritten when the font is taken out.
        Record(font[12..], "AAAA", 160, tableA.Length);
        Record(font[28..], "BBBB", 180, tableB.Length);
        tableA.CopyTo(file, 160);
        tableB.CopyTo(file, 180);
        return file;
    }

    /// <summary>
    /// A record has 16 bytes: tag, checksum, offset, length. The checksum at bytes 4 to 7 stays
    /// zero.
    /// </summary>
    private static void Record(Span<byte> record, string tag, int offset, int length)
    {
        Encoding.ASCII.GetBytes(tag).CopyTo(record);
        BinaryPrimitives.WriteUInt32BigEndian(record[8..], (uint)offset);
        BinaryPrimitives.WriteUInt32BigEndian(record[12..], (uint)length);
    }

    [Fact]
    public void The_first_font_of_a_collection_becomes_a_single_font_whose_tables_are_where_its_directory_says()
    {
        var font = FontCollection.FirstFont(Collection(out var tableA, out var tableB))!;

        Assert.Equal(0x00010000u, BinaryPrimitives.ReadUInt32BigEndian(font));
        Assert.Equal(2, BinaryPrimitives.ReadUInt16BigEndian(font.AsSpan(4)));
        var a = (int)BinaryPrimitives.ReadUInt32BigEndian(font.AsSpan(12 + 8));
        var b = (int)BinaryPrimitives.ReadUInt32BigEndian(font.AsSpan(28 + 8));
        Assert.Equal(tableA, font.AsSpan(a, tableA.Length).ToArray());
        Assert.Equal(tableB, font.AsSpan(b, tableB.Length).ToArray());
        Assert.Equal(0, b % 4);
        // 44 is the 12-byte header plus two 16-byte records; the tables of 5 and 3 bytes are
        // padded to 8 and 4, which makes 56.
        Assert.Equal(44 + 8 + 4, font.Length);
    }

    [Fact]
    public void A_single_font_is_left_as_it_is()
    {
        // It starts with 00 01 00 00 instead of "ttcf", and the very same array must come back,
        // not a copy.
        var single = new byte[] { 0, 1, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0 };

        Assert.Same(single, FontCollection.FirstFont(single));
    }

    [Fact]
    public void A_collection_whose_table_runs_past_the_end_is_refused()
    {
        var file = Collection(out _, out _);
        // This is the length field of the first record: directory at 40, header of 12, then 12
        // into the record. 500 bytes from offset 160 overrun the 200-byte file, and the answer
        // must be null, not an exception.
        BinaryPrimitives.WriteUInt32BigEndian(file.AsSpan(40 + 12 + 12), 500);

        Assert.Null(FontCollection.FirstFont(file));
    }
}

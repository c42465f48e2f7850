using System.Buffers.Binary;

namespace Forecourt.Desktop.Fonts;

/// <summary>
/// Font collections (.ttc, the usual packaging of CJK fonts) hold several fonts whose tables are
/// addressed from the start of the file. The rasteriser reads only single fonts, so the first font
/// of a collection is copied out into a standalone font file with its table offsets rewritten.
/// </summary>
public static class FontCollection
{
    private const uint CollectionTag = 0x74746366; // "ttcf"
    private const int TableRecordSize = 16;
    private const int FontHeaderSize = 12;

    /// <summary>The bytes as they are for a single font; the first font for a collection; null when a collection is damaged.</summary>
    public static byte[]? FirstFont(byte[] data)
    {
        if (data.Length < 16 || BinaryPrimitives.ReadUInt32BigEndian(data) != CollectionTag) return data;
        var fonts = BinaryPrimitives.ReadUInt32BigEndian(data.AsSpan(8));
        if (fonts == 0) return null;
        var start = (long)BinaryPrimitives.ReadUInt32BigEndian(data.AsSpan(12));
        if (start + FontHeaderSize > data.Length) return null;
        var tables = BinaryPrimitives.ReadUInt16BigEndian(data.AsSpan((int)start + 4));
        var directory = FontHeaderSize + tables * TableRecordSize;
        if (start + directory > data.Length) return null;

        long size = directory;
        for (var i = 0; i < tables; i++)
        {
            var record = data.AsSpan((int)start + FontHeaderSize + i * TableRecordSize);
            var offset = BinaryPrimitives.ReadUInt32BigEndian(record[8..]);
            var length = BinaryPrimitives.ReadUInt32BigEndian(record[12..]);
            if (offset + (long)length > data.Length) return null;
            size += Padded(length);
        }
        if (size > int.MaxValue) return null;

        var font = new byte[size];
        data.AsSpan((int)start, directory).CopyTo(font);
        var cursor = directory;
        for (var i = 0; i < tables; i++)
        {
            var record = font.AsSpan(FontHeaderSize + i * TableRecordSize);
            var offset = BinaryPrimitives.ReadUInt32BigEndian(record[8..]);
            var length = (int)BinaryPrimitives.ReadUInt32BigEndian(record[12..]);
            data.AsSpan((int)offset, length).CopyTo(font.AsSpan(cursor));
            BinaryPrimitives.WriteUInt32BigEndian(record[8..], (uint)cursor);
            cursor += (int)Padded((uint)length);
        }
        return font;
    }

    // Tables start on four-byte boundaries.
    private static long Padded(uint length) => (length + 3L) & ~3L;
}

using System.Buffers.Binary;
using Microsoft.Win32.SafeHandles;

namespace Forecourt.Desktop.Fonts;

/// <summary>
/// Which characters a font has a glyph for, read from its character map (the "cmap" table) in the
/// forms fonts use for Unicode: segments (format 4) and groups (format 12). The rasteriser draws a
/// character the font lacks as nothing at all, so a font is asked before it is chosen or drawn with.
/// </summary>
public sealed class FontCoverage
{
    private const uint CmapTag = 0x636D6170; // "cmap"
    private const uint CollectionTag = 0x74746366; // "ttcf"
    private const int TableRecordSize = 16;
    private const int FontHeaderSize = 12;

    private readonly byte[] _map;
    private readonly int _format;

    private FontCoverage(byte[] map, int format)
    {
        _map = map;
        _format = format;
    }

    /// <summary>The coverage of a single font (not a collection) in memory; null when it has no Unicode map.</summary>
    public static FontCoverage? Of(ReadOnlySpan<byte> font)
    {
        var (offset, length) = FindCmap(font);
        if (length <= 0 || offset + (long)length > font.Length) return null;
        return FromCmap(font.Slice(offset, length).ToArray());
    }

    /// <summary>
    /// The coverage of a font file, of its first font for a collection, reading only its directory and
    /// its map (big CJK files are never read whole to be asked). Null when the file is unreadable or
    /// has no Unicode map.
    /// </summary>
    public static FontCoverage? OfFile(string path)
    {
        try
        {
            using var file = File.OpenHandle(path);
            var head = Read(file, 0, 16);
            if (head == null) return null;
            long start = 0;
            if (BinaryPrimitives.ReadUInt32BigEndian(head) == CollectionTag) start = BinaryPrimitives.ReadUInt32BigEndian(head.AsSpan(12));
            var header = Read(file, start, FontHeaderSize);
            if (header == null) return null;
            var tables = BinaryPrimitives.ReadUInt16BigEndian(header.AsSpan(4));
            var directory = Read(file, start, FontHeaderSize + tables * TableRecordSize);
            if (directory == null) return null;
            var (offset, length) = FindCmap(directory);
            if (length <= 0) return null;
            var cmap = Read(file, offset, length);
            return cmap == null ? null : FromCmap(cmap);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException)
        {
            return null;
        }
    }

    /// <summary>Whether the font maps the codepoint to a real glyph.</summary>
    public bool Has(int codepoint) => _format == 12 ? HasInGroups(codepoint) : HasInSegments(codepoint);

    /// <summary>How many of the codepoints the font lacks.</summary>
    public int CountMissing(IEnumerable<int> codepoints)
    {
        var missing = 0;
        foreach (var c in codepoints)
            if (!Has(c)) missing++;
        return missing;
    }

    private static (int Offset, int Length) FindCmap(ReadOnlySpan<byte> directory)
    {
        if (directory.Length < FontHeaderSize) return (0, 0);
        var tables = BinaryPrimitives.ReadUInt16BigEndian(directory[4..]);
        for (var i = 0; i < tables; i++)
        {
            var at = FontHeaderSize + i * TableRecordSize;
            if (at + TableRecordSize > directory.Length) break;
            var record = directory[at..];
            if (BinaryPrimitives.ReadUInt32BigEndian(record) != CmapTag) continue;
            var offset = BinaryPrimitives.ReadUInt32BigEndian(record[8..]);
            var length = BinaryPrimitives.ReadUInt32BigEndian(record[12..]);
            return offset > int.MaxValue || length > int.MaxValue ? (0, 0) : ((int)offset, (int)length);
        }
        return (0, 0);
    }

    // The full-repertoire map (format 12) where there is one, else the Basic Multilingual Plane one (format 4).
    private static FontCoverage? FromCmap(byte[] cmap)
    {
        if (cmap.Length < 4) return null;
        var count = BinaryPrimitives.ReadUInt16BigEndian(cmap.AsSpan(2));
        int segments = -1, groups = -1;
        for (var i = 0; i < count; i++)
        {
            var at = 4 + i * 8;
            if (at + 8 > cmap.Length) break;
            var platform = BinaryPrimitives.ReadUInt16BigEndian(cmap.AsSpan(at));
            var encoding = BinaryPrimitives.ReadUInt16BigEndian(cmap.AsSpan(at + 2));
            var offset = BinaryPrimitives.ReadUInt32BigEndian(cmap.AsSpan(at + 4));
            var unicode = platform == 0 || (platform == 3 && encoding is 1 or 10);
            if (!unicode || offset + 2 > (uint)cmap.Length) continue;
            var format = BinaryPrimitives.ReadUInt16BigEndian(cmap.AsSpan((int)offset));
            if (format == 12 && groups < 0) groups = (int)offset;
            if (format == 4 && segments < 0) segments = (int)offset;
        }
        if (groups >= 0 && groups + 16 <= cmap.Length) return new FontCoverage(cmap.AsSpan(groups).ToArray(), 12);
        if (segments >= 0 && segments + 14 <= cmap.Length) return new FontCoverage(cmap.AsSpan(segments).ToArray(), 4);
        return null;
    }

    private bool HasInGroups(int codepoint)
    {
        var map = _map.AsSpan();
        var groups = BinaryPrimitives.ReadUInt32BigEndian(map[12..]);
        long low = 0, high = Math.Min(groups, (map.Length - 16) / 12) - 1;
        while (low <= high)
        {
            var mid = (low + high) / 2;
            var group = map[(int)(16 + mid * 12)..];
            var first = BinaryPrimitives.ReadUInt32BigEndian(group);
            var last = BinaryPrimitives.ReadUInt32BigEndian(group[4..]);
            if (codepoint < first) high = mid - 1;
            else if (codepoint > last) low = mid + 1;
            else return BinaryPrimitives.ReadUInt32BigEndian(group[8..]) + (uint)(codepoint - first) != 0;
        }
        return false;
    }

    private bool HasInSegments(int codepoint)
    {
        if (codepoint is < 0 or > 0xFFFF) return false;
        var map = _map.AsSpan();
        var segments = BinaryPrimitives.ReadUInt16BigEndian(map[6..]) / 2;
        var ends = 14;
        var starts = ends + segments * 2 + 2;
        var deltas = starts + segments * 2;
        var ranges = deltas + segments * 2;
        if (ranges + segments * 2 > map.Length) return false;
        for (var i = 0; i < segments; i++)
        {
            if (BinaryPrimitives.ReadUInt16BigEndian(map[(ends + i * 2)..]) < codepoint) continue;
            var start = BinaryPrimitives.ReadUInt16BigEndian(map[(starts + i * 2)..]);
            if (start > codepoint) return false;
            var delta = BinaryPrimitives.ReadInt16BigEndian(map[(deltas + i * 2)..]);
            var range = BinaryPrimitives.ReadUInt16BigEndian(map[(ranges + i * 2)..]);
            if (range == 0) return (ushort)(codepoint + delta) != 0;
            // The offset counts from the segment's own range word, into the glyph index array after it.
            var at = ranges + i * 2 + range + (codepoint - start) * 2;
            if (at + 2 > map.Length) return false;
            return BinaryPrimitives.ReadUInt16BigEndian(map[at..]) != 0;
        }
        return false;
    }

    private static byte[]? Read(SafeFileHandle file, long offset, int length)
    {
        if (length <= 0 || offset < 0 || offset + length > RandomAccess.GetLength(file)) return null;
        var buffer = new byte[length];
        var done = 0;
        while (done < length)
        {
            var read = RandomAccess.Read(file, buffer.AsSpan(done), offset + done);
            if (read <= 0) return null;
            done += read;
        }
        return buffer;
    }
}

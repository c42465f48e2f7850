/*
 * Walks an ELF image by hand: file header, section headers, symbol table, then the string table
 * that holds the names. The path overload loads the whole file and passes it to the span overload,
 * which locates the two tables and lets Scan match the wanted names against them. Slice cuts out
 * each range, and its empty result stands for one that ends past the file.
 */
using System.Buffers.Binary;
using System.Text;

namespace Forecourt.Desktop.Input;

/// <summary>
/// Reads the offsets of named functions from the symbol table of a 64-bit little-endian ELF shared
/// library, including the ones it does not export. Null when the file is not such a library or has
/// no symbol table (a stripped build).
/// </summary>
public static class ElfSymbols
{
    /// <summary>
    /// The section type of the full symbol table; the table of exported symbols alone has type 11
    /// and is passed over.
    /// </summary>
    private const uint SymbolTable = 2;
    private const int SymbolSize = 24;

    /// <summary>The offset from the library's load address of each name found; names not found are missing.</summary>
    public static Dictionary<string, ulong>? Find(string path, IReadOnlyCollection<string> names)
    {
        byte[] file;
        try
        {
            file = File.ReadAllBytes(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
        return Find(file, names);
    }

    public static Dictionary<string, ulong>? Find(ReadOnlySpan<byte> file, IReadOnlyCollection<string> names)
    {
        // "\x7fELF", 64-bit, little-endian.
        if (file.Length < 64 || file[0] != 0x7f || file[1] != (byte)'E' || file[2] != (byte)'L' || file[3] != (byte)'F' || file[4] != 2 || file[5] != 1)
            return null;
        // The 64 bytes checked above cover these three fields: where the section headers start,
        // the size of one, and how many there are.
        var sectionsAt = BinaryPrimitives.ReadUInt64LittleEndian(file[0x28..]);
        var sectionSize = BinaryPrimitives.ReadUInt16LittleEndian(file[0x3a..]);
        var sectionCount = BinaryPrimitives.ReadUInt16LittleEndian(file[0x3c..]);
        for (var i = 0; i < sectionCount; i++)
        {
            var header = Slice(file, sectionsAt + (ulong)(i * sectionSize), 64);
            if (header.IsEmpty) return null;
            if (BinaryPrimitives.ReadUInt32LittleEndian(header[4..]) != SymbolTable) continue;
            var symbols = Slice(file, BinaryPrimitives.ReadUInt64LittleEndian(header[0x18..]), BinaryPrimitives.ReadUInt64LittleEndian(header[0x20..]));
            // The link field is the index of the section that holds this table's names: with
            // 64-byte headers, link 5 puts that header 320 bytes past the first.
            var link = BinaryPrimitives.ReadUInt32LittleEndian(header[0x28..]);
            var stringsHeader = Slice(file, sectionsAt + (ulong)(link * sectionSize), 64);
            if (symbols.IsEmpty || stringsHeader.IsEmpty) return null;
            var strings = Slice(file, BinaryPrimitives.ReadUInt64LittleEndian(stringsHeader[0x18..]), BinaryPrimitives.ReadUInt64LittleEndian(stringsHeader[0x20..]));
            return Scan(symbols, strings, names);
        }
        return null;
    }

    private static Dictionary<string, ulong> Scan(ReadOnlySpan<byte> symbols, ReadOnlySpan<byte> strings, IReadOnlyCollection<string> names)
    {
        var found = new Dictionary<string, ulong>();
        for (var at = 0; at + SymbolSize <= symbols.Length; at += SymbolSize)
        {
            var entry = symbols.Slice(at, SymbolSize);
            var value = BinaryPrimitives.ReadUInt64LittleEndian(entry[8..]);
            var nameAt = (int)BinaryPrimitives.ReadUInt32LittleEndian(entry);
            // An undefined symbol has value 0 and so no offset to give; name index 0 means
            // unnamed. With an empty string table every entry is skipped, and the result is an
            // empty dictionary, not null.
            if (value == 0 || nameAt <= 0 || nameAt >= strings.Length) continue;
            var rest = strings[nameAt..];
            var end = rest.IndexOf((byte)0);
            var name = Encoding.ASCII.GetString(end < 0 ? rest : rest[..end]);
            // A name that occurs twice keeps the value of its later entry.
            foreach (var wanted in names)
                if (wanted == name) found[name] = value;
        }
        return found;
    }

    private static ReadOnlySpan<byte> Slice(ReadOnlySpan<byte> file, ulong offset, ulong length) =>
        offset + length <= (ulong)file.Length ? file.Slice((int)offset, (int)length) : default;
}

/*
 * Turns a list of preferences into the bytes of one checksummed text file and back. Serialize
 * builds the body as text, encodes it, then puts in front a header computed from those bytes.
 * TryParse goes the other way in order of trust: header, body length, checksum, UTF-8 decoding and
 * only then the entries, stopping at the first failure with a short reason. The class keeps no
 * changing state of its own; working memory lives in the PreferenceFileBuffer passed in, so one
 * buffer can serve only one save at a time.
 */
using System.Globalization;
using System.Text;

namespace Forecourt.Engine.Platform.Files;

/// <summary>
/// The preference file: a header line that states the format version, a generation number, the entry
/// count, the body length in bytes and the body's CRC-32, then one "type TAB key TAB value" line per
/// entry (UTF-8, escaped, invariant culture). A file cut short, extended or changed in any byte fails
/// <see cref="TryParse"/>.
/// </summary>
/// <example>
/// #forecourt-prefs v1 generation=7 entries=2 bytes=32 crc32=1a883afe
/// float	volume	0.75
/// int	coins	120
/// </example>
public static class PreferenceFileFormat
{
    /// <summary>
    /// The header is split at single spaces, so neither this word nor the version may contain one.
    /// </summary>
    public const string Magic = "#forecourt-prefs";
    /// <summary>
    /// Compared exactly when reading: a file carrying any other version word is refused, including
    /// files written before this value was changed.
    /// </summary>
    public const string Version = "v1";

    /// <summary>
    /// Strict in both directions: malformed bytes throw when decoding, and a lone surrogate throws
    /// when encoding, instead of turning silently into a replacement character.
    /// </summary>
    private static readonly UTF8Encoding StrictUtf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    /// <summary>
    /// Clears and refills the scratch builder, so whatever it held is lost. The returned array is a
    /// copy and stays valid when the builder is used again.
    /// </summary>
    public static byte[] Serialize(long generation, IReadOnlyList<KeyValuePair<string, PreferenceValue>> entries, StringBuilder scratch)
    {
        var buffer = new PreferenceFileBuffer(scratch);
        Serialize(generation, entries, buffer);
        return buffer.Content.ToArray();
    }

    /// <summary>Writes the file into <paramref name="buffer"/>, reusing its memory (nothing allocated once it is large enough).</summary>
    public static void Serialize(long generation, IReadOnlyList<KeyValuePair<string, PreferenceValue>> entries, PreferenceFileBuffer buffer)
    {
        var text = buffer.Text;
        text.Clear();
        // Entries are written in list order and keys are not compared here. The caller must supply
        // distinct keys, because TryParse refuses a file that repeats one.
        for (var i = 0; i < entries.Count; i++)
        {
            var (key, value) = (entries[i].Key, entries[i].Value);
            // Tabs and line feeds are the only separators, so the format relies on the key and
            // string escaping to keep both out of the written text.
            text.Append(TypeWord(value.Kind)).Append('\t');
            PreferenceTextEscaping.Append(text, key);
            text.Append('\t');
            switch (value.Kind)
            {
                case PreferenceKind.Int: text.Append(CultureInfo.InvariantCulture, $"{value.Int}"); break;
                // The R format writes digits that parse back to the same float, whatever the
                // machine's culture.
                case PreferenceKind.Float: text.Append(CultureInfo.InvariantCulture, $"{value.Float:R}"); break;
                default: value.AppendText(text); break;
            }
            text.Append('\n');
        }

        // The array may be longer than the text and hold characters of an earlier save past its
        // end, so the calls below are bounded by text.Length.
        var chars = buffer.Characters();
        // Text that cannot be encoded throws here, before Room is called, so the buffer still
        // holds its previous content.
        var bodyLength = StrictUtf8.GetByteCount(chars, 0, text.Length);
        // Large enough for the longest header: with a 20-character generation, two 10-digit counts
        // and 8 hex digits it comes to 103 bytes.
        Span<byte> header = stackalloc byte[160];
        var written = 0;
        // The header takes the body's CRC, so the body is encoded first, behind the longest header.
        var room = buffer.Room(header.Length + bodyLength);
        StrictUtf8.GetBytes(chars.AsSpan(0, text.Length), room[header.Length..]);
        var body = room.Slice(header.Length, bodyLength);
        System.Text.Unicode.Utf8.TryWrite(header, CultureInfo.InvariantCulture,
            $"{Magic} {Version} generation={generation} entries={entries.Count} bytes={bodyLength} crc32={Crc32.Compute(body):x8}\n", out written);
        // Closes the gap between the real header and the reserved 160 bytes. With a 67-byte header
        // and a 32-byte body, the body moves from offset 160 to 67. The ranges can overlap, which
        // Span.CopyTo handles.
        body.CopyTo(room[written..]);
        header[..written].CopyTo(room);
        // Only shortens the recorded length, to 99 in that example; the array is already big
        // enough, so it is not replaced and the bytes stay.
        buffer.Room(written + bodyLength);
    }

    /// <summary>Reads a whole file; on failure <paramref name="error"/> says what is wrong in a few words.</summary>
    public static bool TryParse(ReadOnlySpan<byte> file, out long generation, out Dictionary<string, PreferenceValue> entries, out string error)
    {
        // A false result can still leave the generation from the header and the entries read
        // before the bad line, so callers must check the result before using either.
        generation = 0;
        entries = new Dictionary<string, PreferenceValue>(StringComparer.Ordinal);

        var newline = file.IndexOf((byte)'\n');
        if (newline < 0)
        {
            error = file.IsEmpty ? "the file is empty" : "the header line is incomplete";
            return false;
        }

        if (!TryParseHeader(file[..newline], out generation, out var count, out var length, out var crc, out error)) return false;

        var body = file[(newline + 1)..];
        // Compared before the checksum so that a truncated file is reported as such, not as a
        // mismatch.
        if (body.Length != length)
        {
            error = body.Length < length
                ? $"the body is cut short ({body.Length} of {length} bytes)"
                : $"the body is longer than stated ({body.Length} instead of {length} bytes)";
            return false;
        }

        if (Crc32.Compute(body) != crc)
        {
            error = "the checksum does not match";
            return false;
        }

        string text;
        try
        {
            text = StrictUtf8.GetString(body);
        }
        catch (DecoderFallbackException)
        {
            error = "the body is not valid UTF-8";
            return false;
        }

        return TryParseBody(text, count, entries, out error);
    }

    private static bool TryParseHeader(ReadOnlySpan<byte> line, out long generation, out int count, out int length, out uint crc, out string error)
    {
        generation = 0;
        count = 0;
        length = 0;
        crc = 0;
        string header;
        try
        {
            header = Encoding.ASCII.GetString(line);
        }
        catch (DecoderFallbackException)
        {
            error = "the header line is not text";
            return false;
        }

        var parts = header.Split(' ');
        if (parts.Length == 0 || parts[0] != Magic)
        {
            error = "the header line is missing";
            return false;
        }

        if (parts.Length < 2 || parts[1] != Version)
        {
            error = parts.Length < 2 ? "the header line is incomplete" : $"unknown format version '{parts[1]}'";
            return false;
        }

        var inv = CultureInfo.InvariantCulture;
        // NumberStyles.None admits digits only, so signs and blanks fail and the count and length
        // cannot be negative. A carriage return before the line feed fails too, as it makes the
        // checksum field nine characters long.
        if (parts.Length != 6
            || !TryField(parts[2], "generation=", out var g) || !long.TryParse(g, NumberStyles.None, inv, out generation)
            || !TryField(parts[3], "entries=", out var n) || !int.TryParse(n, NumberStyles.None, inv, out count)
            || !TryField(parts[4], "bytes=", out var b) || !int.TryParse(b, NumberStyles.None, inv, out length)
            || !TryField(parts[5], "crc32=", out var c) || c.Length != 8
            || !uint.TryParse(c, NumberStyles.AllowHexSpecifier, inv, out crc))
        {
            error = "the header line is malformed";
            return false;
        }

        error = "";
        return true;
    }

    /// <summary>
    /// An empty value counts as missing: "entries=" fails just as a wrong name does.
    /// </summary>
    private static bool TryField(string token, string name, out string value)
    {
        value = token.StartsWith(name, StringComparison.Ordinal) ? token[name.Length..] : "";
        return value.Length > 0;
    }

    private static bool TryParseBody(string text, int count, Dictionary<string, PreferenceValue> entries, out string error)
    {
        var rest = text.AsSpan();
        var lineNumber = 1;
        while (!rest.IsEmpty)
        {
            lineNumber++;
            var end = rest.IndexOf('\n');
            if (end < 0)
            {
                error = $"line {lineNumber} has no line end";
                return false;
            }

            if (!TryParseEntry(rest[..end], out var key, out var value))
            {
                error = $"line {lineNumber} is malformed";
                return false;
            }

            if (!entries.TryAdd(key, value))
            {
                error = $"line {lineNumber} repeats a key";
                return false;
            }

            rest = rest[(end + 1)..];
        }

        if (entries.Count != count)
        {
            error = $"{entries.Count} entries instead of {count}";
            return false;
        }

        error = "";
        return true;
    }

    private static bool TryParseEntry(ReadOnlySpan<char> line, out string key, out PreferenceValue value)
    {
        key = "";
        value = default;
        var firstTab = line.IndexOf('\t');
        if (firstTab < 0) return false;
        var type = line[..firstTab];
        var afterType = line[(firstTab + 1)..];
        var secondTab = afterType.IndexOf('\t');
        if (secondTab < 0) return false;
        var rawValue = afterType[(secondTab + 1)..];
        // A third tab makes the line malformed.
        if (rawValue.IndexOf('\t') >= 0 || !PreferenceTextEscaping.TryUnescape(afterType[..secondTab], out key)) return false;

        var inv = CultureInfo.InvariantCulture;
        if (type.SequenceEqual("int"))
        {
            if (!int.TryParse(rawValue, NumberStyles.AllowLeadingSign, inv, out var i)) return false;
            value = PreferenceValue.OfInt(i);
            return true;
        }

        if (type.SequenceEqual("float"))
        {
            if (!float.TryParse(rawValue, NumberStyles.Float, inv, out var f)) return false;
            value = PreferenceValue.OfFloat(f);
            return true;
        }

        if (type.SequenceEqual("string"))
        {
            if (!PreferenceTextEscaping.TryUnescape(rawValue, out var s)) return false;
            value = PreferenceValue.OfString(s);
            return true;
        }

        // An unknown type word fails the line, and with it the whole file.
        return false;
    }

    /// <summary>
    /// These words must match those TryParseEntry accepts. A new kind falls to "string" here and to
    /// the default case in Serialize until all three places know it.
    /// </summary>
    private static string TypeWord(PreferenceKind kind) => kind switch
    {
        PreferenceKind.Int => "int",
        PreferenceKind.Float => "float",
        _ => "string",
    };
}

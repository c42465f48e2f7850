using System.Text;

namespace Forecourt.Engine.Platform;

/// <summary>
/// Text made safe where it crosses an edge (a file, a download, the log): a lone UTF-16 surrogate,
/// which no encoding can write, becomes U+FFFD. Valid text passes unchanged and unallocated.
/// </summary>
public static class SafeText
{
    public const char Replacement = '\uFFFD';

    private static readonly UTF8Encoding Utf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: false);

    /// <summary>True when <paramref name="text"/> holds a surrogate without its partner.</summary>
    public static bool HasLoneSurrogate(ReadOnlySpan<char> text)
    {
        for (var i = 0; i < text.Length; i++)
        {
            var c = text[i];
            if (!char.IsSurrogate(c)) continue;
            if (char.IsHighSurrogate(c) && i + 1 < text.Length && char.IsLowSurrogate(text[i + 1]))
            {
                i++;
                continue;
            }
            return true;
        }
        return false;
    }

    /// <summary><paramref name="text"/> with every lone surrogate replaced; the same string when it has none.</summary>
    public static string Clean(string text)
    {
        if (!HasLoneSurrogate(text)) return text;
        var chars = text.ToCharArray();
        for (var i = 0; i < chars.Length; i++)
        {
            if (!char.IsSurrogate(chars[i])) continue;
            if (char.IsHighSurrogate(chars[i]) && i + 1 < chars.Length && char.IsLowSurrogate(chars[i + 1])) i++;
            else chars[i] = Replacement;
        }
        return new string(chars);
    }

    /// <summary>UTF-8 bytes as text; bytes that are not UTF-8 become U+FFFD.</summary>
    public static string Decode(ReadOnlySpan<byte> bytes) => Utf8.GetString(bytes);

    /// <summary>The text as UTF-8, lone surrogates written as U+FFFD.</summary>
    public static byte[] Encode(string text) => Utf8.GetBytes(Clean(text));

    /// <summary>
    /// A JSON document with every \u escape of a lone surrogate written as \uFFFD instead, so a
    /// reader can take its strings (a JSON reader refuses to return such a string).
    /// </summary>
    public static string CleanJson(string json)
    {
        if (json.IndexOf("\\u", StringComparison.OrdinalIgnoreCase) < 0) return json;
        StringBuilder? clean = null;
        var copied = 0;
        for (var i = 0; i < json.Length; i++)
        {
            if (json[i] != '\\' || i + 1 >= json.Length) continue;
            if (json[i + 1] != 'u' || !TryHex(json, i + 2, out var unit))
            {
                i++; // another escape, "\\" included
                continue;
            }
            if (char.IsHighSurrogate(unit) && json.Length >= i + 12 && json[i + 6] == '\\' && json[i + 7] == 'u' &&
                TryHex(json, i + 8, out var next) && char.IsLowSurrogate(next))
            {
                i += 11;
                continue;
            }
            if (char.IsSurrogate(unit))
            {
                clean ??= new StringBuilder(json.Length);
                clean.Append(json, copied, i - copied).Append("\\uFFFD");
                copied = i + 6;
            }
            i += 5;
        }
        return clean == null ? json : clean.Append(json, copied, json.Length - copied).ToString();
    }

    private static bool TryHex(string text, int start, out char unit)
    {
        unit = '\0';
        if (start + 4 > text.Length) return false;
        var value = 0;
        for (var k = start; k < start + 4; k++)
        {
            var digit = HexValue(text[k]);
            if (digit < 0) return false;
            value = value * 16 + digit;
        }
        unit = (char)value;
        return true;
    }

    private static int HexValue(char c) => c switch
    {
        >= '0' and <= '9' => c - '0',
        >= 'a' and <= 'f' => c - 'a' + 10,
        >= 'A' and <= 'F' => c - 'A' + 10,
        _ => -1,
    };
}

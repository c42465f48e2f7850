/*
 * Turns text into a form without raw tabs or line breaks, so the file format can split on those
 * characters, and turns it back. Append writes the escapes into a caller's builder, Escape wraps
 * it for a single string, and TryUnescape must accept each escape that Append can produce.
 */
using System.Globalization;
using System.Text;

namespace Forecourt.Engine.Platform.Files;

/// <summary>
/// Keeps keys and strings on one line of the preference file: backslash, tab, line breaks and other
/// control characters become backslash escapes, and so do lone surrogates, which UTF-8 cannot carry.
/// </summary>
public static class PreferenceTextEscaping
{
    public static void Append(StringBuilder sb, string text)
    {
        for (var i = 0; i < text.Length; i++)
        {
            var c = text[i];
            switch (c)
            {
                case '\\': sb.Append(@"\\"); continue;
                case '\t': sb.Append(@"\t"); continue;
                case '\n': sb.Append(@"\n"); continue;
                case '\r': sb.Append(@"\r"); continue;
            }

            // A valid pair is copied whole and its second half skipped; visited on its own, that
            // half would look like a lone surrogate and be escaped.
            if (char.IsHighSurrogate(c) && i + 1 < text.Length && char.IsLowSurrogate(text[i + 1]))
            {
                sb.Append(c).Append(text[i + 1]);
                i++;
            }
            else if (c < ' ' || c == '\u007F' || char.IsSurrogate(c))
            {
                sb.Append(@"\u").Append(((int)c).ToString("X4", CultureInfo.InvariantCulture));
            }
            else
            {
                sb.Append(c);
            }
        }
    }

    public static string Escape(string text)
    {
        var sb = new StringBuilder(text.Length + 8);
        Append(sb, text);
        return sb.ToString();
    }

    /// <summary>Reverses <see cref="Append"/>; false for an unknown or cut-off escape.</summary>
    public static bool TryUnescape(ReadOnlySpan<char> escaped, out string text)
    {
        if (escaped.IndexOf('\\') < 0)
        {
            text = escaped.ToString();
            return true;
        }

        var sb = new StringBuilder(escaped.Length);
        for (var i = 0; i < escaped.Length; i++)
        {
            var c = escaped[i];
            if (c != '\\')
            {
                sb.Append(c);
                continue;
            }

            // Steps to the character after the backslash; a backslash at the very end has none and
            // fails.
            if (++i >= escaped.Length)
            {
                text = "";
                return false;
            }

            switch (escaped[i])
            {
                case '\\': sb.Append('\\'); break;
                case 't': sb.Append('\t'); break;
                case 'n': sb.Append('\n'); break;
                case 'r': sb.Append('\r'); break;
                case 'u' when i + 4 < escaped.Length
                              && ushort.TryParse(escaped.Slice(i + 1, 4), NumberStyles.AllowHexSpecifier,
                                  CultureInfo.InvariantCulture, out var code):
                    sb.Append((char)code);
                    // Stops on the last digit; the loop's own increment moves past it.
                    i += 4;
                    break;
                default:
                    text = "";
                    return false;
            }
        }

        text = sb.ToString();
        return true;
    }
}

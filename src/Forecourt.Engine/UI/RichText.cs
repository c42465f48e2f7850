using System.Globalization;
using System.Text;

namespace Forecourt.Engine.UI;

/// <summary>
/// Reads the rich-text tags labels support: <c>&lt;color=#RRGGBB&gt;</c> or <c>&lt;color=#RRGGBBAA&gt;</c>
/// (value optionally quoted) up to <c>&lt;/color&gt;</c>, nesting allowed, and the inline sprites
/// <c>&lt;sprite=N&gt;</c> and <c>&lt;sprite name=NAME&gt;</c>. Anything else in angle brackets,
/// including a malformed colour or a closing tag with nothing open, stays in the text as written.
/// An unclosed colour lasts to the end.
/// </summary>
public static class RichText
{
    /// <summary>Stands for an inline sprite in the plain text.</summary>
    public const char SpritePlaceholder = '\uFFFC';

    private enum TagKind
    {
        OpenColor,
        CloseColor,
        Sprite,
    }

    /// <summary>Fills <paramref name="plain"/> with the text without tags and <paramref name="runs"/> with its styled stretches.</summary>
    public static void Parse(ReadOnlySpan<char> source, StringBuilder plain, List<TextRun> runs, List<Color> colorStack)
    {
        plain.Clear();
        runs.Clear();
        colorStack.Clear();
        var runStart = 0;
        var i = 0;
        while (i < source.Length)
        {
            var ch = source[i];
            if (ch == '<' && TryReadTag(source, i, out var end, out var kind, out var color, out var spriteIndex, out var spriteName)
                && (kind != TagKind.CloseColor || colorStack.Count > 0))
            {
                Flush(plain, runs, colorStack, ref runStart);
                switch (kind)
                {
                    case TagKind.OpenColor:
                        colorStack.Add(color);
                        break;
                    case TagKind.CloseColor:
                        colorStack.RemoveAt(colorStack.Count - 1);
                        break;
                    default:
                        plain.Append(SpritePlaceholder);
                        runs.Add(new TextRun(runStart, 1, false, Color.White, spriteIndex, spriteName));
                        runStart = plain.Length;
                        break;
                }
                i = end + 1;
                continue;
            }
            // A stray placeholder in the source would read as a sprite; keep the text honest.
            plain.Append(ch == SpritePlaceholder ? '?' : ch);
            i++;
        }
        Flush(plain, runs, colorStack, ref runStart);
    }

    /// <summary>Characters after which a line may break without a space (CJK text, inline sprites).</summary>
    public static bool IsWide(char c) =>
        c >= '\u2E80' && c <= '\u9FFF' || c >= '\uAC00' && c <= '\uD7AF' || c >= '\uF900' && c <= '\uFAFF' ||
        c >= '\uFF00' && c <= '\uFF60';

    private static void Flush(StringBuilder plain, List<TextRun> runs, List<Color> colorStack, ref int runStart)
    {
        if (plain.Length > runStart)
        {
            var hasColor = colorStack.Count > 0;
            runs.Add(new TextRun(runStart, plain.Length - runStart, hasColor, hasColor ? colorStack[^1] : Color.White));
        }
        runStart = plain.Length;
    }

    private static bool TryReadTag(ReadOnlySpan<char> s, int open, out int close, out TagKind kind, out Color color, out int spriteIndex,
        out string? spriteName)
    {
        kind = default;
        color = Color.White;
        spriteIndex = -1;
        spriteName = null;
        close = s[(open + 1)..].IndexOf('>');
        if (close < 0) return false;
        close += open + 1;
        var body = s.Slice(open + 1, close - open - 1);
        if (body.IndexOf('<') >= 0) return false;

        if (body.Equals("/color", StringComparison.OrdinalIgnoreCase))
        {
            kind = TagKind.CloseColor;
            return true;
        }
        if (body.StartsWith("color=", StringComparison.OrdinalIgnoreCase))
        {
            var value = Unquote(body[6..]);
            if (value.Length == 0 || value[0] != '#' || !Color.TryParseHex(value, out color)) return false;
            kind = TagKind.OpenColor;
            return true;
        }
        if (body.StartsWith("sprite=", StringComparison.OrdinalIgnoreCase))
        {
            var value = Unquote(body[7..]);
            if (!int.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out spriteIndex)) return false;
            kind = TagKind.Sprite;
            return true;
        }
        if (body.StartsWith("sprite", StringComparison.OrdinalIgnoreCase) && body.Length > 6 && body[6] == ' ')
        {
            var rest = body[6..].TrimStart(' ');
            if (!rest.StartsWith("name=", StringComparison.OrdinalIgnoreCase)) return false;
            var value = Unquote(rest[5..]);
            if (value.Length == 0) return false;
            spriteName = value.ToString();
            kind = TagKind.Sprite;
            return true;
        }
        return false;
    }

    private static ReadOnlySpan<char> Unquote(ReadOnlySpan<char> value)
    {
        value = value.Trim(' ');
        if (value.Length >= 2 && (value[0] == '"' || value[0] == '\'') && value[^1] == value[0]) return value[1..^1];
        return value;
    }
}

using Forecourt.Engine.Assets;

namespace Forecourt.Desktop.Fonts;

/// <summary>The characters a font must have to draw the game in Chinese: every one the language table uses, from the CJK ranges.</summary>
public static class ChineseCharacters
{
    public const string Table = "refdata/language";

    /// <summary>The name the language option shows for Chinese, drawn in any language.</summary>
    public const string OptionName = "中文";

    public static IReadOnlyCollection<int> Of(ResourceStore resources) => In((resources.LoadText(Table, logMissing: false) ?? "") + OptionName);

    /// <summary>The distinct CJK codepoints of the text, in the order they first appear.</summary>
    public static IReadOnlyCollection<int> In(string text)
    {
        var found = new List<int>();
        var seen = new HashSet<int>();
        var i = 0;
        while (i < text.Length)
        {
            var c = CodepointReader.Read(text.AsSpan(i), out var used);
            i += used;
            if (c >= GlyphSet.CjkStart && seen.Add(c)) found.Add(c);
        }
        return found;
    }
}

namespace Forecourt.Desktop.Fonts;

/// <summary>
/// The codepoints the font atlases hold. It starts with Latin text and punctuation and grows when a
/// text shows a character it lacks; the atlases rebuild once per change of <see cref="Version"/>.
/// </summary>
public sealed class GlyphSet
{
    /// <summary>First codepoint served by the CJK font: CJK radicals, punctuation, kana, ideographs, full-width forms.</summary>
    public const int CjkStart = 0x2E80;

    private readonly HashSet<int> _members = new();
    private readonly List<int> _codepoints = new();

    public GlyphSet(bool hasCjkFont)
    {
        HasCjkFont = hasCjkFont;
        for (var c = 32; c <= 126; c++) Add(c);
        for (var c = 160; c <= 255; c++) Add(c);
        foreach (var c in "‘’“”–—…•×÷€←↑→↓✓★☆♥") Add(c);
    }

    public bool HasCjkFont { get; }
    public int Version { get; private set; }
    public IReadOnlyList<int> Codepoints => _codepoints;
    public int Count => _codepoints.Count;

    /// <summary>Adds the codepoint if a font can draw it. Returns true when the set grew.</summary>
    public bool Request(int codepoint)
    {
        if (codepoint < 32 || _members.Contains(codepoint)) return false;
        if (codepoint >= CjkStart && !HasCjkFont) return false;
        Add(codepoint);
        return true;
    }

    /// <summary>Whether the CJK font (rather than the primary one) draws this codepoint.</summary>
    public bool IsCjk(int codepoint) => HasCjkFont && codepoint >= CjkStart;

    private void Add(int codepoint)
    {
        if (!_members.Add(codepoint)) return;
        _codepoints.Add(codepoint);
        Version++;
    }
}

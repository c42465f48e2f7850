namespace Forecourt.Desktop.Fonts;

/// <summary>A font file read into memory once; every atlas size rasterises from these bytes.</summary>
public sealed class FontSource
{
    private FontSource(string path, byte[] data, FontCoverage? coverage)
    {
        Path = path;
        Data = data;
        Coverage = coverage;
    }

    public string Path { get; }
    public byte[] Data { get; }

    /// <summary>The characters the font has; null when its map could not be read (then it is taken to have them all).</summary>
    public FontCoverage? Coverage { get; }

    public bool Has(int codepoint) => Coverage?.Has(codepoint) ?? true;

    public static FontSource? TryRead(string? path)
    {
        if (path == null) return null;
        try
        {
            var font = FontCollection.FirstFont(File.ReadAllBytes(path));
            return font == null ? null : new FontSource(path, font, FontCoverage.Of(font));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }
}

/// <summary>The primary font and the optional CJK font (which may be the same font).</summary>
public sealed record FontSources(FontSource Primary, FontSource? Cjk)
{
    /// <summary>
    /// The font that draws the codepoint: the CJK font for CJK codepoints, the primary one for the
    /// rest, each standing in for the other where it lacks the character; null when neither has it.
    /// </summary>
    public FontSource? For(int codepoint)
    {
        var first = codepoint >= GlyphSet.CjkStart && Cjk != null ? Cjk : Primary;
        if (first.Has(codepoint)) return first;
        var second = first == Primary ? Cjk : Primary;
        return second != null && second.Has(codepoint) ? second : null;
    }
}

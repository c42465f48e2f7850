namespace Forecourt.Desktop.Fonts;

/// <summary>A font file read into memory once; every atlas size rasterises from these bytes.</summary>
public sealed class FontSource
{
    private FontSource(string path, byte[] data)
    {
        Path = path;
        Data = data;
    }

    public string Path { get; }
    public byte[] Data { get; }

    public static FontSource? TryRead(string? path)
    {
        if (path == null) return null;
        try
        {
            var font = FontCollection.FirstFont(File.ReadAllBytes(path));
            return font == null ? null : new FontSource(path, font);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }
}

/// <summary>The primary font and the optional CJK font.</summary>
public sealed record FontSources(FontSource Primary, FontSource? Cjk);

namespace Forecourt.Engine.Assets;

/// <summary>A picture resource: its size in pixels and the file the backend loads the pixels from.</summary>
public sealed class SpriteInfo
{
    public SpriteInfo(string path, string filePath, int width, int height)
    {
        Path = path;
        FilePath = filePath;
        Width = width;
        Height = height;
    }

    /// <summary>Logical path, e.g. "Atlas/UI/coin".</summary>
    public string Path { get; }
    public string FilePath { get; }
    public int Width { get; }
    public int Height { get; }

    /// <summary>The last part of the path ("coin"), the name the game shows it by.</summary>
    public string Name => Path[(Path.LastIndexOf('/') + 1)..];

    /// <summary>Backend-specific handle (a texture), filled by the backend on first draw.</summary>
    public object? NativeHandle { get; set; }

    public override string ToString() => Path;
}

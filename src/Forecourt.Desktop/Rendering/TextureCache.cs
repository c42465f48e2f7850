using Raylib_cs;

namespace Forecourt.Desktop.Rendering;

/// <summary>
/// Textures by file path, loaded on first use and kept for the run. UI pictures get mipmaps so that
/// sprites drawn below their size stay smooth; pictures in the 3D scene (the billboard's, drawn near
/// their size) are sampled bilinear from one level, which under software GL costs a fraction of
/// trilinear sampling. A file that does not load is remembered as missing.
/// </summary>
public sealed class TextureCache : IDisposable
{
    private readonly Dictionary<(string Path, bool Mipmaps), Texture2D> _textures = new();
    private readonly HashSet<string> _missing = new(StringComparer.Ordinal);
    // Pictures read ahead on another thread (with their mipmap levels), by full path, until first asked for.
    private readonly Dictionary<string, Raylib_cs.Image> _readAhead = new(StringComparer.Ordinal);

    public bool TryGet(string filePath, out Texture2D texture, bool mipmaps = true)
    {
        if (_textures.TryGetValue((filePath, mipmaps), out texture)) return true;
        if (_missing.Contains(filePath)) return false;
        texture = File.Exists(filePath) ? Load(filePath, mipmaps) : default;
        if (texture.Id == 0)
        {
            _missing.Add(filePath);
            Engine.Runtime.LogWarning("Cannot load texture: " + filePath);
            return false;
        }
        Raylib.SetTextureFilter(texture, mipmaps ? TextureFilter.Trilinear : TextureFilter.Bilinear);
        Raylib.SetTextureWrap(texture, TextureWrap.Clamp);
        _textures[(filePath, mipmaps)] = texture;
        return true;
    }

    /// <summary>Takes pictures read ahead by <see cref="Read"/> with mipmaps; each is sent when first asked for.</summary>
    public void Adopt(IEnumerable<(string FilePath, Raylib_cs.Image Image)> pictures)
    {
        foreach (var (path, image) in pictures)
        {
            var key = Path.GetFullPath(path);
            if (_readAhead.Remove(key, out var old)) Raylib.UnloadImage(old);
            _readAhead[key] = image;
        }
    }

    /// <summary>A picture file in memory, with its mipmap levels when asked; no data when it does not load. Any thread.</summary>
    public static unsafe Raylib_cs.Image Read(string filePath, bool mipmaps)
    {
        var image = Raylib.LoadImage(filePath);
        if (image.Data == null || !mipmaps) return image;
        if (image.Format != PixelFormat.UncompressedR8G8B8A8) Raylib.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8A8);
        Mipmaps.Add(ref image);
        return image;
    }

    private unsafe Texture2D Load(string filePath, bool mipmaps)
    {
        if (!mipmaps || _readAhead.Count == 0 || !_readAhead.Remove(Path.GetFullPath(filePath), out var image)) image = Read(filePath, mipmaps);
        if (image.Data == null) return default;
        var texture = Raylib.LoadTextureFromImage(image);
        Raylib.UnloadImage(image);
        return texture;
    }

    public void Dispose()
    {
        foreach (var image in _readAhead.Values) Raylib.UnloadImage(image);
        _readAhead.Clear();
        foreach (var texture in _textures.Values) Raylib.UnloadTexture(texture);
        _textures.Clear();
    }
}

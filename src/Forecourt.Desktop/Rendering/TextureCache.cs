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

    public bool TryGet(string filePath, out Texture2D texture, bool mipmaps = true)
    {
        if (_textures.TryGetValue((filePath, mipmaps), out texture)) return true;
        if (_missing.Contains(filePath)) return false;
        texture = File.Exists(filePath) ? Raylib.LoadTexture(filePath) : default;
        if (texture.Id == 0)
        {
            _missing.Add(filePath);
            Engine.Runtime.LogWarning("Cannot load texture: " + filePath);
            return false;
        }
        if (mipmaps)
        {
            Raylib.GenTextureMipmaps(ref texture);
            Raylib.SetTextureFilter(texture, TextureFilter.Trilinear);
        }
        else Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
        Raylib.SetTextureWrap(texture, TextureWrap.Clamp);
        _textures[(filePath, mipmaps)] = texture;
        return true;
    }

    public void Dispose()
    {
        foreach (var texture in _textures.Values) Raylib.UnloadTexture(texture);
        _textures.Clear();
    }
}

using Raylib_cs;

namespace Forecourt.Desktop.Rendering;

/// <summary>
/// Textures by file path, loaded on first use and kept for the run. Pictures get mipmaps so that UI
/// sprites drawn below their size stay smooth. A file that does not load is remembered as missing.
/// </summary>
public sealed class TextureCache : IDisposable
{
    private readonly Dictionary<string, Texture2D> _textures = new(StringComparer.Ordinal);
    private readonly HashSet<string> _missing = new(StringComparer.Ordinal);

    public bool TryGet(string filePath, out Texture2D texture)
    {
        if (_textures.TryGetValue(filePath, out texture)) return true;
        if (_missing.Contains(filePath)) return false;
        texture = File.Exists(filePath) ? Raylib.LoadTexture(filePath) : default;
        if (texture.Id == 0)
        {
            _missing.Add(filePath);
            Engine.Runtime.LogWarning("Cannot load texture: " + filePath);
            return false;
        }
        Raylib.GenTextureMipmaps(ref texture);
        Raylib.SetTextureFilter(texture, TextureFilter.Trilinear);
        Raylib.SetTextureWrap(texture, TextureWrap.Clamp);
        _textures[filePath] = texture;
        return true;
    }

    public void Dispose()
    {
        foreach (var texture in _textures.Values) Raylib.UnloadTexture(texture);
        _textures.Clear();
    }
}

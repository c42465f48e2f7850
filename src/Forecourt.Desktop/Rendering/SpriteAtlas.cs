using Raylib_cs;

namespace Forecourt.Desktop.Rendering;

/// <summary>
/// The UI's small pictures on one texture, packed ahead by the asset generator, so that a screen of
/// buttons, icons and panels is drawn from one texture instead of switching (and sending a draw call)
/// per picture. Pictures not on the page are drawn from their own files.
/// </summary>
public sealed class SpriteAtlas : IDisposable
{
    private readonly Dictionary<string, Rectangle> _regions = new(StringComparer.Ordinal);
    private Texture2D _texture;

    private SpriteAtlas() { }

    public Texture2D Texture => _texture;

    public int Count => _regions.Count;

    /// <summary>The picture's place in the atlas, in texels.</summary>
    public bool TryGet(string filePath, out Rectangle region) => _regions.TryGetValue(filePath, out region);

    /// <summary>
    /// Sends the page to the GPU and frees it; an empty atlas, after one warning, when the page could
    /// not be read or sent.
    /// </summary>
    public static SpriteAtlas Upload(AtlasPage page, string root)
    {
        var atlas = new SpriteAtlas();
        using (page)
        {
            if (page.Problem.Length > 0)
            {
                Engine.Runtime.LogWarning("The UI pictures are drawn one by one: " + page.Problem);
                return atlas;
            }
            atlas._texture = Raylib.LoadTextureFromImage(page.Image);
        }
        if (atlas._texture.Id == 0)
        {
            Engine.Runtime.LogWarning("The UI pictures are drawn one by one: the atlas page could not be sent to the GPU");
            return atlas;
        }
        Raylib.SetTextureFilter(atlas._texture, TextureFilter.Trilinear);
        Raylib.SetTextureWrap(atlas._texture, TextureWrap.Clamp);
        foreach (var r in page.Regions)
            atlas._regions[Path.GetFullPath(Path.Combine(root, r.Path))] = new Rectangle(r.X, r.Y, r.Width, r.Height);
        return atlas;
    }

    public void Dispose()
    {
        if (_texture.Id != 0) Raylib.UnloadTexture(_texture);
        _texture = default;
        _regions.Clear();
    }
}

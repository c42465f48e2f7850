using Raylib_cs;

namespace Forecourt.Desktop.Rendering;

/// <summary>
/// The UI's small pictures packed into one texture at load, so that a screen of buttons, icons and
/// panels is drawn from one texture instead of switching (and sending a draw call) per picture. Each
/// picture keeps its own pixels exactly and is ringed by copies of its edge pixels, so that smoothing
/// and the smaller mipmap levels never mix in a neighbour. Pictures too large to share a page stay
/// textures of their own.
/// </summary>
public sealed unsafe class SpriteAtlas : IDisposable
{
    /// <summary>Pictures wider or taller than this are left out: they are few and each is drawn alone.</summary>
    public const int MaxSide = 256;

    /// <summary>Edge copies around each picture: clean down to the mipmap level that halves it three times.</summary>
    public const int Padding = 8;

    public const int PageSize = 2048;

    /// <summary>The resources folder of the UI's pictures.</summary>
    public const string Folder = "Atlas";

    private readonly Dictionary<string, Rectangle> _regions = new(StringComparer.Ordinal);
    private Texture2D _texture;

    private SpriteAtlas() { }

    public Texture2D Texture => _texture;

    public int Count => _regions.Count;

    /// <summary>The picture's place in the atlas, in texels.</summary>
    public bool TryGet(string filePath, out Rectangle region) => _regions.TryGetValue(filePath, out region);

    /// <summary>Packs every PNG under the folder that fits; an empty atlas when there is none.</summary>
    public static SpriteAtlas Build(string folder)
    {
        var atlas = new SpriteAtlas();
        if (!Directory.Exists(folder)) return atlas;
        var files = Directory.GetFiles(Path.GetFullPath(folder), "*.png", SearchOption.AllDirectories);
        Array.Sort(files, StringComparer.Ordinal);
        var images = new List<(string Path, Raylib_cs.Image Image)>();
        foreach (var file in files)
        {
            var image = Raylib.LoadImage(file);
            if (image.Data == null) continue;
            if (image.Width > MaxSide || image.Height > MaxSide)
            {
                Raylib.UnloadImage(image);
                continue;
            }
            Raylib.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8A8);
            images.Add((file, image));
        }
        var pixels = new uint[PageSize * PageSize];
        var used = Pack(images, pixels, atlas._regions);
        foreach (var (_, image) in images) Raylib.UnloadImage(image);
        if (atlas._regions.Count == 0) return atlas;

        var height = 1;
        while (height < used) height *= 2;
        fixed (uint* data = pixels)
        {
            var page = new Raylib_cs.Image { Data = data, Width = PageSize, Height = height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
            atlas._texture = Raylib.LoadTextureFromImage(page);
        }
        Raylib.GenTextureMipmaps(ref atlas._texture);
        Raylib.SetTextureFilter(atlas._texture, TextureFilter.Trilinear);
        Raylib.SetTextureWrap(atlas._texture, TextureWrap.Clamp);
        if (atlas._texture.Id == 0) atlas._regions.Clear();
        return atlas;
    }

    /// <summary>
    /// Places the pictures (32-bit RGBA) on the page in shelves, tallest first, with their edge copies;
    /// one that no longer fits is left out. Returns the rows of the page in use.
    /// </summary>
    internal static int Pack(List<(string Path, Raylib_cs.Image Image)> images, uint[] pixels, Dictionary<string, Rectangle> regions)
    {
        images.Sort(static (a, b) => b.Image.Height != a.Image.Height ? b.Image.Height.CompareTo(a.Image.Height) : string.CompareOrdinal(a.Path, b.Path));
        int x = 0, y = 0, shelf = 0, used = 0;
        foreach (var (path, image) in images)
        {
            var w = image.Width + 2 * Padding;
            var h = image.Height + 2 * Padding;
            if (x + w > PageSize)
            {
                x = 0;
                y += shelf;
                shelf = 0;
            }
            if (y + h > PageSize) continue;
            Copy(image, pixels, x + Padding, y + Padding);
            regions[path] = new Rectangle(x + Padding, y + Padding, image.Width, image.Height);
            x += Align(w);
            shelf = Math.Max(shelf, Align(h));
            used = Math.Max(used, y + h);
        }
        return used;
    }

    // Places on the mipmap grid keep each picture's smaller levels from straddling a neighbour.
    private static int Align(int size) => (size + Padding - 1) / Padding * Padding;

    private static void Copy(Raylib_cs.Image image, uint[] page, int left, int top)
    {
        var source = new ReadOnlySpan<uint>(image.Data, image.Width * image.Height);
        var w = image.Width;
        var h = image.Height;
        for (var row = -Padding; row < h + Padding; row++)
        {
            var sourceRow = source.Slice(Math.Clamp(row, 0, h - 1) * w, w);
            var at = (top + row) * PageSize + left;
            sourceRow.CopyTo(page.AsSpan(at, w));
            page.AsSpan(at - Padding, Padding).Fill(sourceRow[0]);
            page.AsSpan(at + w, Padding).Fill(sourceRow[w - 1]);
        }
    }

    public void Dispose()
    {
        if (_texture.Id != 0) Raylib.UnloadTexture(_texture);
        _texture = default;
        _regions.Clear();
    }
}

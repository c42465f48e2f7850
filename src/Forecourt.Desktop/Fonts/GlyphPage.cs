using Forecourt.Desktop.Rendering;
using Raylib_cs;

namespace Forecourt.Desktop.Fonts;

/// <summary>
/// One texture for the glyphs of every font size, so that text of any size, on the UI or in the
/// scene, is drawn without switching textures. Glyphs are added as they are first needed and keep
/// their places; the page grows taller when full, up to <see cref="MaxHeight"/>. The picture is
/// kept in memory and sent to the texture, only the rows that changed, when the texture is next used.
/// One byte a texel, the glyph's cover, here and on the GPU: the texture reads it as the alpha of white.
/// </summary>
public sealed unsafe class GlyphPage : IDisposable
{
    public const int Width = 2048;
    public const int InitialHeight = 512;
    public const int MaxHeight = 4096;

    /// <summary>Clear texels around every glyph, so smoothing never reaches a neighbour.</summary>
    public const int Padding = 2;

    private readonly ShelfPacker _packer = new(Width, InitialHeight);
    private readonly List<Texture2D> _retired = new();
    private byte[] _pixels = new byte[Width * InitialHeight];
    private Texture2D _texture;
    private int _dirtyTop = int.MaxValue;
    private int _dirtyBottom = -1;
    private bool _reload = true;
    // The driver would not read the covers as alpha: the texture holds grey-and-alpha pairs instead.
    private bool _greyAndAlpha;

    public int Height => _packer.Height;

    /// <summary>Grows whenever the page was emptied: every glyph place given before is void.</summary>
    public int Generation { get; private set; }

    /// <summary>The texture with every glyph written so far.</summary>
    public Texture2D Texture
    {
        get
        {
            Upload();
            return _texture;
        }
    }

    /// <summary>The page's covers, a byte a texel, for looking at without a GPU.</summary>
    public ReadOnlySpan<byte> Pixels => _pixels;

    /// <summary>Finds room for a glyph of w×h texels, growing the page if needed; false when it is full.</summary>
    public bool TryPlace(int w, int h, out Rectangle place)
    {
        place = default;
        int x, y;
        while (!_packer.TryPlace(w + 2 * Padding, h + 2 * Padding, out x, out y))
        {
            if (_packer.Height >= MaxHeight || w + 2 * Padding > Width) return false;
            Resize(Math.Min(MaxHeight, _packer.Height * 2));
        }
        place = new Rectangle(x + Padding, y + Padding, w, h);
        return true;
    }

    /// <summary>Writes a glyph's cover (one byte a texel, rows of <paramref name="w"/>) at its place.</summary>
    public void Write(Rectangle place, ReadOnlySpan<byte> cover, int w, int h)
    {
        var left = (int)place.X;
        var top = (int)place.Y;
        for (var row = 0; row < h; row++) cover.Slice(row * w, w).CopyTo(_pixels.AsSpan((top + row) * Width + left, w));
        _dirtyTop = Math.Min(_dirtyTop, top);
        _dirtyBottom = Math.Max(_dirtyBottom, top + h);
    }

    /// <summary>Empties the page; glyphs already queued for drawing this frame keep the old texture until <see cref="EndFrame"/>.</summary>
    public void Reset()
    {
        _packer.Clear();
        Array.Clear(_pixels);
        RetireTexture();
        Generation++;
    }

    /// <summary>Frees textures replaced during the frame; call after the frame is drawn.</summary>
    public void EndFrame()
    {
        foreach (var texture in _retired) Raylib.UnloadTexture(texture);
        _retired.Clear();
    }

    private void Resize(int height)
    {
        var pixels = new byte[Width * height];
        _pixels.AsSpan().CopyTo(pixels);
        _pixels = pixels;
        _packer.Grow(height);
        RetireTexture();
    }

    private void RetireTexture()
    {
        if (_texture.Id != 0) _retired.Add(_texture);
        _texture = default;
        _reload = true;
    }

    private void Upload()
    {
        if (_reload)
        {
            fixed (byte* data = _pixels)
            {
                var image = new Image { Data = data, Width = Width, Height = _packer.Height, Mipmaps = 1, Format = PixelFormat.UncompressedGrayscale };
                _texture = Raylib.LoadTextureFromImage(image);
            }
            if (!CoverAsAlpha.Apply(_texture)) SendAsGreyAndAlpha();
            Raylib.SetTextureFilter(_texture, TextureFilter.Bilinear);
            Raylib.SetTextureWrap(_texture, TextureWrap.Clamp);
            _reload = false;
        }
        else if (_dirtyBottom > _dirtyTop && _texture.Id != 0)
        {
            // Whole rows are one run in memory.
            var rows = new Rectangle(0, _dirtyTop, Width, _dirtyBottom - _dirtyTop);
            if (_greyAndAlpha)
            {
                var pairs = GreyAndAlpha(_pixels.AsSpan(_dirtyTop * Width, (_dirtyBottom - _dirtyTop) * Width));
                fixed (ushort* data = pairs) Raylib.UpdateTextureRec(_texture, rows, data);
            }
            else
            {
                fixed (byte* data = _pixels) Raylib.UpdateTextureRec(_texture, rows, data + _dirtyTop * Width);
            }
        }
        _dirtyTop = int.MaxValue;
        _dirtyBottom = -1;
    }

    // Without the swizzle: the whole page again as white with the cover for alpha (two bytes a texel).
    private void SendAsGreyAndAlpha()
    {
        if (_texture.Id != 0) Raylib.UnloadTexture(_texture);
        var pairs = GreyAndAlpha(_pixels);
        fixed (ushort* data = pairs)
        {
            var image = new Image { Data = data, Width = Width, Height = _packer.Height, Mipmaps = 1, Format = PixelFormat.UncompressedGrayAlpha };
            _texture = Raylib.LoadTextureFromImage(image);
        }
        _greyAndAlpha = true;
    }

    private static ushort[] GreyAndAlpha(ReadOnlySpan<byte> covers)
    {
        var pairs = new ushort[covers.Length];
        for (var i = 0; i < pairs.Length; i++) pairs[i] = (ushort)(0xFF | covers[i] << 8);
        return pairs;
    }

    public void Dispose()
    {
        EndFrame();
        if (_texture.Id != 0) Raylib.UnloadTexture(_texture);
        _texture = default;
    }
}

using System.Runtime.InteropServices;
using Forecourt.Engine.Assets;
using Raylib_cs;

namespace Forecourt.Desktop.Rendering;

/// <summary>
/// The packed UI atlas read from the resources folder, still in memory: its places and its page
/// with every mipmap level made. Needs no window, so it is read while the window opens.
/// </summary>
public sealed unsafe class AtlasPage : IDisposable
{
    private Raylib_cs.Image _image;

    private AtlasPage(Raylib_cs.Image image, List<AtlasRegion> regions, string problem)
    {
        _image = image;
        Regions = regions;
        Problem = problem;
    }

    /// <summary>The page with its mipmap levels one after the other; no data when there is no page.</summary>
    public Raylib_cs.Image Image => _image;

    public IReadOnlyList<AtlasRegion> Regions { get; }

    /// <summary>Why there is no page, for one log line; empty when there is one.</summary>
    public string Problem { get; }

    /// <summary>Reads the table and the page below the resources folder; never throws.</summary>
    public static AtlasPage Read(string root)
    {
        List<AtlasRegion> regions;
        try
        {
            regions = AtlasTable.Parse(File.ReadAllText(Path.Combine(root, AtlasTable.TablePath)));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or FormatException)
        {
            return Missing($"the UI atlas table {AtlasTable.TablePath} could not be read ({e.Message})");
        }
        var path = Path.Combine(root, AtlasTable.PagePath);
        var image = File.Exists(path) ? Raylib.LoadImage(path) : default;
        if (image.Data == null) return Missing($"the UI atlas page {AtlasTable.PagePath} could not be read");
        if (image.Format != PixelFormat.UncompressedR8G8B8A8) Raylib.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8A8);
        foreach (var r in regions)
        {
            if (r.X + r.Width <= image.Width && r.Y + r.Height <= image.Height) continue;
            Raylib.UnloadImage(image);
            return Missing($"the UI atlas table places {r.Path} outside its {image.Width}x{image.Height} page");
        }
        AddMipmaps(ref image);
        return new AtlasPage(image, regions, "");
    }

    private static AtlasPage Missing(string problem) => new(default, [], problem);

    /// <summary>Every smaller level down to one texel, each texel the mean of the four below it, after level 0 in the same block.</summary>
    internal static void AddMipmaps(ref Raylib_cs.Image image)
    {
        int w = image.Width, h = image.Height, levels = 1;
        long total = (long)w * h;
        while (w > 1 || h > 1)
        {
            w = Math.Max(1, w / 2);
            h = Math.Max(1, h / 2);
            total += (long)w * h;
            levels++;
        }
        image.Data = Raylib.MemRealloc(image.Data, (uint)(total * 4));
        var source = (uint*)image.Data;
        w = image.Width;
        h = image.Height;
        for (var level = 1; level < levels; level++)
        {
            var target = source + (long)w * h;
            var tw = Math.Max(1, w / 2);
            var th = Math.Max(1, h / 2);
            Halve(new ReadOnlySpan<uint>(source, w * h), w, h, new Span<uint>(target, tw * th), tw, th);
            source = target;
            w = tw;
            h = th;
        }
        image.Mipmaps = levels;
    }

    private static void Halve(ReadOnlySpan<uint> source, int w, int h, Span<uint> target, int tw, int th)
    {
        var source8 = MemoryMarshal.AsBytes(source);
        var target8 = MemoryMarshal.AsBytes(target);
        for (var y = 0; y < th; y++)
        {
            var top = Math.Min(2 * y, h - 1) * w * 4;
            var bottom = Math.Min(2 * y + 1, h - 1) * w * 4;
            for (var x = 0; x < tw; x++)
            {
                var left = Math.Min(2 * x, w - 1) * 4;
                var right = Math.Min(2 * x + 1, w - 1) * 4;
                var at = (y * tw + x) * 4;
                for (var c = 0; c < 4; c++)
                    target8[at + c] = (byte)((source8[top + left + c] + source8[top + right + c] + source8[bottom + left + c] + source8[bottom + right + c] + 2) >> 2);
            }
        }
    }

    public void Dispose()
    {
        if (_image.Data != null) Raylib.UnloadImage(_image);
        _image = default;
    }
}

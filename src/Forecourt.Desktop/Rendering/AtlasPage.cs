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
        Mipmaps.Add(ref image);
        return new AtlasPage(image, regions, "");
    }

    private static AtlasPage Missing(string problem) => new(default, [], problem);

    public void Dispose()
    {
        if (_image.Data != null) Raylib.UnloadImage(_image);
        _image = default;
    }
}

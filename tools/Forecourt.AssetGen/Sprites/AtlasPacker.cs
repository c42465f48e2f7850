using System.Runtime.InteropServices;
using Forecourt.Engine.Assets;

namespace Forecourt.AssetGen.Sprites;

/// <summary>
/// Packs the UI's small pictures onto one page, so that a screen of buttons, icons and panels is
/// drawn from one texture instead of switching (and sending a draw call) per picture. Each picture
/// keeps its own pixels exactly and is ringed by copies of its edge pixels, so that smoothing and the
/// smaller mipmap levels never mix in a neighbour. Pictures too large to share a page stay files of
/// their own, drawn alone.
/// </summary>
internal static class AtlasPacker
{
    /// <summary>Pictures wider or taller than this are left out: they are few and each is drawn alone.</summary>
    public const int MaxSide = 256;

    /// <summary>Edge copies around each picture: clean down to the mipmap level that halves it three times.</summary>
    public const int Padding = 8;

    public const int PageWidth = 2048;

    /// <summary>A picture to place: its path below the resources folder and its straight-alpha RGBA bytes.</summary>
    public sealed record Picture(string Path, int Width, int Height, byte[] Rgba);

    /// <summary>The page: <see cref="PageWidth"/> wide, as tall as its pictures need (a whole number of paddings), and the places.</summary>
    public sealed record Page(int Height, uint[] Pixels, List<AtlasRegion> Regions)
    {
        public byte[] Rgba => MemoryMarshal.AsBytes(Pixels.AsSpan()).ToArray();
    }

    /// <summary>
    /// Places the pictures that fit in shelves, tallest first (then by path), with their edge copies;
    /// one larger than <see cref="MaxSide"/> is left out. The places come in path order.
    /// </summary>
    public static Page Pack(IEnumerable<Picture> pictures)
    {
        var placed = pictures.Where(p => p.Width <= MaxSide && p.Height <= MaxSide)
            .OrderByDescending(p => p.Height).ThenBy(p => p.Path, StringComparer.Ordinal).ToList();
        var places = new List<(Picture Picture, int X, int Y)>();
        int x = 0, y = 0, shelf = 0, used = 0;
        foreach (var picture in placed)
        {
            var w = picture.Width + 2 * Padding;
            var h = picture.Height + 2 * Padding;
            if (x + w > PageWidth)
            {
                x = 0;
                y += shelf;
                shelf = 0;
            }
            places.Add((picture, x + Padding, y + Padding));
            x += Align(w);
            shelf = Math.Max(shelf, Align(h));
            used = Math.Max(used, y + h);
        }
        var height = Math.Max(Padding, Align(used));
        var pixels = new uint[PageWidth * height];
        foreach (var (picture, left, top) in places) Copy(picture, pixels, left, top);
        var regions = places.Select(p => new AtlasRegion(p.Picture.Path, p.X, p.Y, p.Picture.Width, p.Picture.Height))
            .OrderBy(r => r.Path, StringComparer.Ordinal).ToList();
        return new Page(height, pixels, regions);
    }

    // Places on the mipmap grid keep each picture's smaller levels from straddling a neighbour.
    private static int Align(int size) => (size + Padding - 1) / Padding * Padding;

    private static void Copy(Picture picture, uint[] page, int left, int top)
    {
        var source = MemoryMarshal.Cast<byte, uint>(picture.Rgba.AsSpan());
        var w = picture.Width;
        var h = picture.Height;
        for (var row = -Padding; row < h + Padding; row++)
        {
            var sourceRow = source.Slice(Math.Clamp(row, 0, h - 1) * w, w);
            var at = (top + row) * PageWidth + left;
            sourceRow.CopyTo(page.AsSpan(at, w));
            page.AsSpan(at - Padding, Padding).Fill(sourceRow[0]);
            page.AsSpan(at + w, Padding).Fill(sourceRow[w - 1]);
        }
    }
}

using System.Runtime.InteropServices;
using Raylib_cs;

namespace Forecourt.Desktop.Rendering;

/// <summary>
/// The smaller levels of a 32-bit RGBA picture, made on the CPU before it is sent: the software GL
/// driver's own mipmap pass costs several times as much, on the main thread.
/// </summary>
public static unsafe class Mipmaps
{
    /// <summary>Every smaller level down to one texel, each texel the mean of the four below it, after level 0 in the same block.</summary>
    public static void Add(ref Raylib_cs.Image image)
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
}

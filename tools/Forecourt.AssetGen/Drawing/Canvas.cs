/*
 * Holds one picture as a flat float array, four values per pixel, and composites onto it. Fill
 * turns a shape's signed distance into coverage, asks the paint for a colour and hands both to
 * Blend, while Draw lays a whole canvas over this one. AddDropShadow works from the alpha already
 * present, so it belongs after the drawing that should cast the shadow. Colour stays multiplied by
 * alpha until ToRgba8 divides it out for encoding.
 */
namespace Forecourt.AssetGen.Drawing;

/// <summary>
/// A picture being drawn: premultiplied RGBA floats, composited source-over. Pixel (x, y) covers
/// the square from (x, y) to (x + 1, y + 1); shapes are sampled at pixel centres.
/// </summary>
internal sealed class Canvas
{
    private readonly float[] _pixels;

    public Canvas(int width, int height)
    {
        Width = width;
        Height = height;
        _pixels = new float[width * height * 4];
    }

    public int Width { get; }
    public int Height { get; }

    /// <summary>Where drawing coordinates (0, 0) land on the canvas; lets a painter draw inset.</summary>
    public (float X, float Y) Origin { get; set; }

    /// <summary>Fills a shape; <paramref name="softness"/> widens the edge into a blur of that many pixels.</summary>
    public void Fill(Shape shape, Paint paint, float opacity = 1f, float softness = 0f)
    {
        // Even a hard edge needs a one-pixel ramp, so the visited area grows by at least that
        // much.
        var edge = MathF.Max(softness, 1f);
        var (ox, oy) = Origin;
        // Shape bounds are relative to Origin, so they are shifted to canvas pixels before
        // clipping. A shape wholly off the canvas gives an empty range and the loops do not run.
        var box = shape.Bounds.Offset(ox, oy).Grow(edge + 1).Intersect(new Box(0, 0, Width, Height));
        var x0 = Math.Max(0, (int)MathF.Floor(box.X0));
        var y0 = Math.Max(0, (int)MathF.Floor(box.Y0));
        var x1 = Math.Min(Width, (int)MathF.Ceiling(box.X1));
        var y1 = Math.Min(Height, (int)MathF.Ceiling(box.Y1));
        for (var y = y0; y < y1; y++)
            for (var x = x0; x < x1; x++)
            {
                // Back from canvas pixels to drawing coordinates, at the pixel centre; the shape
                // and the paint both see these, so gradients move with Origin.
                var px = x + 0.5f - ox;
                var py = y + 0.5f - oy;
                var d = shape.Distance(px, py);
                float coverage;
                // A hard edge is half covered at distance 0, full at -0.5 and empty at 0.5, which
                // is the anti-aliasing.
                if (softness <= 1f) coverage = Math.Clamp(0.5f - d, 0f, 1f);
                else
                {
                    // The blur straddles the edge, reaching softness / 2 to each side, with
                    // smoothstep easing both ends. With softness 8 and distance 2, t is 0.25 and
                    // coverage about 0.16.
                    var t = Math.Clamp(0.5f - d / softness, 0f, 1f);
                    coverage = t * t * (3 - 2 * t);
                }
                if (coverage <= 0) continue;
                Blend(x, y, paint(px, py), coverage * opacity);
            }
    }

    public void Fill(Shape shape, Rgba colour, float opacity = 1f, float softness = 0f) =>
        Fill(shape, Paints.Solid(colour), opacity, softness);

    /// <summary>Paints every pixel of the canvas, for backgrounds.</summary>
    public void Flood(Paint paint)
    {
        // Origin plays no part here: the paint receives plain canvas coordinates, unlike in Fill.
        for (var y = 0; y < Height; y++)
            for (var x = 0; x < Width; x++)
                Blend(x, y, paint(x + 0.5f, y + 0.5f), 1f);
    }

    /// <summary>Draws another canvas over this one with its top-left corner at (dx, dy) whole pixels.</summary>
    public void Draw(Canvas source, int dx, int dy, float opacity = 1f)
    {
        for (var y = 0; y < source.Height; y++)
        {
            var ty = y + dy;
            if (ty < 0 || ty >= Height) continue;
            for (var x = 0; x < source.Width; x++)
            {
                var tx = x + dx;
                if (tx < 0 || tx >= Width) continue;
                var s = (y * source.Width + x) * 4;
                var a = source._pixels[s + 3] * opacity;
                if (a <= 0) continue;
                var t = (ty * Width + tx) * 4;
                var keep = 1 - a;
                // Source colour is already multiplied by its alpha, so only opacity is applied to
                // it; multiplying by a would darken translucent pixels.
                _pixels[t] = source._pixels[s] * opacity + _pixels[t] * keep;
                _pixels[t + 1] = source._pixels[s + 1] * opacity + _pixels[t + 1] * keep;
                _pixels[t + 2] = source._pixels[s + 2] * opacity + _pixels[t + 2] * keep;
                _pixels[t + 3] = a + _pixels[t + 3] * keep;
            }
        }
    }

    /// <summary>
    /// Puts a soft shadow of everything drawn so far beneath it: the alpha, blurred, moved by
    /// (dx, dy) and tinted <paramref name="colour"/>.
    /// </summary>
    public void AddDropShadow(float dx, float dy, float blur, Rgba colour)
    {
        // Only alpha is copied out, since the shadow takes its colour from the argument. An
        // earlier shadow counts as part of the picture and would cast one too.
        var alpha = new float[Width * Height];
        for (var i = 0; i < alpha.Length; i++) alpha[i] = _pixels[i * 4 + 3];
        // Three box passes approximate a Gaussian. A blur of 8 gives radius 4, a 9-pixel window;
        // the radius never drops below 1, so a blur of 0 still softens slightly.
        var radius = Math.Max(1, (int)MathF.Round(blur / 2));
        for (var pass = 0; pass < 3; pass++) BoxBlur(alpha, radius);

        var shadow = new Canvas(Width, Height);
        var ox = (int)MathF.Round(dx);
        var oy = (int)MathF.Round(dy);
        for (var y = 0; y < Height; y++)
            for (var x = 0; x < Width; x++)
            {
                var sx = x - ox;
                var sy = y - oy;
                // The offset can point outside the alpha map, where there is nothing to cast a
                // shadow.
                if (sx < 0 || sy < 0 || sx >= Width || sy >= Height) continue;
                var a = alpha[sy * Width + sx] * colour.A;
                if (a <= 0) continue;
                var t = (y * Width + x) * 4;
                shadow._pixels[t] = colour.R * a;
                shadow._pixels[t + 1] = colour.G * a;
                shadow._pixels[t + 2] = colour.B * a;
                shadow._pixels[t + 3] = a;
            }
        // The picture goes over the shadow on a scratch canvas, which puts the shadow beneath; the
        // result is then copied back because the pixel array itself is readonly.
        shadow.Draw(this, 0, 0);
        Array.Copy(shadow._pixels, _pixels, _pixels.Length);
    }

    /// <summary>Straight-alpha RGBA bytes for encoding.</summary>
    public byte[] ToRgba8()
    {
        var bytes = new byte[Width * Height * 4];
        for (var i = 0; i < Width * Height; i++)
        {
            var a = Math.Clamp(_pixels[i * 4 + 3], 0f, 1f);
            var o = i * 4;
            // Alpha this low would round to byte 0, so the pixel stays all zero and the division
            // below avoids a near-zero divisor.
            if (a <= 0.5f / 255f) continue;
            bytes[o] = ToByte(_pixels[o] / a);
            bytes[o + 1] = ToByte(_pixels[o + 1] / a);
            bytes[o + 2] = ToByte(_pixels[o + 2] / a);
            bytes[o + 3] = ToByte(a);
        }
        return bytes;
    }

    /// <summary>A copy scaled down by an integer factor (box filter), for previews.</summary>
    public Canvas Shrink(int factor)
    {
        // Integer division drops leftover columns and rows: width 10 at factor 4 gives 2, and
        // columns 8 and 9 are not read.
        var result = new Canvas(Math.Max(1, Width / factor), Math.Max(1, Height / factor));
        var weight = 1f / (factor * factor);
        for (var y = 0; y < result.Height; y++)
            for (var x = 0; x < result.Width; x++)
                for (var c = 0; c < 4; c++)
                {
                    var sum = 0f;
                    for (var sy = 0; sy < factor; sy++)
                        for (var sx = 0; sx < factor; sx++)
                        {
                            // The clamp matters when a side is shorter than the factor: the result
                            // is still one pixel, and the last column or row is repeated to fill
                            // the box.
                            var px = Math.Min(Width - 1, x * factor + sx);
                            var py = Math.Min(Height - 1, y * factor + sy);
                            // Averaging premultiplied values keeps transparent pixels from tinting
                            // the result.
                            sum += _pixels[(py * Width + px) * 4 + c];
                        }
                    result._pixels[(y * result.Width + x) * 4 + c] = sum * weight;
                }
        return result;
    }

    /// <summary>
    /// Source-over for one pixel: takes a straight-alpha colour and multiplies it by its effective
    /// alpha here. Callers must pass coordinates inside the canvas, as nothing is checked.
    /// </summary>
    private void Blend(int x, int y, Rgba colour, float coverage)
    {
        var a = colour.A * coverage;
        if (a <= 0) return;
        var i = (y * Width + x) * 4;
        var keep = 1 - a;
        _pixels[i] = colour.R * a + _pixels[i] * keep;
        _pixels[i + 1] = colour.G * a + _pixels[i + 1] * keep;
        _pixels[i + 2] = colour.B * a + _pixels[i + 2] * keep;
        _pixels[i + 3] = a + _pixels[i + 3] * keep;
    }

    /// <summary>
    /// Blurs rows into temp, then columns back into values, so the caller's array holds the result.
    /// </summary>
    private void BoxBlur(float[] values, int radius)
    {
        var temp = new float[values.Length];
        var span = 2 * radius + 1;
        for (var y = 0; y < Height; y++)
        {
            var sum = 0f;
            for (var x = -radius; x <= radius; x++) sum += Sample(values, x, y);
            for (var x = 0; x < Width; x++)
            {
                temp[y * Width + x] = sum / span;
                // Slides the window by adding the entering sample and removing the leaving one, so
                // the cost per pixel does not grow with radius.
                sum += Sample(values, x + radius + 1, y) - Sample(values, x - radius, y);
            }
        }
        for (var x = 0; x < Width; x++)
        {
            var sum = 0f;
            for (var y = -radius; y <= radius; y++) sum += Sample(temp, x, y);
            for (var y = 0; y < Height; y++)
            {
                values[y * Width + x] = sum / span;
                sum += Sample(temp, x, y + radius + 1) - Sample(temp, x, y - radius);
            }
        }
    }

    /// <summary>
    /// Reads beyond the canvas count as 0, so blurred alpha thins out towards the borders.
    /// </summary>
    private float Sample(float[] values, int x, int y) =>
        x < 0 || y < 0 || x >= Width || y >= Height ? 0f : values[y * Width + x];

    private static byte ToByte(float v) => (byte)MathF.Round(Math.Clamp(v, 0f, 1f) * 255f);
}

/*
 * Computes a rounded white panel pixel by pixel on the CPU, uploads it as a texture and wraps it
 * in a sprite whose border equals the corner radius.
 */
using System.Numerics;
using Forecourt.Desktop.Rendering;
using Raylib_cs;
using Sprite = Forecourt.Engine.UI.Sprite;

namespace Forecourt.Desktop.Demo;

/// <summary>Pictures the demonstration draws itself: a white rounded panel to slice.</summary>
public static class DemoArt
{
    /// <summary>A white rounded rectangle with soft edges, nine-sliced around its corners.</summary>
    public static Sprite RoundedPanel(int size = 64, int radius = 22)
    {
        // Transparent white, not transparent black, so bilinear filtering at the soft edge blends
        // only alpha and leaves no dark fringe.
        var image = Raylib.GenImageColor(size, size, new Color(255, 255, 255, 0));
        for (var y = 0; y < size; y++)
            for (var x = 0; x < size; x++)
            {
                var alpha = RoundedCoverage(x + 0.5f, y + 0.5f, size, radius);
                if (alpha > 0f) Raylib.ImageDrawPixel(ref image, x, y, new Color(255, 255, 255, (int)MathF.Round(alpha * 255f)));
            }
        var texture = Raylib.LoadTextureFromImage(image);
        // The upload copied the pixels to the GPU, so only the CPU image is freed; the sprite's
        // handle keeps the texture.
        Raylib.UnloadImage(image);
        Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
        // With the defaults, borders of 22 leave a 20-pixel middle to stretch, and the corners
        // keep their shape.
        return new Sprite("demo-panel", size, size, new TextureHandle(texture)) { Border = new Vector4(radius) };
    }

    private static float RoundedCoverage(float x, float y, int size, int radius)
    {
        var half = size * 0.5f;
        // Signed distance to the rounded edge, using symmetry to fold all four corners into one.
        // With the defaults, pixel centre (0.5, 0.5) gives q = (21.5, 21.5), about 8.4 outside, so
        // coverage 0; (0.5, 32.5) gives 0.5 inside, so coverage 1.
        var q = new Vector2(MathF.Abs(x - half), MathF.Abs(y - half)) - new Vector2(half - radius);
        var outside = Vector2.Max(q, Vector2.Zero).Length() + MathF.Min(MathF.Max(q.X, q.Y), 0f) - radius;
        return Math.Clamp(0.5f - outside, 0f, 1f);
    }
}

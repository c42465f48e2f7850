using System.Numerics;
using Forecourt.Desktop.Rendering;
using Raylib_cs;
using Sprite = Forecourt.Engine.UI.Sprite;

namespace Forecourt.Desktop.Demo;

/// <summary>Pictures the demonstration draws itself: a white rounded panel to slice and a disc.</summary>
public static class DemoArt
{
    /// <summary>A white rounded rectangle with soft edges, nine-sliced around its corners.</summary>
    public static Sprite RoundedPanel(int size = 64, int radius = 22) =>
        Make("demo-panel", size, radius, (x, y) => RoundedCoverage(x, y, size, radius));

    public static Sprite Disc(int size = 64) =>
        Make("demo-disc", size, 0, (x, y) => Math.Clamp(size * 0.5f - Vector2.Distance(new Vector2(x, y), new Vector2(size * 0.5f)), 0f, 1f));

    private static Sprite Make(string name, int size, int border, Func<float, float, float> coverage)
    {
        var image = Raylib.GenImageColor(size, size, new Color(255, 255, 255, 0));
        for (var y = 0; y < size; y++)
        for (var x = 0; x < size; x++)
        {
            var alpha = coverage(x + 0.5f, y + 0.5f);
            if (alpha > 0f) Raylib.ImageDrawPixel(ref image, x, y, new Color(255, 255, 255, (int)MathF.Round(alpha * 255f)));
        }
        var texture = Raylib.LoadTextureFromImage(image);
        Raylib.UnloadImage(image);
        Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
        return new Sprite(name, size, size, new TextureHandle(texture)) { Border = new Vector4(border) };
    }

    private static float RoundedCoverage(float x, float y, int size, int radius)
    {
        var half = size * 0.5f;
        var q = new Vector2(MathF.Abs(x - half), MathF.Abs(y - half)) - new Vector2(half - radius);
        var outside = Vector2.Max(q, Vector2.Zero).Length() + MathF.Min(MathF.Max(q.X, q.Y), 0f) - radius;
        return Math.Clamp(0.5f - outside, 0f, 1f);
    }
}

using System.Runtime.CompilerServices;
using System.Text;
using Forecourt.Desktop.Window;
using Forecourt.Engine.Rendering;
using Raylib_cs;
using Camera = Forecourt.Engine.Rendering.Camera;

namespace Forecourt.Desktop.Rendering;

/// <summary>
/// Draws the scene's texts over the 3D picture, each at its object's place on screen and as tall
/// as its letters would look at that distance, with a dark rim so it reads on any ground. Each
/// text is converted for Raylib once per change, so a steady frame allocates nothing.
/// </summary>
public sealed unsafe class WorldTextRenderer
{
    private const int MinimumPixels = 6;
    private readonly ConditionalWeakTable<WorldText, Converted> _converted = new();

    public void Draw(Viewport viewport)
    {
        var texts = WorldText.AllEnabled;
        var camera = Camera.Main;
        if (texts.Count == 0 || camera == null) return;
        var tanHalf = MathF.Tan(camera.FieldOfView * MathF.PI / 360f);
        for (var i = 0; i < texts.Count; i++)
        {
            var text = texts[i];
            if (text.Text.Length == 0) continue;
            var p = camera.WorldToScreenPoint(text.Transform.Position);
            if (p.Z <= camera.NearClip) continue;
            var pixels = (int)(text.Size / (2f * p.Z * tanHalf) * viewport.Height);
            if (pixels < MinimumPixels) continue;
            var bytes = BytesOf(text);
            fixed (byte* b = bytes)
            {
                var s = (sbyte*)b;
                var width = Raylib.MeasureText(s, pixels);
                var x = viewport.X + (int)p.X - width / 2;
                var y = viewport.Y + viewport.Height - (int)p.Y - pixels / 2;
                var rim = ColorConvert.ToRaylib(text.OutlineColor);
                var rimWidth = Math.Max(1, pixels / 12);
                Raylib.DrawText(s, x - rimWidth, y, pixels, rim);
                Raylib.DrawText(s, x + rimWidth, y, pixels, rim);
                Raylib.DrawText(s, x, y - rimWidth, pixels, rim);
                Raylib.DrawText(s, x, y + rimWidth, pixels, rim);
                Raylib.DrawText(s, x, y, pixels, ColorConvert.ToRaylib(text.Color));
            }
        }
    }

    internal byte[] BytesOf(WorldText text)
    {
        var converted = _converted.GetOrCreateValue(text);
        if (converted.Version != text.Version || converted.Bytes == null)
        {
            // Into the text's own buffer, grown only when a longer text comes: a counter that changes
            // every few frames converts without allocating.
            var value = text.Text;
            var length = Encoding.UTF8.GetByteCount(value);
            if (converted.Bytes == null || converted.Bytes.Length < length + 1) converted.Bytes = new byte[Math.Max(16, (length + 1) * 2)];
            Encoding.UTF8.GetBytes(value, converted.Bytes);
            converted.Bytes[length] = 0;
            converted.Version = text.Version;
        }
        return converted.Bytes;
    }

    private sealed class Converted
    {
        public int Version = -1;
        public byte[]? Bytes;
    }
}

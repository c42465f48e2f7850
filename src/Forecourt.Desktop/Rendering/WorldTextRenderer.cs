using System.Runtime.CompilerServices;
using Forecourt.Desktop.Fonts;
using Forecourt.Desktop.Window;
using Forecourt.Engine.Rendering;
using Raylib_cs;
using Camera = Forecourt.Engine.Rendering.Camera;

namespace Forecourt.Desktop.Rendering;

/// <summary>
/// Draws the scene's texts over the 3D picture in the UI's font, each at its object's place on
/// screen and as tall as its letters would look at that distance, ringed by a dark rim so it reads
/// on any ground. Each text is read once per change, so a steady frame allocates nothing.
/// </summary>
public sealed class WorldTextRenderer
{
    private const int MinimumPixels = 6;

    // The rim: the letters repeated around the fill in eight directions.
    private static readonly (float X, float Y)[] RimDirections =
    {
        (-1f, 0f), (1f, 0f), (0f, -1f), (0f, 1f), (-0.7071f, -0.7071f), (0.7071f, -0.7071f), (-0.7071f, 0.7071f), (0.7071f, 0.7071f),
    };

    private readonly ConditionalWeakTable<WorldText, WorldTextLine> _lines = new();
    private readonly FontLibrary _fonts;
    private readonly GlyphAdvances _advances;

    public WorldTextRenderer(FontLibrary fonts, GlyphAdvances advances)
    {
        _fonts = fonts;
        _advances = advances;
    }

    /// <summary>Glyphs the last frame's scene texts drew that the font lacks (each drawn as the fallback).</summary>
    public int LastMissingGlyphs { get; private set; }

    /// <summary>Draws every enabled text; returns the textures switched to, each a draw call of the 2D batch.</summary>
    public int Draw(Viewport viewport)
    {
        LastMissingGlyphs = 0;
        var texts = WorldText.AllEnabled;
        var camera = Camera.Main;
        if (texts.Count == 0 || camera == null) return 0;
        var tanHalf = MathF.Tan(camera.FieldOfView * MathF.PI / 360f);

        // Every new character is asked for before anything is drawn, so an atlas is rebuilt at most once a frame.
        for (var i = 0; i < texts.Count; i++) LineOf(texts[i]).Measure(_advances);

        var switches = 0;
        uint lastTexture = 0;
        for (var i = 0; i < texts.Count; i++)
        {
            var text = texts[i];
            var line = LineOf(text);
            if (line.Count == 0) continue;
            var p = camera.WorldToScreenPoint(text.Transform.Position);
            if (p.Z <= camera.NearClip) continue;
            var pixels = text.Size / (2f * p.Z * tanHalf) * viewport.Height;
            if (pixels < MinimumPixels) continue;

            var atlas = _fonts.Get(pixels);
            var texture = atlas.Texture;
            if (texture.Id != lastTexture)
            {
                lastTexture = texture.Id;
                switches++;
            }
            var left = MathF.Round(viewport.X + p.X - line.WidthEms * pixels * 0.5f);
            var top = MathF.Round(viewport.Y + viewport.Height - p.Y - pixels * 0.5f);
            var rim = MathF.Max(1f, MathF.Round(pixels / 12f));
            var rimColor = ColorConvert.ToRaylib(text.OutlineColor);
            foreach (var (dx, dy) in RimDirections) DrawLine(line, atlas, texture, pixels, left + dx * rim, top + dy * rim, rimColor);
            DrawLine(line, atlas, texture, pixels, left, top, ColorConvert.ToRaylib(text.Color));
            LastMissingGlyphs += Missing(line, atlas);
        }
        return switches;
    }

    internal WorldTextLine LineOf(WorldText text)
    {
        var line = _lines.GetOrCreateValue(text);
        line.Update(text);
        return line;
    }

    private static int Missing(WorldTextLine line, FontAtlas atlas)
    {
        var missing = 0;
        foreach (var cp in line.Codepoints)
            if (cp != ' ' && cp != '\u00A0' && cp != '\t' && !atlas.Has(cp)) missing++;
        return missing;
    }

    private static void DrawLine(WorldTextLine line, FontAtlas atlas, Texture2D texture, float pixels, float left, float top, Color color)
    {
        var scale = pixels / atlas.PixelSize;
        var codepoints = line.Codepoints;
        var ems = line.Ems;
        var pen = left;
        for (var i = 0; i < codepoints.Length; i++)
        {
            var cp = codepoints[i];
            if (cp != ' ' && cp != '\u00A0' && cp != '\t')
            {
                var g = atlas.Glyph(cp);
                var pad = g.Padding;
                var source = g.PaddedSource;
                var dest = new Rectangle(MathF.Round(pen + (g.OffsetX - pad) * scale), MathF.Round(top + (g.OffsetY - pad) * scale), source.Width * scale, source.Height * scale);
                Raylib.DrawTexturePro(texture, source, dest, System.Numerics.Vector2.Zero, 0f, color);
            }
            pen += ems[i] * pixels;
        }
    }
}

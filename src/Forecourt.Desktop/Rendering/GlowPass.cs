using System.Numerics;
using Forecourt.Desktop.Window;
using Raylib_cs;

namespace Forecourt.Desktop.Rendering;

/// <summary>
/// The bloom of the glow effect: what glows is drawn again, alone (everything else black, so it
/// still hides what stands behind it), into a picture a quarter of the game's size; that picture is
/// then laid over the scene additively a few times, slightly shifted, and the smooth scaling spreads
/// it into a halo.
/// </summary>
public sealed class GlowPass : IDisposable
{
    private const int Downscale = 4;
    private const float Spread = 2.5f;
    private static readonly Vector2[] Taps = { new(-1f, -1f), new(1f, -1f), new(-1f, 1f), new(1f, 1f) };
    private static readonly Raylib_cs.Color Tint = new(255, 255, 255, 110);

    private RenderTexture2D _target;
    private int _width;
    private int _height;
    private uint _frameTarget;

    /// <summary>Starts drawing into the glow picture, sized for the viewport.</summary>
    public void Begin(Viewport viewport)
    {
        var width = Math.Max(1, viewport.Width / Downscale);
        var height = Math.Max(1, viewport.Height / Downscale);
        if (width != _width || height != _height) Resize(width, height);
        // The frame may be drawn offscreen (multisampled); Raylib's texture mode ends on the window.
        _frameTarget = Rlgl.GetActiveFramebuffer();
        Raylib.BeginTextureMode(_target);
        Raylib.ClearBackground(new Raylib_cs.Color(0, 0, 0, 255));
        Rlgl.EnableDepthTest();
        Rlgl.SetCullFace(0);
    }

    /// <summary>Back to the frame's target; lays the halo over the viewport.</summary>
    public void End(Viewport viewport, ref RenderStats stats)
    {
        Rlgl.DisableDepthTest();
        Rlgl.SetCullFace(1);
        Raylib.EndTextureMode();
        if (_frameTarget != 0) Rlgl.EnableFramebuffer(_frameTarget);
        PixelSpace.Begin2D();
        // Render textures are stored bottom row first.
        var source = new Rectangle(0, 0, _width, -_height);
        Raylib.BeginBlendMode(BlendMode.Additive);
        for (var i = 0; i < Taps.Length; i++)
        {
            var d = Taps[i] * Spread;
            var dest = new Rectangle(viewport.X + d.X, viewport.Y + d.Y, viewport.Width, viewport.Height);
            Raylib.DrawTexturePro(_target.Texture, source, dest, Vector2.Zero, 0f, Tint);
        }
        Raylib.EndBlendMode();
        // The four shifted copies share one texture, so Raylib sends them as one draw.
        stats.AddDraw(Taps.Length * 2);
    }

    private void Resize(int width, int height)
    {
        if (_width > 0) Raylib.UnloadRenderTexture(_target);
        _target = Raylib.LoadRenderTexture(width, height);
        Raylib.SetTextureFilter(_target.Texture, TextureFilter.Bilinear);
        _width = width;
        _height = height;
    }

    public void Dispose()
    {
        if (_width > 0) Raylib.UnloadRenderTexture(_target);
    }
}

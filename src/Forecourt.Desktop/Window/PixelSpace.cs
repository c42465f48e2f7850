using System.Numerics;
using Raylib_cs;

namespace Forecourt.Desktop.Window;

/// <summary>
/// The window opens with Raylib's high-DPI flag, so on a scaled display its framebuffer holds the
/// display's real pixels while Raylib measures the window in logical units (points on macOS, pixels
/// divided by the content scale elsewhere) and scales its own 2D drawing and the mouse to them. The
/// game lays out, draws and reads the pointer in framebuffer pixels instead: the UI is scaled to the
/// pixels it lands on and text is rasterised for them, sharp at every content scale.
/// </summary>
public static class PixelSpace
{
    /// <summary>The framebuffer's size in pixels.</summary>
    public static (int Width, int Height) Framebuffer
    {
        get
        {
            if (!OperatingSystem.IsMacOS()) return (Raylib.GetRenderWidth(), Raylib.GetRenderHeight());
            // On macOS the window is measured in points and the framebuffer has the display's scale more.
            var scale = Raylib.GetWindowScaleDPI();
            return ((int)MathF.Round(Raylib.GetScreenWidth() * scale.X), (int)MathF.Round(Raylib.GetScreenHeight() * scale.Y));
        }
    }

    /// <summary>Pixels per logical unit of the window (1 on an unscaled display).</summary>
    public static Vector2 Scale => ScaleOf(Framebuffer, (Raylib.GetScreenWidth(), Raylib.GetScreenHeight()));

    /// <summary>Framebuffer pixels per logical unit; 1 while either size is unknown (a window not yet shown).</summary>
    public static Vector2 ScaleOf((int Width, int Height) framebuffer, (int Width, int Height) logical) =>
        framebuffer.Width > 0 && framebuffer.Height > 0 && logical.Width > 0 && logical.Height > 0
            ? new Vector2((float)framebuffer.Width / logical.Width, (float)framebuffer.Height / logical.Height)
            : Vector2.One;

    /// <summary>A point in the window's logical units (the mouse) in framebuffer pixels.</summary>
    public static Vector2 FromWindow(Vector2 point) => point * Scale;

    /// <summary>
    /// Makes 2D drawing address framebuffer pixels, top-left origin. Call after the frame begins and
    /// whenever a texture mode ends on the window (Raylib then restores its logical scaling).
    /// </summary>
    public static void Begin2D()
    {
        var (width, height) = Framebuffer;
        Rlgl.DrawRenderBatchActive();
        Rlgl.Viewport(0, 0, width, height);
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.LoadIdentity();
        Rlgl.Ortho(0, width, height, 0, 0, 1);
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.LoadIdentity();
    }

    /// <summary>Clips drawing to a rectangle of framebuffer pixels (Raylib's own scissor would scale it again).</summary>
    public static void BeginScissor(int x, int y, int width, int height)
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableScissorTest();
        Rlgl.Scissor(x, Framebuffer.Height - (y + height), width, height);
    }
}

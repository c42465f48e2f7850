using System.Numerics;
using Forecourt.Desktop.Window;
using Raylib_cs;

namespace Forecourt.Desktop.Rendering;

/// <summary>Sets Raylib's GL state up for drawing the 3D scene into the letterboxed game rectangle, and back.</summary>
public static class SceneViewport
{
    private const int CullFront = 0;
    private const int CullBack = 1;

    public static Matrix4x4 Begin(Viewport viewport, Matrix4x4 view, Matrix4x4 projection)
    {
        Rlgl.DrawRenderBatchActive();
        var saved = Rlgl.GetMatrixProjection();
        // GL counts viewport rows from the bottom of the framebuffer.
        var framebufferHeight = PixelSpace.Framebuffer.Height;
        Rlgl.Viewport(viewport.X, framebufferHeight - viewport.Y - viewport.Height, viewport.Width, viewport.Height);
        Rlgl.SetMatrixProjection(projection);
        Rlgl.SetMatrixModelView(view);
        Rlgl.EnableDepthTest();
        Rlgl.SetCullFace(CullFront);
        return saved;
    }

    public static void End(Matrix4x4 savedProjection)
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.SetCullFace(CullBack);
        Rlgl.DisableDepthTest();
        Rlgl.SetMatrixProjection(savedProjection);
        Rlgl.SetMatrixModelView(Matrix4x4.Identity);
        var (width, height) = PixelSpace.Framebuffer;
        Rlgl.Viewport(0, 0, width, height);
    }
}

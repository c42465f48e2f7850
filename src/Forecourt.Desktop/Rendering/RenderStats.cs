namespace Forecourt.Desktop.Rendering;

/// <summary>What one frame of the 3D scene cost the GPU driver: draw calls, triangles and copies drawn.</summary>
public struct RenderStats
{
    public int DrawCalls;
    public long Triangles;
    public int Instances;

    /// <summary>Letters of the scene's texts drawn as the fallback glyph, the font lacking them.</summary>
    public int MissingGlyphs;

    public void AddDraw(long triangles, int instances = 1)
    {
        DrawCalls++;
        Triangles += triangles;
        Instances += instances;
    }
}

using System.Globalization;

namespace Forecourt.Desktop.Rendering;

/// <summary>One line on what the last frame showed and what it cost to draw.</summary>
public static class SceneCensus
{
    public static string Line(RenderStats frame) => string.Format(CultureInfo.InvariantCulture,
        "Scene census: {0} draw calls, {1} triangles, {2} copies drawn", frame.DrawCalls, frame.Triangles, frame.Instances);
}

using System.Globalization;
using Forecourt.Desktop.Rendering;
using Forecourt.Game.Traffic.Views;

namespace Forecourt.Desktop.Diagnostics;

/// <summary>One line on what the last frame showed (cars, bays) and what it cost to draw.</summary>
public static class SceneCensus
{
    /// <param name="uiMissingGlyphs">Glyphs the UI drew that its font lacks; the scene's own are in <paramref name="frame"/>.</param>
    public static string Line(RenderStats frame, int sceneryMerges, int uiMissingGlyphs)
    {
        var traffic = CarsOnScreen.Count();
        return string.Format(CultureInfo.InvariantCulture,
            "Scene census: {0} cars drawn ({1} at the pumps, {2} at the checkout), {3} bays shown, {4} draw calls, {5} triangles, {6} copies drawn, scenery merged {7} times, {8} glyphs missing",
            traffic.Cars, traffic.AtPumps, traffic.AtCheckout, traffic.Bays, frame.DrawCalls, frame.Triangles, frame.Instances, sceneryMerges, frame.MissingGlyphs + uiMissingGlyphs);
    }
}

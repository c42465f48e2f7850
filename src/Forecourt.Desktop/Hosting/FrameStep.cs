using Forecourt.Engine;
using Forecourt.Engine.Platform;

namespace Forecourt.Desktop.Hosting;

/// <summary>
/// One game frame with the save store held, so a background save never lands between two keys a
/// frame changes together (a big number's mantissa and exponent, a purchase and its price).
/// </summary>
public static class FrameStep
{
    public static void Run(PlatformServices services, float delta)
    {
        using var batch = services.Preferences.BeginBatch();
        Runtime.Step(delta);
    }
}

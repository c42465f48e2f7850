using System.Numerics;
using RenderColor = Forecourt.Engine.Rendering.Color;
using UiColor = Forecourt.Engine.UI.Color;

namespace Forecourt.Desktop.Rendering;

/// <summary>Engine colours (0–1 floats) to Raylib's bytes.</summary>
public static class ColorConvert
{
    public static Raylib_cs.Color ToRaylib(RenderColor c) => new(Byte(c.R), Byte(c.G), Byte(c.B), Byte(c.A));

    public static Raylib_cs.Color ToRaylib(UiColor c) => new(Byte(c.R), Byte(c.G), Byte(c.B), Byte(c.A));

    public static Vector3 ToVector(RenderColor c) => new(c.R, c.G, c.B);

    private static byte Byte(float channel) => (byte)MathF.Round(Math.Clamp(channel, 0f, 1f) * 255f);
}

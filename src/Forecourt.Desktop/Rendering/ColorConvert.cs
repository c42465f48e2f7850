using System.Numerics;
using EngineColor = Forecourt.Engine.Color;

namespace Forecourt.Desktop.Rendering;

/// <summary>Engine colours (0–1 floats) to Raylib's bytes.</summary>
public static class ColorConvert
{
    public static Raylib_cs.Color ToRaylib(EngineColor c) => new(Byte(c.R), Byte(c.G), Byte(c.B), Byte(c.A));

    public static Vector3 ToVector(EngineColor c) => new(c.R, c.G, c.B);

    private static byte Byte(float channel) => (byte)MathF.Round(Math.Clamp(channel, 0f, 1f) * 255f);
}

/*
 * Gives an engine colour as four bytes for Raylib or as three floats.
 */
using System.Numerics;
using EngineColor = Forecourt.Engine.Color;

namespace Forecourt.Desktop.Rendering;

/// <summary>Engine colours (0–1 floats) to Raylib's bytes.</summary>
public static class ColorConvert
{
    public static Raylib_cs.Color ToRaylib(EngineColor c) =>
        new(EngineColor.ToByte(c.R), EngineColor.ToByte(c.G), EngineColor.ToByte(c.B), EngineColor.ToByte(c.A));

    /// <summary>
    /// Alpha is dropped; channels pass unscaled and unclamped.
    /// </summary>
    public static Vector3 ToVector(EngineColor c) => new(c.R, c.G, c.B);
}

using System.Text.Json.Nodes;

namespace Forecourt.AssetGen.Models;

/// <summary>
/// Building blocks of the stations' dressings: static shapes (merged per material by the game, so
/// a whole dressing costs a few draw calls) and the few looping animations that bring it to life.
/// </summary>
internal static class Scenery
{
    public static string P(string name) => SceneryPaints.Of(name);

    /// <summary>A shape that never moves: merged with the station's other scenery.</summary>
    public static Part Solid(string name, string shape, string paint, float x, float y, float z, float sx, float sy, float sz) =>
        new Part(name).At(x, y, z).Size(sx, sy, sz).With(new JsonObject
        {
            ["type"] = "MeshRenderer",
            ["static"] = true,
            ["shape"] = shape,
            ["material"] = paint.Contains('/') ? paint : P(paint),
        });

    public static Part Box(string name, string paint, float x, float y, float z, float sx, float sy, float sz) =>
        Solid(name, "Cube", paint, x, y, z, sx, sy, sz);

    public static Part Ball(string name, string paint, float x, float y, float z, float sx, float sy, float sz) =>
        Solid(name, "Sphere", paint, x, y, z, sx, sy, sz);

    public static Part Post(string name, string paint, float x, float y, float z, float sx, float sy, float sz) =>
        Solid(name, "Cylinder", paint, x, y, z, sx, sy, sz);

    /// <summary>A shape that moves with an animated parent: drawn instanced, never merged.</summary>
    public static Part Moving(string name, string shape, string paint, float x, float y, float z, float sx, float sy, float sz) =>
        Part.Shape(name, shape, paint.Contains('/') ? paint : P(paint), x, y, z, sx, sy, sz);

    /// <summary>
    /// Marks a shape standing on the ground as solid for the traffic's overlap census: its own unit
    /// box, placed by its node, is the footprint.
    /// </summary>
    public static Part Standing(this Part part) => part.With(new JsonObject { ["type"] = "SolidFootprint" });

    /// <summary>A placed group.</summary>
    public static Part Group(string name, float x, float z, float yaw = 0f)
    {
        var g = new Part(name).At(x, 0, z);
        if (yaw != 0f) g.Turn(0, yaw, 0);
        return g;
    }

    /// <summary>A looping swing about y between -degrees and +degrees: a flag in the wind.</summary>
    public static JsonObject Sway(float seconds, float degrees, float phase = 0f) => Loop("Sway", seconds, new JsonArray(
        Key(0, 0, -degrees * MathF.Cos(phase), 0), Key(seconds / 2f, 0, degrees * MathF.Cos(phase), 0), Key(seconds, 0, -degrees * MathF.Cos(phase), 0)));

    /// <summary>A looping turn about x: a rotor facing along x, towards the camera.</summary>
    public static JsonObject Rotor(float seconds) => Loop("Turn", seconds, new JsonArray(Key(0, 0, 0, 0), Key(seconds, 360, 0, 0)));

    private static JsonArray Key(float t, float x, float y, float z) => new(Math.Round(t, 3), Math.Round(x, 3), Math.Round(y, 3), Math.Round(z, 3));

    private static JsonObject Loop(string clip, float seconds, JsonArray keys) => new()
    {
        ["type"] = "Animator",
        ["controller"] = new JsonObject
        {
            ["defaultState"] = clip,
            ["clips"] = new JsonArray(new JsonObject
            {
                ["name"] = clip,
                ["length"] = Math.Round(seconds, 3),
                ["loop"] = true,
                ["tracks"] = new JsonArray(new JsonObject { ["path"] = "", ["property"] = "Euler", ["keys"] = keys }),
            }),
        },
    };
}

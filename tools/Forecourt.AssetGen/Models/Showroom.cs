/*
 * Builds the node tree of the car showroom, with places laid out in the view of its own camera.
 * Root creates the camera, lights and hall, then loops over the car skins and uses Place to give
 * each one a plinth, a model and a level label at the same spot; Helicopter and Spawn add the
 * delivery props. Label, Spawn and Spin describe their animations as JSON components, with keys
 * made of a time and three values. Spin is also used by the fast-food stand. The camera constants
 * feed both the camera node and Place, so the grid moves with the camera.
 */
using System.Globalization;
using System.Text.Json.Nodes;

namespace Forecourt.AssetGen.Models;

/// <summary>
/// The showroom, "Prefab/Skin/SkinRoot": a hall with one plinth per skin car in a 4 × 6 grid, the
/// level plaques over them, its own camera and lights, the helicopter that brings new cars and the
/// burst shown when one lands. It stands far from the stations, so that neither sees the other.
/// </summary>
internal static class Showroom
{
    // Three columns across the camera's view and eight rows going away from it.
    private const int Columns = 3;
    /// <summary>
    /// The rings under the plinths are 2.2 wide, so a step of 2.3 leaves a gap of 0.1 between
    /// neighbours; a smaller step makes them overlap.
    /// </summary>
    private const float ColumnStep = 2.3f;
    private const float RowStep = 2.3f;
    /// <summary>
    /// Distance from the camera to the first row, measured along the floor in the viewing
    /// direction.
    /// </summary>
    private const float FirstRow = 7.6f;
    private const float CarScale = 0.72f;
    private const float CameraX = 19.2f;
    private const float CameraZ = 4f;
    /// <summary>
    /// Camera heading in degrees, from which Place derives its axes. The camera node in Root
    /// repeats the number as a literal, so both must change together or the grid drifts out of
    /// view.
    /// </summary>
    private const float ViewYaw = 136.9f;

    private static string P(string name) => SkinPaints.Of(name);

    public static Part Root()
    {
        // The offset of 1000 applies to the whole showroom; the coordinates below are relative to
        // this root.
        var root = new Part("SkinRoot").At(1000, 0, 0).With(new JsonObject { ["type"] = "SkinViews" });
        root.Add(new Part("Camera").At(CameraX, 5.5f, CameraZ).Turn(35.116f, 136.9f, 0)
            .With(new JsonObject { ["type"] = "Camera", ["fieldOfView"] = 55, ["nearClip"] = 0.3, ["farClip"] = 90, ["clearColor"] = "#1F2633FF" }));
        root.Add(new Part("Sun").Turn(55, 160, 0).With(new JsonObject { ["type"] = "Light", ["lightType"] = "Directional", ["color"] = "#FFF3E2FF", ["intensity"] = 0.85 }));
        root.Add(new Part("Fill").With(new JsonObject { ["type"] = "Light", ["lightType"] = "Ambient", ["color"] = "#BFC9DDFF", ["intensity"] = 0.62 }));
        root.Add(Hall());
        // The loop fills the three groups in the same order, so child i of CarRoot and child i of
        // LevelRoot belong to the same place. Plinths gets two children per place, a ring and a
        // plinth.
        var cars = new Part("CarRoot");
        var labels = new Part("LevelRoot");
        var plinths = new Part("Plinths");
        for (var i = 0; i < CarSkins.Count; i++)
        {
            var (x, z) = Place(i);
            var index = i.ToString(CultureInfo.InvariantCulture);
            plinths.Add(Part.Shape("Ring" + index, "Cylinder", P("FloorLine"), x, 0.05f, z, 2.2f, 0.1f, 2.2f));
            plinths.Add(Part.Shape("Plinth" + index, "Cylinder", P("Plinth"), x, 0.07f, z, 2.0f, 0.14f, 2.0f));
            // Place i shows skin i + 1. The height 0.14 is the top of the plinth, which is 0.14
            // thick and centred at 0.07. The yaw is the camera's heading reversed, less 35
            // degrees, so the car is seen at an angle rather than straight on: 136.9 + 180 - 35 =
            // 281.9.
            cars.Add(CarSkins.Model(i + 1).At(x, 0.14f, z).Turn(0, ViewYaw + 180f - 35f, 0).Size(CarScale, CarScale, CarScale));
            labels.Add(Label(index, x, z));
        }
        root.Add(plinths).Add(cars).Add(labels);
        root.Add(Helicopter());
        root.Add(Spawn());
        return root;
    }

    /// <summary>
    /// Maps a place index, counted from 0, to floor coordinates by going "ahead" along the view and
    /// "side" across it. For i = 4 the row is 1 and the column 1, so ahead is 7.6 + 2.3 = 9.9 and
    /// side is 0, which gives about (25.96, -3.23).
    /// </summary>
    public static (float X, float Z) Place(int i)
    {
        var yaw = ViewYaw * MathF.PI / 180f;
        var (fx, fz) = (MathF.Sin(yaw), MathF.Cos(yaw));
        // The viewing direction turned by a quarter: at yaw 0 forward is +z and this is +x.
        var (rx, rz) = (MathF.Cos(yaw), -MathF.Sin(yaw));
        // The integer division picks the row before the multiplication; in floating point the
        // places would creep forward within a row.
        var ahead = FirstRow + i / Columns * RowStep;
        // Subtracting half of the last column index centres the row on the view: -2.3, 0 and 2.3
        // for three columns.
        var side = (i % Columns - (Columns - 1) / 2f) * ColumnStep;
        return (CameraX + fx * ahead + rx * side, CameraZ + fz * ahead + rz * side);
    }

    private static Part Hall()
    {
        var hall = new Part("Hall");
        // The floor's top face lies at y = 0, and the lines rise to 0.007, just clear of it so
        // that the surfaces do not flicker into each other.
        hall.Add(Part.Box("Floor", P("Floor"), 30, -0.05f, -10, 60, 0.1f, 60));
        for (var k = 0; k < 12; k++)
            hall.Add(Part.Box("Line" + k.ToString(CultureInfo.InvariantCulture), P("FloorLine"), 10 + k * 4f, 0.002f, -10, 0.05f, 0.01f, 60));
        hall.Add(Part.Box("WallBack", P("Wall"), 44, 5, -10, 0.4f, 10, 60));
        // The wall's front face is at x = 43.8 and the stripe ends at 43.75, so it stands slightly
        // in front instead of sharing the face.
        hall.Add(Part.Box("Stripe", P("HeliBody"), 43.7f, 2.6f, -10, 0.1f, 0.4f, 60));
        return hall;
    }

    /// <summary>
    /// The Show clip pops the plaque up from 0.2 through an overshoot of 1.2 to its final size of
    /// 1. It names no default state; the "Show" trigger leads to it.
    /// </summary>
    private static Part Label(string index, float x, float z) =>
        new Part("Level" + index).At(x, 1.55f, z)
            .With(new JsonObject { ["type"] = "SkinLevelLabel" })
            .With(new JsonObject
            {
                ["type"] = "Animator",
                ["controller"] = new JsonObject
                {
                    ["clips"] = new JsonArray(new JsonObject
                    {
                        ["name"] = "Show",
                        ["length"] = 0.4,
                        ["loop"] = false,
                        ["tracks"] = new JsonArray(new JsonObject
                        {
                            ["path"] = "",
                            ["property"] = "Scale",
                            ["keys"] = new JsonArray(new JsonArray(0, 0.2, 0.2, 0.2), new JsonArray(0.25, 1.2, 1.2, 1.2), new JsonArray(0.4, 1, 1, 1)),
                        }),
                    }),
                    ["transitions"] = new JsonArray(new JsonObject { ["to"] = "Show", ["trigger"] = "Show" }),
                },
            });

    // The origin is the hook the car hangs from; the machine flies above it.
    private static Part Helicopter()
    {
        var heli = new Part("Helicopter");
        var body = new Part("Body").At(0, 3.4f, 0);
        body.Add(Part.Shape("Cabin", "Sphere", P("HeliBody"), 0, 0, 0, 1.8f, 1.5f, 2.6f));
        body.Add(Part.Shape("Window", "Sphere", P("Glass"), 0, 0.2f, 0.75f, 1.5f, 1.0f, 1.2f));
        body.Add(Part.Box("Tail", P("HeliBody"), 0, 0.25f, -2.2f, 0.3f, 0.3f, 2.6f));
        body.Add(Part.Box("Fin", P("HeliBody"), 0, 0.7f, -3.4f, 0.08f, 0.9f, 0.5f));
        body.Add(Part.Box("SkidL", P("Rotor"), -0.7f, -0.95f, 0, 0.1f, 0.1f, 2.4f));
        body.Add(Part.Box("SkidR", P("Rotor"), 0.7f, -0.95f, 0, 0.1f, 0.1f, 2.4f));
        // Runs from 0.7 to 3.3 below the body's centre. With the body at 3.4 it ends 0.1 above the
        // hook, so a new body height needs a new cable length.
        body.Add(Part.Box("Cable", P("Rotor"), 0, -2.0f, 0, 0.04f, 2.6f, 0.04f));
        body.Add(Part.Box("Mast", P("Rotor"), 0, 0.85f, 0, 0.12f, 0.3f, 0.12f));
        // The blades sit under a node of their own so that the spin turns them and not the body.
        // Its height of 1.0 is the top of the mast.
        var rotor = new Part("Rotor").At(0, 1.0f, 0).With(Spin("Spin", 0.35f));
        rotor.Add(Part.Box("BladeA", P("Rotor"), 0, 0, 0, 5.4f, 0.04f, 0.28f));
        rotor.Add(Part.Box("BladeB", P("Rotor"), 0, 0, 0, 0.28f, 0.04f, 5.4f));
        body.Add(rotor);
        heli.Add(body);
        heli.Add(new Part("Hook"));
        return heli;
    }

    private static Part Spawn()
    {
        // The node rests at a scale of 0.01 and the clip ends there too, so the burst is
        // practically invisible before and after without being deactivated. In between, the clip
        // widens x and z to 1.3 while y stays at 1, which spreads the burst over the floor.
        var spawn = new Part("Spawn").Size(0.01f, 0.01f, 0.01f).With(new JsonObject
        {
            ["type"] = "Animator",
            ["controller"] = new JsonObject
            {
                ["clips"] = new JsonArray(new JsonObject
                {
                    ["name"] = "Spawn",
                    ["length"] = 0.8,
                    ["loop"] = false,
                    ["tracks"] = new JsonArray(new JsonObject
                    {
                        ["path"] = "",
                        ["property"] = "Scale",
                        ["keys"] = new JsonArray(new JsonArray(0, 0.2, 1, 0.2), new JsonArray(0.5, 1.3, 1, 1.3), new JsonArray(0.8, 0.01, 0.01, 0.01)),
                    }),
                }),
                ["transitions"] = new JsonArray(new JsonObject { ["to"] = "Spawn", ["trigger"] = "Spawn" }),
            },
        });
        spawn.Add(Part.Shape("Ring", "Cylinder", P("Spawn"), 0, 0.2f, 0, 3.2f, 0.04f, 3.2f));
        spawn.Add(Part.Shape("Glow", "Cylinder", P("Spawn"), 0, 1.0f, 0, 2.4f, 1.6f, 2.4f));
        return spawn;
    }

    /// <summary>A looping turn about y.</summary>
    public static JsonObject Spin(string clip, float seconds) => new()
    {
        ["type"] = "Animator",
        ["controller"] = new JsonObject
        {
            ["defaultState"] = clip,
            ["clips"] = new JsonArray(new JsonObject
            {
                ["name"] = clip,
                ["length"] = seconds,
                ["loop"] = true,
                ["tracks"] = new JsonArray(new JsonObject
                {
                    ["path"] = "",
                    ["property"] = "Euler",
                    ["keys"] = new JsonArray(new JsonArray(0, 0, 0, 0), new JsonArray(seconds, 0, 360, 0)),
                }),
            }),
        },
    };
}

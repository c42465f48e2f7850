using System.Text.Json.Nodes;
using Forecourt.AssetGen.Art;
using Forecourt.AssetGen.Sprites;
using static Forecourt.AssetGen.Models.Scenery;

namespace Forecourt.AssetGen.Models;

/// <summary>
/// Each station's dressing, "Prefab/Env/Stations/Station" + id, placed over the shared forecourt
/// by the game's station look: the palette and billboard pictures, a cashier in the country's
/// colours at every booth, street furniture and flags on the far sidewalk, the landmark
/// left of the billboard and a local building right of it. Everything stands off the driven paths:
/// across the road (x below -32.4), or on the booths' own faces.
/// </summary>
internal static class StationDressings
{
    public const string Folder = "Stations";

    // The far sidewalk's middle, between the road's kerb and the billboard's posts.
    private const float Walk = -33.7f;
    // Where the landmark stands (left of the billboard, between the corner buttons) and the local building (right of it).
    private const float LandmarkX = -41f, LandmarkZ = -15.8f;
    private const float HouseX = -39f, HouseZ = 2.6f;

    // The shared dressing each country may take away to make room for its own.
    private static readonly string[] Crowding =
        { "Dressing/Trees/Tree0", "Dressing/Trees/Tree1", "Dressing/Trees/Tree2", "Dressing/Trees/Tree3", "Dressing/Trees/Pine1" };

    public static Part Root(Countries.Country country)
    {
        var root = new Part("Station" + country.Id).With(Palette(country));
        root.Add(Cashiers(country));
        var walk = new Part("Sidewalk");
        walk.Add(Flag("FlagS", country, Walk - 0.5f, -14.6f, 0f));
        walk.Add(Flag("FlagN", country, Walk - 0.5f, 1.4f, 1.3f));
        var across = new Part("Across");
        Countryside.Dress(country.Id, walk, across);
        root.Add(walk);
        root.Add(across);
        return root;
    }

    public static (float X, float Z) Landmark => (LandmarkX, LandmarkZ);
    public static (float X, float Z) House => (HouseX, HouseZ);
    public static float Sidewalk => Walk;

    private static JsonObject Palette(Countries.Country c)
    {
        var hide = new JsonArray();
        foreach (var path in Crowding) hide.Add(path);
        // The farm windmills stay where they belong.
        if (c.Id != 0 && c.Id != 8) hide.Add("Dressing/Mills");
        return new JsonObject
        {
            ["type"] = "StationPalette",
            ["stripe"] = c.Stripe,
            ["roof"] = c.Roof,
            ["islandEdge"] = c.IslandEdge,
            ["billboard"] = "Atlas/Env/" + BillboardPictures.Name(c.Id, 0)[..^1],
            ["hide"] = hide,
        };
    }

    // At each booth: a window on the face that looks up the lanes towards the camera, a lit box on
    // the roof, and the cashier in the country's colours standing on the booth's island by the
    // barrier, clear of the lanes on either side (the island is 0.8 wide, a car passes 0.73 off its middle).
    private static Part Cashiers(Countries.Country c)
    {
        var all = new Part("Cashiers");
        for (var k = 0; k < 5; k++)
        {
            var booth = Group("Cashier" + k, 19.15f + 2.7f * k, -9.7f);
            booth.Add(Box("Window", "Env/Glass", 0.365f, 1.55f, 0, 0.03f, 0.78f, 1.24f));
            booth.Add(Box("Sill", "Env/RoofTrim", 0.42f, 1.14f, 0, 0.1f, 0.06f, 1.34f));
            booth.Add(Box("Light", "WindowLit", 0.1f, 2.62f, 0, 0.5f, 0.22f, 1.1f));
            var person = Group("Person", 0, -1.45f);
            person.Add(Box("Legs", "Dark", 0, 0.55f, 0, 0.3f, 0.66f, 0.24f));
            person.Add(Box("Body", c.Uniform, 0, 1.12f, 0, 0.42f, 0.52f, 0.28f).Standing());
            person.Add(Box("Arms", c.Uniform, 0, 1.1f, 0, 0.56f, 0.16f, 0.2f));
            person.Add(Box("Head", k % 2 == 0 ? "Skin" : "SkinDark", 0, 1.56f, 0, 0.26f, 0.28f, 0.26f));
            person.Add(Box("Hair", "Hair", 0, 1.72f, -0.02f, 0.28f, 0.08f, 0.3f));
            booth.Add(person);
            all.Add(booth);
        }
        return all;
    }

    // A pole with the country's colours waving at the top.
    private static Part Flag(string name, Countries.Country c, float x, float z, float phase)
    {
        var flag = Group(name, x, z);
        flag.Add(Box("Pole", "PoleGrey", 0, 2.6f, 0, 0.1f, 5.2f, 0.1f).Standing());
        flag.Add(Box("Knob", "Gold", 0, 5.25f, 0, 0.16f, 0.16f, 0.16f));
        var cloth = new Part("Cloth").At(0, 4.55f, 0).With(Sway(2.6f + phase * 0.4f, 14f, phase));
        var n = c.Flag.Length;
        for (var i = 0; i < n; i++)
        {
            var paint = FlagPaint(c.Flag[i]);
            if (c.FlagVertical) cloth.Add(Moving("Band" + i, "Cube", paint, 0, 0, 0.25f + 1.5f * (i + 0.5f) / n, 0.04f, 1f, 1.5f / n));
            else cloth.Add(Moving("Band" + i, "Cube", paint, 0, 0.5f - 1f * (i + 0.5f) / n, 1f, 0.04f, 1f / n, 1.5f));
        }
        flag.Add(cloth);
        return flag;
    }

    private static string FlagPaint(string hex) => hex switch
    {
        "C8282E" or "D42B2B" or "D8322E" => "FlagRed",
        "F7F7F2" => "FlagWhite",
        "1F3C88" => "FlagNavy",
        "1F4FA8" or "2E5FB8" => "FlagBlue",
        "2E6FC8" => "FlagSky",
        "1E9A4A" => "FlagGreen",
        "F6CB1E" => "FlagYellow",
        "F0B21E" => "FlagGold",
        _ => "FlagBlack",
    };
}

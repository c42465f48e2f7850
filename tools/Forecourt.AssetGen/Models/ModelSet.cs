/*
 * Generates the JSON materials and prefab templates below a given root and reports how many files
 * it wrote. Write is the entry point: it writes the two paint tables and the shared forecourt
 * materials, then the station, car, showroom, main-scene and fast-food templates. Each helper
 * creates its own folder, overwrites files of the same name and returns its count, which Write
 * adds up. Materials are written as compact JSON, templates indented.
 */
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Forecourt.AssetGen.Models;

/// <summary>
/// Writes the skin cars, the showroom, the main-scene root, the fast-food stand, the nine stations'
/// dressings and their materials below a resources folder.
/// </summary>
internal static class ModelSet
{
    private static readonly JsonSerializerOptions Indented = new() { WriteIndented = true };

    public static int Write(string root)
    {
        var count = 0;
        count += WritePaints(root, SkinPaints.Folder, SkinPaints.All);
        count += WritePaints(root, SceneryPaints.Folder, SceneryPaints.All);
        count += WriteSharedMaterials(root);
        foreach (var country in Art.Countries.All)
            count += Save(root, "Env/" + StationDressings.Folder, "Station" + country.Id, StationDressings.Root(country).ToJson());
        var wrapper = CarWrapper.Load(root);
        // Skin numbers start at 1, so the loop runs up to and including CarSkins.Count. The same
        // name serves as the wrapper's argument and as the file name.
        for (var n = 1; n <= CarSkins.Count; n++)
            count += Save(root, "Cars", CarSkins.Name(n), wrapper.Wrap(CarSkins.Name(n), CarSkins.Model(n).ToJson()));
        count += Save(root, "Skin", "SkinRoot", Showroom.Root().ToJson());
        count += Save(root, "Skin", "MainRoot", new Part("MainRoot").With(new JsonObject { ["type"] = "CameraChangeProxy" })
            .Add(new Part("Camera")).ToJson());
        count += Save(root, "Env", "FastFood", FastFoodStand.Root().ToJson());
        return count;
    }

    /// <summary>
    /// Leaves out "emission" when the paint has none. The result is the table's length, so two
    /// entries with one name would count twice but leave a single file, the later one.
    /// </summary>
    private static int WritePaints(string root, string folder, (string Name, string Color, string? Emission)[] paints)
    {
        var dir = Path.Combine(root, "Material", folder);
        Directory.CreateDirectory(dir);
        foreach (var (name, color, emission) in paints)
        {
            var m = new JsonObject { ["color"] = color };
            if (emission != null) m["emission"] = emission;
            File.WriteAllText(Path.Combine(dir, name + ".json"), m.ToJsonString() + "\n");
        }
        return paints.Length;
    }

    // The forecourt's materials that the station dressings repaint: the canopy stripe and the
    // billboard's four looks, which start as the first station's pictures.
    private static int WriteSharedMaterials(string root)
    {
        var dir = Path.Combine(root, "Material", "Env");
        Directory.CreateDirectory(dir);
        File.WriteAllText(Path.Combine(dir, "CanopyStripe.json"), new JsonObject { ["color"] = Art.Countries.All[0].Stripe }.ToJsonString() + "\n");
        for (var look = 0; look < Sprites.BillboardPictures.Looks; look++)
        {
            var m = new JsonObject { ["color"] = "#FFFFFFFF", ["texture"] = "Atlas/Env/" + Sprites.BillboardPictures.Name(0, look), ["unlit"] = true };
            File.WriteAllText(Path.Combine(dir, "BillboardLook" + look + ".json"), m.ToJsonString() + "\n");
        }
        // One stripe file plus one file per billboard look. Keep this in step with the writes
        // above, or the total returned by Write is wrong.
        return 1 + Sprites.BillboardPictures.Looks;
    }

    private static int Save(string root, string folder, string name, JsonObject template)
    {
        var dir = Path.Combine(root, "Prefab", folder);
        Directory.CreateDirectory(dir);
        File.WriteAllText(Path.Combine(dir, name + ".json"), template.ToJsonString(Indented) + "\n");
        return 1;
    }
}

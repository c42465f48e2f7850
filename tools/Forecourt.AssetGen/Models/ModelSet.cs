/*
 * Generates the material and prefab JSON files below a given root folder. Write does the whole
 * run: one file per paint, then the wrapped cars, the showroom, the main root and the stand, the
 * prefabs going through Save. The model classes only build trees; file access for their output
 * happens here.
 */
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Forecourt.AssetGen.Models;

/// <summary>
/// Writes the skin cars, the showroom, the main-scene root, the fast-food stand and their materials
/// below a resources folder.
/// </summary>
internal static class ModelSet
{
    private static readonly JsonSerializerOptions Indented = new() { WriteIndented = true };

    /// <summary>
    /// Returns the number of files written. Existing files of the same name are overwritten, while
    /// files of removed paints or skins stay behind.
    /// </summary>
    public static int Write(string root)
    {
        var count = 0;
        var materials = Path.Combine(root, "Material", SkinPaints.Folder);
        Directory.CreateDirectory(materials);
        foreach (var (name, color, emission) in SkinPaints.All)
        {
            var m = new JsonObject { ["color"] = color };
            if (emission != null) m["emission"] = emission;
            File.WriteAllText(Path.Combine(materials, name + ".json"), m.ToJsonString() + "\n");
            count++;
        }
        var wrapper = CarWrapper.Load(root);
        // Skin numbers start at 1, unlike the showroom's places, which start at 0.
        for (var n = 1; n <= CarSkins.Count; n++)
            count += Save(root, "Cars", CarSkins.Name(n), wrapper.Wrap(CarSkins.Name(n), CarSkins.Model(n).ToJson()));
        count += Save(root, "Skin", "SkinRoot", Showroom.Root().ToJson());
        count += Save(root, "Skin", "MainRoot", new Part("MainRoot").With(new JsonObject { ["type"] = "CameraChangeProxy" })
            .Add(new Part("Camera")).ToJson());
        count += Save(root, "Env", "FastFood", FastFoodStand.Root().ToJson());
        return count;
    }

    /// <summary>
    /// Returns 1 so that callers can add the call straight to their count.
    /// </summary>
    private static int Save(string root, string folder, string name, JsonObject template)
    {
        var dir = Path.Combine(root, "Prefab", folder);
        Directory.CreateDirectory(dir);
        File.WriteAllText(Path.Combine(dir, name + ".json"), template.ToJsonString(Indented) + "\n");
        return 1;
    }
}

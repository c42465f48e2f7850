using Forecourt.Engine.Assets;

namespace Forecourt.Engine.Rendering;

/// <summary>
/// Materials by name. A material loaded from the resource "Material/Car/Red" is known as "Car/Red";
/// materials made in code are registered under any name.
/// </summary>
public static class Materials
{
    public const string ResourcePrefix = "Material/";

    private static readonly Dictionary<string, Material> ByName = new(StringComparer.Ordinal);

    static Materials() => Runtime.RegisterReset(ByName.Clear);

    public static void Register(Material material) => ByName[material.Name] = material;

    public static void Register(string name, Material material) => ByName[name] = material;

    /// <summary>Makes and registers a plain material.</summary>
    public static Material Create(string name, Color color)
    {
        var material = new Material(name, color);
        Register(material);
        return material;
    }

    /// <summary>A registered material, else the resource "Material/" + name; null (and an error line) when neither exists.</summary>
    public static Material? Get(string name) => Get(name, null);

    /// <summary><see cref="Get(string)"/> with the resource looked up in <paramref name="store"/> (the default store when null).</summary>
    public static Material? Get(string name, ResourceStore? store)
    {
        if (ByName.TryGetValue(name, out var material)) return material;
        return (store ?? ResourceStore.Default).LoadMaterial(ResourcePrefix + name);
    }

    public static bool TryGetRegistered(string name, out Material material) => ByName.TryGetValue(name, out material!);
}

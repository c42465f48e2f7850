namespace Forecourt.Engine.Scene;

/// <summary>Named collision layers; a name gets its number the first time it is used.</summary>
public static class Layers
{
    public const int Default = 0;
    private static readonly Dictionary<string, int> ByName = new() { ["Default"] = Default };
    private static readonly List<string> Names = new() { "Default" };

    public static int NameToLayer(string name)
    {
        if (ByName.TryGetValue(name, out var layer)) return layer;
        layer = Names.Count;
        Names.Add(name);
        ByName[name] = layer;
        return layer;
    }

    public static string LayerToName(int layer) => layer >= 0 && layer < Names.Count ? Names[layer] : "";
}

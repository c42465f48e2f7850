using System.Text.Json.Nodes;

namespace Forecourt.AssetGen.Models;

/// <summary>
/// What a customer car carries around its model, taken from the first customer car's template when
/// there is one: its root components (the park animations), the "ScaleAnim/ParkAnim" chain the car
/// views drive with the model's scale in it, and every other child (the refuel bar). A skin car is
/// that wrapper around its own model, at the customer car's scale.
/// </summary>
internal sealed class CarWrapper
{
    public const string BaseCar = "Car_1";

    private readonly JsonArray? _components;
    private readonly JsonArray _extraChildren = new();
    private readonly JsonNode? _modelScale;

    private CarWrapper(JsonObject? baseCar)
    {
        if (baseCar == null) return;
        _components = baseCar["components"]?.DeepClone() as JsonArray;
        if (baseCar["children"] is not JsonArray children) return;
        foreach (var child in children)
        {
            if (child is not JsonObject o) continue;
            if (o["name"]?.GetValue<string>() == "ScaleAnim") _modelScale = ModelOf(o)?["scale"]?.DeepClone();
            else _extraChildren.Add(o.DeepClone());
        }
    }

    // The model under "ScaleAnim/ParkAnim".
    private static JsonObject? ModelOf(JsonObject scaleAnim) =>
        (scaleAnim["children"] as JsonArray)?.FirstOrDefault() is JsonObject park
            ? (park["children"] as JsonArray)?.FirstOrDefault() as JsonObject
            : null;

    public static CarWrapper Load(string root)
    {
        var file = Path.Combine(root, "Prefab", "Cars", BaseCar + ".json");
        if (!File.Exists(file))
        {
            Console.WriteLine($"  no {BaseCar} template: the skin cars are written without the customer car's wrapper");
            return new CarWrapper(null);
        }
        return new CarWrapper(JsonNode.Parse(File.ReadAllText(file)) as JsonObject);
    }

    public JsonObject Wrap(string name, JsonObject model)
    {
        var car = new JsonObject { ["name"] = name };
        if (_components != null) car["components"] = _components.DeepClone();
        var park = new JsonObject { ["name"] = "ParkAnim", ["children"] = new JsonArray(Scaled(model)) };
        var scale = new JsonObject { ["name"] = "ScaleAnim", ["children"] = new JsonArray(park) };
        var children = new JsonArray(scale);
        foreach (var extra in _extraChildren) children.Add(extra!.DeepClone());
        car["children"] = children;
        return car;
    }

    // The customer car's scale, written after the model's name as the templates write it.
    private JsonObject Scaled(JsonObject model)
    {
        if (_modelScale == null || model.ContainsKey("scale")) return model;
        var scaled = new JsonObject();
        foreach (var (key, value) in model.ToArray())
        {
            model.Remove(key);
            scaled[key] = value;
            if (key == "name") scaled["scale"] = _modelScale.DeepClone();
        }
        return scaled;
    }
}

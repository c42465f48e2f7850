using System.Text.Json.Nodes;

namespace Forecourt.AssetGen.Models;

/// <summary>
/// What a customer car carries around its model, taken from the first customer car's template when
/// there is one: its root components (the park animations), the "ScaleAnim/ParkAnim" chain the car
/// views drive, and every other child (the refuel bar). A skin car is that wrapper around its own model.
/// </summary>
internal sealed class CarWrapper
{
    public const string BaseCar = "Car_1";

    private readonly JsonArray? _components;
    private readonly JsonArray _extraChildren = new();

    private CarWrapper(JsonObject? baseCar)
    {
        if (baseCar == null) return;
        _components = baseCar["components"]?.DeepClone() as JsonArray;
        if (baseCar["children"] is not JsonArray children) return;
        foreach (var child in children)
            if (child is JsonObject o && o["name"]?.GetValue<string>() != "ScaleAnim") _extraChildren.Add(o.DeepClone());
    }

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
        var park = new JsonObject { ["name"] = "ParkAnim", ["children"] = new JsonArray(model) };
        var scale = new JsonObject { ["name"] = "ScaleAnim", ["children"] = new JsonArray(park) };
        var children = new JsonArray(scale);
        foreach (var extra in _extraChildren) children.Add(extra!.DeepClone());
        car["children"] = children;
        return car;
    }
}

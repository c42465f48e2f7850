/*
 * Builds a scene template as a tree of nodes and turns it into JSON. Callers chain At, Turn, Size,
 * With and Add, which change the node and return that same node, then call ToJson on the root,
 * which recurses through the children. Properties still at their defaults are left out of the
 * output, and components and children keep the order in which they were added.
 */
using System.Globalization;
using System.Text.Json.Nodes;

namespace Forecourt.AssetGen.Models;

/// <summary>A node of a scene template: a name, a placement, components and children, written as JSON.</summary>
internal sealed class Part
{
    private readonly List<Part> _children = new();
    private readonly List<JsonObject> _components = new();

    public Part(string name) => Name = name;

    public string Name { get; }
    /// <summary>
    /// Null means the key is not written at all, whereas At(0, 0, 0) writes an explicit zero
    /// position. Euler and Scale follow the same rule.
    /// </summary>
    public float[]? Position { get; set; }
    public float[]? Euler { get; set; }
    public float[]? Scale { get; set; }
    public bool Active { get; set; } = true;
    public string? Layer { get; set; }
    /// <summary>Another template built in place of this node's own content ("Prefab/Env/Parts/Tree").</summary>
    public string? Template { get; set; }

    public Part At(float x, float y, float z) { Position = new[] { x, y, z }; return this; }
    public Part Turn(float x, float y, float z) { Euler = new[] { x, y, z }; return this; }
    public Part Size(float x, float y, float z) { Scale = new[] { x, y, z }; return this; }
    public Part Hidden() { Active = false; return this; }

    /// <summary>
    /// Returns the parent, not the child, so chained Add calls make siblings. A node must not be
    /// added below itself, because ToJson would then recurse without end.
    /// </summary>
    public Part Add(Part child) { _children.Add(child); return this; }

    public Part With(JsonObject component) { _components.Add(component); return this; }

    /// <summary>A primitive shape with a material of the resource folder "Material".</summary>
    public static Part Shape(string name, string shape, string material, float x, float y, float z, float sx, float sy, float sz) =>
        new Part(name).At(x, y, z).Size(sx, sy, sz).With(new JsonObject { ["type"] = "MeshRenderer", ["shape"] = shape, ["material"] = material });

    public static Part Box(string name, string material, float x, float y, float z, float sx, float sy, float sz) =>
        Shape(name, "Cube", material, x, y, z, sx, sy, sz);

    public JsonObject ToJson()
    {
        var o = new JsonObject { ["name"] = Name };
        if (!Active) o["active"] = false;
        if (Layer != null) o["layer"] = Layer;
        if (Template != null) o["template"] = Template;
        if (Position != null) o["position"] = Vector(Position);
        if (Euler != null) o["euler"] = Vector(Euler);
        if (Scale != null) o["scale"] = Vector(Scale);
        if (_components.Count > 0)
        {
            var list = new JsonArray();
            // A JsonNode can have only one parent, so the component is cloned before it joins the
            // array. Without the clone, a second ToJson call on this node would throw.
            foreach (var c in _components) list.Add(c.DeepClone());
            o["components"] = list;
        }
        if (_children.Count > 0)
        {
            var list = new JsonArray();
            foreach (var c in _children) list.Add(c.ToJson());
            o["children"] = list;
        }
        return o;
    }

    // Rounded to four decimals so that the files stay readable and identical on every machine.
    private static JsonArray Vector(float[] v)
    {
        var a = new JsonArray();
        // Widening a float to double exposes its error: 0.1f becomes about 0.100000001, which
        // rounding brings back to 0.1.
        foreach (var f in v) a.Add(JsonValue.Create(Math.Round((double)f, 4)));
        return a;
    }

    public override string ToString() => Name.ToString(CultureInfo.InvariantCulture);
}

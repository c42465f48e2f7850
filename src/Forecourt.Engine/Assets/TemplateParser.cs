/*
 * Checks the JSON of one template and turns it into a tree of TemplateNode objects, without making
 * any scene object. Parse starts ReadNode at the root, and ReadNode calls itself for each child,
 * passing down the rect flag, the location used in messages and the depth. Structural errors leave
 * as TemplateFormatException from any level, while Report logs the problems that loading survives.
 * Component members are not interpreted here: they are kept as raw JSON for ValueReader to read
 * when the template is built.
 */
using System.Numerics;
using System.Text.Json;

namespace Forecourt.Engine.Assets;

/// <summary>
/// Reads a template file into nodes. A wrong structure makes the whole file malformed; an unknown
/// key or component type is one error line and the rest still loads.
/// </summary>
internal static class TemplateParser
{
    /// <summary>
    /// The root is depth 0, so 64 levels below it are accepted and the next one throws. The limit
    /// bounds the recursion of ReadNode.
    /// </summary>
    private const int MaxDepth = 64;

    public static (object? Template, string? Error) Parse(string path, JsonElement root, ResourceStore store)
    {
        // ReadNode looks properties up by name, which JsonElement allows only on an object, so the
        // kind is checked before the call here and for each child.
        if (root.ValueKind != JsonValueKind.Object) throw new TemplateFormatException("the root must be an object");
        var node = ReadNode(path, root, parentIsRect: false, location: "", depth: 0);
        return (new Template(path, node, store), null);
    }

    private static TemplateNode ReadNode(string path, JsonElement e, bool parentIsRect, string location, int depth)
    {
        if (depth > MaxDepth) throw new TemplateFormatException($"objects nest deeper than {MaxDepth}");
        // A child takes over its parent's rect flag unless its own "rect" key says otherwise.
        var node = new TemplateNode { IsRect = parentIsRect };
        // Name and rect are read ahead of the loop because messages need the name and children
        // inherit the flag; "children" may stand before "rect" in the file. A bad name is reported
        // under the parent's location, as this object has none yet.
        if (e.TryGetProperty("name", out var name)) node.Name = String(name, location, "name");
        // A root named "Menu" gives "Menu", its child "btn" gives "Menu/btn", and a nameless child
        // gives "Menu/?".
        var here = location.Length == 0 ? node.Name ?? "(root)" : location + "/" + (node.Name ?? "?");
        if (e.TryGetProperty("rect", out var rect)) node.IsRect = Bool(rect, here, "rect");

        foreach (var member in e.EnumerateObject())
        {
            var value = member.Value;
            switch (member.Name)
            {
                case "name":
                case "rect":
                    break;
                case "active": node.Active = Bool(value, here, "active"); break;
                case "tag": node.Tag = String(value, here, "tag"); break;
                case "layer":
                    // 5 becomes a layer number and "UI" a layer name. 5.5, or a number beyond int,
                    // fails TryGetInt32 and is then refused by String.
                    if (value.ValueKind == JsonValueKind.Number && value.TryGetInt32(out var layer)) node.LayerNumber = layer;
                    else node.LayerName = String(value, here, "layer");
                    break;
                case "template": node.Include = String(value, here, "template"); break;
                case "transform":
                    if (value.ValueKind != JsonValueKind.Object) throw Wrong(here, "transform", "an object");
                    foreach (var placement in value.EnumerateObject())
                        if (!ReadPlacement(node, placement, here)) Report(path, $"{here} has unknown transform key {placement.Name}");
                    break;
                case "components":
                    if (value.ValueKind != JsonValueKind.Array) throw Wrong(here, "components", "an array");
                    foreach (var component in value.EnumerateArray()) node.Components.Add(ReadComponent(path, component, here));
                    break;
                case "children":
                    if (value.ValueKind != JsonValueKind.Array) throw Wrong(here, "children", "an array");
                    foreach (var child in value.EnumerateArray())
                    {
                        if (child.ValueKind != JsonValueKind.Object) throw Wrong(here, "children", "an array of objects");
                        node.Children.Add(ReadNode(path, child, node.IsRect, here, depth + 1));
                    }
                    break;
                default:
                    // Placement keys may also stand directly on the node. They write the same
                    // fields as those inside "transform", so the later one in the file wins.
                    if (!ReadPlacement(node, member, here)) Report(path, $"{here} has unknown key {member.Name}");
                    break;
            }
        }
        // Checked after the loop, since the keys may come in any order. The ?? chain only asks
        // whether at least one of the five is set.
        if (!node.IsRect && (node.AnchorMin ?? node.AnchorMax ?? node.Pivot ?? node.AnchoredPosition ?? node.SizeDelta) != null)
            Report(path, $"{here} has rectangle values but is not a rect object; they are ignored");
        return node;
    }

    /// <summary>
    /// Returns false for a key it does not know, so that the caller can word the report; a known
    /// key with a bad value throws instead.
    /// </summary>
    private static bool ReadPlacement(TemplateNode node, JsonProperty member, string here)
    {
        var value = member.Value;
        switch (member.Name)
        {
            case "position": node.Position = Vector3Of(value, here, "position"); return true;
            case "euler": node.Euler = Vector3Of(value, here, "euler"); return true;
            case "scale":
                // A single number scales all axes alike: 2 becomes (2, 2, 2).
                node.Scale = value.ValueKind == JsonValueKind.Number ? new Vector3(Number(value, here, "scale")) : Vector3Of(value, here, "scale");
                return true;
            case "anchorMin": node.AnchorMin = Vector2Of(value, here, "anchorMin"); return true;
            case "anchorMax": node.AnchorMax = Vector2Of(value, here, "anchorMax"); return true;
            case "pivot": node.Pivot = Vector2Of(value, here, "pivot"); return true;
            case "anchoredPosition": node.AnchoredPosition = Vector2Of(value, here, "anchoredPosition"); return true;
            case "sizeDelta": node.SizeDelta = Vector2Of(value, here, "sizeDelta"); return true;
            default: return false;
        }
    }

    private static TemplateComponent ReadComponent(string path, JsonElement e, string here)
    {
        if (e.ValueKind != JsonValueKind.Object) throw Wrong(here, "components", "an array of objects");
        // A missing type makes the file malformed, whereas an unknown type name only costs its
        // component: it is kept with a null Type, which TemplateBuilder passes over.
        if (!e.TryGetProperty("type", out var typeElement) || typeElement.ValueKind != JsonValueKind.String)
            throw new TemplateFormatException($"{here}: a component has no \"type\"");
        var typeName = typeElement.GetString()!;
        var type = ComponentTypes.Find(typeName, out var error);
        if (type == null) Report(path, $"{error} on {here}; it is skipped");
        // The clone stays readable after the JsonDocument behind the element is disposed. It still
        // holds the "type" key, which the builder tells ValueReader to skip.
        return new TemplateComponent(typeName, type, e.Clone());
    }

    private static void Report(string path, string message) => Runtime.LogError($"Template {path}: {message}");

    private static string String(JsonElement e, string here, string key) =>
        e.ValueKind == JsonValueKind.String ? e.GetString()! : throw Wrong(here, key, "a string");

    private static bool Bool(JsonElement e, string here, string key) => e.ValueKind switch
    {
        JsonValueKind.True => true,
        JsonValueKind.False => false,
        _ => throw Wrong(here, key, "true or false"),
    };

    private static Vector3 Vector3Of(JsonElement e, string here, string key)
    {
        Span<float> v = stackalloc float[3];
        Numbers(e, v, here, key);
        return new Vector3(v[0], v[1], v[2]);
    }

    private static Vector2 Vector2Of(JsonElement e, string here, string key)
    {
        Span<float> v = stackalloc float[2];
        Numbers(e, v, here, key);
        return new Vector2(v[0], v[1]);
    }

    /// <summary>
    /// The length of the span sets how many numbers the array must hold; both shorter and longer
    /// arrays are refused.
    /// </summary>
    private static void Numbers(JsonElement e, Span<float> values, string here, string key)
    {
        if (e.ValueKind != JsonValueKind.Array || e.GetArrayLength() != values.Length) throw Wrong(here, key, $"an array of {values.Length} numbers");
        var i = 0;
        foreach (var item in e.EnumerateArray())
        {
            if (item.ValueKind != JsonValueKind.Number) throw Wrong(here, key, $"an array of {values.Length} numbers");
            values[i++] = Number(item, here, key);
        }
    }

    private static float Number(JsonElement e, string here, string key)
    {
        var value = e.GetDouble();
        // 1e39 is a finite double but would turn into infinity when cast to float, so the range is
        // tested before the cast.
        if (!double.IsFinite(value) || Math.Abs(value) > float.MaxValue) throw new TemplateFormatException($"{here}: \"{key}\" holds {e.GetRawText()}, which is out of range");
        return (float)value;
    }

    /// <summary>
    /// Returns the exception instead of throwing it, so that callers can write "throw Wrong(...)"
    /// inside an expression.
    /// </summary>
    private static TemplateFormatException Wrong(string here, string key, string expected) =>
        new($"{here}: \"{key}\" must be {expected}");
}

using Forecourt.Engine.Scene;

namespace Forecourt.Engine.Assets;

/// <summary>
/// A stored tree of scene objects with their components, read from a JSON file. File format:
/// <code>
/// {
///   "name": "Pump", "active": true, "tag": "Untagged", "layer": "Upgrade",
///   "position": [0, 0, 2], "euler": [0, 90, 0], "scale": [1, 1, 1],
///   "components": [ { "type": "MeshRenderer", "shape": "Cylinder", "material": "Env/Pump" } ],
///   "children": [ { "name": "Lock", "template": "Prefab/Env/Lock", "position": [0, 2, 0] } ]
/// }
/// </code>
/// UI objects set "rect": true (inherited by their children) and may use "anchorMin", "anchorMax",
/// "pivot", "anchoredPosition" and "sizeDelta". The placement keys may also sit in a "transform"
/// object. "template" builds another template in the node's place, then applies the node's keys,
/// components and children over it. A component names its class in "type" (simple or full name,
/// from any loaded assembly); its other keys fill public fields and properties of that name
/// (case-insensitive; "enabled": false leaves it disabled; a key with a leading "@" names the
/// member literally, so "@type" writes a member called "type"). Strings fill resource-typed members by path (see <see cref="TemplateValues"/>). References to objects of the same template are written
/// {"ref": "Top/btnClose"} — a slash path from the template's root ("" is the root itself, "."
/// the component's own object, "./a" below it) — with "component": "Button" to pick a component
/// when the member's own type does not say which.
/// </summary>
public sealed class Template
{
    private readonly ResourceStore _store;

    internal Template(string path, TemplateNode root, ResourceStore store)
    {
        Path = path;
        Root = root;
        _store = store;
    }

    public string Path { get; }
    public string Name => Root.Name ?? "";
    internal TemplateNode Root { get; }

    /// <summary>
    /// Builds the tree under <paramref name="parent"/> (a scene root when null) with the template's
    /// local placement. Every member is filled and every child exists before the first creation
    /// callback runs; callbacks then run top-down as the tree goes live. Members that cannot be
    /// read are one error line each and keep their defaults.
    /// </summary>
    public SceneObject Instantiate(Transform? parent = null) => TemplateBuilder.Build(this, _store, parent);

    public override string ToString() => Path;
}

using Forecourt.Engine.Scene;

namespace Forecourt.Engine.Assets;

/// <summary>
/// Makes scene objects from template nodes. The tree is built below an inactive holder so that no
/// callback runs while it is incomplete; members are filled once every object exists (references
/// may point anywhere in the tree); then the root moves to its parent and goes live.
/// </summary>
internal static class TemplateBuilder
{
    private const int MaxIncludeDepth = 16;

    private readonly record struct PendingFill(Component Component, TemplateComponent Data, ReadContext Context);

    public static SceneObject Build(Template template, ResourceStore store, Transform? parent)
    {
        var holder = new SceneObject("(template " + template.Path + ")");
        holder.SetActive(false);
        var fills = new List<PendingFill>();
        var root = BuildTemplate(template, store, holder.Transform, fills, 0);
        foreach (var fill in fills)
        {
            fill.Context.Owner = fill.Component.SceneObject;
            ValueReader.Fill(fill.Component, fill.Data.Data, fill.Context, skip: "type");
        }
        root.Transform.SetParent(parent, keepWorld: false);
        SceneObject.Destroy(holder);
        return root;
    }

    private static SceneObject BuildTemplate(Template template, ResourceStore store, Transform parent, List<PendingFill> fills, int depth)
    {
        var root = CreateObject(template.Root, template, store, parent, fills, depth);
        var context = new ReadContext(store, template.Path, problem => Runtime.LogError($"Template {template.Path}: {problem}"))
        {
            Scope = root,
        };
        Populate(template.Root, root, template, store, context, fills, depth);
        return root;
    }

    private static SceneObject CreateObject(TemplateNode node, Template template, ResourceStore store, Transform parent,
        List<PendingFill> fills, int depth)
    {
        if (node.Include == null) return new SceneObject(node.Name ?? "Object", node.IsRect, parent);
        if (depth >= MaxIncludeDepth)
        {
            Runtime.LogError($"Template {template.Path}: {node.Include} nests templates deeper than {MaxIncludeDepth}");
            return new SceneObject(node.Name ?? node.Include, node.IsRect, parent);
        }
        var included = store.LoadTemplate(node.Include);
        return included != null
            ? BuildTemplate(included, store, parent, fills, depth + 1)
            : new SceneObject(node.Name ?? node.Include, node.IsRect, parent);
    }

    private static void Populate(TemplateNode node, SceneObject obj, Template template, ResourceStore store, ReadContext context,
        List<PendingFill> fills, int depth)
    {
        Apply(node, obj);
        foreach (var data in node.Components)
        {
            if (data.Type == null) continue; // reported once when the template was read
            var component = (Component)Activator.CreateInstance(data.Type, nonPublic: true)!;
            obj.AttachDormant(component);
            fills.Add(new PendingFill(component, data, context));
        }
        foreach (var childNode in node.Children)
        {
            var child = CreateObject(childNode, template, store, obj.Transform, fills, depth);
            Populate(childNode, child, template, store, context, fills, depth);
        }
    }

    private static void Apply(TemplateNode node, SceneObject obj)
    {
        if (node.Name != null) obj.Name = node.Name;
        if (node.Tag != null) obj.Tag = node.Tag;
        if (node.LayerNumber is { } layer) obj.Layer = layer;
        else if (node.LayerName != null) obj.Layer = Layers.NameToLayer(node.LayerName);

        var t = obj.Transform;
        if (node.Position is { } position) t.LocalPosition = position;
        if (node.Euler is { } euler) t.LocalEulerAngles = euler;
        if (node.Scale is { } scale) t.LocalScale = scale;
        if (t is RectTransform rect)
        {
            if (node.AnchorMin is { } anchorMin) rect.AnchorMin = anchorMin;
            if (node.AnchorMax is { } anchorMax) rect.AnchorMax = anchorMax;
            if (node.Pivot is { } pivot) rect.Pivot = pivot;
            if (node.AnchoredPosition is { } anchored) rect.AnchoredPosition = anchored;
            if (node.SizeDelta is { } size) rect.SizeDelta = size;
        }
        if (node.Active is { } active) obj.SetActive(active);
    }
}

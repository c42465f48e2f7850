/*
 * Turns a parsed template into live scene objects in two passes. The first recurses through
 * BuildTemplate, CreateObject and Populate, making objects and components and queuing each
 * component's data in a shared BuildState. The second, in Build, fills the queued components in
 * order. Includes re-enter BuildTemplate, with the chain of open templates guarding against cycles
 * and excessive depth. Problems handled here are logged and cost one component or one include,
 * while the rest of the tree is still built.
 */
using System.Diagnostics.CodeAnalysis;
using System.Reflection;
using Forecourt.Engine.Scene;

namespace Forecourt.Engine.Assets;

/// <summary>
/// Makes scene objects from template nodes. The tree is built below an inactive holder so that no
/// callback runs while it is incomplete; members are filled once every object exists (references
/// may point anywhere in the tree); then the root moves to its parent and goes live.
/// </summary>
internal static class TemplateBuilder
{
    /// <summary>
    /// Compared with the chain length, which counts the outermost template: at 16 entries one more
    /// include is still built, at 17 it is refused. That allows 16 levels of include below the
    /// outermost template.
    /// </summary>
    private const int MaxIncludeDepth = 16;

    private readonly record struct PendingFill(Component Component, TemplateComponent Data, ReadContext Context);

    /// <summary>What one instantiation carries down its includes.</summary>
    private sealed class BuildState
    {
        public readonly List<PendingFill> Fills = new();
        /// <summary>The templates being built, outermost first: an include of one of them is a cycle.</summary>
        public readonly List<string> Chain = new();
        /// <summary>Problems already logged by this instantiation, so a cycle reached by many nodes is one line.</summary>
        public readonly HashSet<string> Reported = new(StringComparer.Ordinal);
    }

    public static SceneObject Build(Template template, ResourceStore store, Transform? parent)
    {
        var holder = new SceneObject("(template " + template.Path + ")");
        holder.SetActive(false);
        var state = new BuildState();
        var root = BuildTemplate(template, store, holder.Transform, state);
        // An included template's components are queued before those of the node that includes it,
        // so they are also filled first.
        foreach (var fill in state.Fills)
        {
            // One context serves every component queued from the same template, so its owner must
            // be set again just before each fill.
            fill.Context.Owner = fill.Component.SceneObject;
            ValueReader.Fill(fill.Component, fill.Data.Data, fill.Context, skip: "type");
        }
        // The root leaves the holder before the holder is destroyed. With keepWorld false, the
        // local placement set by Apply is kept relative to the new parent.
        root.Transform.SetParent(parent, keepWorld: false);
        SceneObject.Destroy(holder);
        return root;
    }

    /// <summary>
    /// Gives each template its own context, so references written inside an include start from that
    /// include's root and not from the outer one.
    /// </summary>
    private static SceneObject BuildTemplate(Template template, ResourceStore store, Transform parent, BuildState state)
    {
        state.Chain.Add(template.Path);
        var root = CreateObject(template.Root, template, store, parent, state);
        var context = new ReadContext(store, template.Path, problem => Runtime.LogError($"Template {template.Path}: {problem}"))
        {
            Scope = root,
        };
        Populate(template.Root, root, template, store, context, state);
        // Removed once the template is complete, so two sibling nodes may include the same
        // template; only an include of a template still open is a cycle.
        state.Chain.RemoveAt(state.Chain.Count - 1);
        return root;
    }

    /// <summary>
    /// Makes the object only; the caller then runs Populate on it, so even a refused or missing
    /// include gets the node's own keys, components and children. For an include that loads, the
    /// included root decides whether the object is a rect, not this node.
    /// </summary>
    private static SceneObject CreateObject(TemplateNode node, Template template, ResourceStore store, Transform parent, BuildState state)
    {
        if (node.Include == null) return new SceneObject(node.Name ?? "Object", node.IsRect, parent);
        string? problem = null;
        // If A includes B and B includes A, the chain is A, B when A comes up again, and the
        // message shows "A > B > A".
        if (state.Chain.Contains(node.Include))
            problem = $"{node.Include} includes itself ({string.Join(" > ", state.Chain)} > {node.Include}); it is built empty";
        else if (state.Chain.Count > MaxIncludeDepth)
            problem = $"{node.Include} nests templates deeper than {MaxIncludeDepth}; it is built empty";
        if (problem != null)
        {
            if (state.Reported.Add(problem)) Runtime.LogError($"Template {template.Path}: {problem}");
            return new SceneObject(node.Name ?? node.Include, node.IsRect, parent);
        }
        // The store logs a missing or malformed template itself, so the null case below adds no
        // message.
        var included = store.LoadTemplate(node.Include);
        return included != null
            ? BuildTemplate(included, store, parent, state)
            : new SceneObject(node.Name ?? node.Include, node.IsRect, parent);
    }

    /// <summary>
    /// For an include, the object already carries the included template's components and children,
    /// and this node's are added after them.
    /// </summary>
    private static void Populate(TemplateNode node, SceneObject obj, Template template, ResourceStore store, ReadContext context,
        BuildState state)
    {
        Apply(node, obj);
        foreach (var data in node.Components)
        {
            if (data.Type == null) continue; // reported once when the template was read
            var component = Create(data.Type, template, obj);
            if (component == null) continue;
            // Attached now but filled later, since its references may name objects that are not
            // built yet.
            obj.AttachDormant(component);
            state.Fills.Add(new PendingFill(component, data, context));
        }
        foreach (var childNode in node.Children)
        {
            var child = CreateObject(childNode, template, store, obj.Transform, state);
            Populate(childNode, child, template, store, context, state);
        }
    }

    // A constructor that throws costs its component, not the whole tree.
    [UnconditionalSuppressMessage("Trimming", "IL2067", Justification = KeptAssemblies.Justification)]
    private static Component? Create(Type type, Template template, SceneObject obj)
    {
        try
        {
            return (Component)Activator.CreateInstance(type, nonPublic: true)!;
        }
        catch (Exception e) when (e is TargetInvocationException or MissingMethodException or MemberAccessException)
        {
            // Reflection wraps an exception thrown by the constructor, so the inner message is the
            // one that tells the cause.
            var reason = e is TargetInvocationException { InnerException: { } inner } ? inner.Message : e.Message;
            Runtime.LogError($"Template {template.Path}: {type.Name} on {obj.Name} could not be made ({reason}); it is skipped");
            return null;
        }
    }

    /// <summary>
    /// Writes only the keys the node has. On an included root, a node giving just a position
    /// therefore keeps the included scale, tag and layer.
    /// </summary>
    private static void Apply(TemplateNode node, SceneObject obj)
    {
        if (node.Name != null) obj.Name = node.Name;
        if (node.Tag != null) obj.Tag = node.Tag;
        // A numeric layer wins over a layer name when the node has both.
        if (node.LayerNumber is { } layer) obj.Layer = layer;
        else if (node.LayerName != null) obj.Layer = Layers.NameToLayer(node.LayerName);

        var t = obj.Transform;
        if (node.Position is { } position) t.LocalPosition = position;
        if (node.Euler is { } euler) t.LocalEulerAngles = euler;
        if (node.Scale is { } scale) t.LocalScale = scale;
        // Rect keys on an object without a RectTransform are passed over without a message.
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

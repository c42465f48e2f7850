using System.Numerics;
using Forecourt.Engine.Scene;

namespace Forecourt.Engine.UI;

/// <summary>
/// Places the active child rectangles of its object. A group lays out again, before the next hit
/// test or drawing, when its size or settings change or a child is added, removed, shown, hidden or
/// resized; <see cref="LayoutNow"/> does it at once for code that reads child positions straight
/// after changing them. Children are anchored to the group's top-left corner; they keep their own
/// size unless the group controls it.
/// </summary>
public abstract class LayoutGroup : Component
{
    private static readonly List<LayoutGroup> EnabledGroups = new();

    private readonly List<RectTransform> _children = new();
    private Padding _padding;
    private TextAnchor _childAlignment = TextAnchor.UpperLeft;
    private bool _dirty = true;
    private int _signature;
    private int _depth;

    static LayoutGroup() => Runtime.RegisterReset(EnabledGroups.Clear);

    public Padding Padding { get => _padding; set { _padding = value; _dirty = true; } }

    /// <summary>Where the block of children sits when it is smaller than the group.</summary>
    public TextAnchor ChildAlignment { get => _childAlignment; set { _childAlignment = value; _dirty = true; } }

    public RectTransform RectTransform => SceneObject.RectTransform!;

    /// <summary>Lays the children out now.</summary>
    public void LayoutNow()
    {
        var rect = SceneObject.RectTransform;
        if (rect == null) return;
        CollectChildren();
        Arrange(rect.Size, _children);
        _signature = Signature();
        _dirty = false;
    }

    /// <summary>Places <paramref name="children"/> (active, in sibling order) inside a group of size <paramref name="size"/>.</summary>
    protected abstract void Arrange(Vector2 size, List<RectTransform> children);

    protected void MarkDirty() => _dirty = true;

    /// <summary>Puts a child's rectangle at (<paramref name="left"/>, <paramref name="down"/>) from the group's top-left, with the given size.</summary>
    protected static void Place(RectTransform child, float left, float down, float width, float height)
    {
        var topLeft = new Vector2(0f, 1f);
        child.AnchorMin = topLeft;
        child.AnchorMax = topLeft;
        child.SizeDelta = new Vector2(width, height);
        var pivot = child.Pivot;
        child.AnchoredPosition = new Vector2(left + pivot.X * width, -(down + (1f - pivot.Y) * height));
    }

    protected override void OnEnable()
    {
        EnabledGroups.Add(this);
        _dirty = true;
    }

    protected override void OnDisable() => EnabledGroups.Remove(this);

    /// <summary>Lays out every group whose inputs changed, outer groups first.</summary>
    internal static void UpdateAll()
    {
        if (EnabledGroups.Count == 0) return;
        for (var i = 0; i < EnabledGroups.Count; i++) EnabledGroups[i]._depth = Depth(EnabledGroups[i].Transform);
        for (var i = 1; i < EnabledGroups.Count; i++)
        {
            var g = EnabledGroups[i];
            var j = i - 1;
            while (j >= 0 && EnabledGroups[j]._depth > g._depth)
            {
                EnabledGroups[j + 1] = EnabledGroups[j];
                j--;
            }
            EnabledGroups[j + 1] = g;
        }
        for (var i = 0; i < EnabledGroups.Count; i++)
        {
            var g = EnabledGroups[i];
            if (g._dirty || g.Signature() != g._signature) g.LayoutNow();
        }
    }

    private void CollectChildren()
    {
        _children.Clear();
        var t = Transform;
        for (var i = 0; i < t.ChildCount; i++)
            if (t.GetChild(i) is RectTransform child && child.SceneObject.ActiveSelf) _children.Add(child);
    }

    // Changes when the group's size or any child's presence, activity or rectangle changes.
    private int Signature()
    {
        var rect = SceneObject.RectTransform;
        if (rect == null) return 0;
        var size = rect.Size;
        var h = BitConverter.SingleToInt32Bits(size.X) * 31 + BitConverter.SingleToInt32Bits(size.Y);
        var t = Transform;
        for (var i = 0; i < t.ChildCount; i++)
        {
            var child = t.GetChild(i);
            h = h * 31 + (child.SceneObject.ActiveSelf ? 1 : 2);
            if (child is RectTransform r) h = h * 31 + r.Version;
        }
        return h * 31 + t.ChildCount;
    }

    private static int Depth(Transform t)
    {
        var depth = 0;
        for (var p = t.Parent; p != null; p = p.Parent) depth++;
        return depth;
    }
}

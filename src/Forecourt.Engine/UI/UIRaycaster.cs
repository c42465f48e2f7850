using System.Numerics;
using Forecourt.Engine.Scene;

namespace Forecourt.Engine.UI;

/// <summary>
/// Finds the top-most graphic under a screen point: root canvases from the last drawn to the first,
/// each tree in reverse drawing order. Inactive objects, disabled graphics and graphics that are not
/// raycast targets are skipped; a canvas group that does not block raycasts hides its whole subtree
/// from the pointer; a mask hides the parts of its subtree outside its rectangle.
/// </summary>
public static class UIRaycaster
{
    /// <summary>The hit graphic at a screen point (pixels, origin bottom-left, y up), or null.</summary>
    public static Graphic? Raycast(Vector2 screenPoint)
    {
        LayoutGroup.UpdateAll();
        var canvasPoint = screenPoint / Canvas.ScaleFactor;
        var canvases = Canvas.InDrawOrder;
        for (var i = canvases.Count - 1; i >= 0; i--)
        {
            var canvas = canvases[i];
            if (!canvas.IsRootCanvas) continue;
            var hit = HitTree(canvas.Transform, null, 0, canvasPoint);
            if (hit != null) return hit;
        }
        return null;
    }

    private static Graphic? HitTree(Transform t, RectTransform? parent, int parentStamp, Vector2 point)
    {
        var obj = t.SceneObject;
        if (!obj.ActiveSelf || t is not RectTransform rect) return null;
        var stamp = parent == null ? rect.Resolve() : rect.ResolveBelow(parent, parentStamp);
        Graphic? own = null;
        var components = obj.Components;
        for (var i = 0; i < components.Count; i++)
        {
            var c = components[i];
            if (!c.Enabled) continue;
            if (c is CanvasGroup { BlocksRaycasts: false }) return null;
            if (c is Mask && !rect.ContainsResolvedCanvasPoint(point)) return null;
            if (own == null && c is Graphic { RaycastTarget: true } g) own = g;
        }
        for (var i = t.ChildCount - 1; i >= 0; i--)
        {
            var hit = HitTree(t.GetChild(i), rect, stamp, point);
            if (hit != null) return hit;
        }
        return own != null && rect.ContainsResolvedCanvasPoint(point) ? own : null;
    }
}

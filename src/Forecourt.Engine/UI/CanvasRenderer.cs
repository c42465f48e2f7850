using System.Numerics;
using Forecourt.Engine.Scene;

namespace Forecourt.Engine.UI;

/// <summary>
/// The drawing list of the UI. <see cref="Collect"/> fills a caller-owned list with every visible
/// graphic in drawing order (root canvases by sorting, then each tree parents first and siblings in
/// order); draw the items front to back as listed. Steady frames allocate nothing once the list has
/// grown to size.
/// </summary>
public static class CanvasRenderer
{
    /// <summary>
    /// Clears <paramref name="items"/> and fills it. Skipped: inactive objects, disabled graphics,
    /// fully transparent ones (they may still catch the pointer), elements scaled to nothing,
    /// subtrees under a zero-alpha canvas group or outside their masks, and mask graphics with
    /// <see cref="Mask.ShowMaskGraphic"/> off.
    /// </summary>
    public static void Collect(List<DrawItem> items)
    {
        items.Clear();
        LayoutGroup.UpdateAll();
        var scale = Canvas.ScaleFactor;
        var canvasToScreen = new Matrix3x2(scale, 0f, 0f, -scale, 0f, Screen.Height);
        var canvases = Canvas.InDrawOrder;
        for (var i = 0; i < canvases.Count; i++)
        {
            var canvas = canvases[i];
            if (canvas.IsRootCanvas) Walk(items, canvas.Transform, null, 0, canvasToScreen, 1f, false, default);
        }
    }

    private static void Walk(List<DrawItem> items, Transform t, RectTransform? parent, int parentStamp, in Matrix3x2 canvasToScreen,
        float alpha, bool clipped, Rect clip)
    {
        var obj = t.SceneObject;
        if (!obj.ActiveSelf || t is not RectTransform rect) return;
        var stamp = parent == null ? rect.Resolve() : rect.ResolveBelow(parent, parentStamp);
        Graphic? graphic = null;
        Mask? mask = null;
        var components = obj.Components;
        for (var i = 0; i < components.Count; i++)
        {
            var c = components[i];
            if (!c.Enabled) continue;
            if (c is CanvasGroup group) alpha *= group.Alpha;
            else if (c is Mask m) mask = m;
            else if (graphic == null && c is Graphic g) graphic = g;
        }
        if (alpha <= 0f) return;

        var toScreen = rect.ResolvedLocalToCanvas * canvasToScreen;
        if (graphic != null && (mask == null || mask.ShowMaskGraphic)) Emit(items, graphic, rect.ResolvedLocalRect, toScreen, alpha, clipped, clip);

        if (mask != null)
        {
            var bounds = Bounds(rect.ResolvedLocalRect, toScreen);
            clip = clipped ? clip.Intersect(bounds) : bounds;
            clipped = true;
            if (clip.IsEmpty) return;
        }
        for (var i = 0; i < t.ChildCount; i++) Walk(items, t.GetChild(i), rect, stamp, canvasToScreen, alpha, clipped, clip);
    }

    private static void Emit(List<DrawItem> items, Graphic graphic, Rect localRect, in Matrix3x2 toScreen, float alpha, bool clipped,
        Rect clip)
    {
        var modulate = graphic.Tint * new Color(1f, 1f, 1f, alpha);
        var color = graphic.Color * modulate;
        if (color.A <= 0f) return;
        if (MathF.Abs(toScreen.GetDeterminant()) < 1e-12f) return;
        items.Add(new DrawItem(graphic, localRect, toScreen, color, modulate, clipped, clip));
    }

    private static Rect Bounds(Rect local, in Matrix3x2 m)
    {
        var a = Vector2.Transform(new Vector2(local.X, local.Y), m);
        var b = Vector2.Transform(new Vector2(local.X, local.YMax), m);
        var c = Vector2.Transform(new Vector2(local.XMax, local.YMax), m);
        var d = Vector2.Transform(new Vector2(local.XMax, local.Y), m);
        return Rect.FromMinMax(Vector2.Min(Vector2.Min(a, b), Vector2.Min(c, d)), Vector2.Max(Vector2.Max(a, b), Vector2.Max(c, d)));
    }
}

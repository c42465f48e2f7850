/*
 * Lets UI tests lay out rectangles and act as the user. Box, ImageBox and Stretch all build on
 * Rect, while Tap goes through Pointer, which sets the input and then steps the runtime one frame.
 */
using System.Numerics;
using Forecourt.Engine;
using Forecourt.Engine.Scene;
using Forecourt.Engine.UI;

namespace Forecourt.Tests.UI;

/// <summary>Builds small UI trees and drives the pointer in UI screen points (origin bottom-left, y up).</summary>
internal static class UiScene
{
    public static Canvas Canvas(string name = "Canvas", int sortingOrder = 0)
    {
        var canvas = new SceneObject(name, isRect: true).AddComponent<Canvas>();
        canvas.SortingOrder = sortingOrder;
        return canvas;
    }

    public static RectTransform Rect(string name, Transform parent, Vector2 anchorMin, Vector2 anchorMax, Vector2 pivot,
        Vector2 anchoredPosition, Vector2 sizeDelta)
    {
        // RectTransform is non-null here because the object is created with isRect: true.
        var rect = new SceneObject(name, isRect: true, parent: parent).RectTransform!;
        rect.AnchorMin = anchorMin;
        rect.AnchorMax = anchorMax;
        rect.Pivot = pivot;
        rect.AnchoredPosition = anchoredPosition;
        rect.SizeDelta = sizeDelta;
        return rect;
    }

    /// <summary>A rectangle with its bottom-left corner at (x, y) of the parent's rectangle.</summary>
    public static RectTransform Box(string name, Transform parent, float x, float y, float width, float height) =>
        Rect(name, parent, Vector2.Zero, Vector2.Zero, Vector2.Zero, new Vector2(x, y), new Vector2(width, height));

    public static Image ImageBox(string name, Transform parent, float x, float y, float width, float height) =>
        Box(name, parent, x, y, width, height).SceneObject.AddComponent<Image>();

    /// <summary>
    /// Anchors on opposite corners with a zero size delta make the rectangle match its parent's.
    /// </summary>
    public static RectTransform Stretch(string name, Transform parent) =>
        Rect(name, parent, Vector2.Zero, Vector2.One, new Vector2(0.5f, 0.5f), Vector2.Zero, Vector2.Zero);

    public static void Pointer(float x, float y, bool pressed)
    {
        // PointerInput counts y from the top, so y is flipped: on a screen 1000 high, 200 becomes
        // 800.
        PointerInput.Set(x, Screen.Height - y, pressed);
        Runtime.Step(1f / 60f);
    }

    public static void Tap(float x, float y)
    {
        // Press and release need a frame each; set within one frame, the release would overwrite
        // the press before the step.
        Pointer(x, y, true);
        Pointer(x, y, false);
    }
}

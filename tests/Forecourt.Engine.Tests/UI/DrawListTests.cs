/*
 * Checks the flat list of items that CanvasRenderer.Collect builds from the canvas tree: its
 * order, colours, screen rectangles, clipping and memory use. Tests build a small tree with
 * UiScene, collect into one reused list, and read items by index, which relies on parents coming
 * before children. Collecting replaces the previous contents, so a test may change the tree and
 * collect again.
 */
using System.Numerics;
using Forecourt.Engine;
using Forecourt.Engine.Platform.Testing;
using Forecourt.Engine.UI;

namespace Forecourt.Tests.UI;

[Collection(RuntimeCollection.Name)]
public sealed class DrawListTests
{
    private readonly Canvas _canvas;
    private readonly List<DrawItem> _items = new();

    public DrawListTests()
    {
        new TestPlatform().Install();
        _canvas = UiScene.Canvas();
    }

    /// <summary>
    /// Collects afresh before reading names, so it also refreshes the item list that later asserts
    /// in the same test index into.
    /// </summary>
    private List<string> Names()
    {
        CanvasRenderer.Collect(_items);
        var names = new List<string>();
        foreach (var item in _items) names.Add(item.Graphic.Name);
        return names;
    }

    /// <summary>
    /// The canvas with sorting order 1 exists before the layers are filled, yet its overlay comes
    /// last, so sorting order outranks creation order. The stretched layer rectangles carry no
    /// graphic and add no entries of their own.
    /// </summary>
    [Fact]
    public void Items_come_in_drawing_order_canvases_by_sorting_then_parents_before_children()
    {
        var top = UiScene.Canvas("Top", sortingOrder: 1);
        UiScene.ImageBox("overlay", top.Transform, 0, 0, 10, 10);
        var layers = new[] { "Normal", "Modal", "Tips", "System" };
        foreach (var layer in layers)
        {
            var layerRect = UiScene.Stretch(layer, _canvas.Transform);
            var window = UiScene.ImageBox(layer + "Win", layerRect, 0, 0, 10, 10);
            UiScene.ImageBox(layer + "Btn", window.Transform, 0, 0, 10, 10);
        }
        Assert.Equal(new[]
        {
            "NormalWin", "NormalBtn", "ModalWin", "ModalBtn", "TipsWin", "TipsBtn", "SystemWin", "SystemBtn", "overlay",
        }, Names());
    }

    /// <summary>
    /// The products are 0.5 for the window, 0.5 × 0.5 = 0.25 for the panel, and 0.25 × 0.8 = 0.2
    /// for the icon. EffectiveAlpha leaves out the icon's own colour alpha and so stays at 0.25.
    /// </summary>
    [Fact]
    public void Group_alphas_multiply_down_the_tree_and_a_zero_alpha_group_hides_its_subtree()
    {
        var window = UiScene.ImageBox("window", _canvas.Transform, 0, 0, 100, 100);
        var windowGroup = window.SceneObject.AddComponent<CanvasGroup>();
        windowGroup.Alpha = 0.5f;
        var panel = UiScene.ImageBox("panel", window.Transform, 0, 0, 50, 50);
        panel.SceneObject.AddComponent<CanvasGroup>().Alpha = 0.5f;
        var icon = UiScene.ImageBox("icon", panel.Transform, 0, 0, 10, 10);
        icon.Color = new Color(1, 1, 1, 0.8f);

        CanvasRenderer.Collect(_items);
        Assert.Equal(0.5f, _items[0].Color.A, 4);
        Assert.Equal(0.25f, _items[1].Color.A, 4);
        Assert.Equal(0.2f, _items[2].Color.A, 4);
        Assert.Equal(0.25f, CanvasGroup.EffectiveAlpha(icon.SceneObject), 4);

        windowGroup.Alpha = 0f;
        Assert.Empty(Names());
    }

    /// <summary>
    /// The scale is 2 and layout measures up from the bottom left. The box's top edge is at 20 + 50
    /// = 70 units, or 140 pixels, so its top in window terms is 2668 - 140. The origin is its
    /// bottom-left pivot, 40 pixels above the bottom.
    /// </summary>
    [Fact]
    public void Screen_rectangles_are_window_pixels_from_the_top_left()
    {
        Screen.SetSize(1500, 2668);
        UiScene.ImageBox("img", _canvas.Transform, 10, 20, 100, 50);
        CanvasRenderer.Collect(_items);
        var item = _items[0];
        Assert.Equal(new Rect(20, 2668 - 140, 200, 100), item.ScreenRect);
        Assert.Equal(new Vector2(20, 2668 - 40), item.Origin);
        Assert.Equal(0f, item.Rotation, 3);
        Assert.Equal(2f, item.ScaleX, 4);
    }

    [Fact]
    public void A_rotated_element_reports_its_clockwise_screen_rotation_about_the_pivot()
    {
        var wheel = UiScene.Rect("wheel", _canvas.Transform, new(0.5f, 0.5f), new(0.5f, 0.5f), new(0.5f, 0.5f), Vector2.Zero,
            new(200, 200)).SceneObject.AddComponent<Image>();
        wheel.Transform.LocalEulerAngles = new Vector3(0, 0, 60);
        CanvasRenderer.Collect(_items);
        var item = _items[0];
        Assert.Equal(-60f, item.Rotation, 3); // a counter-clockwise turn is a negative clockwise angle
        Assert.Equal(new Vector2(375, 667), item.Origin);
        // The rectangle is the one before rotation: 200 by 200 about the centre (375, 667). The
        // angle is reported separately, for the drawing code to apply around Origin.
        Assert.Equal(new Rect(275, 567, 200, 200), item.ScreenRect);
    }

    /// <summary>
    /// The inner mask spans 100 to 300 on both axes and the outer one 0 to 200, leaving 100 to 200
    /// to draw in. Measured from the top, that square starts at 1334 - 200. Hiding a mask's graphic
    /// removes its item but keeps its clipping, and the outer mask does not mark its own graphic as
    /// clipped.
    /// </summary>
    [Fact]
    public void Masks_clip_their_subtree_and_nested_masks_intersect()
    {
        var outer = UiScene.ImageBox("outer", _canvas.Transform, 0, 0, 200, 200);
        outer.SceneObject.AddComponent<Mask>();
        var inner = UiScene.ImageBox("inner", outer.Transform, 100, 100, 200, 200);
        inner.SceneObject.AddComponent<Mask>().ShowMaskGraphic = false;
        UiScene.ImageBox("content", inner.Transform, 0, 0, 50, 50);
        CanvasRenderer.Collect(_items);
        Assert.Equal(new[] { "outer", "content" }, Names());
        Assert.False(_items[0].Clipped);
        Assert.True(_items[1].Clipped);
        Assert.Equal(new Rect(100, 1334 - 200, 100, 100), _items[1].ClipRect);
    }

    [Fact]
    public void Disabled_transparent_and_inactive_graphics_are_not_listed()
    {
        UiScene.ImageBox("clear", _canvas.Transform, 0, 0, 10, 10).Color = Color.Clear;
        UiScene.ImageBox("off", _canvas.Transform, 0, 0, 10, 10).Enabled = false;
        UiScene.ImageBox("hidden", _canvas.Transform, 0, 0, 10, 10).SceneObject.SetActive(false);
        UiScene.ImageBox("shown", _canvas.Transform, 0, 0, 10, 10);
        Assert.Equal(new[] { "shown" }, Names());
    }

    /// <summary>
    /// An untagged piece uses the label colour with alpha 0.5 × 0.5 = 0.25. A tagged piece replaces
    /// the colour but still has its alpha multiplied by that 0.25, so hex 80 gives 128 / 255 ×
    /// 0.25, about 0.125.
    /// </summary>
    [Fact]
    public void Text_piece_colours_take_the_tag_colour_with_the_label_alpha_and_group_alpha()
    {
        var label = UiScene.Box("label", _canvas.Transform, 0, 0, 300, 50).SceneObject.AddComponent<Text>();
        label.SceneObject.AddComponent<CanvasGroup>().Alpha = 0.5f;
        label.Value = "a<color=#FF000080>b</color>";
        label.Color = new Color(0, 0, 1, 0.5f);
        CanvasRenderer.Collect(_items);
        var pieces = label.Pieces;
        Assert.Equal(new Color(0, 0, 1, 0.25f), _items[0].PieceColor(pieces[0]));
        var red = _items[0].PieceColor(pieces[1]);
        Assert.Equal(1f, red.R);
        Assert.Equal(128 / 255f * 0.25f, red.A, 4);
    }

    [Fact]
    public void A_steady_frame_of_collection_allocates_nothing()
    {
        EventSystem.Install();
        for (var w = 0; w < 10; w++)
        {
            var window = UiScene.ImageBox("w" + w, _canvas.Transform, 0, 0, 300, 300);
            window.SceneObject.AddComponent<CanvasGroup>().Alpha = 0.9f;
            var list = UiScene.Box("list", window.Transform, 0, 0, 300, 300);
            list.SceneObject.AddComponent<VerticalLayoutGroup>();
            list.SceneObject.AddComponent<Mask>();
            for (var i = 0; i < 5; i++)
            {
                var label = UiScene.Box("label" + i, list, 0, 0, 300, 40).SceneObject.AddComponent<Text>();
                label.Value = "<sprite=1>+<color=#FFDC00>" + i + "</color> gold";
            }
        }
        // Warms everything up before measuring: the list grows to size, text pieces are built and
        // one frame runs, so that first-time allocations are not counted.
        CanvasRenderer.Collect(_items);
        foreach (var item in _items) _ = item.Graphic is Text t ? t.Pieces.Length : 0;
        Runtime.Step(1f / 60f);
        // Counts only this thread's allocations, so other threads cannot disturb the result. The
        // measured loop has to stay free of asserts and other code that may allocate.
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 20; i++)
        {
            CanvasRenderer.Collect(_items);
            foreach (var item in _items) _ = item.Graphic is Text t ? t.Pieces.Length : 0;
        }
        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
        // Ten windows with one image and five labels each make 60, which shows that the measured
        // loop had real work to do.
        Assert.Equal(60, _items.Count);
    }
}

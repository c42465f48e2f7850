/*
 * Checks which graphic a pointer position picks when several overlap, are hidden, masked, grouped
 * or transformed. xUnit builds the class anew for each test, so each one starts with a newly
 * installed platform and an empty canvas, adds boxes to it and asks the raycaster through At. The
 * raycaster takes only a point, so it finds the canvases through shared engine state; the
 * collection attribute keeps classes that use this state from running in parallel.
 */
using System.Numerics;
using Forecourt.Engine;
using Forecourt.Engine.Platform.Testing;
using Forecourt.Engine.Scene;
using Forecourt.Engine.UI;

namespace Forecourt.Tests.UI;

[Collection(RuntimeCollection.Name)]
public sealed class HitTestTests
{
    private readonly Canvas _canvas;

    public HitTestTests()
    {
        new TestPlatform().Install();
        _canvas = UiScene.Canvas();
    }

    private static Graphic? At(float x, float y) => UIRaycaster.Raycast(new Vector2(x, y));

    [Fact]
    public void The_last_drawn_graphic_wins_children_over_parents_and_later_siblings_over_earlier()
    {
        var back = UiScene.ImageBox("back", _canvas.Transform, 0, 0, 400, 400);
        var child = UiScene.ImageBox("child", back.Transform, 0, 0, 100, 100);
        var front = UiScene.ImageBox("front", _canvas.Transform, 50, 50, 100, 100);

        Assert.Same(front, At(75, 75));
        Assert.Same(child, At(25, 25));
        Assert.Same(back, At(300, 300));
        Assert.Null(At(500, 500));

        // Moving back to the end draws its whole subtree after front. At (75, 75) child, which
        // covers 0 to 100, then beats both front and its own parent.
        back.Transform.SetAsLastSibling();
        Assert.Same(child, At(75, 75));
    }

    [Fact]
    public void Later_canvases_in_sorting_order_are_above_earlier_ones()
    {
        var lower = UiScene.ImageBox("lower", _canvas.Transform, 0, 0, 100, 100);
        var top = UiScene.Canvas("Top", sortingOrder: 5);
        var upper = UiScene.ImageBox("upper", top.Transform, 0, 0, 100, 100);
        Assert.Same(upper, At(50, 50));

        // A negative order puts this canvas beneath the one from the constructor, although it was
        // created later.
        top.SortingOrder = -1;
        Assert.Same(lower, At(50, 50));
    }

    [Fact]
    public void Inactive_objects_disabled_graphics_and_non_targets_are_ignored_but_transparent_targets_are_not()
    {
        var under = UiScene.ImageBox("under", _canvas.Transform, 0, 0, 100, 100);
        var hidden = UiScene.ImageBox("hidden", _canvas.Transform, 0, 0, 100, 100);
        hidden.SceneObject.SetActive(false);
        var disabled = UiScene.ImageBox("disabled", _canvas.Transform, 0, 0, 100, 100);
        disabled.Enabled = false;
        var label = UiScene.ImageBox("label", _canvas.Transform, 0, 0, 100, 100);
        label.RaycastTarget = false;
        // Three later siblings cover this point, each ruled out for a different reason, so the hit
        // falls through to the first box.
        Assert.Same(under, At(50, 50));

        var invisible = UiScene.ImageBox("invisible", _canvas.Transform, 0, 0, 100, 100);
        invisible.Color = Color.Clear;
        Assert.Same(invisible, At(50, 50));
    }

    [Fact]
    public void A_group_that_does_not_block_raycasts_lets_the_pointer_through_its_whole_subtree()
    {
        var under = UiScene.ImageBox("under", _canvas.Transform, 0, 0, 100, 100);
        var panel = UiScene.ImageBox("panel", _canvas.Transform, 0, 0, 100, 100);
        UiScene.ImageBox("button", panel.Transform, 0, 0, 100, 100);
        var group = panel.SceneObject.AddComponent<CanvasGroup>();
        group.BlocksRaycasts = false;
        Assert.Same(under, At(50, 50));

        // The group counts only while enabled, so panel and button catch the pointer again.
        group.Enabled = false;
        Assert.NotSame(under, At(50, 50));
    }

    [Fact]
    public void A_mask_hides_the_parts_of_its_subtree_outside_its_rectangle()
    {
        var under = UiScene.ImageBox("under", _canvas.Transform, 0, 0, 400, 400);
        var viewport = UiScene.Box("viewport", _canvas.Transform, 100, 100, 100, 100);
        viewport.SceneObject.AddComponent<Mask>();
        var item = UiScene.ImageBox("item", viewport, -50, -50, 300, 300);

        // In canvas units item spans 50 to 350 on both axes and the viewport 100 to 200. The next
        // two points lie within item but outside the viewport, so they reach under.
        Assert.Same(item, At(150, 150));
        Assert.Same(under, At(260, 150));
        Assert.Same(under, At(60, 60));
    }

    [Fact]
    public void Elements_scaled_to_nothing_are_not_hit_and_rotated_ones_are_hit_where_drawn()
    {
        var flat = UiScene.ImageBox("flat", _canvas.Transform, 0, 0, 100, 100);
        flat.Transform.LocalScale = Vector3.Zero;
        Assert.Null(At(50, 50));

        var bar = UiScene.Rect("bar", _canvas.Transform, new(0.5f, 0.5f), new(0.5f, 0.5f), new(0.5f, 0.5f), Vector2.Zero,
            new(200, 20)).SceneObject.AddComponent<Image>();
        // The bar is centred on (375, 667) and spans x 275 to 475 and y 657 to 677. After the
        // quarter turn it spans y 567 to 767 instead, so the point 90 to the right misses and the
        // one 90 above hits.
        Assert.Same(bar, At(375 + 90, 667));
        bar.Transform.LocalEulerAngles = new Vector3(0, 0, 90);
        Assert.Null(At(375 + 90, 667));
        Assert.Same(bar, At(375, 667 + 90));
    }

    [Fact]
    public void Objects_outside_any_canvas_are_not_hit()
    {
        var loose = new SceneObject("loose", isRect: true);
        loose.AddComponent<Image>();
        Assert.Null(At(375, 667));
    }
}

/*
 * Checks a vertical scroll view driven by dragging, flicking, the mouse wheel and its normalised
 * position, and that taps reach its items only where they show. The constructor builds one view
 * whose content is 1000 tall in a 400-tall viewport, so the content's anchored Y runs from 0 at
 * the top of the list to 600 at its end. Tests feed pointer or wheel input, or set the position
 * directly, and then read that Y, the velocity or the click count.
 */
using System.Numerics;
using Forecourt.Engine;
using Forecourt.Engine.Platform.Testing;
using Forecourt.Engine.Scene;
using Forecourt.Engine.UI;

namespace Forecourt.Tests.UI;

[Collection(RuntimeCollection.Name)]
public sealed class ScrollRectTests
{
    private readonly ScrollRect _scroll;
    private readonly RectTransform _content;
    private readonly Button _item;
    private int _clicks;

    // A 300 × 400 viewport at (100, 100) showing the top of a 1000-tall list.
    public ScrollRectTests()
    {
        new TestPlatform().Install();
        EventSystem.Install();
        var canvas = UiScene.Canvas();
        var view = UiScene.Box("view", canvas.Transform, 100, 100, 300, 400);
        // This image gives the pointer something to hit where no item lies, such as the press at
        // (200, 300) in the drag tests.
        view.SceneObject.AddComponent<Image>();
        view.SceneObject.AddComponent<Mask>();
        _scroll = view.SceneObject.AddComponent<ScrollRect>();
        _scroll.Horizontal = false;
        // Anchors and pivot sit on the viewport's top edge, so the content hangs from it, and a
        // positive anchored Y moves it up to reveal lower items.
        _content = UiScene.Rect("content", view, new(0, 1), new(1, 1), new(0.5f, 1), Vector2.Zero, new(0, 1000));
        _scroll.Content = _content;
        // The item is the top 100 units of the content, at canvas y 400 to 500 while the list is
        // unscrolled.
        _item = UiScene.ImageBox("item", _content, 0, 900, 300, 100).SceneObject.AddComponent<Button>();
        _item.OnClick.AddListener(() => _clicks++);
    }

    [Fact]
    public void Dragging_moves_the_content_with_the_pointer_and_never_past_its_edges()
    {
        // The drag takes over from where it began, so the threshold's first pixels do not jerk the list.
        UiScene.Pointer(200, 300, true);
        UiScene.Pointer(200, 310, true);
        Assert.True(_scroll.IsDragging);
        Assert.Equal(0f, _content.AnchoredPosition.Y, 2);
        UiScene.Pointer(200, 360, true);
        // The move is counted from 310, where the drag began, and not from the press at 300.
        Assert.Equal(50f, _content.AnchoredPosition.Y, 2);
        UiScene.Pointer(200, 2000, true);
        Assert.Equal(600f, _content.AnchoredPosition.Y, 2);
        UiScene.Pointer(200, -3000, true);
        Assert.Equal(0f, _content.AnchoredPosition.Y, 2);
        UiScene.Pointer(200, -3000, false);
        Assert.Equal(0, _clicks);
    }

    [Fact]
    public void Normalised_position_reads_one_at_the_top_and_zero_at_the_bottom()
    {
        Assert.Equal(1f, _scroll.VerticalNormalizedPosition, 3);
        _scroll.VerticalNormalizedPosition = 0f;
        Assert.Equal(600f, _content.AnchoredPosition.Y, 2);
        _scroll.VerticalNormalizedPosition = 0.5f;
        // The value is 1 - Y / 600, so 0.5 lies at 300.
        Assert.Equal(300f, _content.AnchoredPosition.Y, 2);
        Assert.Equal(0.5f, _scroll.NormalizedPosition.Y, 3);
    }

    [Fact]
    public void A_released_flick_glides_slows_down_and_stops_at_the_edge()
    {
        UiScene.Pointer(200, 300, true);
        for (var i = 1; i <= 5; i++) UiScene.Pointer(200, 300 + i * 20, true);
        UiScene.Pointer(200, 400, false);
        var released = _content.AnchoredPosition.Y;
        Assert.True(_scroll.Velocity.Y > 0f);

        Runtime.Step(1f / 60f);
        var speedAfterOne = _scroll.Velocity.Y;
        Assert.True(_content.AnchoredPosition.Y > released);
        // Half a second of frames without input, in which the glide must lose speed.
        for (var i = 0; i < 30; i++) Runtime.Step(1f / 60f);
        Assert.True(_scroll.Velocity.Y < speedAfterOne);

        // At this speed one frame would cover over 1600 units, far beyond the end at 600. The
        // content must stop there and the velocity drop to zero.
        _scroll.Velocity = new Vector2(0, 100000);
        Runtime.Step(1f / 60f);
        Assert.Equal(600f, _content.AnchoredPosition.Y, 2);
        Assert.Equal(0f, _scroll.Velocity.Y);
    }

    [Fact]
    public void The_mouse_wheel_over_the_list_scrolls_it_a_step_a_notch_within_its_edges_and_elsewhere_not()
    {
        // The pointer rests over the list without a press, because the wheel acts on what lies
        // beneath it.
        UiScene.Pointer(200, 300, false);

        Wheel(-1f);
        // One notch moves 120 units, and a negative notch goes down the list. Ten would be 1200,
        // so the next call stops at 600.
        Assert.Equal(120f, _content.AnchoredPosition.Y, 2);
        Wheel(-10f);
        Assert.Equal(600f, _content.AnchoredPosition.Y, 2);
        Wheel(2f);
        Assert.Equal(360f, _content.AnchoredPosition.Y, 2);
        Wheel(10f);
        Assert.Equal(0f, _content.AnchoredPosition.Y, 2);
        Assert.Equal(Vector2.Zero, _scroll.Velocity);

        // The viewport ends at x = 400, so the wheel must leave the list alone here.
        UiScene.Pointer(600, 300, false);
        Wheel(-1f);
        Assert.Equal(0f, _content.AnchoredPosition.Y, 2);
    }

    private static void Wheel(float notches)
    {
        Forecourt.Engine.Input.DeviceInput.Set(notches, false);
        Runtime.Step(1f / 60f);
        // Sets the wheel back to rest and steps again, so that a later frame does not see the same
        // notches.
        Forecourt.Engine.Input.DeviceInput.Set(0f, false);
        Runtime.Step(1f / 60f);
    }

    [Fact]
    public void Content_shorter_than_the_view_rests_at_the_top()
    {
        _content.SizeDelta = new Vector2(0, 200);
        // Content of 200 in a view of 400 has no room to scroll, so the next step must bring this
        // offset back to 0.
        _content.AnchoredPosition = new Vector2(0, 150);
        Runtime.Step(1f / 60f);
        Assert.Equal(0f, _content.AnchoredPosition.Y, 2);
    }

    [Fact]
    public void A_tap_on_an_item_still_clicks_it()
    {
        UiScene.Tap(200, 450);
        Assert.Equal(1, _clicks);
    }

    [Fact]
    public void Items_scrolled_out_of_the_viewport_cannot_be_tapped()
    {
        _scroll.VerticalNormalizedPosition = 0f;
        // The rectangle itself is not clipped: it moved up by 600 and still lies on the canvas.
        // Only the mask, which ends at y = 500, keeps the raycast and the tap from reaching it.
        Assert.Equal(new Rect(100, 1000, 300, 100), _item.SceneObject.RectTransform!.Rect);
        Assert.Null(UIRaycaster.Raycast(new Vector2(200, 1050)));
        UiScene.Tap(200, 1050);
        Assert.Equal(0, _clicks);
    }
}

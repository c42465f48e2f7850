/*
 * Checks how anchors, pivot, position and size resolve to a canvas rectangle, and how scale,
 * rotation and the canvas scale then affect drawn corners and screen points. Each test builds a
 * small tree under a new canvas, changes a transform and reads the result back directly, without
 * stepping the runtime. Coordinates start at the bottom-left and Y grows upwards. The tolerant
 * assertions at the end absorb float rounding, and the layout group tests use AssertRect too.
 */
using System.Numerics;
using Forecourt.Engine;
using Forecourt.Engine.Platform.Testing;
using Forecourt.Engine.Scene;
using Forecourt.Engine.UI;

namespace Forecourt.Tests.UI;

[Collection(RuntimeCollection.Name)]
public sealed class RectResolutionTests
{
    public RectResolutionTests() => new TestPlatform().Install();

    // The canvas is the 750 × 1334 reference screen.
    [Theory]
    [InlineData("stretched", 0, 0, 1, 1, 0.5f, 0.5f, 0, 0, 0, 0, 0, 0, 750, 1334)]
    [InlineData("stretched with insets", 0, 0, 1, 1, 0.5f, 0.5f, 0, 0, -20, -40, 10, 20, 730, 1294)]
    [InlineData("stretched, shifted", 0, 0, 1, 1, 0.5f, 0.5f, 5, -5, -20, -40, 15, 15, 730, 1294)]
    [InlineData("centred default", 0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 0, 0, 100, 100, 325, 617, 100, 100)]
    [InlineData("top-left corner", 0, 1, 0, 1, 0, 1, 10, -20, 200, 50, 10, 1264, 200, 50)]
    [InlineData("bottom-right corner", 1, 0, 1, 0, 1, 0, -5, 5, 100, 60, 645, 5, 100, 60)]
    [InlineData("pivot at bottom-left of the centre", 0.5f, 0.5f, 0.5f, 0.5f, 0, 0, 0, 0, 100, 100, 375, 667, 100, 100)]
    [InlineData("pivot at top-right of the centre", 0.5f, 0.5f, 0.5f, 0.5f, 1, 1, 0, 0, 100, 100, 275, 567, 100, 100)]
    [InlineData("top bar", 0, 1, 1, 1, 0.5f, 1, 0, 0, 0, 80, 0, 1254, 750, 80)]
    [InlineData("left column, pivot right", 0, 0, 0, 1, 1, 0.5f, 120, 0, 100, -100, 20, 50, 100, 1234)]
    public void Anchors_pivot_position_and_size_give_the_canvas_rectangle(string label, float minX, float minY, float maxX,
        float maxY, float pivotX, float pivotY, float posX, float posY, float sizeX, float sizeY, float x, float y, float w,
        float h)
    {
        var canvas = UiScene.Canvas();
        // The size is the anchor span plus the size delta, and the position offsets the pivot from
        // the matching point in the anchor span. For "stretched, shifted" the width is 750 - 20 =
        // 730 and the pivot is at 375 + 5 = 380, so x = 380 - 365 = 15.
        var rect = UiScene.Rect(label, canvas.Transform, new(minX, minY), new(maxX, maxY), new(pivotX, pivotY), new(posX, posY),
            new(sizeX, sizeY));
        AssertRect(new Rect(x, y, w, h), rect.Rect);
        // Size is the resolved size, which differs from the size delta as soon as the anchors are
        // apart.
        Assert.Equal(new Vector2(w, h), rect.Size);
    }

    [Theory]
    [InlineData("stretched inside", 0, 0, 1, 1, 0.5f, 0.5f, 0, 0, -20, -20, 110, 210, 280, 380)]
    [InlineData("top-right of the parent", 1, 1, 1, 1, 1, 1, -10, -10, 50, 50, 340, 540, 50, 50)]
    [InlineData("right half", 0.5f, 0, 1, 1, 0, 0, 0, 0, 0, 0, 250, 200, 150, 400)]
    public void Nested_rectangles_are_placed_in_the_parent_rectangle(string label, float minX, float minY, float maxX, float maxY,
        float pivotX, float pivotY, float posX, float posY, float sizeX, float sizeY, float x, float y, float w, float h)
    {
        var canvas = UiScene.Canvas();
        var parent = UiScene.Rect("parent", canvas.Transform, Vector2.Zero, Vector2.Zero, new(0.5f, 0.5f), new(250, 400),
            new(300, 400));
        // Anchors are fractions of the parent, which spans (100, 200) to (400, 600). For
        // "top-right of the parent" the pivot is at (390, 590), and 50 less on each axis gives
        // (340, 540).
        var rect = UiScene.Rect(label, parent, new(minX, minY), new(maxX, maxY), new(pivotX, pivotY), new(posX, posY),
            new(sizeX, sizeY));
        AssertRect(new Rect(100, 200, 300, 400), parent.Rect);
        AssertRect(new Rect(x, y, w, h), rect.Rect);
    }

    [Fact]
    public void A_child_follows_its_parent_when_the_parent_changes()
    {
        var canvas = UiScene.Canvas();
        var parent = UiScene.Box("parent", canvas.Transform, 0, 0, 200, 200);
        var child = UiScene.Stretch("child", parent);
        AssertRect(new Rect(0, 0, 200, 200), child.Rect);

        // Only the parent is touched, yet the child must give the new size on the next read, so a
        // resolved rectangle may not outlive a change further up.
        parent.SizeDelta = new Vector2(300, 100);
        AssertRect(new Rect(0, 0, 300, 100), child.Rect);

        // With false the parent keeps its local placement, so its offset of zero now counts from
        // the corner of other at (50, 50).
        parent.SetParent(UiScene.Box("other", canvas.Transform, 50, 50, 10, 10), false);
        AssertRect(new Rect(50, 50, 300, 100), child.Rect);
    }

    [Fact]
    public void Local_position_adds_to_the_placement_while_scale_and_rotation_only_change_the_drawn_corners()
    {
        var canvas = UiScene.Canvas();
        var rect = UiScene.Rect("r", canvas.Transform, new(0.5f, 0.5f), new(0.5f, 0.5f), new(0.5f, 0.5f), Vector2.Zero,
            new(100, 50));
        rect.LocalPosition = new Vector3(0, -100, 0);
        // Centred, the rectangle would start at (325, 642); the local position lowers it by 100.
        AssertRect(new Rect(325, 542, 100, 50), rect.Rect);

        rect.LocalScale = new Vector3(2, 2, 1);
        AssertRect(new Rect(325, 542, 100, 50), rect.Rect);
        Span<Vector2> corners = stackalloc Vector2[4];
        rect.GetWorldCorners(corners);
        // Doubling about the pivot at (375, 567) makes the half extents 100 and 50. Corner 0 is
        // the bottom-left and corner 2 the top-right.
        AssertPoint(new(275, 517), corners[0]);
        AssertPoint(new(475, 617), corners[2]);

        rect.LocalScale = Vector3.One;
        rect.LocalEulerAngles = new Vector3(0, 0, 90);
        rect.GetWorldCorners(corners);
        // A quarter turn counter-clockwise: the bottom-left corner goes to the bottom-right.
        AssertPoint(new(400, 517), corners[0]);
        // The top-right corner's offset from the pivot, (50, 25), turns into (-25, 50).
        AssertPoint(new(350, 617), corners[2]);
    }

    [Fact]
    public void Scale_of_a_parent_scales_the_drawn_child_about_the_parent_pivot()
    {
        var canvas = UiScene.Canvas();
        var window = UiScene.Stretch("window", canvas.Transform);
        var button = UiScene.Box("button", window, 0, 0, 100, 100);
        window.LocalScale = new Vector3(0.5f, 0.5f, 1);
        Span<Vector2> corners = stackalloc Vector2[4];
        button.GetWorldCorners(corners);
        // The window's pivot is the canvas centre (375, 667). Halving the distance to it takes (0,
        // 0) to (187.5, 333.5) and (100, 100) to (237.5, 383.5).
        AssertPoint(new(187.5f, 333.5f), corners[0]);
        AssertPoint(new(237.5f, 383.5f), corners[2]);
        Assert.True(button.ContainsScreenPoint(new Vector2(200, 350)));
        // This point is inside the unscaled rectangle but not where the button is drawn, and the
        // drawn shape decides.
        Assert.False(button.ContainsScreenPoint(new Vector2(50, 50)));
    }

    [Fact]
    public void Set_size_with_current_anchors_keeps_a_stretched_rectangle_stretched()
    {
        var canvas = UiScene.Canvas();
        var parent = UiScene.Box("parent", canvas.Transform, 0, 0, 400, 300);
        var rect = UiScene.Rect("r", parent, new(0, 0), new(1, 1), new(0.5f, 0.5f), Vector2.Zero, Vector2.Zero);
        rect.SetSizeWithCurrentAnchors(RectTransform.Axis.Horizontal, 100);
        rect.SetSizeWithCurrentAnchors(RectTransform.Axis.Vertical, 500);
        // The anchors already supply 400 × 300, so the delta holds only the difference: 100 - 400
        // = -300 and 500 - 300 = 200.
        Assert.Equal(new Vector2(-300, 200), rect.SizeDelta);
        AssertRect(new Rect(150, -100, 100, 500), rect.Rect);
    }

    [Fact]
    public void Screen_rectangles_and_points_follow_the_canvas_scale()
    {
        // Twice the reference size on both axes gives a canvas scale of 2, so canvas position 100
        // is screen position 200.
        Screen.SetSize(1500, 2668);
        var canvas = UiScene.Canvas();
        var rect = UiScene.Box("r", canvas.Transform, 100, 100, 50, 50);
        Assert.Equal(new Rect(200, 200, 100, 100), rect.ScreenRect);
        Assert.True(rect.ScreenPointToLocal(new Vector2(250, 250), out var local));
        // Screen 250 is canvas 125, which is 25 in from the rectangle's lower left corner.
        AssertPoint(new(25, 25), local);
    }

    [Fact]
    public void Reading_a_resolved_rectangle_again_allocates_nothing()
    {
        var canvas = UiScene.Canvas();
        var leaf = canvas.Transform;
        for (var i = 0; i < 8; i++) leaf = UiScene.Stretch("level" + i, leaf);
        var rect = (RectTransform)leaf;
        // The first read may allocate while it resolves the chain, so it happens before the
        // counter is taken. The counter covers this thread only, so work on other threads does not
        // disturb it.
        _ = rect.Rect;
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 100; i++) _ = rect.Rect;
        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
    }

    internal static void AssertRect(Rect expected, Rect actual)
    {
        Assert.True(Near(expected.X, actual.X) && Near(expected.Y, actual.Y) && Near(expected.Width, actual.Width) &&
                    Near(expected.Height, actual.Height), $"expected {expected}, got {actual}");
    }

    internal static void AssertPoint(Vector2 expected, Vector2 actual) =>
        Assert.True(Near(expected.X, actual.X) && Near(expected.Y, actual.Y), $"expected {expected}, got {actual}");

    /// <summary>
    /// The bound is strict and absolute, in canvas units, which suits the coordinates of up to a
    /// few thousand used here.
    /// </summary>
    private static bool Near(float a, float b) => MathF.Abs(a - b) < 0.01f;
}

/*
 * Checks where vertical, horizontal and grid groups place their children, and when they do so.
 * Some tests call LayoutNow and read the rectangles at once; others leave the layout to a runtime
 * step or to the collection of draw items. Y grows upwards, so a list that fills from the top
 * gives its first child the highest Y.
 */
using System.Numerics;
using Forecourt.Engine;
using Forecourt.Engine.Platform.Testing;
using Forecourt.Engine.Scene;
using Forecourt.Engine.UI;

namespace Forecourt.Tests.UI;

[Collection(RuntimeCollection.Name)]
public sealed class LayoutGroupTests
{
    private readonly Canvas _canvas;

    public LayoutGroupTests()
    {
        new TestPlatform().Install();
        _canvas = UiScene.Canvas();
    }

    /// <summary>
    /// The position is zero because the group decides it; only the size matters, and only where the
    /// group does not control that too.
    /// </summary>
    private static RectTransform Child(RectTransform parent, string name, float w, float h) => UiScene.Box(name, parent, 0, 0, w, h);

    [Fact]
    public void A_vertical_group_stacks_children_from_the_top_with_padding_and_spacing()
    {
        var list = UiScene.Box("list", _canvas.Transform, 100, 100, 300, 500);
        var group = list.SceneObject.AddComponent<VerticalLayoutGroup>();
        // The expected rectangles show that the first value is the left padding and the third the
        // top.
        group.Padding = new Padding(10, 20, 30, 40);
        group.Spacing = 5;
        var a = Child(list, "a", 100, 50);
        var b = Child(list, "b", 200, 80);
        group.LayoutNow();
        // The list's top edge is at 100 + 500 = 600, so a starts at 520 and b, after the spacing
        // of 5, at 435.
        RectResolutionTests.AssertRect(new Rect(110, 600 - 30 - 50, 100, 50), a.Rect);
        RectResolutionTests.AssertRect(new Rect(110, 600 - 30 - 50 - 5 - 80, 200, 80), b.Rect);
    }

    [Fact]
    public void A_horizontal_group_controlling_sizes_shares_the_width_and_fills_the_height()
    {
        var row = UiScene.Box("row", _canvas.Transform, 0, 0, 300, 100);
        var group = row.SceneObject.AddComponent<HorizontalLayoutGroup>();
        group.Padding = new Padding(10, 10, 10, 10);
        group.Spacing = 20;
        group.ChildControlWidth = true;
        group.ChildControlHeight = true;
        var a = Child(row, "a", 5, 5);
        var b = Child(row, "b", 5, 5);
        var c = Child(row, "c", 5, 5);
        group.LayoutNow();
        // The width left for children is 300 - 20 padding - 40 spacing = 240, or 80 each. The
        // height is 100 - 20 = 80, and the children's own size of 5 is ignored.
        RectResolutionTests.AssertRect(new Rect(10, 10, 80, 80), a.Rect);
        RectResolutionTests.AssertRect(new Rect(110, 10, 80, 80), b.Rect);
        RectResolutionTests.AssertRect(new Rect(210, 10, 80, 80), c.Rect);
    }

    [Theory]
    [InlineData(TextAnchor.UpperLeft, 0, 160)]
    [InlineData(TextAnchor.MiddleCenter, 100, 80)]
    [InlineData(TextAnchor.LowerRight, 200, 0)]
    public void Child_alignment_places_the_block_inside_the_group(TextAnchor alignment, float x, float y)
    {
        var row = UiScene.Box("row", _canvas.Transform, 0, 0, 300, 200);
        var group = row.SceneObject.AddComponent<HorizontalLayoutGroup>();
        group.ChildAlignment = alignment;
        var a = Child(row, "a", 40, 40);
        Child(row, "b", 60, 20);
        group.LayoutNow();
        // The two children are 100 wide together, which leaves 200 free across: x is 0, 100 or
        // 200. Child a leaves 200 - 40 = 160 free in height: y is 160, 80 or 0.
        RectResolutionTests.AssertRect(new Rect(x, y, 40, 40), a.Rect);
    }

    [Fact]
    public void A_grid_fills_rows_from_the_top_left_with_as_many_columns_as_fit()
    {
        var grid = UiScene.Box("grid", _canvas.Transform, 0, 0, 350, 400);
        var group = grid.SceneObject.AddComponent<GridLayoutGroup>();
        group.CellSize = new Vector2(100, 50);
        group.Spacing = new Vector2(10, 20);
        var cells = new List<RectTransform>();
        for (var i = 0; i < 5; i++) cells.Add(Child(grid, "cell" + i, 1, 1));
        group.LayoutNow();
        // Three columns need 3 × 100 + 2 × 10 = 320 of the 350 available; a fourth would need 430.
        Assert.Equal(3, group.ColumnsFor(5, 350));
        RectResolutionTests.AssertRect(new Rect(0, 350, 100, 50), cells[0].Rect);
        RectResolutionTests.AssertRect(new Rect(220, 350, 100, 50), cells[2].Rect);
        // The fifth cell is in the second row and second column: x = 110, y = 400 - 50 - 70 = 280,
        // where 70 is the cell height plus spacing.
        RectResolutionTests.AssertRect(new Rect(110, 280, 100, 50), cells[4].Rect);

        group.Constraint = GridLayoutGroup.ConstraintKind.FixedColumnCount;
        group.ConstraintCount = 1;
        group.LayoutNow();
        RectResolutionTests.AssertRect(new Rect(0, 400 - 50 - 4 * 70, 100, 50), cells[4].Rect);
    }

    [Fact]
    public void Groups_lay_out_again_before_the_next_frame_when_children_are_added_hidden_or_resized()
    {
        EventSystem.Install();
        var list = UiScene.Box("list", _canvas.Transform, 0, 0, 100, 1000);
        list.SceneObject.AddComponent<VerticalLayoutGroup>();
        var template = Child(list, "template", 100, 100);
        // The hidden template is the first child but takes no room, so a gets the top place.
        template.SceneObject.SetActive(false);
        var a = Child(list, "a", 100, 100);
        Runtime.Step(1f / 60f);
        Assert.Equal(900f, a.Rect.Y, 2);

        var b = Child(list, "b", 100, 100);
        Runtime.Step(1f / 60f);
        Assert.Equal(800f, b.Rect.Y, 2);

        a.SizeDelta = new Vector2(100, 300);
        Runtime.Step(1f / 60f);
        // With a now 300 tall it reaches down to 700, and b starts 100 below that.
        Assert.Equal(600f, b.Rect.Y, 2);

        a.SceneObject.SetActive(false);
        Runtime.Step(1f / 60f);
        Assert.Equal(900f, b.Rect.Y, 2);

        template.SceneObject.SetActive(true);
        Runtime.Step(1f / 60f);
        // Shown again, the template takes the top place by its sibling order and pushes b down.
        Assert.Equal(900f, template.Rect.Y, 2);
        Assert.Equal(800f, b.Rect.Y, 2);
    }

    [Fact]
    public void Nested_groups_lay_out_outer_first()
    {
        var outer = UiScene.Box("outer", _canvas.Transform, 0, 0, 400, 400);
        var outerGroup = outer.SceneObject.AddComponent<VerticalLayoutGroup>();
        outerGroup.ChildControlWidth = true;
        var row = Child(outer, "row", 10, 100);
        var rowGroup = row.SceneObject.AddComponent<HorizontalLayoutGroup>();
        rowGroup.ChildControlWidth = true;
        var cell = Child(row, "cell", 10, 100);
        var other = Child(row, "other", 10, 100);
        var list = new List<DrawItem>();
        // No group is laid out by hand here; collecting the draw items must bring pending layouts
        // up to date first.
        CanvasRenderer.Collect(list);
        Assert.Equal(400f, row.Rect.Width, 2);
        // The outer group widens row from 10 to 400 before row splits its width in two. In the
        // reverse order the cells would share the old width and get 5 each.
        Assert.Equal(200f, cell.Rect.Width, 2);
        Assert.Equal(200f, other.Rect.X, 2);
    }
}

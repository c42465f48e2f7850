/*
 * Gives the active children that LayoutNow collects one common cell size, replacing their own.
 * Arrange gets the column count from ColumnsFor, derives the rows from it, aligns the whole block
 * in the padded area and places each child by its index. The setters only mark the group dirty, so
 * a change takes effect at the next UpdateAll or LayoutNow.
 */
using System.Numerics;
using Forecourt.Engine.Scene;

namespace Forecourt.Engine.UI;

/// <summary>
/// Children in equal cells, filled row by row from the top-left; the block of cells sits in the
/// group by <see cref="LayoutGroup.ChildAlignment"/>.
/// </summary>
public sealed class GridLayoutGroup : LayoutGroup
{
    public enum ConstraintKind
    {
        /// <summary>As many columns as fit the width.</summary>
        Flexible = 0,
        FixedColumnCount = 1,
        /// <summary>
        /// Sets the columns, so it is an upper limit on rows: 4 children with a count of 3 get 2
        /// columns and fill 2 rows.
        /// </summary>
        FixedRowCount = 2,
    }

    private Vector2 _cellSize = new(100f, 100f);
    private Vector2 _spacing;
    private ConstraintKind _constraint;
    private int _constraintCount = 2;

    public Vector2 CellSize { get => _cellSize; set { _cellSize = value; MarkDirty(); } }
    public Vector2 Spacing { get => _spacing; set { _spacing = value; MarkDirty(); } }
    public ConstraintKind Constraint { get => _constraint; set { _constraint = value; MarkDirty(); } }
    /// <summary>
    /// Kept at 1 or more because ColumnsFor divides by it.
    /// </summary>
    public int ConstraintCount { get => _constraintCount; set { _constraintCount = Math.Max(1, value); MarkDirty(); } }

    /// <summary>Columns used for <paramref name="count"/> children in a group of inner width <paramref name="innerWidth"/>.</summary>
    public int ColumnsFor(int count, float innerWidth)
    {
        if (count <= 0) return 0;
        // In the flexible case n columns have only n - 1 gaps, so one spacing is added to the
        // width: 320 wide with cells of 100 and spacing 10 gives 330 / 110 = 3. The small extra
        // keeps rounding from losing a column that just fits.
        var columns = _constraint switch
        {
            ConstraintKind.FixedColumnCount => _constraintCount,
            ConstraintKind.FixedRowCount => (count + _constraintCount - 1) / _constraintCount,
            _ => (int)MathF.Floor((innerWidth + _spacing.X + 1e-3f) / (_cellSize.X + _spacing.X)),
        };
        // One column remains even when no cell fits; the upper limit keeps empty columns out of
        // the block that Arrange aligns.
        return Math.Clamp(columns, 1, count);
    }

    protected override void Arrange(Vector2 size, List<RectTransform> children)
    {
        var n = children.Count;
        if (n == 0) return;
        var pad = Padding;
        var inner = new Vector2(size.X - pad.Horizontal, size.Y - pad.Vertical);
        var columns = ColumnsFor(n, inner.X);
        var rows = (n + columns - 1) / columns;
        var blockW = columns * _cellSize.X + (columns - 1) * _spacing.X;
        var blockH = rows * _cellSize.Y + (rows - 1) * _spacing.Y;
        // The block is aligned as a whole, so a partly filled last row still starts at its left
        // edge.
        var left = pad.Left + (inner.X - blockW) * ChildAlignment.Horizontal();
        var top = pad.Top + (inner.Y - blockH) * ChildAlignment.Downward();
        for (var i = 0; i < n; i++)
        {
            var column = i % columns;
            var row = i / columns;
            Place(children[i], left + column * (_cellSize.X + _spacing.X), top + row * (_cellSize.Y + _spacing.Y), _cellSize.X,
                _cellSize.Y);
        }
    }
}

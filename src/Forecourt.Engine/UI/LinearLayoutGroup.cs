/*
 * Places children one after another along a main axis, which the subclass picks through
 * IsVertical, and aligns each one separately across it. Arrange first totals the children's
 * lengths and gaps to find where the run starts, then moves a cursor from child to child. Setters
 * only mark the group dirty; the base class calls Arrange later.
 */
using System.Numerics;
using Forecourt.Engine.Scene;

namespace Forecourt.Engine.UI;

/// <summary>
/// A row or column with spacing. A controlled size along the row or column shares the free length
/// equally; across it, a controlled size fills the group less its padding.
/// </summary>
public abstract class LinearLayoutGroup : LayoutGroup
{
    private float _spacing;
    private bool _controlWidth;
    private bool _controlHeight;

    public float Spacing { get => _spacing; set { _spacing = value; MarkDirty(); } }
    public bool ChildControlWidth { get => _controlWidth; set { _controlWidth = value; MarkDirty(); } }
    public bool ChildControlHeight { get => _controlHeight; set { _controlHeight = value; MarkDirty(); } }

    protected abstract bool IsVertical { get; }

    protected override void Arrange(Vector2 size, List<RectTransform> children)
    {
        var n = children.Count;
        if (n == 0) return;
        var pad = Padding;
        var inner = new Vector2(size.X - pad.Horizontal, size.Y - pad.Vertical);
        var vertical = IsVertical;
        // Index into Vector2: 0 reads X, 1 reads Y.
        var main = vertical ? 1 : 0;
        var controlMain = vertical ? _controlHeight : _controlWidth;
        var controlCross = vertical ? _controlWidth : _controlHeight;
        // Length per child once the gaps are taken out: 320 inside, spacing 10 and 3 children give
        // (320 - 20) / 3 = 100.
        var shared = (inner[main] - _spacing * (n - 1)) / n;

        var total = _spacing * (n - 1);
        // With a controlled main size the total comes to the inner length, so alignment along the
        // main axis has nothing left to shift.
        for (var i = 0; i < n; i++) total += controlMain ? shared : children[i].Size[main];

        var across = ChildAlignment.Horizontal();
        var down = ChildAlignment.Downward();
        var cursor = vertical ? pad.Top + (inner.Y - total) * down : pad.Left + (inner.X - total) * across;
        for (var i = 0; i < n; i++)
        {
            var child = children[i];
            // Read before Place overwrites the child's size; an axis that is not controlled gets
            // the same value back.
            var own = child.Size;
            var w = vertical ? (controlCross ? inner.X : own.X) : (controlMain ? shared : own.X);
            var h = vertical ? (controlMain ? shared : own.Y) : (controlCross ? inner.Y : own.Y);
            if (vertical)
            {
                Place(child, pad.Left + (inner.X - w) * across, cursor, w, h);
                // Advances by the size just placed, so children of different lengths keep equal
                // gaps.
                cursor += h + _spacing;
            }
            else
            {
                Place(child, cursor, pad.Top + (inner.Y - h) * down, w, h);
                cursor += w + _spacing;
            }
        }
    }
}

namespace Forecourt.Desktop.Fonts;

/// <summary>
/// Places rectangles on a page of fixed width in shelves, each where it wastes the least height.
/// The page can be made taller; what is placed never moves.
/// </summary>
public sealed class ShelfPacker
{
    private readonly List<Shelf> _shelves = new();

    public ShelfPacker(int width, int height)
    {
        Width = width;
        Height = height;
    }

    public int Width { get; }
    public int Height { get; private set; }

    /// <summary>The rows from the top that shelves take up.</summary>
    public int UsedHeight { get; private set; }

    /// <summary>Finds a place for a w×h rectangle; false when the page has none.</summary>
    public bool TryPlace(int w, int h, out int x, out int y)
    {
        x = y = 0;
        if (w <= 0 || h <= 0 || w > Width) return false;
        var best = -1;
        for (var i = 0; i < _shelves.Count; i++)
        {
            var shelf = _shelves[i];
            // A shelf much taller than the rectangle would waste most of its height beside it.
            if (shelf.Height < h || shelf.Height > h * 2 || shelf.X + w > Width) continue;
            if (best < 0 || shelf.Height < _shelves[best].Height) best = i;
        }
        if (best < 0)
        {
            if (UsedHeight + h > Height) return false;
            _shelves.Add(new Shelf(UsedHeight, h, 0));
            UsedHeight += h;
            best = _shelves.Count - 1;
        }
        var chosen = _shelves[best];
        x = chosen.X;
        y = chosen.Y;
        _shelves[best] = chosen with { X = chosen.X + w };
        return true;
    }

    /// <summary>Makes the page taller, keeping every place given so far.</summary>
    public void Grow(int height) => Height = Math.Max(Height, height);

    public void Clear()
    {
        _shelves.Clear();
        UsedHeight = 0;
    }

    private readonly record struct Shelf(int Y, int Height, int X);
}

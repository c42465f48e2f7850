using Forecourt.Engine.UI;

namespace Forecourt.Desktop.Rendering;

/// <summary>
/// Puts the UI's drawing in an order that switches texture and clip as seldom as it can while
/// every picture still lands over whatever it overlaps that was listed before it. Each part joins
/// the earliest run of its texture and clip that comes after the last run holding a part it
/// overlaps; parts that overlap nothing move freely. Reuses its buffers: no allocation on a steady frame.
/// </summary>
public sealed class UiDrawOrder
{
    private Part[] _parts = new Part[256];
    private Run[] _runs = new Run[32];
    private Entry[] _ordered = new Entry[256];
    private int _partCount;
    private int _runCount;

    /// <summary>Runs of one texture and one clip in the last order made: each costs at least one draw call.</summary>
    public int RunCount => _runCount;

    public void Begin()
    {
        _partCount = 0;
        _runCount = 0;
    }

    /// <summary>
    /// Lists one part drawn with one texture inside <paramref name="clip"/>, covering at most
    /// <paramref name="bounds"/> (window pixels, already clipped); <paramref name="item"/> and
    /// <paramref name="piece"/> say what to draw.
    /// </summary>
    public void Add(int item, int piece, uint texture, Rect bounds, Rect clip)
    {
        var run = -1;
        for (var r = _runCount - 1; r >= 0; r--)
        {
            ref readonly var candidate = ref _runs[r];
            var same = candidate.Texture == texture && candidate.Clip == clip;
            if (same) run = r;
            // The last run with a part under this one: it may join that run, never one before it.
            if (Overlaps(candidate.Bounds, bounds) && HoldsOverlap(candidate, bounds)) break;
        }
        if (run < 0) run = NewRun(texture, clip, bounds);

        if (_partCount == _parts.Length) Array.Resize(ref _parts, _parts.Length * 2);
        var index = _partCount++;
        _parts[index] = new Part(item, piece, bounds, -1);
        ref var chosen = ref _runs[run];
        if (chosen.Tail >= 0) _parts[chosen.Tail].Next = index;
        else chosen.Head = index;
        chosen.Tail = index;
        chosen.Bounds = Union(chosen.Bounds, bounds);
    }

    /// <summary>Every part listed since <see cref="Begin"/>, run by run, each run in the order its parts were listed.</summary>
    public ReadOnlySpan<Entry> Finish()
    {
        if (_ordered.Length < _partCount) Array.Resize(ref _ordered, Math.Max(_partCount, _ordered.Length * 2));
        var count = 0;
        for (var r = 0; r < _runCount; r++)
        {
            ref readonly var run = ref _runs[r];
            for (var p = run.Head; p >= 0; p = _parts[p].Next)
                _ordered[count++] = new Entry(_parts[p].Item, _parts[p].Piece, run.Clip);
        }
        return new ReadOnlySpan<Entry>(_ordered, 0, count);
    }

    private int NewRun(uint texture, Rect clip, Rect bounds)
    {
        if (_runCount == _runs.Length) Array.Resize(ref _runs, _runs.Length * 2);
        _runs[_runCount] = new Run(texture, clip, bounds, -1, -1);
        return _runCount++;
    }

    private bool HoldsOverlap(in Run run, Rect bounds)
    {
        for (var p = run.Head; p >= 0; p = _parts[p].Next)
            if (Overlaps(_parts[p].Bounds, bounds)) return true;
        return false;
    }

    // Rectangles that only touch share no pixel.
    private static bool Overlaps(Rect a, Rect b) => a.X < b.XMax && b.X < a.XMax && a.Y < b.YMax && b.Y < a.YMax;

    private static Rect Union(Rect a, Rect b)
    {
        var x = MathF.Min(a.X, b.X);
        var y = MathF.Min(a.Y, b.Y);
        return new Rect(x, y, MathF.Max(a.XMax, b.XMax) - x, MathF.Max(a.YMax, b.YMax) - y);
    }

    /// <summary>What to draw next: the item of the drawing list, its part, and the clip to draw it in.</summary>
    public readonly record struct Entry(int Item, int Piece, Rect Clip);

    private struct Part(int item, int piece, Rect bounds, int next)
    {
        public readonly int Item = item;
        public readonly int Piece = piece;
        public readonly Rect Bounds = bounds;
        public int Next = next;
    }

    private struct Run(uint texture, Rect clip, Rect bounds, int head, int tail)
    {
        public readonly uint Texture = texture;
        public readonly Rect Clip = clip;
        public Rect Bounds = bounds;
        public int Head = head;
        public int Tail = tail;
    }
}

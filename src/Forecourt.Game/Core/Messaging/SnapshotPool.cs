namespace Forecourt.Game.Core.Messaging;

/// <summary>
/// The listener snapshots of one bus list, rented so that steady dispatching allocates nothing; a
/// nested post takes a snapshot of its own.
/// </summary>
internal sealed class SnapshotPool<T>
{
    private readonly Stack<T[]> _free = new();

    /// <summary>A snapshot of <paramref name="list"/>; give it back with <see cref="Return"/>.</summary>
    public T[] Take(List<T> list)
    {
        var count = list.Count;
        T[]? snapshot = null;
        while (_free.Count > 0)
        {
            var candidate = _free.Pop();
            if (candidate.Length >= count)
            {
                snapshot = candidate;
                break;
            }
        }
        snapshot ??= new T[Math.Max(count, 8)];
        list.CopyTo(snapshot);
        return snapshot;
    }

    public void Return(T[] snapshot, int count)
    {
        Array.Clear(snapshot, 0, count);
        _free.Push(snapshot);
    }
}

namespace Forecourt.Game.Core.Messaging;

/// <summary>The listeners of one typed message, as a key's list of the bus holds them.</summary>
internal interface ITypedListeners
{
    int Count { get; }
}

/// <summary>
/// The ordered listeners of one typed message. A dispatch runs over a snapshot, so removals during it
/// still receive it and additions first hear the next one.
/// </summary>
internal sealed class TypedListeners<T> : ITypedListeners
{
    private readonly List<Action<T>> _list = new();
    private readonly SnapshotPool<Action<T>> _snapshots = new();

    public int Count => _list.Count;

    public void Add(Action<T> listener)
    {
        if (!_list.Contains(listener)) _list.Add(listener);
    }

    public void Remove(Action<T> listener) => _list.Remove(listener);

    public void Dispatch(T payload)
    {
        var count = _list.Count;
        if (count == 0) return;
        var snapshot = _snapshots.Take(_list);
        try
        {
            for (var i = 0; i < count; i++) snapshot[i](payload);
        }
        finally
        {
            _snapshots.Return(snapshot, count);
        }
    }
}

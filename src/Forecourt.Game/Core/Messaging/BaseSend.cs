using Forecourt.Game.Core.Singletons;

namespace Forecourt.Game.Core.Messaging;

/// <summary>
/// Synchronous publish/subscribe keyed by <typeparamref name="TKey"/>. A dispatch runs over a snapshot
/// of the listeners, so removals during it still receive it and additions first hear the next one.
/// A listener's exception ends the dispatch and reaches the poster.
/// </summary>
public abstract class BaseSend<TKey, TSelf> : Singleton<TSelf>
    where TKey : notnull
    where TSelf : BaseSend<TKey, TSelf>, new()
{
    protected readonly Dictionary<TKey, List<BroadcastCallBack>> broadcastTable = new();

    // The lists of the messages with a typed payload; a key is in one table or the other.
    private readonly Dictionary<TKey, ITypedListeners> _typedTable = new();

    private readonly SnapshotPool<BroadcastCallBack> _snapshots = new();

    public void Register(TKey key, BroadcastCallBack callback)
    {
        if (!broadcastTable.TryGetValue(key, out var list))
        {
            list = new List<BroadcastCallBack>();
            broadcastTable[key] = list;
        }
        if (!list.Contains(callback)) list.Add(callback);
    }

    public void Unregister(TKey key, BroadcastCallBack callback)
    {
        if (broadcastTable.TryGetValue(key, out var list)) list.Remove(callback);
    }

    public void Dispatch(TKey key, object[] args)
    {
        if (!broadcastTable.TryGetValue(key, out var list) || list.Count == 0) return;
        var count = list.Count;
        var snapshot = _snapshots.Take(list);
        try
        {
            for (var i = 0; i < count; i++) snapshot[i](args);
        }
        finally
        {
            _snapshots.Return(snapshot, count);
        }
    }

    internal void Register<T>(TKey key, Action<T> listener)
    {
        if (!_typedTable.TryGetValue(key, out var found))
        {
            found = new TypedListeners<T>();
            _typedTable[key] = found;
        }
        ((TypedListeners<T>)found).Add(listener);
    }

    internal void Unregister<T>(TKey key, Action<T> listener)
    {
        if (_typedTable.TryGetValue(key, out var found)) ((TypedListeners<T>)found).Remove(listener);
    }

    internal void Dispatch<T>(TKey key, T payload)
    {
        if (_typedTable.TryGetValue(key, out var found)) ((TypedListeners<T>)found).Dispatch(payload);
    }

    public int ListenerCount(TKey key) =>
        broadcastTable.TryGetValue(key, out var list) ? list.Count
        : _typedTable.TryGetValue(key, out var typed) ? typed.Count : 0;

    public bool HasList(TKey key) => broadcastTable.ContainsKey(key) || _typedTable.ContainsKey(key);
}

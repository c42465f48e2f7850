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

    // Snapshots are rented so that steady dispatching does not allocate; nested posts take their own.
    private readonly Stack<BroadcastCallBack[]> _snapshotPool = new();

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
        var snapshot = Rent(count);
        list.CopyTo(snapshot);
        try
        {
            for (var i = 0; i < count; i++) snapshot[i](args);
        }
        finally
        {
            Array.Clear(snapshot, 0, count);
            _snapshotPool.Push(snapshot);
        }
    }

    public int ListenerCount(TKey key) => broadcastTable.TryGetValue(key, out var list) ? list.Count : 0;

    public bool HasList(TKey key) => broadcastTable.ContainsKey(key);

    private BroadcastCallBack[] Rent(int count)
    {
        while (_snapshotPool.Count > 0)
        {
            var candidate = _snapshotPool.Pop();
            if (candidate.Length >= count) return candidate;
        }
        return new BroadcastCallBack[Math.Max(count, 8)];
    }
}

namespace Forecourt.Game.Core.Messaging;

/// <summary>
/// The bus listeners of one manager, window or component: (message, handler) pairs built once, so
/// that registering and removing them is one call each and a listener cannot be added without its
/// removal. Handlers of argument arrays read them through <see cref="MsgArgs"/>: a message whose
/// arguments do not match logs one line and the handler does not run. Handlers of a typed message
/// (<see cref="Message{T}"/>) take its payload as it was posted.
/// </summary>
public sealed class MsgTable
{
    private readonly List<IEntry> _entries = new();

    /// <summary>True between <see cref="Register"/> and <see cref="Unregister"/>.</summary>
    public bool IsRegistered { get; private set; }

    public int Count => _entries.Count;

    public MsgTable On(SendType type, BroadcastCallBack handler) => Add(new ArrayEntry(type, handler));

    /// <summary>A handler of a typed message's payload.</summary>
    public MsgTable On<T>(Message<T> message, Action<T> handler) => Add(new TypedEntry<T>(message, handler));

    /// <summary>A handler of a typed message that ignores its payload.</summary>
    public MsgTable On<T>(Message<T> message, Action handler) => Add(new TypedEntry<T>(message, _ => handler()));

    /// <summary>A handler of a message without arguments (or whose arguments it ignores).</summary>
    public MsgTable On(SendType type, Action handler) => On(type, _ => handler());

    /// <summary>A handler of the message's first argument.</summary>
    public MsgTable On<T>(SendType type, Action<T> handler) => On(type, args =>
    {
        if (MsgArgs.TryGet<T>(args, 0, type, out var first)) handler(first);
    });

    /// <summary>A handler of the message's first two arguments.</summary>
    public MsgTable On<T1, T2>(SendType type, Action<T1, T2> handler) => On(type, args =>
    {
        if (MsgArgs.TryGet<T1>(args, 0, type, out var first) && MsgArgs.TryGet<T2>(args, 1, type, out var second))
            handler(first, second);
    });

    /// <summary>Registers every pair, in table order; a second call does nothing.</summary>
    public void Register()
    {
        if (IsRegistered) return;
        foreach (var entry in _entries) entry.Register();
        IsRegistered = true;
    }

    /// <summary>Removes every pair; harmless when not registered.</summary>
    public void Unregister()
    {
        if (!IsRegistered) return;
        foreach (var entry in _entries) entry.Unregister();
        IsRegistered = false;
    }

    private MsgTable Add(IEntry entry)
    {
        _entries.Add(entry);
        if (IsRegistered) entry.Register();
        return this;
    }

    private interface IEntry
    {
        void Register();
        void Unregister();
    }

    private sealed class ArrayEntry(SendType type, BroadcastCallBack handler) : IEntry
    {
        public void Register() => Send.RegisterMsg(type, handler);
        public void Unregister() => Send.UnregisterMsg(type, handler);
    }

    private sealed class TypedEntry<T>(Message<T> message, Action<T> handler) : IEntry
    {
        public void Register() => Send.Listen(message, handler);
        public void Unregister() => Send.Unlisten(message, handler);
    }
}

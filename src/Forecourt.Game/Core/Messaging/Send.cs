using Forecourt.Engine;

namespace Forecourt.Game.Core.Messaging;

/// <summary>The game's message bus.</summary>
public sealed class Send : BaseSend<SendType, Send>
{
    /// <summary>The argument array of messages that carry none.</summary>
    public static readonly object[] NoArgs = Array.Empty<object>();

    private static readonly object[] TrueArgs = { true };
    private static readonly object[] FalseArgs = { false };

    /// <summary>The shared argument array of a message whose one argument is a flag; never written to.</summary>
    public static object[] FlagArgs(bool value) => value ? TrueArgs : FalseArgs;

    public static void RegisterMsg(SendType type, BroadcastCallBack callback)
    {
        if (IsMisused(type)) return;
        Instance.Register(type, callback);
    }

    public static void UnregisterMsg(SendType type, BroadcastCallBack callback) => Instance.Unregister(type, callback);

    public static void SendMsg(SendType type, params object[] args)
    {
        if (IsMisused(type)) return;
        Instance.Dispatch(type, args);
    }

    /// <summary>Adds a listener of a typed message, after its earlier listeners; a second add of the same one does nothing.</summary>
    public static void Listen<T>(Message<T> message, Action<T> listener) => Instance.Register(message.Type, listener);

    public static void Unlisten<T>(Message<T> message, Action<T> listener) => Instance.Unregister(message.Type, listener);

    /// <summary>Posts a typed message: every listener hears the payload, in order, before this returns.</summary>
    public static void Post<T>(Message<T> message, T payload) => Instance.Dispatch(message.Type, payload);

    // A typed message's listeners never hear an argument array: one line, and nothing is done.
    private static bool IsMisused(SendType type)
    {
        if (!TypedMessages.IsTyped(type)) return false;
        Runtime.LogError(type + " carries a " + TypedMessages.Payload(type)!.Name + ": post and hear it through its message");
        return true;
    }
}

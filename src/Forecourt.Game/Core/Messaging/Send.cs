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

    public static void RegisterMsg(SendType type, BroadcastCallBack callback) => Instance.Register(type, callback);

    public static void UnregisterMsg(SendType type, BroadcastCallBack callback) => Instance.Unregister(type, callback);

    public static void SendMsg(SendType type, params object[] args) => Instance.Dispatch(type, args);
}

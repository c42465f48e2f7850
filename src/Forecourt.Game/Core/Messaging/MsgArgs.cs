using Forecourt.Engine;

namespace Forecourt.Game.Core.Messaging;

/// <summary>Typed reads of bus arguments: a missing or mistyped argument logs one line and fails.</summary>
public static class MsgArgs
{
    public static bool TryGet<T>(object[] args, int index, SendType type, out T value)
    {
        if (args.Length > index && args[index] is T typed)
        {
            value = typed;
            return true;
        }
        Runtime.LogError(type + " expects a " + typeof(T).Name + " at argument " + index);
        value = default!;
        return false;
    }
}

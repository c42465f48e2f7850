using Forecourt.Engine;
using Forecourt.Game.Core.Messaging;

namespace Forecourt.Game.Economy.Hooks;

/// <summary>Typed reads of bus arguments: a missing or mistyped argument logs one line and fails.</summary>
internal static class MsgArgs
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

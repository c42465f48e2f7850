using System.Runtime.CompilerServices;

namespace Forecourt.Game.Core.Messaging;

/// <summary>
/// Argument arrays of messages posted on hot paths are built once, with their boxes, and each
/// value is rewritten inside its box before the post, so posting allocates nothing. Listeners
/// read the arguments during the call and keep neither the array nor a box; a poster whose
/// message could be posted again from inside one of its own listeners must not reuse its array.
/// </summary>
public static class ReusedPayload
{
    /// <summary>Writes <paramref name="value"/> into the box at <paramref name="index"/>, which must hold a <typeparamref name="T"/>.</summary>
    public static void Set<T>(object[] args, int index, T value)
        where T : struct => Unsafe.Unbox<T>(args[index]) = value;

    public static void SetFloat(object[] args, int index, float value) => Set(args, index, value);
}

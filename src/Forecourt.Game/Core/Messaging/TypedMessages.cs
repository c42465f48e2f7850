namespace Forecourt.Game.Core.Messaging;

/// <summary>
/// Which message types carry a typed payload (<see cref="Message{T}"/>), so that an argument-array
/// post or listener of one is caught: it would never meet the typed listeners.
/// </summary>
public static class TypedMessages
{
    private static readonly Type?[] PayloadOf = new Type?[Enum.GetValues<SendType>().Max(t => (int)t) + 1];

    /// <summary>The payload type of <paramref name="type"/>, or null for a message of argument arrays.</summary>
    public static Type? Payload(SendType type) => (uint)type < (uint)PayloadOf.Length ? PayloadOf[(int)type] : null;

    public static bool IsTyped(SendType type) => Payload(type) != null;

    internal static void Claim(SendType type, Type payload)
    {
        var claimed = Payload(type);
        if (claimed != null && claimed != payload)
            throw new InvalidOperationException(type + " already carries a " + claimed.Name + ", not a " + payload.Name);
        PayloadOf[(int)type] = payload;
    }
}

namespace Forecourt.Game.Core.Messaging;

/// <summary>
/// A message that carries one typed payload instead of an argument array: the messages posted every
/// frame or for every car. Posting one boxes nothing and allocates nothing, and a listener's handler
/// takes the payload's own type, so no argument is checked at run time. Each such message has one
/// descriptor, declared beside the payload's subsystem; its <see cref="SendType"/> is then heard
/// only through the descriptor.
/// </summary>
public sealed class Message<T>
{
    public Message(SendType type)
    {
        Type = type;
        TypedMessages.Claim(type, typeof(T));
    }

    public SendType Type { get; }

    public override string ToString() => Type.ToString();
}

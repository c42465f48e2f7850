namespace Forecourt.Engine.Rendering;

/// <summary>
/// A switch to state <see cref="To"/> from state <see cref="From"/> ("" = from any other state),
/// taken on the first condition that is set: the trigger <see cref="Trigger"/> (consumed when
/// taken), the boolean <see cref="Bool"/> equal to <see cref="Value"/>, or — with neither — the end
/// of a clip that does not loop. A trigger from any state may restart its own target state.
/// </summary>
public sealed class AnimatorTransition
{
    public string From { get; set; } = "";
    public string To { get; set; } = "";
    public string Trigger { get; set; } = "";
    public string Bool { get; set; } = "";
    public bool Value { get; set; } = true;
}

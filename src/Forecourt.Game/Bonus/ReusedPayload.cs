using System.Runtime.CompilerServices;

namespace Forecourt.Game.Bonus;

/// <summary>
/// Payloads posted every frame are built once and their number rewritten inside its box, so a
/// running timer allocates nothing. Listeners read a payload during the call and keep no reference.
/// </summary>
internal static class ReusedPayload
{
    public static void SetFloat(object[] args, int index, float value) => Unsafe.Unbox<float>(args[index]) = value;
}

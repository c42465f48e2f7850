namespace Forecourt.Engine.Platform.Real;

/// <summary>A desktop has no vibration motor.</summary>
public sealed class NoHaptics : IHaptics
{
    public void Impact(HapticImpact impact)
    {
    }
}

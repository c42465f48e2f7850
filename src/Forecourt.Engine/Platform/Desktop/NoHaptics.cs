namespace Forecourt.Engine.Platform.Desktop;

/// <summary>A desktop has no vibration motor.</summary>
public sealed class NoHaptics : IHaptics
{
    public void Impact(HapticImpact impact)
    {
    }
}

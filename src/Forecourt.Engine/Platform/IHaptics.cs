/*
 * Requests haptic feedback from the platform at one of three strengths.
 */
namespace Forecourt.Engine.Platform;

public enum HapticImpact
{
    Light = 0,
    Medium = 1,
    Heavy = 2,
}

public interface IHaptics
{
    void Impact(HapticImpact impact);
}

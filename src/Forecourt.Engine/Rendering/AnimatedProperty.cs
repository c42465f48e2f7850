namespace Forecourt.Engine.Rendering;

/// <summary>The transform value an animation track drives.</summary>
public enum AnimatedProperty
{
    Position = 0,
    Euler = 1,
    Scale = 2,
}

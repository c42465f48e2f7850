using System.Numerics;

namespace Forecourt.Engine.Rendering;

/// <summary>One live particle, in the local space of its system's object.</summary>
public struct Particle
{
    public Vector3 Position;
    public Vector3 Velocity;
    public float Age;
    public float Lifetime;

    /// <summary>Fraction of its life spent, 0–1.</summary>
    public readonly float Progress => Lifetime <= 0f ? 1f : Math.Min(1f, Age / Lifetime);
}

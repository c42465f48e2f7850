using System.Numerics;

namespace Forecourt.Engine.Rendering;

/// <summary>One key of a track: a normalised time in the clip (0 = start, 1 = end) and a value.</summary>
public record struct AnimationKey(float Time, float X, float Y, float Z)
{
    public AnimationKey(float time, Vector3 value) : this(time, value.X, value.Y, value.Z) { }

    public readonly Vector3 Value => new(X, Y, Z);
}

/*
 * Scales the direction to length one at construction, so distances passed to GetPoint are true
 * lengths.
 */
using System.Numerics;

namespace Forecourt.Engine.Physics;

/// <summary>A half-line from <see cref="Origin"/> along the unit vector <see cref="Direction"/>.</summary>
public readonly struct Ray
{
    public Ray(Vector3 origin, Vector3 direction)
    {
        Origin = origin;
        var length = direction.Length();
        // Dividing a zero vector by its length would give NaN, so it becomes +Z; (0, 3, 4) becomes
        // (0, 0.6, 0.8).
        Direction = length > 0f ? direction / length : Vector3.UnitZ;
    }

    public Vector3 Origin { get; }
    public Vector3 Direction { get; }

    public Vector3 GetPoint(float distance) => Origin + Direction * distance;

    public override string ToString() => $"{Origin} -> {Direction}";
}

using System.Numerics;
using Forecourt.Engine;
using Forecourt.Engine.Scene;

namespace Forecourt.Game.Traffic.Dressing;

/// <summary>Spins its node about z at a speed in degrees per second, either way.</summary>
public sealed class ZRotateProxy : Component
{
    public float speed;
    public float dir = 1f;

    protected override void OnUpdate() => Transform.LocalEulerAngles += new Vector3(0f, 0f, speed * dir * Runtime.Clock.DeltaTime);
}

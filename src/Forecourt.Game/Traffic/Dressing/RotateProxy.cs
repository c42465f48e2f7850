using System.Numerics;
using Forecourt.Engine;
using Forecourt.Engine.Scene;

namespace Forecourt.Game.Traffic.Dressing;

/// <summary>Spins its node about z at a speed in degrees per second.</summary>
public sealed class RotateProxy : Component
{
    public float speed;

    protected override void OnUpdate() => Transform.LocalEulerAngles += new Vector3(0f, 0f, speed * Runtime.Clock.DeltaTime);
}

using System.Numerics;
using Forecourt.Engine.Scene;

namespace Forecourt.Game.Traffic.Dressing;

/// <summary>Turns its node by fixed Euler angles every frame.</summary>
public sealed class RotateAngle : Component
{
    public Vector3 pos;

    protected override void OnUpdate() => Transform.LocalEulerAngles += pos;
}

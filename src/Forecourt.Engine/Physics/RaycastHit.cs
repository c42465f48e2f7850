using System.Numerics;
using Forecourt.Engine.Scene;

namespace Forecourt.Engine.Physics;

/// <summary>Where a ray met a collider: the point and surface normal in world space, and the distance along the ray.</summary>
public readonly record struct RaycastHit(BoxCollider Collider, Vector3 Point, Vector3 Normal, float Distance)
{
    public SceneObject SceneObject => Collider.SceneObject;
    public Transform Transform => Collider.Transform;
}

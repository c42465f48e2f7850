using System.Numerics;
using Forecourt.Engine.Rendering;
using Forecourt.Engine.Scene;

namespace Forecourt.Engine.Physics;

/// <summary>Ray casts against the enabled box colliders of active objects.</summary>
public static class Physics
{
    /// <summary>The nearest hit within <paramref name="maxDistance"/> among colliders on layer <paramref name="layer"/>.</summary>
    public static bool Raycast(Ray ray, float maxDistance, int layer, out RaycastHit hit) =>
        Cast(ray, maxDistance, layer, out hit);

    /// <summary>The nearest hit on the named layer; a layer that nothing uses is hit by nothing.</summary>
    public static bool Raycast(Ray ray, float maxDistance, string layerName, out RaycastHit hit) =>
        Cast(ray, maxDistance, Layers.NameToLayer(layerName), out hit);

    /// <summary>The nearest hit on any layer.</summary>
    public static bool Raycast(Ray ray, float maxDistance, out RaycastHit hit) =>
        Cast(ray, maxDistance, -1, out hit);

    /// <summary>Casts from <paramref name="camera"/> through a screen point in pixels (origin bottom-left).</summary>
    public static bool RaycastFromCamera(Camera camera, Vector2 screenPoint, float maxDistance, string layerName, out RaycastHit hit) =>
        Cast(camera.ScreenPointToRay(screenPoint), maxDistance, Layers.NameToLayer(layerName), out hit);

    private static bool Cast(in Ray ray, float maxDistance, int layer, out RaycastHit hit)
    {
        hit = default;
        var found = false;
        var nearest = maxDistance;
        var colliders = BoxCollider.AllEnabled;
        for (var i = 0; i < colliders.Count; i++)
        {
            var collider = colliders[i];
            if (layer >= 0 && collider.SceneObject.Layer != layer) continue;
            if (!collider.Raycast(ray, nearest, out var candidate)) continue;
            hit = candidate;
            nearest = candidate.Distance;
            found = true;
        }
        return found;
    }
}

using Forecourt.Engine.Scene;

namespace Forecourt.Engine.Rendering;

/// <summary>
/// A soft dark patch on the ground under its object, following its position and heading, so that
/// a car sits on the road instead of floating over it. The backend draws all of them in one call.
/// </summary>
public sealed class BlobShadow : Component
{
    private static readonly EnabledList<BlobShadow> EnabledShadows = new();

    static BlobShadow() => Runtime.RegisterReset(EnabledShadows.Clear);

    /// <summary>Shadows whose component is enabled on an active object, in no fixed order.</summary>
    public static IReadOnlyList<BlobShadow> AllEnabled => EnabledShadows.Items;

    /// <summary>Across the object's heading, in world units, to where the shadow fades out.</summary>
    public float Width { get; set; } = 2.0f;

    /// <summary>Along the object's heading, in world units.</summary>
    public float Length { get; set; } = 3.3f;

    /// <summary>How dark the middle is: 0 invisible, 1 black.</summary>
    public float Darkness { get; set; } = 0.6f;

    /// <summary>
    /// The child the shadow lies under, by its path: a car's body swings into its bay on a child of the
    /// car while the car itself stays on the lane. Missing, the shadow lies under the object itself.
    /// </summary>
    public string follow = "ScaleAnim/ParkAnim";

    private Transform? _anchor;

    /// <summary>The transform the shadow lies under.</summary>
    public Transform Anchor => _anchor is { } anchor && !anchor.SceneObject.IsDestroyed ? anchor : Transform;

    protected override void OnCreate() => _anchor = follow.Length > 0 ? SceneObject.Find(follow)?.Transform : null;

    protected override void OnEnable() => EnabledShadows.Add(this);
    protected override void OnDisable() => EnabledShadows.Remove(this);
}

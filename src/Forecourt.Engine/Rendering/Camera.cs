using System.Numerics;
using Forecourt.Engine.Physics;
using Forecourt.Engine.Scene;

namespace Forecourt.Engine.Rendering;

/// <summary>
/// A view into the scene. The camera looks along its transform's forward (+z), with its right (+x)
/// to the right of the screen and its up (+y) to the top — scene coordinates are left-handed, so a
/// backend with right-handed conventions mirrors x (see <see cref="ViewMatrix"/>). The viewport is
/// the whole <see cref="Screen"/>.
/// </summary>
public sealed class Camera : Component
{
    public const string MainCameraTag = "MainCamera";

    private static readonly List<Camera> EnabledCameras = new();

    static Camera() => Runtime.RegisterReset(EnabledCameras.Clear);

    /// <summary>Vertical field of view in degrees.</summary>
    public float FieldOfView { get; set; } = 60f;
    public float NearClip { get; set; } = 0.3f;
    public float FarClip { get; set; } = 1000f;
    public Color ClearColor { get; set; } = new(0.55f, 0.75f, 0.9f);
    public bool Orthographic { get; set; }
    /// <summary>Half the view's height in scene units when orthographic.</summary>
    public float OrthographicSize { get; set; } = 5f;
    /// <summary>Cameras draw in ascending depth; later ones over earlier ones.</summary>
    public int Depth { get; set; }
    /// <summary>The glow post-effect: bright and emissive colours bloom.</summary>
    public bool GlowEnabled { get; set; }

    /// <summary>The enabled camera tagged "MainCamera", else the first enabled camera.</summary>
    public static Camera? Main
    {
        get
        {
            for (var i = 0; i < EnabledCameras.Count; i++)
                if (EnabledCameras[i].SceneObject.Tag == MainCameraTag) return EnabledCameras[i];
            return EnabledCameras.Count > 0 ? EnabledCameras[0] : null;
        }
    }

    /// <summary>Enabled cameras in the order they were enabled.</summary>
    public static IReadOnlyList<Camera> AllEnabled => EnabledCameras;

    protected override void OnEnable() => EnabledCameras.Add(this);
    protected override void OnDisable() => EnabledCameras.Remove(this);

    /// <summary>A ray from the near plane through a screen point in pixels (origin bottom-left).</summary>
    public Ray ScreenPointToRay(Vector2 screenPx)
    {
        var ndc = ToNdc(screenPx);
        var rotation = Transform.Rotation;
        var position = Transform.Position;
        if (Orthographic)
        {
            var local = new Vector3(ndc.X * OrthographicSize * Screen.Aspect, ndc.Y * OrthographicSize, NearClip);
            return new Ray(position + Vector3.Transform(local, rotation), Vector3.Transform(Vector3.UnitZ, rotation));
        }
        var tanHalf = TanHalfFieldOfView;
        var direction = Vector3.Transform(new Vector3(ndc.X * tanHalf * Screen.Aspect, ndc.Y * tanHalf, 1f), rotation);
        return new Ray(position + direction * NearClip, direction);
    }

    /// <summary>
    /// Screen pixels (origin bottom-left) of a world point; z is its depth in scene units along the
    /// camera's forward, negative behind the camera.
    /// </summary>
    public Vector3 WorldToScreenPoint(Vector3 world)
    {
        var local = Vector3.Transform(world - Transform.Position, Quaternion.Inverse(Transform.Rotation));
        Vector2 ndc;
        if (Orthographic)
        {
            ndc = new Vector2(local.X / (OrthographicSize * Screen.Aspect), local.Y / OrthographicSize);
        }
        else
        {
            var tanHalf = TanHalfFieldOfView;
            var depth = MathF.Abs(local.Z) < 1e-6f ? 1e-6f : local.Z;
            ndc = new Vector2(local.X / (depth * tanHalf * Screen.Aspect), local.Y / (depth * tanHalf));
        }
        return new Vector3((ndc.X + 1f) * 0.5f * Screen.Width, (ndc.Y + 1f) * 0.5f * Screen.Height, local.Z);
    }

    /// <summary>
    /// World to eye space in the usual right-handed form (x right, y up, looking down −z), for a
    /// backend that draws with such conventions. Its determinant is negative (the scene is
    /// left-handed), so it flips triangle winding: draw with front faces reversed or culling off.
    /// Row-vector convention, as System.Numerics uses.
    /// </summary>
    public Matrix4x4 ViewMatrix
    {
        get
        {
            var cameraToWorld = Matrix4x4.CreateFromQuaternion(Transform.Rotation) * Matrix4x4.CreateTranslation(Transform.Position);
            Matrix4x4.Invert(cameraToWorld, out var worldToCamera);
            return worldToCamera * Matrix4x4.CreateScale(1f, 1f, -1f);
        }
    }

    // The view's half-height at unit depth.
    private float TanHalfFieldOfView => MathF.Tan(FieldOfView * (MathF.PI / 360f));

    private static Vector2 ToNdc(Vector2 screenPx) =>
        new(screenPx.X / Screen.Width * 2f - 1f, screenPx.Y / Screen.Height * 2f - 1f);
}

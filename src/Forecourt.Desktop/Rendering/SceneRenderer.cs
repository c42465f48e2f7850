using System.Numerics;
using Forecourt.Desktop.Window;
using Forecourt.Engine.Assets;
using Forecourt.Engine.Rendering;
using Raylib_cs;
using Camera = Forecourt.Engine.Rendering.Camera;
using Material = Forecourt.Engine.Rendering.Material;

namespace Forecourt.Desktop.Rendering;

/// <summary>
/// Draws the 3D scene as the enabled cameras see it, into the game's rectangle of the window:
/// every visible mesh renderer with the lit shader (opaque first, then see-through ones far to
/// near), outlines as a slightly larger back-facing hull, and particles as small unlit puffs.
/// Walks the engine's flat lists of enabled components and allocates nothing per frame.
/// </summary>
public sealed class SceneRenderer : IDisposable
{
    private static readonly Vector3 SkyAmbient = new(0.50f, 0.54f, 0.62f);
    private static readonly Vector3 GroundAmbient = new(0.30f, 0.28f, 0.26f);
    private const float GroundShare = 0.6f;
    private static readonly Vector3 DefaultLightDirection = Vector3.Normalize(new Vector3(-0.35f, -1f, 0.45f));
    private static readonly Material DefaultMaterial = new("Default", new Engine.Color(0.8f, 0.8f, 0.8f));

    private readonly LitShader _shader = new();
    private readonly MeshLibrary _meshes = new();
    private readonly TextureCache _textures;
    private readonly ResourceStore _resources;
    private readonly List<Camera> _cameras = new();
    // Far to near, so nearer see-through surfaces blend over farther ones. A cached comparison: sorting
    // through an IComparer makes a delegate on every call.
    private static readonly Comparison<Queued> FarToNear = (a, b) => b.Depth.CompareTo(a.Depth);
    private Queued[] _transparent = new Queued[64];
    private int _transparentCount;
    private Vector3 _emission = new(-1f);
    private float _unlit = -1f;
    private uint _texture = uint.MaxValue;

    public SceneRenderer(TextureCache textures, ResourceStore resources)
    {
        _textures = textures;
        _resources = resources;
    }

    public bool ShaderIsValid => _shader.IsValid;

    /// <summary>Without a camera nothing is drawn and the window's background shows.</summary>
    public void Draw(Viewport viewport)
    {
        CollectCameras();
        if (_cameras.Count == 0) return;
        // The first camera clears the game's rectangle; the others draw over it.
        Raylib.DrawRectangle(viewport.X, viewport.Y, viewport.Width, viewport.Height, ColorConvert.ToRaylib(_cameras[0].ClearColor));
        for (var i = 0; i < _cameras.Count; i++) DrawCamera(_cameras[i], viewport);
    }

    private void DrawCamera(Camera camera, Viewport viewport)
    {
        var aspect = viewport.Width / (float)Math.Max(1, viewport.Height);
        var projection = camera.Orthographic
            ? CameraMatrices.Orthographic(camera.OrthographicSize, aspect, camera.NearClip, camera.FarClip)
            : CameraMatrices.Perspective(camera.FieldOfView, aspect, camera.NearClip, camera.FarClip);
        var saved = SceneViewport.Begin(viewport, CameraMatrices.ToRaylib(camera.ViewMatrix), projection);
        ResetUniformCache();
        SetLight();

        var cameraPosition = camera.Transform.Position;
        var cameraForward = camera.Transform.Forward;
        var pixelsToWorld = 2f * MathF.Tan(camera.FieldOfView * MathF.PI / 360f) / WindowSizing.ReferenceHeight;
        var glow = camera.GlowEnabled ? 1.6f : 1f;
        _transparentCount = 0;

        var renderers = MeshRenderer.AllEnabled;
        for (var i = 0; i < renderers.Count; i++)
        {
            var renderer = renderers[i];
            if (!renderer.ShouldDraw) continue;
            var material = renderer.Material ?? DefaultMaterial;
            if (material.Color.A < 0.999f)
            {
                Queue(renderer, Vector3.Dot(renderer.Transform.Position - cameraPosition, cameraForward));
                continue;
            }
            var outline = renderer.ActiveOutline;
            if (outline != null)
            {
                var depth = MathF.Max(0.1f, Vector3.Dot(renderer.Transform.Position - cameraPosition, cameraForward));
                DrawOutline(renderer, outline, camera.Orthographic ? camera.OrthographicSize * 2f / WindowSizing.ReferenceHeight : depth * pixelsToWorld);
            }
            DrawRenderer(renderer, material, glow);
        }

        DrawParticles();

        if (_transparentCount > 0)
        {
            _transparent.AsSpan(0, _transparentCount).Sort(FarToNear);
            Rlgl.DisableDepthMask();
            for (var i = 0; i < _transparentCount; i++)
            {
                var renderer = _transparent[i].Renderer;
                DrawRenderer(renderer, renderer.Material ?? DefaultMaterial, glow);
            }
            Rlgl.EnableDepthMask();
            Array.Clear(_transparent, 0, _transparentCount);
        }

        SceneViewport.End(saved);
    }

    private void DrawRenderer(MeshRenderer renderer, Material material, float glow)
    {
        if (!_meshes.TryGet(renderer.Shape, out var mesh, out var offset)) return;
        var world = renderer.Transform.LocalToWorld;
        if (offset) world = MeshLibrary.CylinderOffset * world;
        SetSurface(material.Unlit, ColorConvert.ToVector(material.Emission) * glow, TextureOf(material));
        _shader.SetColor(ColorConvert.ToRaylib(material.Color));
        Raylib.DrawMesh(mesh, _shader.Material, CameraMatrices.ToRaylib(world));
    }

    private void DrawOutline(MeshRenderer renderer, Outline outline, float worldPerPixel)
    {
        if (!_meshes.TryGet(renderer.Shape, out var mesh, out var offset)) return;
        var thickness = outline.Width * worldPerPixel;
        var scale = renderer.Transform.LossyScale;
        var grow = new Vector3(Grow(scale.X, thickness), Grow(scale.Y, thickness), Grow(scale.Z, thickness));
        var local = Matrix4x4.CreateScale(grow);
        if (offset) local = MeshLibrary.CylinderOffset * local;
        var world = local * renderer.Transform.LocalToWorld;
        SetSurface(unlit: true, Vector3.Zero, _shader.WhiteTexture);
        _shader.SetColor(ColorConvert.ToRaylib(outline.Color));
        // Only the hull's far side is drawn, so the object itself covers all but a rim.
        Rlgl.SetCullFace(1);
        Raylib.DrawMesh(mesh, _shader.Material, CameraMatrices.ToRaylib(world));
        Rlgl.SetCullFace(0);
    }

    private static float Grow(float size, float thickness) => MathF.Abs(size) < 1e-4f ? 1f : 1f + 2f * thickness / MathF.Abs(size);

    private void DrawParticles()
    {
        var systems = ParticleSystem.AllEnabled;
        if (systems.Count == 0) return;
        SetSurface(unlit: true, Vector3.Zero, _shader.WhiteTexture);
        Rlgl.DisableDepthMask();
        for (var s = 0; s < systems.Count; s++)
        {
            var system = systems[s];
            var particles = system.Particles;
            if (particles.Length == 0) continue;
            var toWorld = system.Transform.LocalToWorld;
            for (var i = 0; i < particles.Length; i++)
            {
                ref readonly var p = ref particles[i];
                var size = system.SizeOf(p);
                var world = Matrix4x4.CreateScale(size) * Matrix4x4.CreateTranslation(p.Position) * toWorld;
                _shader.SetColor(ColorConvert.ToRaylib(system.ColorOf(p)));
                Raylib.DrawMesh(_meshes.Puff, _shader.Material, CameraMatrices.ToRaylib(world));
            }
        }
        Rlgl.EnableDepthMask();
    }

    private Texture2D TextureOf(Material material)
    {
        if (material.Texture == null) return _shader.WhiteTexture;
        var info = _resources.LoadSpriteInfo(material.Texture, logMissing: false);
        if (info == null) return _shader.WhiteTexture;
        if (info.NativeHandle is TextureHandle handle) return handle.Texture;
        var texture = _textures.TryGet(info.FilePath, out var loaded) ? loaded : _shader.WhiteTexture;
        info.NativeHandle = new TextureHandle(texture);
        return texture;
    }

    private void SetSurface(bool unlit, Vector3 emission, Texture2D texture)
    {
        var u = unlit ? 1f : 0f;
        if (u != _unlit)
        {
            _unlit = u;
            _shader.SetUnlit(unlit);
        }
        if (emission != _emission)
        {
            _emission = emission;
            _shader.SetEmission(emission);
        }
        if (texture.Id != _texture)
        {
            _texture = texture.Id;
            _shader.SetTexture(texture);
        }
    }

    private void ResetUniformCache()
    {
        _emission = new Vector3(-1f);
        _unlit = -1f;
        _texture = uint.MaxValue;
    }

    /// <summary>The first directional light lights the scene; ambient lights add up to the ambient, brighter from above.</summary>
    private void SetLight()
    {
        var lights = Light.AllEnabled;
        var direction = DefaultLightDirection;
        var color = new Vector3(0.8f);
        var foundSun = false;
        var ambient = Vector3.Zero;
        var foundAmbient = false;
        for (var i = 0; i < lights.Count; i++)
        {
            var light = lights[i];
            var value = ColorConvert.ToVector(light.Color) * light.Intensity;
            if (light.LightType == LightType.Ambient)
            {
                ambient += value;
                foundAmbient = true;
            }
            else if (light.LightType == LightType.Directional && !foundSun)
            {
                direction = light.Transform.Forward;
                color = value;
                foundSun = true;
            }
        }
        var sky = foundAmbient ? ambient : SkyAmbient;
        var ground = foundAmbient ? ambient * GroundShare : GroundAmbient;
        _shader.SetLight(direction, color, sky, ground);
    }

    private void CollectCameras()
    {
        _cameras.Clear();
        var all = Camera.AllEnabled;
        for (var i = 0; i < all.Count; i++)
        {
            var camera = all[i];
            var at = _cameras.Count;
            while (at > 0 && _cameras[at - 1].Depth > camera.Depth) at--;
            _cameras.Insert(at, camera);
        }
    }

    private void Queue(MeshRenderer renderer, float depth)
    {
        if (_transparentCount == _transparent.Length) Array.Resize(ref _transparent, _transparent.Length * 2);
        _transparent[_transparentCount++] = new Queued(renderer, depth);
    }

    public void Dispose()
    {
        _meshes.Dispose();
        _shader.Dispose();
    }

    private readonly record struct Queued(MeshRenderer Renderer, float Depth);
}

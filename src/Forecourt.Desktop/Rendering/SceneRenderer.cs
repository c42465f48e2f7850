/*
 * Turns the enabled cameras, lights and mesh, shadow, outline and particle components into one
 * frame of draw calls. Draw sorts the cameras, clears the rectangle and runs DrawCamera for each,
 * then adds the texts and publishes the cost. DrawCamera sends each mesh down one path: merged
 * scenery, an instance batch, the see-through queue or an immediate draw. The batches, the queue
 * and the remembered uniforms are shared by all cameras, so each camera must start with them reset
 * and leave the batches empty. The light must be found before anything is drawn.
 */
using System.Numerics;
using Forecourt.Desktop.Fonts;
using Forecourt.Desktop.Window;
using Forecourt.Engine.Assets;
using Forecourt.Engine.Rendering;
using Raylib_cs;
using Camera = Forecourt.Engine.Rendering.Camera;
using Material = Forecourt.Engine.Rendering.Material;

namespace Forecourt.Desktop.Rendering;

/// <summary>
/// Draws the 3D scene as the enabled cameras see it, into the game's rectangle of the window.
/// Static scenery is drawn from meshes merged per material; every other opaque mesh is drawn
/// instanced, one call per shape whatever the material; outlines are slightly larger back-facing
/// hulls, instanced too; particles are instanced unlit puffs; see-through surfaces come last, far to
/// near. With the glow on, glowing parts also bloom. Walks the engine's flat lists of enabled
/// components and allocates nothing per frame. Should a driver refuse the instancing shader, the
/// meshes are drawn one by one, without outlines, particles or bloom.
/// </summary>
public sealed class SceneRenderer : IDisposable
{
    /// <summary>
    /// The two ambient colours used when the scene has no enabled ambient light.
    /// </summary>
    private static readonly Vector3 SkyAmbient = new(0.50f, 0.54f, 0.62f);
    private static readonly Vector3 GroundAmbient = new(0.30f, 0.28f, 0.26f);
    /// <summary>
    /// With ambient lights present, the light from below is this share of their sum.
    /// </summary>
    private const float GroundShare = 0.6f;
    /// <summary>
    /// Multiplies emission for cameras with the glow on; the others use 1, leaving emission as the
    /// material gives it.
    /// </summary>
    private const float GlowStrength = 1.6f;
    // Above the forecourt's surfaces and painted lines, below anything standing on them.
    private const float ShadowHeight = 0.035f;
    /// <summary>
    /// The direction the light travels, not the way to the sun, used when no directional light is
    /// enabled.
    /// </summary>
    private static readonly Vector3 DefaultLightDirection = Vector3.Normalize(new Vector3(-0.35f, -1f, 0.45f));
    private static readonly Material DefaultMaterial = new("Default", new Engine.Color(0.8f, 0.8f, 0.8f));
    /// <summary>
    /// Only shapes MeshLibrary has geometry for belong here, because the drawing loops take their
    /// batches as never null.
    /// </summary>
    private static readonly Primitive[] BatchedShapes = { Primitive.Cube, Primitive.Cylinder, Primitive.Sphere, Primitive.Plane };

    private readonly LitShader _shader = new();
    private readonly InstancedShader _instanced = new();
    private readonly ShadowShader _shadows = new();
    private readonly MeshLibrary _meshes = new();
    private readonly StaticScenery _static;
    private readonly GlowPass _glow = new();
    private readonly WorldTextRenderer _texts;
    private readonly TextureCache _textures;
    private readonly ResourceStore _resources;
    private readonly List<Camera> _cameras = new();
    private readonly List<MeshRenderer> _outlined = new();
    /// <summary>
    /// Keyed by reference, so a material keeps its entry when its colour or texture changes, and no
    /// two materials share one.
    /// </summary>
    private readonly Dictionary<Material, (string Path, Texture2D Texture)> _materialTextures = new(ReferenceEqualityComparer.Instance);
    // Far to near, so nearer see-through surfaces blend over farther ones. A cached comparison: sorting
    // through an IComparer makes a delegate on every call.
    private static readonly Comparison<Queued> FarToNear = (a, b) => b.Depth.CompareTo(a.Depth);
    /// <summary>
    /// Only the first _transparentCount entries are live; the array is kept between frames so that
    /// queueing allocates only when it grows.
    /// </summary>
    private Queued[] _transparent = new Queued[64];
    private int _transparentCount;
    /// <summary>
    /// What the lit shader was last sent. The starting values match no ordinary surface, so the
    /// first SetSurface sends all three.
    /// </summary>
    private Vector3 _emission = new(-1f);
    private float _unlit = -1f;
    private uint _texture = uint.MaxValue;
    private Vector3 _lightDirection;
    private Vector3 _lightColor;
    private Vector3 _sky;
    private Vector3 _ground;
    /// <summary>
    /// Adds up over all cameras of a frame and becomes LastFrame once the frame is done.
    /// </summary>
    private RenderStats _stats;

    public SceneRenderer(TextureCache textures, ResourceStore resources, FontLibrary fonts, GlyphAdvances advances)
    {
        _textures = textures;
        _resources = resources;
        _texts = new WorldTextRenderer(fonts, advances);
        _static = new StaticScenery(_meshes);
    }

    public bool ShaderIsValid => _shader.IsValid;

    /// <summary>What the last frame cost.</summary>
    public RenderStats LastFrame { get; private set; }

    /// <summary>How many times the static scenery has been merged.</summary>
    public int StaticMerges => _static.Merges;

    /// <summary>Without a camera nothing is drawn and the window's background shows.</summary>
    public void Draw(Viewport viewport)
    {
        // Reset before the camera check, so a frame without cameras reports zeros and not the
        // previous frame's cost.
        _stats = default;
        CollectCameras();
        if (_cameras.Count > 0)
        {
            // The first camera clears the game's rectangle; the others draw over it.
            ClearRectangle(viewport, ColorConvert.ToRaylib(_cameras[0].ClearColor));
            for (var i = 0; i < _cameras.Count; i++) DrawCamera(_cameras[i], viewport);
            // Raylib batches the letters with the 2D drawing that follows.
            _stats.DrawCalls += _texts.Draw(viewport);
            _stats.MissingGlyphs = _texts.LastMissingGlyphs;
        }
        LastFrame = _stats;
    }

    // A scissored clear, not a quad over the rectangle: a software rasteriser clears far faster than it fills.
    private static void ClearRectangle(Viewport viewport, Raylib_cs.Color color)
    {
        // Sends the 2D drawing still waiting in Raylib's batch; otherwise it would come out later,
        // clipped by the scissor or on top of the clear.
        Rlgl.DrawRenderBatchActive();
        // The scissor's Y is the rectangle's lower edge: in a framebuffer 1080 high, a viewport at
        // Y 100 and 800 high starts at 1080 - 100 - 800 = 180.
        Rlgl.EnableScissorTest();
        // GL counts rows from the bottom of the framebuffer.
        Rlgl.Scissor(viewport.X, PixelSpace.Framebuffer.Height - viewport.Y - viewport.Height, viewport.Width, viewport.Height);
        Raylib.ClearBackground(color);
        Rlgl.DisableScissorTest();
    }

    /// <summary>
    /// Fills the batches and the see-through queue in one walk over the renderers, then draws in a
    /// fixed order: immediate meshes, instanced parts, see-through surfaces, and last the glow
    /// pass, which reuses the filled batches.
    /// </summary>
    private void DrawCamera(Camera camera, Viewport viewport)
    {
        // The height is held at 1 or more, so a collapsed window does not divide by zero.
        var aspect = viewport.Width / (float)Math.Max(1, viewport.Height);
        var projection = camera.Orthographic
            ? CameraMatrices.Orthographic(camera.OrthographicSize, aspect, camera.NearClip, camera.FarClip)
            : CameraMatrices.Perspective(camera.FieldOfView, aspect, camera.NearClip, camera.FarClip);
        var view = CameraMatrices.ToRaylib(camera.ViewMatrix);
        // In Raylib's matrix layout, the transpose of System.Numerics', the matrix applied first
        // stands on the right: view, then projection.
        var viewProjection = projection * view;
        var saved = SceneViewport.Begin(viewport, view, projection);
        ResetUniformCache();
        FindLight();
        _shader.SetLight(_lightDirection, _lightColor, _sky, _ground);

        var cameraPosition = camera.Transform.Position;
        var cameraForward = camera.Transform.Forward;
        // World units per reference pixel at a distance of 1. Dividing by 360 halves the angle
        // while turning degrees into radians: 60 degrees gives 0.524, and 2 * tan(0.524) = 1.155
        // units of visible height to share among the reference rows.
        var pixelsToWorld = 2f * MathF.Tan(camera.FieldOfView * MathF.PI / 360f) / WindowSizing.ReferenceHeight;
        // An orthographic view is twice its size high at every distance, so HullMatrix takes the
        // depth as 1 there.
        var worldPerPixel = camera.Orthographic ? camera.OrthographicSize * 2f / WindowSizing.ReferenceHeight : pixelsToWorld;
        var glow = camera.GlowEnabled ? GlowStrength : 1f;
        _transparentCount = 0;

        var renderers = MeshRenderer.AllEnabled;
        var instancing = _instanced.IsValid;
        var frustum = Frustum.FromViewProjection(viewProjection);
        if (instancing)
        {
            // Must precede the loop below, which skips whatever IsMerged reports as already part
            // of the merged scenery.
            _static.Refresh(renderers, DefaultMaterial);
            _static.Prepare(frustum);
        }
        for (var i = 0; i < renderers.Count; i++)
        {
            var renderer = renderers[i];
            if (!renderer.ShouldDraw) continue;
            var material = renderer.Material ?? DefaultMaterial;
            // See-through surfaces wait until all opaque ones are drawn. Their depth is measured
            // along the camera's forward axis, not in a straight line: from the origin looking
            // along +Z, a mesh at (3, 0, 4) has depth 4, not 5.
            if (material.Color.A < 0.999f)
            {
                Queue(renderer, Vector3.Dot(renderer.Transform.Position - cameraPosition, cameraForward));
                continue;
            }
            if (instancing)
            {
                if (StaticScenery.IsMerged(renderer, material)) continue;
                // The instancing shader samples no texture, so textured materials fall through to
                // DrawRenderer, as do shapes without a batch.
                var batch = material.Texture == null ? _meshes.Batch(renderer.Shape) : null;
                if (batch != null)
                {
                    var world = renderer.Transform.LocalToWorld;
                    // A mesh outside the frustum is dropped here; the continue below keeps it from
                    // being drawn singly instead.
                    if (frustum.MayShow(world)) batch.Add(world, StaticScenery.ColorVector(material.Color), StaticScenery.EmissionVector(material));
                    continue;
                }
            }
            DrawRenderer(renderer, material, glow);
        }

        if (instancing)
        {
            // These only fill batches; nothing is drawn until DrawInstanced, which sets their
            // order.
            AddShadows(frustum);
            AddOutlines(cameraPosition, cameraForward, camera.Orthographic, worldPerPixel);
            AddParticles();
            DrawInstanced(viewProjection, glow, glowPass: false);
        }

        // Runs after the opaque parts so that their depth hides the see-through surfaces behind
        // them.
        DrawTransparent(glow);
        SceneViewport.End(saved);

        if (instancing && camera.GlowEnabled)
        {
            _glow.Begin(viewport);
            DrawInstanced(viewProjection, glow, glowPass: true);
            _glow.End(viewport, ref _stats);
        }
        // Cleared only now, because the glow pass draws the same copies again, and before the next
        // camera, which adds its own set.
        if (instancing) ClearBatches();
    }

    // Opaque first (static, then each shape), outlines with their far sides, particles without
    // writing depth. In the glow pass only the opaque parts are drawn again, from the same buffers.
    private void DrawInstanced(in Matrix4x4 viewProjection, float glow, bool glowPass)
    {
        // Begin has to come first: the light and glow uniforms go to whichever program is bound.
        _instanced.Begin(viewProjection);
        _instanced.SetLight(_lightDirection, _lightColor, _sky, _ground);
        _instanced.SetGlow(glow, glowPass);
        _static.Draw(ref _stats);
        for (var s = 0; s < BatchedShapes.Length; s++) _meshes.Batch(BatchedShapes[s])!.Draw(ref _stats);
        if (!glowPass)
        {
            // The shadow shader has replaced the bound program, so this one is bound again. Its
            // light and glow need no resending, as GL keeps uniform values with each program.
            if (DrawShadows(viewProjection)) _instanced.Begin(viewProjection);
            // With the culling switched, only the hulls' far sides show, and the object itself
            // covers all but a rim. It is switched back before the puffs and everything drawn
            // later.
            Rlgl.SetCullFace(1);
            for (var s = 0; s < BatchedShapes.Length; s++) _meshes.OutlineBatch(BatchedShapes[s])!.Draw(ref _stats);
            Rlgl.SetCullFace(0);
            // Puffs are still hidden by solid things but write no depth, so they do not cut holes
            // in each other or in the see-through surfaces to come. The mask must be restored, or
            // later draws and depth clears would leave depth untouched.
            Rlgl.DisableDepthMask();
            _meshes.PuffBatch.Draw(ref _stats);
            Rlgl.EnableDepthMask();
        }
        _instanced.End();
    }

    // Over the ground and under the cars standing on them, blended, leaving depth alone; true when
    // the shadow shader took over from the instancing one.
    private bool DrawShadows(in Matrix4x4 viewProjection)
    {
        // With no shadows the instancing program stays bound and the caller skips binding it
        // again.
        if (_meshes.ShadowBatch.Count == 0) return false;
        _shadows.Begin(viewProjection);
        Rlgl.DisableDepthMask();
        _meshes.ShadowBatch.Draw(ref _stats);
        Rlgl.EnableDepthMask();
        return true;
    }

    /// <summary>
    /// Empties what was added for this camera; the merged scenery is not touched, since it is kept
    /// from frame to frame.
    /// </summary>
    private void ClearBatches()
    {
        for (var s = 0; s < BatchedShapes.Length; s++)
        {
            _meshes.Batch(BatchedShapes[s])!.Clear();
            _meshes.OutlineBatch(BatchedShapes[s])!.Clear();
        }
        _meshes.PuffBatch.Clear();
        _meshes.ShadowBatch.Clear();
    }

    private void AddShadows(in Frustum frustum)
    {
        // Leaves the batch empty, which makes DrawShadows skip its shader.
        if (!_shadows.IsValid) return;
        var shadows = BlobShadow.AllEnabled;
        var batch = _meshes.ShadowBatch;
        for (var i = 0; i < shadows.Count; i++)
        {
            var shadow = shadows[i];
            var placed = ShadowPlacement.For(shadow.Transform.LocalToWorld, shadow.Width, shadow.Length, ShadowHeight);
            // The colour is black with the darkness as its alpha, so blending darkens the ground
            // by that much.
            if (frustum.MayShow(placed)) batch.Add(placed, new Vector4(0f, 0f, 0f, shadow.Darkness), Vector4.Zero);
        }
    }

    /// <summary>
    /// Adds one hull for each drawable renderer among those GetComponentsInChildren gives for an
    /// outlined object. The material is not looked at, so a see-through or merged mesh gets its
    /// hull too.
    /// </summary>
    private void AddOutlines(Vector3 cameraPosition, Vector3 cameraForward, bool orthographic, float worldPerPixel)
    {
        var outlines = Outline.AllEnabled;
        for (var o = 0; o < outlines.Count; o++)
        {
            var outline = outlines[o];
            _outlined.Clear();
            outline.SceneObject.GetComponentsInChildren(_outlined);
            var color = StaticScenery.ColorVector(outline.Color);
            // The 1 in w is the unlit flag: the outline keeps its plain colour whatever the light.
            // Particles use the same vector.
            var unlit = new Vector4(0f, 0f, 0f, 1f);
            for (var i = 0; i < _outlined.Count; i++)
            {
                var renderer = _outlined[i];
                if (!renderer.ShouldDraw) continue;
                var batch = _meshes.OutlineBatch(renderer.Shape);
                if (batch == null) continue;
                batch.Add(HullMatrix(renderer, outline, cameraPosition, cameraForward, orthographic, worldPerPixel), color, unlit);
            }
        }
        // Drops the references, so the list does not keep removed objects alive until the next
        // outline.
        _outlined.Clear();
    }

    /// <summary>
    /// Enlarges a shape so that its rim keeps the same width in pixels at any distance. With a
    /// width of 3, 0.001 units per pixel and depth 10, the thickness is 0.03; a side 2 long grows
    /// by 1 + 2 * 0.03 / 2 = 1.03 to 2.06, which is 0.03 on each side.
    /// </summary>
    private static Matrix4x4 HullMatrix(MeshRenderer renderer, Outline outline, Vector3 cameraPosition, Vector3 cameraForward, bool orthographic, float worldPerPixel)
    {
        // The floor of 0.1 keeps the thickness from reaching zero or turning negative for objects
        // beside or behind the camera.
        var depth = orthographic ? 1f : MathF.Max(0.1f, Vector3.Dot(renderer.Transform.Position - cameraPosition, cameraForward));
        var thickness = outline.Width * worldPerPixel * depth;
        var scale = renderer.Transform.LossyScale;
        var grow = new Vector3(Grow(scale.X, thickness), Grow(scale.Y, thickness), Grow(scale.Z, thickness));
        // The growth is applied first, in the shape's own space, where the shape is centred and so
        // grows evenly both ways.
        return Matrix4x4.CreateScale(grow) * renderer.Transform.LocalToWorld;
    }

    private void AddParticles()
    {
        var systems = ParticleSystem.AllEnabled;
        var batch = _meshes.PuffBatch;
        var unlit = new Vector4(0f, 0f, 0f, 1f);
        for (var s = 0; s < systems.Count; s++)
        {
            var system = systems[s];
            var particles = system.Particles;
            if (particles.Length == 0) continue;
            var toWorld = system.Transform.LocalToWorld;
            for (var i = 0; i < particles.Length; i++)
            {
                ref readonly var p = ref particles[i];
                // Applied left to right: size, then the particle's position, then the system's
                // transform, so positions are relative to the system.
                var world = Matrix4x4.CreateScale(system.SizeOf(p)) * Matrix4x4.CreateTranslation(p.Position) * toWorld;
                batch.Add(world, StaticScenery.ColorVector(system.ColorOf(p)), unlit);
            }
        }
    }

    private void DrawTransparent(float glow)
    {
        if (_transparentCount == 0) return;
        // Makes the first see-through surface send all its values again after the instanced draws
        // in between.
        ResetUniformCache();
        _transparent.AsSpan(0, _transparentCount).Sort(FarToNear);
        // Without depth writes, surfaces at nearly the same depth, or crossing each other, still
        // blend instead of one cutting the other away.
        Rlgl.DisableDepthMask();
        for (var i = 0; i < _transparentCount; i++)
        {
            var renderer = _transparent[i].Renderer;
            DrawRenderer(renderer, renderer.Material ?? DefaultMaterial, glow);
        }
        Rlgl.EnableDepthMask();
        // Releases the renderers, so the array does not hold on to objects the scene has removed;
        // the count is reset by the next DrawCamera.
        Array.Clear(_transparent, 0, _transparentCount);
    }

    /// <summary>
    /// Draws one mesh with the lit shader: see-through surfaces, opaque ones no batch can take, and
    /// every opaque mesh when instancing is refused. A shape MeshLibrary does not know is skipped
    /// and not counted.
    /// </summary>
    private void DrawRenderer(MeshRenderer renderer, Material material, float glow)
    {
        if (!_meshes.TryGet(renderer.Shape, out var mesh, out var offset)) return;
        var world = renderer.Transform.LocalToWorld;
        // The offset stands on the left so that it acts in the mesh's own space, before the
        // object's scale and rotation.
        if (offset) world = MeshLibrary.CylinderOffset * world;
        SetSurface(material.Unlit, ColorConvert.ToVector(material.Emission) * glow, TextureOf(material));
        _shader.SetColor(ColorConvert.ToRaylib(material.Color));
        Raylib.DrawMesh(mesh, _shader.Material, CameraMatrices.ToRaylib(world));
        _stats.AddDraw(mesh.TriangleCount);
    }

    /// <summary>
    /// Each side moves out by the thickness, hence the 2. An axis with almost no size keeps its
    /// scale, avoiding a division by zero, and Abs makes mirrored axes grow as well.
    /// </summary>
    private static float Grow(float size, float thickness) => MathF.Abs(size) < 1e-4f ? 1f : 1f + 2f * thickness / MathF.Abs(size);

    // Remembered per material while its texture path stays the same: looking the sprite up again
    // each frame would allocate.
    private Texture2D TextureOf(Material material)
    {
        if (material.Texture == null) return _shader.WhiteTexture;
        // Comparing references is enough: an equal path in another string only costs one more
        // lookup, after which the new reference is remembered.
        if (_materialTextures.TryGetValue(material, out var known) && ReferenceEquals(known.Path, material.Texture)) return known.Texture;
        var texture = LoadTexture(material.Texture);
        _materialTextures[material] = (material.Texture, texture);
        return texture;
    }

    /// <summary>
    /// Resolves a path through its sprite info, which carries the loaded texture from then on, so
    /// materials sharing that info share the texture. A failed load is stored as the white texture
    /// too and is not tried again for that info.
    /// </summary>
    private Texture2D LoadTexture(string path)
    {
        var info = _resources.LoadSpriteInfo(path, logMissing: false);
        if (info == null) return _shader.WhiteTexture;
        if (info.NativeHandle is TextureHandle handle) return handle.Texture;
        var texture = _textures.TryGet(info.FilePath, out var loaded, mipmaps: false) ? loaded : _shader.WhiteTexture;
        info.NativeHandle = new TextureHandle(texture);
        return texture;
    }

    /// <summary>
    /// Sends only the values that differ from the last ones sent, so runs of similar meshes cost
    /// few uniform changes. Anything else that changes these on the shader must be followed by
    /// ResetUniformCache.
    /// </summary>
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
    private void FindLight()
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
                // A flag and not a test for zero, so that a black ambient light gives a scene with
                // no ambient instead of the defaults.
                foundAmbient = true;
            }
            else if (light.LightType == LightType.Directional && !foundSun)
            {
                direction = light.Transform.Forward;
                color = value;
                foundSun = true;
            }
        }
        _lightDirection = direction;
        _lightColor = color;
        _sky = foundAmbient ? ambient : SkyAmbient;
        // Two grey ambient lights of 0.2 and 0.3 give 0.5 from the sky and 0.5 * 0.6 = 0.3 from
        // the ground.
        _ground = foundAmbient ? ambient * GroundShare : GroundAmbient;
    }

    private void CollectCameras()
    {
        // Sorts by insertion, lowest Depth first, so higher cameras draw over lower ones. Equal
        // depths keep their order in the engine's list: depths 0, -1, 0 come out as the second,
        // first and third camera.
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
        // Doubles when full, from 64 to 128 at the 65th surface, and never shrinks.
        if (_transparentCount == _transparent.Length) Array.Resize(ref _transparent, _transparent.Length * 2);
        _transparent[_transparentCount++] = new Queued(renderer, depth);
    }

    public void Dispose()
    {
        // The scenery was built on the mesh library, so it goes before it. The texture cache and
        // resource store were passed in and stay with the caller.
        _static.Dispose();
        _glow.Dispose();
        _meshes.Dispose();
        _instanced.Dispose();
        _shadows.Dispose();
        _shader.Dispose();
    }

    /// <summary>
    /// A see-through renderer with its distance along the camera's forward axis, the sort key of
    /// FarToNear.
    /// </summary>
    private readonly record struct Queued(MeshRenderer Renderer, float Depth);
}

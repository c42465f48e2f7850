using System.Numerics;
using Forecourt.Engine.Rendering;
using Forecourt.Engine.Scene;
using Material = Forecourt.Engine.Rendering.Material;

namespace Forecourt.Desktop.Rendering;

/// <summary>
/// The static scenery merged into a few meshes, one per stretch of the station along x, with each
/// material's colour and emission stored per vertex: the whole station costs one draw call per
/// stretch in view. It is merged again only when the set of static renderers changes or one of
/// them is re-materialled, hidden or moved (a station change swaps grounds and materials); a steady
/// frame only draws. The colours are the materials' at the merge. Within a stretch the pieces go
/// highest first (<see cref="SceneryOrder"/>).
/// </summary>
public sealed class StaticScenery : IDisposable
{
    /// <summary>Width of one stretch along x, in scene units.</summary>
    public const float StretchWidth = 24f;

    private readonly MeshLibrary _meshes;
    private readonly List<Chunk> _chunks = new();
    private readonly List<Transform> _members = new();
    private int _version = -1;

    public StaticScenery(MeshLibrary meshes) => _meshes = meshes;

    /// <summary>How many times the scenery was merged.</summary>
    public int Merges { get; private set; }

    /// <summary>True for a renderer that the merged meshes draw.</summary>
    public static bool IsMerged(MeshRenderer renderer, Material material) =>
        renderer.Static && material.Texture == null && material.Color.A >= 0.999f && renderer.Shape != Primitive.Model;

    /// <summary>Merges again when something changed since the last merge.</summary>
    public void Refresh(IReadOnlyList<MeshRenderer> renderers, Material fallback)
    {
        if (_version == MeshRenderer.StaticVersion && !AnyMoved()) return;
        Rebuild(renderers, fallback);
    }

    /// <summary>Marks the stretches the camera can see; call once a frame before drawing.</summary>
    public void Prepare(in Frustum frustum)
    {
        for (var i = 0; i < _chunks.Count; i++)
        {
            var chunk = _chunks[i];
            chunk.Batch.Clear();
            if (frustum.MayShow(chunk.Bounds)) chunk.Batch.Add(Matrix4x4.Identity, Vector4.One, Vector4.Zero);
        }
    }

    public void Draw(ref RenderStats stats)
    {
        for (var i = 0; i < _chunks.Count; i++) _chunks[i].Batch.Draw(ref stats);
    }

    private bool AnyMoved()
    {
        for (var i = 0; i < _members.Count; i++)
            if (_members[i].WorldMatrixStale) return true;
        return false;
    }

    private void Rebuild(IReadOnlyList<MeshRenderer> renderers, Material fallback)
    {
        DisposeChunks();
        _members.Clear();
        var merged = new List<(MeshRenderer Renderer, Material Material, MeshGeometry Geometry, Matrix4x4 World)>();
        var pieces = new List<SceneryOrder.Piece>();
        for (var i = 0; i < renderers.Count; i++)
        {
            var renderer = renderers[i];
            if (!renderer.ShouldDraw) continue;
            var material = renderer.Material ?? fallback;
            if (!IsMerged(renderer, material)) continue;
            var geometry = _meshes.Geometry(renderer.Shape);
            if (geometry == null) continue;
            var world = renderer.Transform.LocalToWorld;
            pieces.Add(new SceneryOrder.Piece(SceneryOrder.Top(renderer.Shape, world), merged.Count));
            merged.Add((renderer, material, geometry, world));
        }
        pieces.Sort(SceneryOrder.HighestFirst);

        var parts = new Dictionary<int, Part>();
        var full = new List<Part>();
        foreach (var piece in pieces)
        {
            var (renderer, material, geometry, world) = merged[piece.Order];
            var stretch = (int)MathF.Floor(world.M41 / StretchWidth);
            if (!parts.TryGetValue(stretch, out var part) || part.VertexCount + geometry.VertexCount > ushort.MaxValue)
            {
                // Another part when 16-bit indices run out.
                if (part != null) full.Add(part);
                part = new Part();
                parts[stretch] = part;
            }
            _members.Add(renderer.Transform);
            part.Append(geometry, world, material);
        }
        full.AddRange(parts.Values);
        foreach (var part in full) _chunks.Add(new Chunk(new InstanceBatch(part.Build(), 1), part.Bounds()));
        _version = MeshRenderer.StaticVersion;
        Merges++;
    }

    public static Vector4 ColorVector(Engine.Color c) => new(c.R, c.G, c.B, c.A);

    /// <summary>The emission colour, with the unlit flag in w; the shader scales it by the glow.</summary>
    public static Vector4 EmissionVector(Material material) =>
        new(material.Emission.R, material.Emission.G, material.Emission.B, material.Unlit ? 1f : 0f);

    private void DisposeChunks()
    {
        for (var i = 0; i < _chunks.Count; i++) _chunks[i].Batch.Dispose();
        _chunks.Clear();
    }

    public void Dispose() => DisposeChunks();

    // Bounds are the world matrix of a unit cube spanning the chunk, as the frustum test takes them.
    private sealed record Chunk(InstanceBatch Batch, Matrix4x4 Bounds);

    // The merged triangles of one stretch, in world space, coloured per vertex.
    private sealed class Part
    {
        private readonly List<Vector3> _positions = new();
        private readonly List<Vector3> _normals = new();
        private readonly List<Vector4> _colors = new();
        private readonly List<Vector4> _emissions = new();
        private readonly List<ushort> _indices = new();
        private Vector3 _min = new(float.MaxValue);
        private Vector3 _max = new(float.MinValue);

        public int VertexCount => _positions.Count;

        public void Append(MeshGeometry geometry, Matrix4x4 world, Material material)
        {
            var first = _positions.Count;
            Matrix4x4.Invert(world, out var inverse);
            var normalMatrix = Matrix4x4.Transpose(inverse);
            var color = ColorVector(material.Color);
            var emission = EmissionVector(material);
            for (var v = 0; v < geometry.VertexCount; v++)
            {
                var p = Vector3.Transform(geometry.Positions[v], world);
                _positions.Add(p);
                _min = Vector3.Min(_min, p);
                _max = Vector3.Max(_max, p);
                var normal = Vector3.TransformNormal(geometry.Normals[v], normalMatrix);
                _normals.Add(normal.LengthSquared() > 0f ? Vector3.Normalize(normal) : Vector3.UnitY);
                _colors.Add(color);
                _emissions.Add(emission);
            }
            foreach (var index in geometry.Indices) _indices.Add((ushort)(first + index));
        }

        public Matrix4x4 Bounds() =>
            Matrix4x4.CreateScale(Vector3.Max(_max - _min, new Vector3(0.01f))) * Matrix4x4.CreateTranslation((_min + _max) * 0.5f);

        public MeshGeometry Build() =>
            new(_positions.ToArray(), _normals.ToArray(), _indices.ToArray(), _colors.ToArray(), _emissions.ToArray());
    }
}

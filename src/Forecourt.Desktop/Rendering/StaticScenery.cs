using System.Numerics;
using Forecourt.Engine.Rendering;
using Forecourt.Engine.Scene;
using Material = Forecourt.Engine.Rendering.Material;

namespace Forecourt.Desktop.Rendering;

/// <summary>
/// The static scenery merged into one mesh per material, so the whole station costs one draw call
/// per material. It is merged again only when the set of static renderers or the look of one
/// changes (a station change swaps grounds and materials) or one of them is moved; a steady frame
/// just draws the merged meshes with their materials' current colours.
/// </summary>
public sealed class StaticScenery : IDisposable
{
    private readonly MeshLibrary _meshes;
    private readonly List<Group> _groups = new();
    private readonly Dictionary<Material, int> _groupOf = new(ReferenceEqualityComparer.Instance);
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

    /// <summary>Takes the materials' current colours; call once a frame before drawing.</summary>
    public void Prepare()
    {
        for (var i = 0; i < _groups.Count; i++)
        {
            var group = _groups[i];
            group.Batch.Clear();
            group.Batch.Add(Matrix4x4.Identity, ColorVector(group.Material.Color), EmissionVector(group.Material));
        }
    }

    public void Draw(ref RenderStats stats)
    {
        for (var i = 0; i < _groups.Count; i++) _groups[i].Batch.Draw(ref stats);
    }

    private bool AnyMoved()
    {
        for (var i = 0; i < _members.Count; i++)
            if (_members[i].WorldMatrixStale) return true;
        return false;
    }

    private void Rebuild(IReadOnlyList<MeshRenderer> renderers, Material fallback)
    {
        DisposeGroups();
        _members.Clear();
        var parts = new List<Part>();
        for (var i = 0; i < renderers.Count; i++)
        {
            var renderer = renderers[i];
            if (!renderer.ShouldDraw) continue;
            var material = renderer.Material ?? fallback;
            if (!IsMerged(renderer, material)) continue;
            var geometry = _meshes.Geometry(renderer.Shape);
            if (geometry == null) continue;
            if (!_groupOf.TryGetValue(material, out var slot) || parts[slot].VertexCount + geometry.VertexCount > ushort.MaxValue)
            {
                // A new part per material, and another when 16-bit indices run out.
                slot = parts.Count;
                _groupOf[material] = slot;
                parts.Add(new Part(material));
            }
            _members.Add(renderer.Transform);
            parts[slot].Append(geometry, renderer.Transform.LocalToWorld);
        }
        for (var g = 0; g < parts.Count; g++) _groups.Add(new Group(parts[g].Material, new InstanceBatch(parts[g].Build(), 1)));
        _groupOf.Clear();
        _version = MeshRenderer.StaticVersion;
        Merges++;
    }

    public static Vector4 ColorVector(Engine.Color c) => new(c.R, c.G, c.B, c.A);

    /// <summary>The emission colour, with the unlit flag in w; the shader scales it by the glow.</summary>
    public static Vector4 EmissionVector(Material material) =>
        new(material.Emission.R, material.Emission.G, material.Emission.B, material.Unlit ? 1f : 0f);

    private void DisposeGroups()
    {
        for (var i = 0; i < _groups.Count; i++) _groups[i].Batch.Dispose();
        _groups.Clear();
    }

    public void Dispose() => DisposeGroups();

    private sealed record Group(Material Material, InstanceBatch Batch);

    // The merged triangles of one material, in world space.
    private sealed class Part(Material material)
    {
        private readonly List<Vector3> _positions = new();
        private readonly List<Vector3> _normals = new();
        private readonly List<ushort> _indices = new();

        public Material Material { get; } = material;
        public int VertexCount => _positions.Count;

        public void Append(MeshGeometry geometry, Matrix4x4 world)
        {
            var first = _positions.Count;
            Matrix4x4.Invert(world, out var inverse);
            var normalMatrix = Matrix4x4.Transpose(inverse);
            for (var v = 0; v < geometry.VertexCount; v++)
            {
                _positions.Add(Vector3.Transform(geometry.Positions[v], world));
                var normal = Vector3.TransformNormal(geometry.Normals[v], normalMatrix);
                _normals.Add(normal.LengthSquared() > 0f ? Vector3.Normalize(normal) : Vector3.UnitY);
            }
            foreach (var index in geometry.Indices) _indices.Add((ushort)(first + index));
        }

        public MeshGeometry Build() => new(_positions.ToArray(), _normals.ToArray(), _indices.ToArray());
    }
}

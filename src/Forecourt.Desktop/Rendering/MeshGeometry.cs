using System.Numerics;

namespace Forecourt.Desktop.Rendering;

/// <summary>
/// An indexed triangle mesh in its own space: positions, normals and 16-bit indices, each triangle
/// wound counter-clockwise seen from the side its normals face, optionally with a colour per vertex. Instanced drawing and merging
/// static scenery both start from it.
/// </summary>
public sealed class MeshGeometry
{
    public MeshGeometry(Vector3[] positions, Vector3[] normals, ushort[] indices, Vector4[]? colors = null, Vector4[]? emissions = null)
    {
        Positions = positions;
        Normals = normals;
        Indices = indices;
        Colors = colors;
        Emissions = emissions;
    }

    /// <summary>Per-vertex colours (merged scenery); null when the copies bring their own.</summary>
    public Vector4[]? Colors { get; }

    /// <summary>Per-vertex emission with the unlit flag in w; null with <see cref="Colors"/>.</summary>
    public Vector4[]? Emissions { get; }

    public Vector3[] Positions { get; }
    public Vector3[] Normals { get; }
    public ushort[] Indices { get; }
    public int VertexCount => Positions.Length;
    public int TriangleCount => Indices.Length / 3;
}

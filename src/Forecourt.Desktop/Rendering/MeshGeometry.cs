using System.Numerics;

namespace Forecourt.Desktop.Rendering;

/// <summary>
/// An indexed triangle mesh in its own space: positions, normals and 16-bit indices, each triangle
/// wound counter-clockwise seen from the side its normals face. Instanced drawing and merging
/// static scenery both start from it.
/// </summary>
public sealed class MeshGeometry
{
    public MeshGeometry(Vector3[] positions, Vector3[] normals, ushort[] indices)
    {
        Positions = positions;
        Normals = normals;
        Indices = indices;
    }

    public Vector3[] Positions { get; }
    public Vector3[] Normals { get; }
    public ushort[] Indices { get; }
    public int VertexCount => Positions.Length;
    public int TriangleCount => Indices.Length / 3;
}

/*
 * Builds each basic shape as an indexed mesh from plain arithmetic, without touching the GPU. A
 * shape method makes its own Builder, adds corners with their normals, names faces by the returned
 * vertex numbers together with a direction that points outward, and ends with Build. The Builder
 * compares each triangle with that direction and turns it round if needed, so the shape code may
 * list corners in either rotation. Calls share no state, and each one returns a mesh with fresh
 * arrays.
 */
using System.Numerics;

namespace Forecourt.Desktop.Rendering;

/// <summary>
/// The primitive shapes as lean indexed meshes, one unit across and centred: few vertices keep the
/// low-poly look and, under a software GL, the vertex work of a full station small.
/// </summary>
public static class PrimitiveGeometry
{
    public const int CylinderSides = 8;
    public const int SphereRings = 5;
    public const int SphereSlices = 9;
    public const int PuffRings = 3;
    public const int PuffSlices = 5;

    public static MeshGeometry Cube()
    {
        var builder = new Builder();
        Span<Vector3> axes = stackalloc Vector3[] { Vector3.UnitX, -Vector3.UnitX, Vector3.UnitY, -Vector3.UnitY, Vector3.UnitZ, -Vector3.UnitZ };
        // Each face gets four vertices of its own because the normals differ at the cube's edges:
        // 24 vertices and 12 triangles in all. For n = +x, u is +y and v is x × y = +z, so the
        // first corner is (0.5, -0.5, -0.5).
        foreach (var n in axes)
        {
            // Two axes spanning the face.
            var u = MathF.Abs(n.Y) > 0.5f ? Vector3.UnitX : Vector3.UnitY;
            var v = Vector3.Cross(n, u);
            var c = n * 0.5f;
            var a = builder.Vertex(c - u * 0.5f - v * 0.5f, n);
            var b = builder.Vertex(c + u * 0.5f - v * 0.5f, n);
            var d = builder.Vertex(c + u * 0.5f + v * 0.5f, n);
            var e = builder.Vertex(c - u * 0.5f + v * 0.5f, n);
            builder.Quad(a, b, d, e, n);
        }
        return builder.Build();
    }

    /// <summary>Upright, diameter 1, height 1, with smooth sides and flat caps.</summary>
    public static MeshGeometry Cylinder(int sides = CylinderSides)
    {
        var builder = new Builder();
        // One column more than there are sides, so the last column repeats the first position and
        // the loop below can use i + 1 without wrapping. Eight sides give 18 side vertices. Pass
        // at least 3 sides for a solid shape.
        var bottom = new int[sides + 1];
        var top = new int[sides + 1];
        for (var i = 0; i <= sides; i++)
        {
            var angle = MathF.Tau * i / sides;
            var n = new Vector3(MathF.Cos(angle), 0f, MathF.Sin(angle));
            bottom[i] = builder.Vertex(n * 0.5f - new Vector3(0f, 0.5f, 0f), n);
            top[i] = builder.Vertex(n * 0.5f + new Vector3(0f, 0.5f, 0f), n);
        }
        for (var i = 0; i < sides; i++)
        {
            // The sum of the two neighbouring normals points out through the middle of the flat
            // side, which is enough to settle its winding.
            var outward = builder.Normal(bottom[i]) + builder.Normal(bottom[i + 1]);
            builder.Quad(bottom[i], bottom[i + 1], top[i + 1], top[i], outward);
        }
        Cap(builder, sides, 0.5f, Vector3.UnitY);
        Cap(builder, sides, -0.5f, -Vector3.UnitY);
        return builder.Build();
    }

    public static MeshGeometry Sphere(int rings = SphereRings, int slices = SphereSlices)
    {
        var builder = new Builder();
        // The extra row holds the second pole and the extra column closes the seam. The defaults
        // of 5 rings and 9 slices give 6 × 10 = 60 vertices.
        var grid = new int[rings + 1, slices + 1];
        for (var r = 0; r <= rings; r++)
        {
            var polar = MathF.PI * r / rings;
            for (var s = 0; s <= slices; s++)
            {
                var azimuth = MathF.Tau * s / slices;
                var n = new Vector3(MathF.Sin(polar) * MathF.Cos(azimuth), MathF.Cos(polar), MathF.Sin(polar) * MathF.Sin(azimuth));
                grid[r, s] = builder.Vertex(n * 0.5f, n);
            }
        }
        for (var r = 0; r < rings; r++)
        {
            for (var s = 0; s < slices; s++)
            {
                var a = grid[r, s];
                var b = grid[r, s + 1];
                var c = grid[r + 1, s + 1];
                var d = grid[r + 1, s];
                var outward = builder.Normal(a) + builder.Normal(b) + builder.Normal(c) + builder.Normal(d);
                // In the first ring a and b both lie on the top pole, and in the last ring c and d
                // meet at the bottom one, so the triangle that would have no area is left out. The
                // defaults give 2 × 5 × 9 - 2 × 9 = 72 triangles; a single ring would give none.
                if (r > 0) builder.Triangle(a, b, c, outward);
                if (r < rings - 1) builder.Triangle(a, c, d, outward);
            }
        }
        return builder.Build();
    }

    /// <summary>A square in x–z facing +y.</summary>
    public static MeshGeometry Plane()
    {
        var builder = new Builder();
        var n = Vector3.UnitY;
        var a = builder.Vertex(new Vector3(-0.5f, 0f, -0.5f), n);
        var b = builder.Vertex(new Vector3(0.5f, 0f, -0.5f), n);
        var c = builder.Vertex(new Vector3(0.5f, 0f, 0.5f), n);
        var d = builder.Vertex(new Vector3(-0.5f, 0f, 0.5f), n);
        builder.Quad(a, b, c, d, n);
        return builder.Build();
    }

    /// <summary>
    /// Repeats the rim positions with the cap's own normal, since sharing the side vertices would
    /// shade the edge as if it were round. The ring runs from +x towards +z, whose cross product
    /// points to -y, so Triangle flips the top cap and keeps the bottom one.
    /// </summary>
    private static void Cap(Builder builder, int sides, float y, Vector3 n)
    {
        var centre = builder.Vertex(new Vector3(0f, y, 0f), n);
        var ring = new int[sides + 1];
        for (var i = 0; i <= sides; i++)
        {
            var angle = MathF.Tau * i / sides;
            ring[i] = builder.Vertex(new Vector3(MathF.Cos(angle) * 0.5f, y, MathF.Sin(angle) * 0.5f), n);
        }
        for (var i = 0; i < sides; i++) builder.Triangle(centre, ring[i], ring[i + 1], n);
    }

    private sealed class Builder
    {
        private readonly List<Vector3> _positions = new();
        private readonly List<Vector3> _normals = new();
        private readonly List<ushort> _indices = new();

        public int Vertex(Vector3 position, Vector3 normal)
        {
            _positions.Add(position);
            _normals.Add(normal);
            return _positions.Count - 1;
        }

        public Vector3 Normal(int vertex) => _normals[vertex];

        public void Quad(int a, int b, int c, int d, Vector3 outward)
        {
            Triangle(a, b, c, outward);
            Triangle(a, c, d, outward);
        }

        /// <summary>Adds a triangle wound counter-clockwise seen from <paramref name="outward"/>.</summary>
        public void Triangle(int a, int b, int c, Vector3 outward)
        {
            var face = Vector3.Cross(_positions[b] - _positions[a], _positions[c] - _positions[a]);
            // A negative dot product means the corners run clockwise seen from outside, so the
            // last two change places. In Plane, a, b, c yields a face vector of (0, -1, 0) against
            // +y and is stored as a, c, b.
            if (Vector3.Dot(face, outward) < 0f) (b, c) = (c, b);
            // Indices are 16 bits wide, so one builder must stay within 65,536 vertices; a higher
            // number would wrap round to another vertex.
            _indices.Add((ushort)a);
            _indices.Add((ushort)b);
            _indices.Add((ushort)c);
        }

        public MeshGeometry Build() => new(_positions.ToArray(), _normals.ToArray(), _indices.ToArray());
    }
}

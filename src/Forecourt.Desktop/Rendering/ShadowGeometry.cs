using System.Numerics;

namespace Forecourt.Desktop.Rendering;

/// <summary>
/// The blob under a car: a flat disc one unit across, facing +y, opaque in the middle and
/// fading to nothing at its rim through a few rings, so it reads as a soft contact shadow without
/// a texture. White here: each copy brings its darkness as a black colour. Unlit, so the sun does
/// not brighten it.
/// </summary>
public static class ShadowGeometry
{
    private const int Sides = 16;
    // Radius (of 0.5) and opacity of each ring, from the middle out; the falloff is roughly smooth.
    private static readonly (float Radius, float Alpha)[] Rings = { (0.22f, 0.95f), (0.36f, 0.7f), (0.45f, 0.3f), (0.5f, 0f) };

    public static MeshGeometry Blob()
    {
        var count = 1 + Rings.Length * Sides;
        var positions = new Vector3[count];
        var normals = new Vector3[count];
        var colors = new Vector4[count];
        var emissions = new Vector4[count];
        Array.Fill(normals, Vector3.UnitY);
        Array.Fill(emissions, new Vector4(0f, 0f, 0f, 1f));
        colors[0] = Vector4.One;
        for (var r = 0; r < Rings.Length; r++)
        {
            for (var s = 0; s < Sides; s++)
            {
                var angle = MathF.Tau * s / Sides;
                var at = Vertex(r, s);
                positions[at] = new Vector3(MathF.Cos(angle), 0f, MathF.Sin(angle)) * Rings[r].Radius;
                colors[at] = new Vector4(1f, 1f, 1f, Rings[r].Alpha);
            }
        }

        var indices = new List<ushort>(Sides * 3 * (2 * Rings.Length - 1));
        // Counter-clockwise seen from above: each step goes from the next angle back to this one.
        for (var s = 0; s < Sides; s++) Add(indices, 0, Vertex(0, s + 1), Vertex(0, s));
        for (var r = 0; r + 1 < Rings.Length; r++)
        {
            for (var s = 0; s < Sides; s++)
            {
                Add(indices, Vertex(r, s), Vertex(r, s + 1), Vertex(r + 1, s + 1));
                Add(indices, Vertex(r, s), Vertex(r + 1, s + 1), Vertex(r + 1, s));
            }
        }
        return new MeshGeometry(positions, normals, indices.ToArray(), colors, emissions);
    }

    private static int Vertex(int ring, int side) => 1 + ring * Sides + side % Sides;

    private static void Add(List<ushort> indices, int a, int b, int c)
    {
        indices.Add((ushort)a);
        indices.Add((ushort)b);
        indices.Add((ushort)c);
    }
}

/*
 * Checks the triangle meshes the renderer draws, and two small diagnostics helpers. Make turns a
 * shape name from the theory data into geometry, and the winding and size tests measure that
 * geometry vertex by vertex, with no window or graphics device. The remaining tests cover the
 * fading alpha of the car shadow, the recognition of software renderers by name and the percentile
 * rule.
 */
using System.Numerics;
using Forecourt.Desktop.Diagnostics;
using Forecourt.Desktop.Rendering;

namespace Forecourt.Tests.Desktop;

public sealed class RenderingTests
{
    public static TheoryData<string> Shapes => new() { "cube", "cylinder", "sphere", "plane", "puff", "shadow" };
    /// <summary>
    /// Puff and shadow are left out, so only the winding test covers them as named shapes; the
    /// one-unit size rule is asked of these four.
    /// </summary>
    public static TheoryData<string> SceneShapes => new() { "cube", "cylinder", "sphere", "plane" };

    /// <summary>
    /// The last arm takes any name not listed, so "puff" lands there, and a misspelt shape would be
    /// tested as a puff instead of failing.
    /// </summary>
    private static MeshGeometry Make(string shape) => shape switch
    {
        "cube" => PrimitiveGeometry.Cube(),
        "cylinder" => PrimitiveGeometry.Cylinder(),
        "sphere" => PrimitiveGeometry.Sphere(),
        "plane" => PrimitiveGeometry.Plane(),
        "shadow" => ShadowGeometry.Blob(),
        _ => PrimitiveGeometry.Sphere(PrimitiveGeometry.PuffRings, PrimitiveGeometry.PuffSlices),
    };

    // The renderer culls by winding: a triangle wound the wrong way vanishes or shows its inside.
    [Theory]
    [MemberData(nameof(Shapes))]
    public void Every_triangle_faces_the_way_its_normals_point(string shape)
    {
        var mesh = Make(shape);
        Assert.True(mesh.TriangleCount > 0);
        for (var t = 0; t < mesh.Indices.Length; t += 3)
        {
            var a = mesh.Indices[t];
            var b = mesh.Indices[t + 1];
            var c = mesh.Indices[t + 2];
            // Counter-clockwise is the front: a=(0,0,0), b=(0,0,1), c=(1,0,0) gives (0,1,0), which
            // faces up. The strict comparison below also fails a triangle with no area, since its
            // cross product is zero.
            var face = Vector3.Cross(mesh.Positions[b] - mesh.Positions[a], mesh.Positions[c] - mesh.Positions[a]);
            var normals = mesh.Normals[a] + mesh.Normals[b] + mesh.Normals[c];
            Assert.True(Vector3.Dot(face, normals) > 0f, $"{shape} triangle {t / 3} is wound inwards");
        }
    }

    [Fact]
    public void The_car_shadow_is_dark_in_the_middle_and_fades_to_nothing_at_its_rim()
    {
        var blob = ShadowGeometry.Blob();
        var colors = blob.Colors!;
        // Reads the alpha of the vertex whose distance from the centre is nearest to the radius,
        // so the radii asked for need not match the mesh's rings exactly.
        float AlphaAt(float radius)
        {
            var best = 0;
            for (var v = 0; v < blob.VertexCount; v++)
                if (MathF.Abs(blob.Positions[v].Length() - radius) < MathF.Abs(blob.Positions[best].Length() - radius)) best = v;
            return colors[best].W;
        }

        Assert.Equal(1f, AlphaAt(0f));
        Assert.Equal(0f, AlphaAt(0.5f));
        Assert.True(AlphaAt(0.2f) > AlphaAt(0.35f) && AlphaAt(0.35f) > AlphaAt(0.45f));
        Assert.All(blob.Positions, p => Assert.True(p.Y == 0f && p.Length() <= 0.5f + 1e-5f));
        Assert.All(blob.Emissions!, e => Assert.Equal(1f, e.W));
    }

    [Theory]
    [MemberData(nameof(SceneShapes))]
    public void Shapes_are_one_unit_across_and_centred(string shape)
    {
        var mesh = Make(shape);
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        foreach (var p in mesh.Positions)
        {
            min = Vector3.Min(min, p);
            max = Vector3.Max(max, p);
        }
        // Faceted round shapes reach a little less than a unit on some axes.
        Assert.InRange(max.X - min.X, 0.9f, 1.0001f);
        Assert.InRange(max.Z - min.Z, 0.9f, 1.0001f);
        // A width near 1 with its right edge near 0.5 puts the middle near zero, so this also
        // checks centring in X.
        Assert.InRange(max.X, 0.45f, 0.5001f);
        Assert.Equal(0f, (max.Y + min.Y) / 2, 3);
    }

    /// <summary>
    /// The name carries version details, so it can't be compared whole, and "Mesa" alone must not
    /// count as software: the Intel GPU's name has it too.
    /// </summary>
    [Theory]
    [InlineData("llvmpipe (LLVM 15.0.6, 256 bits)", true)]
    [InlineData("softpipe", true)]
    [InlineData("Mesa Intel(R) UHD Graphics 620 (KBL GT2)", false)]
    [InlineData("NVIDIA GeForce RTX 3060/PCIe/SSE2", false)]
    public void Software_renderers_are_told_from_GPUs(string renderer, bool software) =>
        Assert.Equal(software, GlInfo.IsSoftware(renderer));

    /// <summary>
    /// With the values 1 to 100 in order, rank p holds the value p. A rule that interpolates would
    /// give 50.5 for the median instead of 50.
    /// </summary>
    [Theory]
    [InlineData(50, 50.0)]
    [InlineData(95, 95.0)]
    [InlineData(99, 99.0)]
    [InlineData(100, 100.0)]
    public void Percentiles_are_nearest_rank(double percent, double expected)
    {
        var sorted = Enumerable.Range(1, 100).Select(i => (double)i).ToArray();
        Assert.Equal(expected, FrameStats.Percentile(sorted, percent));
    }
}

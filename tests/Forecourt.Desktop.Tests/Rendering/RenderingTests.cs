/*
 * Checks the geometry behind the 3D picture: the winding, size and centring of the primitive
 * meshes, and the matrix that lays a car's shadow on the road. The mesh tests take a shape's name
 * and build it through Make. The shadow test builds a car's matrix, then sends points of a unit
 * square through the shadow matrix and measures where they land.
 */
using System.Numerics;
using Forecourt.Desktop.Rendering;

namespace Forecourt.Tests.Rendering;

public sealed class RenderingTests
{
    public static TheoryData<string> Shapes => new() { "cube", "cylinder", "sphere", "plane", "puff" };
    /// <summary>
    /// Leaves out the puff, a sphere with its own ring and slice counts, so that shape is checked
    /// for winding only.
    /// </summary>
    public static TheoryData<string> SceneShapes => new() { "cube", "cylinder", "sphere", "plane" };

    private static MeshGeometry Make(string shape) => shape switch
    {
        "cube" => PrimitiveGeometry.Cube(),
        "cylinder" => PrimitiveGeometry.Cylinder(),
        "sphere" => PrimitiveGeometry.Sphere(),
        "plane" => PrimitiveGeometry.Plane(),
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
            // The cross product of two edges points to the side from which the corners run
            // counter-clockwise. The sum of the three normals gives one direction to compare it
            // with, even where a smooth shape has a different normal at each corner. A triangle
            // with no area gives a zero vector and fails too, since the dot product must be above
            // 0.
            var face = Vector3.Cross(mesh.Positions[b] - mesh.Positions[a], mesh.Positions[c] - mesh.Positions[a]);
            var normals = mesh.Normals[a] + mesh.Normals[b] + mesh.Normals[c];
            Assert.True(Vector3.Dot(face, normals) > 0f, $"{shape} triangle {t / 3} is wound inwards");
        }
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(90f)]
    [InlineData(210f)]
    public void A_car_shadow_lies_flat_under_the_car_along_its_heading_whatever_its_bounce(float yaw)
    {
        var heading = yaw * MathF.PI / 180f;
        // A car turned by yaw, tipped forward by a park animation and lifted off the road.
        var car = Matrix4x4.CreateRotationX(0.3f) * Matrix4x4.CreateRotationY(heading) * Matrix4x4.CreateTranslation(4f, 0.6f, -7f);

        // Width 2, length 3.3 and height 0.035: half the sizes come back below as 1 and 1.65, and
        // the height replaces the car's own 0.6.
        var shadow = ShadowPlacement.For(car, 2f, 3.3f, 0.035f);

        var middle = Vector3.Transform(Vector3.Zero, shadow);
        Assert.Equal(new Vector3(4f, 0.035f, -7f), middle, new Vector3Tolerance(1e-4f));
        var front = Vector3.Transform(new Vector3(0f, 0f, 0.5f), shadow) - middle;
        var side = Vector3.Transform(new Vector3(0.5f, 0f, 0f), shadow) - middle;
        // Uses the turn alone, so a shadow that took over the car's forward tilt would miss this
        // direction.
        var carForward = Vector3.Normalize(Vector3.TransformNormal(Vector3.UnitZ, Matrix4x4.CreateRotationY(heading)));
        Assert.Equal(carForward * 1.65f, front, new Vector3Tolerance(1e-4f));
        Assert.Equal(0f, side.Y, 5);
        Assert.Equal(1f, side.Length(), 4);
        Assert.Equal(0f, Vector3.Dot(side, front), 4);
        // Facing up: the shader's square is seen from above.
        Assert.True(Vector3.TransformNormal(Vector3.UnitY, shadow).Y > 0f);
    }

    private sealed class Vector3Tolerance(float tolerance) : IEqualityComparer<Vector3>
    {
        public bool Equals(Vector3 a, Vector3 b) => Vector3.Distance(a, b) <= tolerance;
        /// <summary>
        /// Vectors a little apart can count as equal, and equal values must share a hash, so there
        /// is one hash for all.
        /// </summary>
        public int GetHashCode(Vector3 v) => 0;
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
        Assert.InRange(max.X, 0.45f, 0.5001f);
        // Checks the middle and not the height, so the flat plane passes as well.
        Assert.Equal(0f, (max.Y + min.Y) / 2, 3);
    }
}

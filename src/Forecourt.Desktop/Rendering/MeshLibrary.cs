using System.Numerics;
using Forecourt.Engine.Rendering;
using Raylib_cs;

namespace Forecourt.Desktop.Rendering;

/// <summary>
/// The GPU meshes of the primitive shapes, each one unit across and centred on its origin so that
/// an object's world matrix places it directly. Few facets keep the low-poly look.
/// </summary>
public sealed class MeshLibrary : IDisposable
{
    private readonly Mesh _cube;
    private readonly Mesh _cylinder;
    private readonly Mesh _sphere;
    private readonly Mesh _plane;

    public MeshLibrary()
    {
        _cube = Raylib.GenMeshCube(1f, 1f, 1f);
        _cylinder = Raylib.GenMeshCylinder(0.5f, 1f, 20);
        _sphere = Raylib.GenMeshSphere(0.5f, 12, 18);
        _plane = Raylib.GenMeshPlane(1f, 1f, 1, 1);
    }

    /// <summary>Raylib's cylinder stands on its origin; this lifts it back to centre.</summary>
    public static readonly Matrix4x4 CylinderOffset = Matrix4x4.CreateTranslation(0f, -0.5f, 0f);

    /// <summary>A coarse sphere for particles: many are drawn and each is small.</summary>
    public Mesh Puff { get; } = Raylib.GenMeshSphere(0.5f, 6, 8);

    /// <summary>The mesh for a shape, and the local offset it needs; false for shapes drawn from model files.</summary>
    public bool TryGet(Primitive shape, out Mesh mesh, out bool offsetCylinder)
    {
        offsetCylinder = false;
        switch (shape)
        {
            case Primitive.Cube:
                mesh = _cube;
                return true;
            case Primitive.Cylinder:
                mesh = _cylinder;
                offsetCylinder = true;
                return true;
            case Primitive.Sphere:
                mesh = _sphere;
                return true;
            case Primitive.Plane:
                mesh = _plane;
                return true;
            default:
                mesh = default;
                return false;
        }
    }

    public void Dispose()
    {
        Raylib.UnloadMesh(_cube);
        Raylib.UnloadMesh(_cylinder);
        Raylib.UnloadMesh(_sphere);
        Raylib.UnloadMesh(_plane);
        Raylib.UnloadMesh(Puff);
    }
}

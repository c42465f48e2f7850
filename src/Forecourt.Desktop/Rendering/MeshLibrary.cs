using System.Numerics;
using Forecourt.Engine.Rendering;
using Raylib_cs;

namespace Forecourt.Desktop.Rendering;

/// <summary>
/// The primitive shapes, each one unit across and centred on its origin so that an object's world
/// matrix places it directly: as lean geometry with an instance batch each (what the renderer
/// draws), and as Raylib meshes for the few surfaces drawn one by one (see-through ones).
/// </summary>
public sealed class MeshLibrary : IDisposable
{
    private const int ShapeCount = 4;

    private readonly Mesh _cube;
    private readonly Mesh _cylinder;
    private readonly Mesh _sphere;
    private readonly Mesh _plane;
    private readonly MeshGeometry[] _geometry = new MeshGeometry[ShapeCount];
    private readonly InstanceBatch?[] _batches = new InstanceBatch?[ShapeCount];
    private readonly InstanceBatch?[] _outlineBatches = new InstanceBatch?[ShapeCount];
    private InstanceBatch? _puffBatch;
    private InstanceBatch? _shadowBatch;
    private readonly MeshGeometry _puffGeometry;

    public MeshLibrary()
    {
        _cube = Raylib.GenMeshCube(1f, 1f, 1f);
        _cylinder = Raylib.GenMeshCylinder(0.5f, 1f, PrimitiveGeometry.CylinderSides);
        _sphere = Raylib.GenMeshSphere(0.5f, PrimitiveGeometry.SphereRings, PrimitiveGeometry.SphereSlices);
        _plane = Raylib.GenMeshPlane(1f, 1f, 1, 1);
        Puff = Raylib.GenMeshSphere(0.5f, 4, 6);
        _geometry[(int)Primitive.Cube] = PrimitiveGeometry.Cube();
        _geometry[(int)Primitive.Cylinder] = PrimitiveGeometry.Cylinder();
        _geometry[(int)Primitive.Sphere] = PrimitiveGeometry.Sphere();
        _geometry[(int)Primitive.Plane] = PrimitiveGeometry.Plane();
        _puffGeometry = PrimitiveGeometry.Sphere(PrimitiveGeometry.PuffRings, PrimitiveGeometry.PuffSlices);
    }

    /// <summary>Raylib's cylinder stands on its origin; this lifts it back to centre.</summary>
    public static readonly Matrix4x4 CylinderOffset = Matrix4x4.CreateTranslation(0f, -0.5f, 0f);

    /// <summary>A coarse sphere for particles: many are drawn and each is small.</summary>
    public Mesh Puff { get; }

    /// <summary>The triangles of a shape, centred; null for shapes drawn from model files.</summary>
    public MeshGeometry? Geometry(Primitive shape) => (uint)shape < ShapeCount ? _geometry[(int)shape] : null;

    /// <summary>
    /// Room for the copies of one shape a full station draws (a few hundred cubes for its cars, bays and
    /// pumps), so the batch does not grow, and allocate, while cars keep arriving.
    /// </summary>
    public const int ShapeCopies = 1024;

    /// <summary>The instance batch of a shape, made on first use; null for model files.</summary>
    public InstanceBatch? Batch(Primitive shape)
    {
        if ((uint)shape >= ShapeCount) return null;
        return _batches[(int)shape] ??= new InstanceBatch(_geometry[(int)shape], ShapeCopies);
    }

    /// <summary>The batch of a shape's outline hulls, drawn with the other face culled.</summary>
    public InstanceBatch? OutlineBatch(Primitive shape)
    {
        if ((uint)shape >= ShapeCount) return null;
        return _outlineBatches[(int)shape] ??= new InstanceBatch(_geometry[(int)shape], 16);
    }

    public InstanceBatch PuffBatch => _puffBatch ??= new InstanceBatch(_puffGeometry, 256);

    /// <summary>The ground shadows, one square per car drawn by the shadow shader; room for a full station's cars.</summary>
    public InstanceBatch ShadowBatch => _shadowBatch ??= new InstanceBatch(_geometry[(int)Primitive.Plane], 128);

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
        for (var i = 0; i < ShapeCount; i++)
        {
            _batches[i]?.Dispose();
            _outlineBatches[i]?.Dispose();
        }
        _puffBatch?.Dispose();
        _shadowBatch?.Dispose();
        Raylib.UnloadMesh(_cube);
        Raylib.UnloadMesh(_cylinder);
        Raylib.UnloadMesh(_sphere);
        Raylib.UnloadMesh(_plane);
        Raylib.UnloadMesh(Puff);
    }
}

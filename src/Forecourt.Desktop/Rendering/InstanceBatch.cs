using System.Numerics;
using Raylib_cs;

namespace Forecourt.Desktop.Rendering;

/// <summary>
/// One mesh drawn many times in one call: its triangles live on the GPU once, and every frame the
/// placements, colours and emissions of its copies are written into one instance buffer. The
/// buffers grow when a frame needs more copies and never shrink, so steady frames allocate nothing.
/// </summary>
public sealed unsafe class InstanceBatch : IDisposable
{
    // Per copy: the world matrix (16 floats), the normal matrix as three rows padded to four (12),
    // the colour (4) and the emission with the unlit flag in w (4).
    public const int FloatsPerInstance = 36;
    private const int Stride = FloatsPerInstance * sizeof(float);
    private const uint PositionLocation = 0;
    private const uint NormalLocation = 1;
    private const uint TransformLocation = 2;
    private const uint NormalMatrixLocation = 6;
    private const uint ColorLocation = 9;
    private const uint EmissionLocation = 10;
    public const uint VertexColorLocation = 11;
    public const uint VertexEmissionLocation = 12;

    private readonly uint _vao;
    private readonly uint _positionVbo;
    private readonly uint _normalVbo;
    private readonly uint _indexVbo;
    private readonly uint _colorVbo;
    private readonly uint _emissionVbo;
    private uint _instanceVbo;
    private float[] _data;
    private int _capacity;
    private int _uploaded = -1;

    public InstanceBatch(MeshGeometry geometry, int initialCapacity = 64)
    {
        IndexCount = geometry.Indices.Length;
        _capacity = Math.Max(1, initialCapacity);
        _data = new float[_capacity * FloatsPerInstance];
        _vao = Rlgl.LoadVertexArray();
        Rlgl.EnableVertexArray(_vao);
        fixed (Vector3* p = geometry.Positions) _positionVbo = Rlgl.LoadVertexBuffer(p, geometry.VertexCount * sizeof(Vector3), false);
        Rlgl.SetVertexAttribute(PositionLocation, 3, RlglNative.Float, false, 0, 0);
        Rlgl.EnableVertexAttribute(PositionLocation);
        fixed (Vector3* n = geometry.Normals) _normalVbo = Rlgl.LoadVertexBuffer(n, geometry.VertexCount * sizeof(Vector3), false);
        Rlgl.SetVertexAttribute(NormalLocation, 3, RlglNative.Float, false, 0, 0);
        Rlgl.EnableVertexAttribute(NormalLocation);
        {
            // Meshes whose copies bring their own colours get white and no emission per vertex.
            var colors = geometry.Colors ?? Filled(geometry.VertexCount, Vector4.One);
            var emissions = geometry.Emissions ?? Filled(geometry.VertexCount, Vector4.Zero);
            fixed (Vector4* c = colors) _colorVbo = Rlgl.LoadVertexBuffer(c, geometry.VertexCount * sizeof(Vector4), false);
            Rlgl.SetVertexAttribute(VertexColorLocation, 4, RlglNative.Float, false, 0, 0);
            Rlgl.EnableVertexAttribute(VertexColorLocation);
            fixed (Vector4* e = emissions) _emissionVbo = Rlgl.LoadVertexBuffer(e, geometry.VertexCount * sizeof(Vector4), false);
            Rlgl.SetVertexAttribute(VertexEmissionLocation, 4, RlglNative.Float, false, 0, 0);
            Rlgl.EnableVertexAttribute(VertexEmissionLocation);
        }
        fixed (ushort* i = geometry.Indices) _indexVbo = Rlgl.LoadVertexBufferElement(i, IndexCount * sizeof(ushort), false);
        _instanceVbo = MakeInstanceBuffer(_capacity);
        Rlgl.DisableVertexArray();
    }

    public int IndexCount { get; }
    public int Count { get; private set; }

    public void Add(in Matrix4x4 world, Vector4 color, Vector4 emission)
    {
        if (Count == _capacity) Grow();
        _uploaded = -1;
        var at = Count * FloatsPerInstance;
        var d = _data;
        // A row-vector matrix's rows are the columns GLSL reads for column-vector products.
        d[at] = world.M11; d[at + 1] = world.M12; d[at + 2] = world.M13; d[at + 3] = world.M14;
        d[at + 4] = world.M21; d[at + 5] = world.M22; d[at + 6] = world.M23; d[at + 7] = world.M24;
        d[at + 8] = world.M31; d[at + 9] = world.M32; d[at + 10] = world.M33; d[at + 11] = world.M34;
        d[at + 12] = world.M41; d[at + 13] = world.M42; d[at + 14] = world.M43; d[at + 15] = world.M44;
        // Normals go through the inverse of the matrix's upper 3×3, read by the shader as n * rows.
        if (!Matrix4x4.Invert(world, out var inverse)) inverse = Matrix4x4.Identity;
        d[at + 16] = inverse.M11; d[at + 17] = inverse.M12; d[at + 18] = inverse.M13; d[at + 19] = 0f;
        d[at + 20] = inverse.M21; d[at + 21] = inverse.M22; d[at + 22] = inverse.M23; d[at + 23] = 0f;
        d[at + 24] = inverse.M31; d[at + 25] = inverse.M32; d[at + 26] = inverse.M33; d[at + 27] = 0f;
        d[at + 28] = color.X; d[at + 29] = color.Y; d[at + 30] = color.Z; d[at + 31] = color.W;
        d[at + 32] = emission.X; d[at + 33] = emission.Y; d[at + 34] = emission.Z; d[at + 35] = emission.W;
        Count++;
    }

    /// <summary>
    /// Draws the copies added since the last <see cref="Clear"/> with the bound instancing shader.
    /// The copies are sent to the GPU once; drawing them again (the glow pass) sends nothing.
    /// </summary>
    public void Draw(ref RenderStats stats)
    {
        if (Count == 0) return;
        if (_uploaded != Count)
        {
            fixed (float* d = _data) Rlgl.UpdateVertexBuffer(_instanceVbo, d, Count * Stride, 0);
            _uploaded = Count;
        }
        Rlgl.EnableVertexArray(_vao);
        RlglNative.DrawVertexArrayElementsInstanced(0, IndexCount, null, Count);
        Rlgl.DisableVertexArray();
        stats.AddDraw(IndexCount / 3 * (long)Count, Count);
    }

    /// <summary>Forgets the copies; the next frame adds its own.</summary>
    public void Clear()
    {
        Count = 0;
        _uploaded = -1;
    }

    private void Grow()
    {
        _capacity *= 2;
        Array.Resize(ref _data, _capacity * FloatsPerInstance);
        Rlgl.EnableVertexArray(_vao);
        RlglNative.UnloadVertexBuffer(_instanceVbo);
        _instanceVbo = MakeInstanceBuffer(_capacity);
        Rlgl.DisableVertexArray();
    }

    // Called with the vertex array bound: the attributes recorded here point into the new buffer.
    private static uint MakeInstanceBuffer(int capacity)
    {
        var vbo = Rlgl.LoadVertexBuffer(null, capacity * Stride, true);
        for (uint column = 0; column < 4; column++) InstanceAttribute(TransformLocation + column, column * 4);
        for (uint row = 0; row < 3; row++) InstanceAttribute(NormalMatrixLocation + row, 16 + row * 4);
        InstanceAttribute(ColorLocation, 28);
        InstanceAttribute(EmissionLocation, 32);
        return vbo;
    }

    private static void InstanceAttribute(uint location, uint firstFloat)
    {
        Rlgl.SetVertexAttribute(location, 4, RlglNative.Float, false, Stride, (int)(firstFloat * sizeof(float)));
        Rlgl.EnableVertexAttribute(location);
        RlglNative.SetVertexAttributeDivisor(location, 1);
    }

    private static Vector4[] Filled(int count, Vector4 value)
    {
        var values = new Vector4[count];
        Array.Fill(values, value);
        return values;
    }

    public void Dispose()
    {
        RlglNative.UnloadVertexBuffer(_instanceVbo);
        RlglNative.UnloadVertexBuffer(_indexVbo);
        RlglNative.UnloadVertexBuffer(_positionVbo);
        RlglNative.UnloadVertexBuffer(_normalVbo);
        RlglNative.UnloadVertexBuffer(_colorVbo);
        RlglNative.UnloadVertexBuffer(_emissionVbo);
        RlglNative.UnloadVertexArray(_vao);
    }
}

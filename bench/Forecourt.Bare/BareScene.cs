using System.Numerics;
using Forecourt.Desktop.Rendering;
using Raylib_cs;

namespace Forecourt.Bare;

/// <summary>
/// The bare scene: as many flat-shaded meshes as the game makes draw calls, together holding its
/// triangles, laid side by side as rows of tilted strips so that together they cover the view.
/// </summary>
public sealed class BareScene : IDisposable
{
    private readonly Mesh[] _meshes;
    private readonly Matrix4x4[] _places;
    private readonly Raylib_cs.Color[] _colors;

    private BareScene(Mesh[] meshes, Matrix4x4[] places, Raylib_cs.Color[] colors, long triangles)
    {
        _meshes = meshes;
        _places = places;
        _colors = colors;
        Triangles = triangles;
    }

    public long Triangles { get; }

    public static BareScene Build(int draws, int triangles)
    {
        // A plane of n×m cells holds 2nm triangles.
        var cells = Math.Max(1, (int)MathF.Round(triangles / (2f * draws)));
        var across = Math.Max(1, (int)MathF.Round(MathF.Sqrt(cells)));
        var along = Math.Max(1, (int)MathF.Round(cells / (float)across));
        var meshes = new Mesh[draws];
        var places = new Matrix4x4[draws];
        var colors = new Raylib_cs.Color[draws];
        var columns = (int)MathF.Ceiling(MathF.Sqrt(draws));
        var rows = (draws + columns - 1) / columns;
        const float Width = 24f;
        const float Depth = 30f;
        for (var i = 0; i < draws; i++)
        {
            meshes[i] = Raylib.GenMeshPlane(Width / columns, Depth / rows, across, along);
            var x = -Width / 2 + Width / columns * (i % columns + 0.5f);
            var z = -Depth / 2 + Depth / rows * (i / columns + 0.5f);
            // A slight tilt each, so the light falls differently on every piece.
            var tilt = Matrix4x4.CreateRotationX(0.05f * (i % 3 - 1)) * Matrix4x4.CreateRotationZ(0.04f * (i % 2 == 0 ? 1 : -1));
            places[i] = Matrix4x4.Transpose(tilt * Matrix4x4.CreateTranslation(x, 0f, z - 4f));
            colors[i] = new Raylib_cs.Color((byte)(90 + 12 * i % 120), (byte)(150 - 7 * i % 60), (byte)(110 + 9 * i % 90), (byte)255);
        }
        return new BareScene(meshes, places, colors, (long)draws * across * along * 2);
    }

    public void Draw(LitShader shader)
    {
        for (var i = 0; i < _meshes.Length; i++)
        {
            shader.SetColor(_colors[i]);
            Raylib.DrawMesh(_meshes[i], shader.Material, _places[i]);
        }
    }

    public void Dispose()
    {
        foreach (var mesh in _meshes) Raylib.UnloadMesh(mesh);
    }
}

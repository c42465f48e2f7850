using System.Numerics;

namespace Forecourt.Desktop.Rendering;

/// <summary>
/// Projection matrices and the matrix layout of Raylib's GL layer. The camera's own view matrix
/// mirrors the scene's left-handed space into GL's eye space, which turns the winding of every
/// triangle; the renderer culls front faces to match.
/// </summary>
public static class CameraMatrices
{
    /// <summary>A GL perspective projection (clip depth −1 to 1) for a vertical field of view in degrees.</summary>
    public static Matrix4x4 Perspective(float fieldOfViewDegrees, float aspect, float near, float far)
    {
        var f = 1f / MathF.Tan(fieldOfViewDegrees * MathF.PI / 360f);
        if (aspect <= 0f) aspect = 1f;
        if (near <= 0f) near = 0.01f;
        if (far <= near) far = near + 1f;
        // Rows of the column-vector matrix, which is how Raylib lays its matrices out.
        return new Matrix4x4(
            f / aspect, 0f, 0f, 0f,
            0f, f, 0f, 0f,
            0f, 0f, (far + near) / (near - far), 2f * far * near / (near - far),
            0f, 0f, -1f, 0f);
    }

    /// <summary>An orthographic projection showing <paramref name="size"/> world units above and below the centre.</summary>
    public static Matrix4x4 Orthographic(float size, float aspect, float near, float far)
    {
        if (size <= 0f) size = 1f;
        if (far <= near) far = near + 1f;
        var halfWidth = size * aspect;
        return new Matrix4x4(
            1f / halfWidth, 0f, 0f, 0f,
            0f, 1f / size, 0f, 0f,
            0f, 0f, -2f / (far - near), -(far + near) / (far - near),
            0f, 0f, 0f, 1f);
    }

    /// <summary>A System.Numerics (row-vector) transform in Raylib's column-vector layout.</summary>
    public static Matrix4x4 ToRaylib(Matrix4x4 numerics) => Matrix4x4.Transpose(numerics);
}

using System.Runtime.InteropServices;

namespace Forecourt.Desktop.Rendering;

/// <summary>
/// The few functions of Raylib's GL layer that the C# bindings leave out or bind wrongly: instanced
/// drawing, freeing the vertex buffers and arrays the renderer makes itself, and copying between
/// framebuffers.
/// </summary>
internal static partial class RlglNative
{
    private const string Library = "raylib";

    /// <summary>The GL type constant of 32-bit floats.</summary>
    public const int Float = 0x1406;

    [LibraryImport(Library, EntryPoint = "rlSetVertexAttributeDivisor")]
    public static partial void SetVertexAttributeDivisor(uint index, int divisor);

    [LibraryImport(Library, EntryPoint = "rlDrawVertexArrayInstanced")]
    public static partial void DrawVertexArrayInstanced(int offset, int count, int instances);

    /// <summary>Draws <paramref name="count"/> 16-bit indices of the bound element buffer, <paramref name="instances"/> times.</summary>
    [LibraryImport(Library, EntryPoint = "rlDrawVertexArrayElementsInstanced")]
    public static unsafe partial void DrawVertexArrayElementsInstanced(int offset, int count, void* buffer, int instances);

    [LibraryImport(Library, EntryPoint = "rlUnloadVertexArray")]
    public static partial void UnloadVertexArray(uint vaoId);

    [LibraryImport(Library, EntryPoint = "rlUnloadVertexBuffer")]
    public static partial void UnloadVertexBuffer(uint vboId);

    /// <summary>Copies a rectangle of the bound read framebuffer into the bound draw framebuffer (nearest pixels).</summary>
    [LibraryImport(Library, EntryPoint = "rlBlitFramebuffer")]
    public static partial void BlitFramebuffer(int srcX, int srcY, int srcWidth, int srcHeight, int dstX, int dstY, int dstWidth, int dstHeight, int bufferMask);
}

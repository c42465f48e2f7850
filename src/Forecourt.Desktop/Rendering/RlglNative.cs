using System.Runtime.InteropServices;

namespace Forecourt.Desktop.Rendering;

/// <summary>
/// The few functions of Raylib's GL layer that the C# bindings leave out: instanced drawing and
/// freeing the vertex buffers and arrays the renderer makes itself.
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
}

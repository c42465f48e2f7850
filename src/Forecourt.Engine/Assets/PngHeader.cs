using System.Buffers.Binary;

namespace Forecourt.Engine.Assets;

/// <summary>Reads a PNG's size from its header chunk without decoding the pixels.</summary>
public static class PngHeader
{
    private static ReadOnlySpan<byte> Signature => new byte[] { 0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A };

    /// <summary>The width and height, or a reason why the bytes are not a PNG.</summary>
    public static bool TryReadSize(ReadOnlySpan<byte> start, out int width, out int height, out string error)
    {
        width = height = 0;
        error = "";
        if (start.Length < 24 || !start[..8].SequenceEqual(Signature))
        {
            error = "not a PNG file";
            return false;
        }
        if (!start.Slice(12, 4).SequenceEqual("IHDR"u8))
        {
            error = "first chunk is not IHDR";
            return false;
        }
        var w = BinaryPrimitives.ReadUInt32BigEndian(start.Slice(16, 4));
        var h = BinaryPrimitives.ReadUInt32BigEndian(start.Slice(20, 4));
        if (w == 0 || h == 0 || w > int.MaxValue || h > int.MaxValue)
        {
            error = $"bad size {w}x{h}";
            return false;
        }
        width = (int)w;
        height = (int)h;
        return true;
    }
}

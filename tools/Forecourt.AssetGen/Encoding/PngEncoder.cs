/*
 * Turns a block of RGBA pixels into the bytes of a PNG file held in memory. Encode checks the
 * sizes, writes the signature and then the header, pixel and end chunks in the order the format
 * demands. Compress filters the rows and deflates them, calling Filter up to five times per row,
 * and WriteChunk frames each result with its length and checksum. No state is kept between calls.
 */
using System.Buffers.Binary;
using System.IO.Compression;

namespace Forecourt.AssetGen.Encoding;

/// <summary>
/// Writes 8-bit RGBA PNG files (colour type 6, no interlace). Each scanline takes the filter that
/// leaves the smallest sum of residuals, the usual heuristic that keeps UI art small.
/// </summary>
internal static class PngEncoder
{
    private static ReadOnlySpan<byte> Signature => [0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A];

    /// <param name="rgba">Straight-alpha pixels, row by row from the top, four bytes each.</param>
    public static byte[] Encode(int width, int height, ReadOnlySpan<byte> rgba)
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), "PNG size must be positive");
        // Compress slices rows by width and height alone, so the length must match exactly: a 2 by
        // 2 picture needs 16 bytes.
        if (rgba.Length != width * height * 4) throw new ArgumentException($"expected {width * height * 4} bytes, got {rgba.Length}", nameof(rgba));

        using var output = new MemoryStream();
        output.Write(Signature);

        Span<byte> header = stackalloc byte[13];
        BinaryPrimitives.WriteUInt32BigEndian(header, (uint)width);
        BinaryPrimitives.WriteUInt32BigEndian(header[4..], (uint)height);
        header[8] = 8;  // bits per channel
        header[9] = 6;  // RGBA
        header[10] = 0; // deflate
        header[11] = 0; // adaptive filtering
        header[12] = 0; // no interlace
        WriteChunk(output, "IHDR"u8, header);
        WriteChunk(output, "IDAT"u8, Compress(width, height, rgba));
        WriteChunk(output, "IEND"u8, ReadOnlySpan<byte>.Empty);
        return output.ToArray();
    }

    private static byte[] Compress(int width, int height, ReadOnlySpan<byte> rgba)
    {
        var stride = width * 4;
        // One extra byte per row holds the filter number. A 2 by 2 picture has a stride of 8 and
        // takes 2 * 9 = 18 bytes.
        var filtered = new byte[height * (stride + 1)];
        var candidate = new byte[stride];
        var best = new byte[stride];
        for (var y = 0; y < height; y++)
        {
            var row = rgba.Slice(y * stride, stride);
            var above = y > 0 ? rgba.Slice((y - 1) * stride, stride) : ReadOnlySpan<byte>.Empty;
            var bestType = 0;
            var bestScore = long.MaxValue;
            for (var type = 0; type < 5; type++)
            {
                var score = Filter(type, row, above, candidate);
                // A tie keeps the lower filter number. The winner is copied to best because the
                // next Filter call overwrites candidate.
                if (score >= bestScore) continue;
                bestScore = score;
                bestType = type;
                candidate.CopyTo(best, 0);
            }
            var offset = y * (stride + 1);
            filtered[offset] = (byte)bestType;
            best.CopyTo(filtered, offset + 1);
        }

        using var compressed = new MemoryStream();
        // Disposing the zlib stream writes its last block and checksum, so it must happen before
        // ToArray.
        using (var zlib = new ZLibStream(compressed, CompressionLevel.SmallestSize, leaveOpen: true))
            zlib.Write(filtered);
        return compressed.ToArray();
    }

    /// <summary>Applies one of the five PNG filters and returns the sum of the residuals as signed bytes.</summary>
    private static long Filter(int type, ReadOnlySpan<byte> row, ReadOnlySpan<byte> above, Span<byte> into)
    {
        long score = 0;
        for (var i = 0; i < row.Length; i++)
        {
            // Neighbours are raw pixels, not residuals: a is the same channel one pixel left, b
            // the one above, c above left. Those outside the picture count as 0.
            int a = i >= 4 ? row[i - 4] : 0;
            int b = above.IsEmpty ? 0 : above[i];
            int c = i >= 4 && !above.IsEmpty ? above[i - 4] : 0;
            var predictor = type switch
            {
                1 => a,
                2 => b,
                3 => (a + b) / 2,
                4 => Paeth(a, b, c),
                _ => 0,
            };
            // The byte cast wraps: 3 - 5 gives 254, and a decoder adding 5 modulo 256 gets 3 back.
            var value = (byte)(row[i] - predictor);
            into[i] = value;
            // Widening to int first matters, since Math.Abs on an sbyte of -128 would throw.
            score += Math.Abs((int)(sbyte)value);
        }
        return score;
    }

    private static int Paeth(int a, int b, int c)
    {
        var p = a + b - c;
        var pa = Math.Abs(p - a);
        var pb = Math.Abs(p - b);
        var pc = Math.Abs(p - c);
        // The tie order a, b, c is part of the format. With a = 10, b = 20, c = 15, p is 15 and c
        // wins at distance 0.
        if (pa <= pb && pa <= pc) return a;
        return pb <= pc ? b : c;
    }

    private static void WriteChunk(Stream output, ReadOnlySpan<byte> type, ReadOnlySpan<byte> data)
    {
        Span<byte> number = stackalloc byte[4];
        BinaryPrimitives.WriteUInt32BigEndian(number, (uint)data.Length);
        output.Write(number);
        output.Write(type);
        output.Write(data);
        // The checksum covers type and data but not the length, which is already written, so the
        // buffer can be reused.
        BinaryPrimitives.WriteUInt32BigEndian(number, Forecourt.Engine.Platform.Files.Crc32.Compute(type, data));
        output.Write(number);
    }
}

/*
 * Builds a whole WAVE file in one array: a fixed 44-byte header, then the samples in little-endian
 * order. All sizes are worked out from the sample count before anything is written, so the header
 * needs no patching afterwards.
 */
using System.Buffers.Binary;

namespace Forecourt.AssetGen.Encoding;

/// <summary>Writes mono 16-bit PCM RIFF WAVE files.</summary>
internal static class WavEncoder
{
    public static byte[] Encode(ReadOnlySpan<short> samples, int sampleRate)
    {
        if (sampleRate <= 0) throw new ArgumentOutOfRangeException(nameof(sampleRate), "sample rate must be positive");
        const int channels = 1;
        const int bitsPerSample = 16;
        const int blockAlign = channels * bitsPerSample / 8;
        // Two bytes per sample: three samples give 6 data bytes and a 50-byte file, and an empty
        // span gives the header alone.
        var dataBytes = samples.Length * blockAlign;
        var file = new byte[44 + dataBytes];
        var span = file.AsSpan();

        "RIFF"u8.CopyTo(span);
        // The RIFF size leaves out its own first eight bytes, hence 36 rather than 44.
        BinaryPrimitives.WriteUInt32LittleEndian(span[4..], (uint)(36 + dataBytes));
        "WAVE"u8.CopyTo(span[8..]);
        "fmt "u8.CopyTo(span[12..]);
        BinaryPrimitives.WriteUInt32LittleEndian(span[16..], 16);
        BinaryPrimitives.WriteUInt16LittleEndian(span[20..], 1); // PCM
        BinaryPrimitives.WriteUInt16LittleEndian(span[22..], channels);
        BinaryPrimitives.WriteUInt32LittleEndian(span[24..], (uint)sampleRate);
        // Bytes per second, so a rate of 44100 gives 88200.
        BinaryPrimitives.WriteUInt32LittleEndian(span[28..], (uint)(sampleRate * blockAlign));
        BinaryPrimitives.WriteUInt16LittleEndian(span[32..], blockAlign);
        BinaryPrimitives.WriteUInt16LittleEndian(span[34..], bitsPerSample);
        "data"u8.CopyTo(span[36..]);
        BinaryPrimitives.WriteUInt32LittleEndian(span[40..], (uint)dataBytes);
        for (var i = 0; i < samples.Length; i++)
            BinaryPrimitives.WriteInt16LittleEndian(span[(44 + i * 2)..], samples[i]);
        return file;
    }
}

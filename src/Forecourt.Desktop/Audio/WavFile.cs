/*
 * Builds a complete WAV image of a clip in memory: a fixed 44-byte header, then the samples as
 * little-endian 16-bit values. Length gives the buffer size that Write needs.
 */
using System.Buffers.Binary;
using Forecourt.Engine.Platform;

namespace Forecourt.Desktop.Audio;

/// <summary>Writes a clip as a 16-bit PCM RIFF/WAVE file, the form Raylib's music streams decode.</summary>
public static class WavFile
{
    private const int HeaderLength = 44;

    public static int Length(AudioClip clip) => HeaderLength + clip.Samples.Length * 2;

    public static void Write(AudioClip clip, Span<byte> output)
    {
        var dataLength = clip.Samples.Length * 2;
        var blockAlign = clip.Channels * 2;
        "RIFF"u8.CopyTo(output);
        // This size leaves out the 8 bytes up to its own end, hence 44 - 8 = 36. With 100 samples
        // the data is 200 bytes, this field 236 and the whole buffer 244.
        BinaryPrimitives.WriteInt32LittleEndian(output[4..], 36 + dataLength);
        "WAVE"u8.CopyTo(output[8..]);
        "fmt "u8.CopyTo(output[12..]);
        BinaryPrimitives.WriteInt32LittleEndian(output[16..], 16);
        BinaryPrimitives.WriteInt16LittleEndian(output[20..], 1);
        BinaryPrimitives.WriteInt16LittleEndian(output[22..], (short)clip.Channels);
        BinaryPrimitives.WriteInt32LittleEndian(output[24..], clip.SampleRate);
        // Bytes per second: 44,100 Hz in stereo gives 44,100 × 4 = 176,400.
        BinaryPrimitives.WriteInt32LittleEndian(output[28..], clip.SampleRate * blockAlign);
        BinaryPrimitives.WriteInt16LittleEndian(output[32..], (short)blockAlign);
        BinaryPrimitives.WriteInt16LittleEndian(output[34..], 16);
        "data"u8.CopyTo(output[36..]);
        BinaryPrimitives.WriteInt32LittleEndian(output[40..], dataLength);
        var samples = output[HeaderLength..];
        for (var i = 0; i < clip.Samples.Length; i++)
            BinaryPrimitives.WriteInt16LittleEndian(samples[(i * 2)..], clip.Samples[i]);
    }
}

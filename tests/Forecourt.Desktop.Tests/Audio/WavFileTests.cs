/*
 * Writes a small stereo clip with WavFile into a buffer sized by WavFile.Length and reads the
 * header fields and samples back at their fixed offsets.
 */
using System.Buffers.Binary;
using Forecourt.Desktop.Audio;
using Forecourt.Engine.Platform;

namespace Forecourt.Tests.Audio;

public sealed class WavFileTests
{
    [Fact]
    public void A_clip_becomes_a_16_bit_pcm_wave_file_with_its_samples()
    {
        var clip = new AudioClip("beep", new short[] { 0, 1000, -1000, short.MaxValue, short.MinValue, 7 }, channels: 2, sampleRate: 22050);
        var bytes = new byte[WavFile.Length(clip)];

        WavFile.Write(clip, bytes);

        Assert.Equal("RIFF"u8.ToArray(), bytes[..4]);
        Assert.Equal("WAVE"u8.ToArray(), bytes[8..12]);
        Assert.Equal(2, BinaryPrimitives.ReadInt16LittleEndian(bytes.AsSpan(22)));
        Assert.Equal(22050, BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(24)));
        // Bytes per second: 22050 frames of two channels with two bytes each.
        Assert.Equal(22050 * 4, BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(28)));
        Assert.Equal(16, BinaryPrimitives.ReadInt16LittleEndian(bytes.AsSpan(34)));
        Assert.Equal(12, BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(40)));
        // Samples start after the 44-byte header, two bytes each, so the fifth is at 44 + 8. The
        // six samples make the 12 data bytes checked above.
        Assert.Equal(short.MinValue, BinaryPrimitives.ReadInt16LittleEndian(bytes.AsSpan(44 + 8)));
        Assert.Equal(7, BinaryPrimitives.ReadInt16LittleEndian(bytes.AsSpan(44 + 10)));
    }
}

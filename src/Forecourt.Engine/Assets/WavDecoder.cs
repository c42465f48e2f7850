/*
 * Turns the bytes of a RIFF WAVE file into an AudioClip of signed 16-bit samples, or into an error
 * text. TryDecode checks the 12-byte header, then walks the chunks in file order and skips those
 * it does not know. The format chunk has to precede the data chunk, because its values give the
 * frame size; the first data chunk ends the walk. From8Bit and From16Bit then convert the samples
 * one by one, so stereo stays interleaved.
 */
using System.Buffers.Binary;
using Forecourt.Engine.Platform;

namespace Forecourt.Engine.Assets;

/// <summary>Decodes RIFF WAVE files of 8- or 16-bit PCM, mono or stereo, into 16-bit samples.</summary>
public static class WavDecoder
{
    private const ushort FormatPcm = 1;
    private const ushort FormatExtensible = 0xFFFE;

    public static bool TryDecode(string name, ReadOnlySpan<byte> data, out AudioClip? clip, out string error)
    {
        clip = null;
        error = "";
        if (data.Length < 12 || !data[..4].SequenceEqual("RIFF"u8) || !data.Slice(8, 4).SequenceEqual("WAVE"u8))
        {
            error = "not a RIFF WAVE file";
            return false;
        }

        int channels = 0, sampleRate = 0, bits = 0;
        var haveFormat = false;
        var offset = 12;
        while (offset + 8 <= data.Length)
        {
            var id = data.Slice(offset, 4);
            var size = BinaryPrimitives.ReadUInt32LittleEndian(data.Slice(offset + 4, 4));
            var body = offset + 8;
            // Capped to the bytes that are left, so a truncated file still decodes as far as it
            // goes. Comparing as uint keeps sizes above int.MaxValue from turning negative.
            var available = (int)Math.Min(size, (uint)(data.Length - body));
            if (id.SequenceEqual("fmt "u8))
            {
                if (available < 16)
                {
                    error = "format chunk too short";
                    return false;
                }
                var fmt = data.Slice(body, available);
                var format = BinaryPrimitives.ReadUInt16LittleEndian(fmt);
                channels = BinaryPrimitives.ReadUInt16LittleEndian(fmt[2..]);
                sampleRate = (int)BinaryPrimitives.ReadUInt32LittleEndian(fmt[4..]);
                bits = BinaryPrimitives.ReadUInt16LittleEndian(fmt[14..]);
                // The sub-format starts at byte 24, so reading it takes 26 bytes; in a shorter
                // chunk the format stays 0xFFFE and is refused below.
                if (format == FormatExtensible && available >= 26)
                    format = BinaryPrimitives.ReadUInt16LittleEndian(fmt[24..]); // first two bytes of the sub-format GUID
                if (format != FormatPcm)
                {
                    error = $"unsupported encoding {format} (only PCM)";
                    return false;
                }
                if (bits != 8 && bits != 16)
                {
                    error = $"unsupported {bits}-bit samples (only 8 or 16)";
                    return false;
                }
                if (channels != 1 && channels != 2)
                {
                    error = $"unsupported {channels} channels (only mono or stereo)";
                    return false;
                }
                if (sampleRate <= 0)
                {
                    error = "sample rate is zero";
                    return false;
                }
                haveFormat = true;
            }
            else if (id.SequenceEqual("data"u8))
            {
                if (!haveFormat)
                {
                    error = "data before format chunk";
                    return false;
                }
                var frameBytes = channels * bits / 8;
                // Drops a partial last frame: 16-bit stereo has 4-byte frames, so 10 available
                // bytes give 8.
                var pcm = data.Slice(body, available - available % frameBytes);
                clip = new AudioClip(name, bits == 8 ? From8Bit(pcm) : From16Bit(pcm), channels, sampleRate);
                return true;
            }
            // A size of 5 skips 6 bytes. The cap keeps the offset within the data, where the loop
            // condition ends the walk.
            offset = body + (int)Math.Min(size + (size & 1), (uint)(data.Length - body)); // chunks are padded to even sizes
        }
        error = haveFormat ? "no data chunk" : "no format chunk";
        return false;
    }

    private static short[] From8Bit(ReadOnlySpan<byte> pcm)
    {
        var samples = new short[pcm.Length];
        // 8-bit samples are unsigned with silence at 128: 0 becomes -32768, 128 becomes 0 and 255
        // becomes 32512.
        for (var i = 0; i < pcm.Length; i++) samples[i] = (short)((pcm[i] - 128) << 8);
        return samples;
    }

    private static short[] From16Bit(ReadOnlySpan<byte> pcm)
    {
        var samples = new short[pcm.Length / 2];
        for (var i = 0; i < samples.Length; i++) samples[i] = BinaryPrimitives.ReadInt16LittleEndian(pcm.Slice(i * 2, 2));
        return samples;
    }
}

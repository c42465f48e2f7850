/*
 * Checks the asset generator's PNG and WAV encoders by reading their output back, and checks the
 * sets of sounds and sprites for names, silence at the ends and unique paths. The PNG tests take
 * the file apart with Chunks, which also verifies each checksum, and inflate the IDAT data to look
 * at the raw scanlines. The WAV test decodes with the engine's own WavDecoder, so encoder and
 * decoder have to agree.
 */
using System.Buffers.Binary;
using System.IO.Compression;
using Forecourt.AssetGen.Audio;
using Forecourt.AssetGen.Encoding;
using Forecourt.AssetGen.Sprites;
using Forecourt.Engine.Assets;

namespace Forecourt.Tests.AssetGen.Encoding;

public sealed class EncoderTests
{
    [Fact]
    public void Png_has_valid_chunks_and_inflates_to_the_filtered_scanlines()
    {
        const int width = 5, height = 3;
        var pixels = new byte[width * height * 4];
        // The cast keeps the low eight bits, so the pattern wraps: i = 7 gives 259, stored as 3.
        for (var i = 0; i < pixels.Length; i++) pixels[i] = (byte)(i * 37);

        var png = PngEncoder.Encode(width, height, pixels);

        Assert.True(PngHeader.TryReadSize(png, out var w, out var h, out var error), error);
        Assert.Equal((width, height), (w, h));
        // Past the 8-byte signature and the chunk's length and type (8 bytes), the colour type
        // follows width, height and bit depth, at byte 9 of the IHDR data.
        Assert.Equal(6, png[8 + 8 + 9]); // colour type RGBA
        var chunks = Chunks(png);
        Assert.Equal(["IHDR", "IDAT", "IEND"], chunks.Select(c => c.Type));
        Assert.All(chunks, c => Assert.True(c.CrcMatches, c.Type));

        using var inflated = new MemoryStream();
        using (var zlib = new ZLibStream(new MemoryStream(chunks[1].Data), CompressionMode.Decompress)) zlib.CopyTo(inflated);
        var scanlines = inflated.ToArray();
        // Each row is one filter byte and 5 * 4 pixel bytes, so three rows make 63. PNG defines
        // filter types 0 to 4 only.
        Assert.Equal(height * (width * 4 + 1), scanlines.Length);
        Assert.All(Enumerable.Range(0, height), y => Assert.InRange(scanlines[y * (width * 4 + 1)], 0, 4));
    }

    [Fact]
    public void Png_with_no_filtering_needed_keeps_the_first_row_verbatim()
    {
        var pixels = new byte[2 * 1 * 4];
        var png = PngEncoder.Encode(2, 1, pixels);
        using var inflated = new MemoryStream();
        using (var zlib = new ZLibStream(new MemoryStream(Chunks(png)[1].Data), CompressionMode.Decompress)) zlib.CopyTo(inflated);
        // Two blank pixels are 8 zero bytes, and the ninth is the filter byte, which must be 0 for
        // an unfiltered row.
        Assert.Equal(new byte[9], inflated.ToArray());
    }

    [Fact]
    public void Wav_decodes_back_to_the_same_mono_samples()
    {
        // Holds both ends of the 16-bit range and a small negative value, where a wrong sign or
        // byte order would show.
        short[] samples = [0, 1200, -32768, 32767, -5];

        var wav = WavEncoder.Encode(samples, SoundBuffer.SampleRate);

        Assert.True(WavDecoder.TryDecode("Test", wav, out var clip, out var error), error);
        Assert.Equal(1, clip!.Channels);
        Assert.Equal(44100, clip.SampleRate);
        Assert.Equal(samples, clip.Samples);
    }

    [Fact]
    public void Every_sound_name_of_the_game_is_generated_and_starts_and_ends_silent()
    {
        var sounds = SoundSet.All().Where(s => s.Name != "Bgm").ToDictionary(s => s.Name);

        // The order counts too: the dictionary lists its keys as they were added, and ToDictionary
        // would already throw on a repeated name.
        Assert.Equal(["Click", "Collect", "Cost", "EarnUp", "GradeUp", "SpeedUp", "ExpUp", "Earn"], sounds.Keys);
        foreach (var sound in sounds.Values)
        {
            var pcm = sound.Render();
            // A sound that starts or stops away from zero makes an audible click.
            Assert.Equal(0, pcm[0]);
            Assert.Equal(0, pcm[^1]);
        }
    }

    [Fact]
    public void Sprite_paths_are_unique()
    {
        var paths = SpriteSet.All().Select(s => s.ResourcePath).ToList();
        Assert.Equal(paths.Count, paths.Distinct().Count());
    }

    /// <summary>
    /// Walks the chunks after the 8-byte signature. Each is a big-endian length, a 4-byte type, the
    /// data and a checksum over type and data but not the length, which is 12 bytes besides the
    /// data. For IHDR, at offset 8 with 13 data bytes, the checksum is at 29 and the next chunk at
    /// 33.
    /// </summary>
    private static List<(string Type, byte[] Data, bool CrcMatches)> Chunks(byte[] png)
    {
        var list = new List<(string, byte[], bool)>();
        var offset = 8;
        while (offset < png.Length)
        {
            var length = (int)BinaryPrimitives.ReadUInt32BigEndian(png.AsSpan(offset));
            var typeAndData = png.AsSpan(offset + 4, 4 + length);
            var crc = BinaryPrimitives.ReadUInt32BigEndian(png.AsSpan(offset + 8 + length));
            list.Add((System.Text.Encoding.ASCII.GetString(typeAndData[..4]), typeAndData[4..].ToArray(),
                crc == Forecourt.Engine.Platform.Files.Crc32.Compute(typeAndData)));
            offset += 12 + length;
        }
        return list;
    }
}

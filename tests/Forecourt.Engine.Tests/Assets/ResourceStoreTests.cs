/*
 * Checks how a resource store finds, decodes, caches and rejects text, sprites, sounds, materials
 * and animator controllers. Each test writes small files into its own TempResources folder, asks
 * that folder's store for them by path without extension, and compares the result with the errors
 * logged on the TestPlatform. The Png and Wav helpers build just enough of a binary file to drive
 * the decoders, so expected values can be read straight from their arguments.
 */
using System.Buffers.Binary;
using Forecourt.Engine.Platform;
using Forecourt.Engine.Platform.Testing;

namespace Forecourt.Tests.Assets;

[Collection(RuntimeCollection.Name)]
public sealed class ResourceStoreTests : IDisposable
{
    private readonly TestPlatform _platform;
    private readonly TempResources _res = new();

    public ResourceStoreTests() => _platform = new TestPlatform().Install();

    public void Dispose() => _res.Dispose();

    /// <summary>
    /// Reads the log again on each access, so an assertion sees what has been logged up to that
    /// moment, in order.
    /// </summary>
    private string[] Errors => _platform.Log.At(LogLevel.Error).ToArray();

    [Theory]
    [InlineData("refdata/units.txt")]
    [InlineData("refdata/units.tsv")]
    public void Text_is_found_under_its_extensions_and_cached(string file)
    {
        var full = _res.Write(file, "comment\nId\tName\n1\tK\n");

        Assert.Equal("comment\nId\tName\n1\tK\n", _res.Store.LoadText("refdata/units"));
        // With the file gone, the second load can succeed only from the store's cache.
        File.Delete(full);
        Assert.Equal("comment\nId\tName\n1\tK\n", _res.Store.LoadText("refdata/units"));
        Assert.Empty(Errors);
    }

    [Theory]
    [InlineData("../outside")]
    [InlineData("/etc/passwd")]
    [InlineData("refdata//units")]
    [InlineData("")]
    public void Paths_outside_the_root_are_never_found(string path)
    {
        Assert.Null(_res.Store.LoadText(path));
        // Comparing the whole array demands exactly one error, which quotes the path as it was
        // requested, even when it is empty.
        Assert.Equal(new[] { "Resource not found: " + path }, Errors);
    }

    [Fact]
    public void A_sprite_reports_its_size_from_the_png_header_and_its_file()
    {
        var file = _res.Write("Atlas/UI/coin.png", Png(48, 20));

        var sprite = _res.Store.LoadSpriteInfo("Atlas/UI/coin");

        Assert.NotNull(sprite);
        Assert.Equal(48, sprite!.Width);
        Assert.Equal(20, sprite.Height);
        Assert.Equal(file, sprite.FilePath);
        Assert.Equal("coin", sprite.Name);
        // A repeated request must return the same instance, not an equal copy.
        Assert.Same(sprite, _res.Store.LoadSpriteInfo("Atlas/UI/coin"));
    }

    [Fact]
    public void A_file_that_is_not_a_png_is_one_error_per_request()
    {
        _res.Write("Atlas/UI/broken.png", "GIF89a, not a png at all");

        Assert.Null(_res.Store.LoadSpriteInfo("Atlas/UI/broken"));
        Assert.Null(_res.Store.LoadSpriteInfo("Atlas/UI/broken"));
        // Failures are reported afresh: two requests give two identical errors, unlike a
        // successful load, which is cached.
        Assert.Equal(new[] { "Malformed sprite Atlas/UI/broken: not a PNG file", "Malformed sprite Atlas/UI/broken: not a PNG file" }, Errors);
    }

    [Fact]
    public void Sixteen_bit_stereo_wav_decodes_to_interleaved_samples()
    {
        // The argument names select the overload without a format; as plain ints these values
        // would bind to the longer one and 2 would become the format.
        _res.Write("Sound/Click.wav", Wav(channels: 2, sampleRate: 22050, bits: 16, 100, -200, short.MaxValue, short.MinValue));

        var clip = _res.Store.LoadClip("Sound/Click");

        Assert.NotNull(clip);
        Assert.Equal("Click", clip!.Name);
        Assert.Equal(2, clip.Channels);
        Assert.Equal(22050, clip.SampleRate);
        Assert.Equal(new short[] { 100, -200, short.MaxValue, short.MinValue }, clip.Samples);
        // Length counts frames, not samples: four samples over two channels are two frames, hence
        // 2 / 22050 s.
        Assert.Equal(2f / 22050f, clip.Length, 6);
    }

    [Fact]
    public void Eight_bit_mono_wav_is_centred_and_widened()
    {
        // Eight-bit samples are unsigned with 128 as silence, so decoding subtracts 128 and shifts
        // left by 8: 128 gives 0, 255 gives 127 << 8 = 32512, and 0 gives -128 << 8 = -32768.
        _res.Write("Sound/Earn.wav", Wav(channels: 1, sampleRate: 8000, bits: 8, 128, 255, 0));

        var clip = _res.Store.LoadClip("Sound/Earn");

        Assert.Equal(new short[] { 0, 127 << 8, -128 << 8 }, clip!.Samples);
        Assert.Equal(1, clip.Channels);
    }

    [Theory]
    [InlineData(24, 1, 1, "unsupported 24-bit samples (only 8 or 16)")]
    [InlineData(16, 6, 1, "unsupported 6 channels (only mono or stereo)")]
    [InlineData(16, 1, 3, "unsupported encoding 3 (only PCM)")]
    public void Other_wav_encodings_are_rejected_with_the_reason(int bits, int channels, int format, string reason)
    {
        // Four plain ints bind to the overload that starts with the format and leave samples
        // empty, so the data chunk has no content and the rejection must come from the format
        // fields. Note that the inline data lists bits first and format last.
        _res.Write("Sound/Odd.wav", Wav(format, channels, 8000, bits));

        Assert.Null(_res.Store.LoadClip("Sound/Odd"));
        Assert.Equal(new[] { "Malformed sound Sound/Odd: " + reason }, Errors);
    }

    [Fact]
    public void A_file_that_is_not_a_wav_is_rejected()
    {
        _res.Write("Sound/Noise.wav", "ID3 mp3 data");

        Assert.Null(_res.Store.LoadClip("Sound/Noise"));
        Assert.Equal(new[] { "Malformed sound Sound/Noise: not a RIFF WAVE file" }, Errors);
    }

    [Fact]
    public void A_material_file_with_an_unreadable_member_is_malformed()
    {
        _res.Write("Material/Car/Odd.json", """{ "color": "reddish" }""");

        Assert.Null(_res.Store.LoadMaterial("Material/Car/Odd"));
        var error = Assert.Single(Errors);
        // Only the prefix is fixed: path, then the type and member that failed. The text after it
        // is left open.
        Assert.StartsWith("Malformed material Material/Car/Odd: Material.Color: ", error);
    }

    [Fact]
    public void An_animator_controller_file_loads_clips_and_transitions()
    {
        _res.Write("Anim/Gate.json", """
        {
          "defaultState": "Open",
          "clips": [ { "name": "Open", "length": 0.7, "tracks": [ { "path": "Pole", "property": "Euler", "keys": [[0, 0, 0, 0], [1, 0, 0, 80]] } ] },
                     { "name": "Close", "length": 0.7 } ],
          "transitions": [ { "from": "Open", "to": "Close", "trigger": "Shut" } ]
        }
        """);

        var controller = _res.Store.LoadAnimatorController("Anim/Gate");

        Assert.NotNull(controller);
        Assert.Equal("Open", controller!.DefaultState);
        Assert.Equal(0.7f, controller.FindClip("Open")!.Length, 4);
        // A key is written as time followed by three values, so evaluating at 1 lands exactly on
        // the second key, whose third value is 80.
        Assert.Equal(80f, controller.FindClip("Open")!.Tracks[0].Evaluate(1f).Z);
        Assert.Equal("Shut", controller.Transitions[0].Trigger);
        Assert.Empty(Errors);
    }

    private static byte[] Png(int width, int height)
    {
        // 33 bytes hold the 8-byte signature and one complete IHDR chunk: 4 for length, 4 for
        // type, 13 of data and 4 of checksum. The checksum stays zero and no image data follows,
        // so these files suit size checks only.
        var bytes = new byte[33];
        new byte[] { 0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A }.CopyTo(bytes, 0);
        BinaryPrimitives.WriteUInt32BigEndian(bytes.AsSpan(8), 13);
        "IHDR"u8.CopyTo(bytes.AsSpan(12));
        // PNG integers are big-endian, whereas the wave helper below writes little-endian; width
        // sits at offset 16, right after the chunk type.
        BinaryPrimitives.WriteUInt32BigEndian(bytes.AsSpan(16), (uint)width);
        BinaryPrimitives.WriteUInt32BigEndian(bytes.AsSpan(20), (uint)height);
        // Bit depth 8 and colour type 6, which is RGBA; the remaining header bytes stay zero.
        bytes[24] = 8;
        bytes[25] = 6;
        return bytes;
    }

    /// <summary>A wave file with a stray odd-sized chunk before the format; 8-bit values are written as raw bytes.</summary>
    private static byte[] Wav(int channels, int sampleRate, int bits, params int[] samples) => Wav(1, channels, sampleRate, bits, samples);

    private static byte[] Wav(int format, int channels, int sampleRate, int bits, params int[] samples)
    {
        // Sizes below derive from this: 16 bits give 2 and 24 bits give 3. The lower bound of 1
        // keeps them from becoming zero when bits is under 8.
        var bytesPerSample = Math.Max(1, bits / 8);
        using var stream = new MemoryStream();
        using var w = new BinaryWriter(stream);
        w.Write("RIFF"u8);
        // Placeholder for the RIFF size, filled in at the end when the total length is known.
        w.Write(0u);
        w.Write("WAVE"u8);
        w.Write("LIST"u8);
        // The declared size is 1, yet two bytes follow, because RIFF chunks are aligned to even
        // offsets. A reader that skips only the declared size would start one byte early and miss
        // the format chunk.
        w.Write(1u);
        w.Write((byte)0);
        w.Write((byte)0); // pad byte of the odd-sized chunk
        w.Write("fmt "u8);
        w.Write(16u);
        w.Write((ushort)format);
        w.Write((ushort)channels);
        w.Write((uint)sampleRate);
        // Bytes per second, then bytes per frame: 22050 Hz stereo at 16 bits gives 88200 and 4.
        w.Write((uint)(sampleRate * channels * bytesPerSample));
        w.Write((ushort)(channels * bytesPerSample));
        w.Write((ushort)bits);
        w.Write("data"u8);
        w.Write((uint)(samples.Length * bytesPerSample));
        foreach (var sample in samples)
        {
            if (bits == 8) w.Write((byte)sample);
            else w.Write((short)sample);
        }
        w.Flush();
        var bytes = stream.ToArray();
        // The RIFF size leaves out the tag and the size field itself, hence the 8 bytes
        // subtracted.
        BinaryPrimitives.WriteUInt32LittleEndian(bytes.AsSpan(4), (uint)(bytes.Length - 8));
        return bytes;
    }
}

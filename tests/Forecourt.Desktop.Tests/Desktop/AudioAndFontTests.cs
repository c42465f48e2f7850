/*
 * Covers audio and font helpers that can be tested without a sound device or a window. The wave
 * test writes a clip into a buffer of the length WavFile asks for and reads the header fields back
 * at fixed offsets. The others check the silent output, the choice of font file and atlas size,
 * the growth of the glyph set, and the colour count that tells a blank picture from a drawn one.
 */
using System.Buffers.Binary;
using Forecourt.Desktop.Audio;
using Forecourt.Desktop.Diagnostics;
using Forecourt.Desktop.Fonts;
using Forecourt.Engine.Platform;
using Raylib_cs;

namespace Forecourt.Tests.Desktop;

public sealed class AudioAndFontTests
{
    [Fact]
    public void A_clip_becomes_a_16_bit_pcm_wave_file_with_its_samples()
    {
        // Six samples in two channels are three stereo frames, 12 bytes of data.
        var clip = new AudioClip("beep", new short[] { 0, 1000, -1000, short.MaxValue, short.MinValue, 7 }, channels: 2, sampleRate: 22050);
        var bytes = new byte[WavFile.Length(clip)];

        WavFile.Write(clip, bytes);

        Assert.Equal("RIFF"u8.ToArray(), bytes[..4]);
        Assert.Equal("WAVE"u8.ToArray(), bytes[8..12]);
        // Offsets follow the 44-byte PCM header: channels at 22, sample rate at 24, byte rate at
        // 28, bits per sample at 34, data size at 40.
        Assert.Equal(2, BinaryPrimitives.ReadInt16LittleEndian(bytes.AsSpan(22)));
        Assert.Equal(22050, BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(24)));
        // Byte rate is 22050 frames times 2 channels times 2 bytes.
        Assert.Equal(22050 * 4, BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(28)));
        Assert.Equal(16, BinaryPrimitives.ReadInt16LittleEndian(bytes.AsSpan(34)));
        Assert.Equal(12, BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(40)));
        // Samples start at 44 with 2 bytes each, so the fifth is at 44 + 8.
        Assert.Equal(short.MinValue, BinaryPrimitives.ReadInt16LittleEndian(bytes.AsSpan(44 + 8)));
        Assert.Equal(7, BinaryPrimitives.ReadInt16LittleEndian(bytes.AsSpan(44 + 10)));
    }

    [Fact]
    public void The_silent_output_accepts_every_call_without_a_device()
    {
        using var audio = RaylibAudioOutput.Silent();
        var clip = new AudioClip("click", new short[] { 1, 2, 3 }, 1, 44100);

        audio.PlayOneShot(clip, 1f);
        audio.PlayMusic(clip, loop: true);
        audio.SetPaused(true);
        audio.Update();
        audio.StopMusic();

        Assert.False(audio.IsReady);
        // Playing through the silent output must not attach a native sound to the clip.
        Assert.Null(clip.NativeHandle);
    }

    /// <summary>
    /// A sans font wins even when a serif one is listed first, and bitmap .pcf files are skipped,
    /// zipped or not. With nothing usable left the result is null.
    /// </summary>
    [Theory]
    [InlineData("/f/NotoSerifCJK-Regular.ttc\n/f/NotoSansCJK-Regular.ttc\n", "/f/NotoSansCJK-Regular.ttc")]
    [InlineData("/f/NotoSansMonoCJK.ttc\n/f/WenQuanYiZenHei.ttf\n", "/f/NotoSansMonoCJK.ttc")]
    [InlineData("/f/fonts.pcf.gz\n/f/uming.ttc\n", "/f/uming.ttc")]
    [InlineData("/f/bitmap.pcf\n", null)]
    [InlineData("", null)]
    public void Of_the_fonts_covering_Chinese_a_sans_outline_font_is_preferred(string listing, string? expected) =>
        Assert.Equal(expected, FontLocator.PreferSans(listing));

    /// <summary>
    /// A size between two atlases goes up, 12.5 to 14, so glyphs are shrunk rather than enlarged.
    /// Sizes outside the range end at 10 and 128.
    /// </summary>
    [Theory]
    [InlineData(1f, 10)]
    [InlineData(12f, 12)]
    [InlineData(12.5f, 14)]
    [InlineData(36f, 39)]
    [InlineData(500f, 128)]
    public void Text_is_drawn_from_the_nearest_atlas_size_at_or_above_its_pixel_size(float pixels, int atlas) =>
        Assert.Equal(atlas, FontSizes.BucketFor(pixels));

    [Fact]
    public void The_glyph_set_grows_only_by_what_a_font_can_draw()
    {
        var withoutCjk = new GlyphSet(hasCjkFont: false);
        var withCjk = new GlyphSet(hasCjkFont: true);
        var version = withoutCjk.Version;

        // Request returns true only when the set grows. Refused requests must leave Version alone,
        // and the accepted one further down must change it.
        Assert.False(withoutCjk.Request('A'));
        Assert.False(withoutCjk.Request('金'));
        Assert.Equal(version, withoutCjk.Version);
        Assert.True(withCjk.Request('金'));
        Assert.True(withCjk.IsCjk('金'));
        Assert.True(withoutCjk.Request('Ω'));
        Assert.NotEqual(version, withoutCjk.Version);
    }

    [Fact]
    public void A_picture_of_one_flat_colour_is_told_apart_from_a_real_one()
    {
        var flat = new Color[64];
        Array.Fill(flat, new Color(10, 20, 30, 255));
        var picture = (Color[])flat.Clone();
        // One pixel of 64 differs, and only in red, yet it has to count as a second colour.
        picture[40] = new Color(200, 20, 30, 255);

        Assert.Equal(1, PngCheck.CountColours(flat, 16));
        Assert.Equal(2, PngCheck.CountColours(picture, 16));
    }
}

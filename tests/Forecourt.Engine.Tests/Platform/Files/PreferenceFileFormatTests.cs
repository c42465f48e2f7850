using System.Text;
using Forecourt.Engine.Platform.Files;

namespace Forecourt.Tests.Platform.Files;

public sealed class PreferenceFileFormatTests
{
    private const string Example =
        "#forecourt-prefs v1 generation=7 entries=2 bytes=32 crc32=1a883afe\n" +
        "float\tvolume\t0.75\n" +
        "int\tcoins\t120\n";

    [Fact]
    public void The_checksum_is_standard_crc32() =>
        Assert.Equal(0xCBF43926u, Crc32.Compute("123456789"u8));

    [Fact]
    public void A_file_is_a_checked_header_and_one_line_per_entry_in_key_order()
    {
        var entries = new[]
        {
            KeyValuePair.Create("volume", PreferenceValue.OfFloat(0.75f)),
            KeyValuePair.Create("coins", PreferenceValue.OfInt(120)),
        };
        // The store sorts by key before serializing; the format keeps the order it is given.
        Array.Sort(entries, (a, b) => string.CompareOrdinal(b.Key, a.Key));
        Assert.Equal(Example, Encoding.UTF8.GetString(PreferenceFileFormat.Serialize(7, entries, new StringBuilder())));
    }

    [Fact]
    public void The_documented_example_reads_back()
    {
        Assert.True(PreferenceFileFormat.TryParse(Encoding.UTF8.GetBytes(Example), out var generation, out var values, out var error), error);
        Assert.Equal(7, generation);
        Assert.Equal(PreferenceValue.OfInt(120), values["coins"]);
        Assert.Equal(PreferenceValue.OfFloat(0.75f), values["volume"]);
    }

    [Theory]
    [InlineData("plain", "plain")]
    [InlineData("a\tb", @"a\tb")]
    [InlineData("line\nbreak\r", @"line\nbreak\r")]
    [InlineData(@"back\slash", @"back\\slash")]
    [InlineData("\u0000\u001f\u007f", @"\u0000\u001F\u007F")]
    [InlineData("\ud83d\ude97", "\ud83d\ude97")]
    public void Text_is_escaped_onto_one_line_and_back(string text, string escaped)
    {
        Assert.Equal(escaped, PreferenceTextEscaping.Escape(text));
        Assert.True(PreferenceTextEscaping.TryUnescape(escaped, out var back));
        Assert.Equal(text, back);
    }

    [Fact]
    public void A_lone_surrogate_is_escaped_because_UTF8_cannot_carry_it()
    {
        // Attribute data cannot hold a lone surrogate, so this case is not in the theory above.
        var text = "a" + '\udc00' + "b";
        Assert.Equal(@"a\uDC00b", PreferenceTextEscaping.Escape(text));
        Assert.True(PreferenceTextEscaping.TryUnescape(@"a\uDC00b", out var back));
        Assert.Equal(text, back);
    }

    [Theory]
    [InlineData(@"ends with \")]
    [InlineData(@"\x")]
    [InlineData(@"\u12")]
    [InlineData(@"\uZZZZ")]
    public void Broken_escapes_are_rejected(string escaped) =>
        Assert.False(PreferenceTextEscaping.TryUnescape(escaped, out _));

    [Theory]
    [InlineData("int\tcoins\t12x\n", "line 2 is malformed")]
    [InlineData("float\tvolume\t0,75\n", "line 2 is malformed")]
    [InlineData("bool\tsound\t1\n", "line 2 is malformed")]
    [InlineData("int\tcoins\t1\nint\tcoins\t2\n", "line 3 repeats a key")]
    [InlineData("int\tcoins\t1", "line 2 has no line end")]
    public void A_body_that_passes_the_checksum_but_breaks_the_grammar_is_rejected(string body, string expected)
    {
        var bytes = Encoding.UTF8.GetBytes(body);
        var count = body.Count(c => c == '\n');
        var header = $"#forecourt-prefs v1 generation=1 entries={count} bytes={bytes.Length} crc32={Crc32.Compute(bytes):x8}\n";
        Assert.False(PreferenceFileFormat.TryParse(Encoding.UTF8.GetBytes(header + body), out _, out _, out var error));
        Assert.Equal(expected, error);
    }
}

using System.Text;
using Forecourt.Engine.Platform;
using Forecourt.Engine.Platform.Files;

namespace Forecourt.Tests.Platform.Files;

public sealed class PreferenceFileBufferTests
{
    private static KeyValuePair<string, PreferenceValue>[] Entries(int count, string text) =>
        Enumerable.Range(0, count).Select(i => KeyValuePair.Create("key" + i.ToString("D3", System.Globalization.CultureInfo.InvariantCulture),
            (i % 4) switch
            {
                0 => PreferenceValue.OfInt(-i * 1000),
                1 => PreferenceValue.OfFloat(i / 3f),
                2 => PreferenceValue.OfNumberText(i * 1.5e300 / 7),
                _ => PreferenceValue.OfString(text + "\t\n\\" + i.ToString(System.Globalization.CultureInfo.InvariantCulture)),
            })).ToArray();

    [Fact]
    public void A_reused_buffer_writes_the_same_file_as_a_fresh_one_also_after_a_larger_file()
    {
        var buffer = new PreferenceFileBuffer();
        var large = Entries(300, "街道 ünïcode");
        PreferenceFileFormat.Serialize(4, large, buffer);
        Assert.Equal(PreferenceFileFormat.Serialize(4, large, new StringBuilder()), buffer.Content.ToArray());

        var small = Entries(5, "x");
        PreferenceFileFormat.Serialize(5, small, buffer);
        var file = buffer.Content.ToArray();
        Assert.Equal(PreferenceFileFormat.Serialize(5, small, new StringBuilder()), file);
        Assert.True(PreferenceFileFormat.TryParse(file, out var generation, out var values, out var error), error);
        Assert.Equal(5, generation);
        Assert.Equal(small.ToDictionary(e => e.Key, e => e.Value), values);
    }

    [Theory]
    [InlineData(0d)]
    [InlineData(-1e-300)]
    [InlineData(1.0 / 3)]
    [InlineData(-1.7976931348623157e308)]
    [InlineData(double.PositiveInfinity)]
    [InlineData(double.NegativeInfinity)]
    [InlineData(double.NaN)]
    [InlineData(4.9e-324)]
    public void A_number_held_as_text_is_written_as_its_text(double number)
    {
        var buffer = new PreferenceFileBuffer();
        PreferenceFileFormat.Serialize(1, [KeyValuePair.Create("gold", PreferenceValue.OfNumberText(number))], buffer);
        Assert.True(PreferenceFileFormat.TryParse(buffer.Content, out _, out var values, out var error), error);
        Assert.Equal(NumberText.Format(number), values["gold"].Text);
    }
}

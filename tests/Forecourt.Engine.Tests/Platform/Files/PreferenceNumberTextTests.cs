using Forecourt.Engine.Platform;
using Forecourt.Engine.Platform.Files;
using Forecourt.Engine.Platform.Testing;

namespace Forecourt.Tests.Platform.Files;

/// <summary>A number stored as its text is, to the file and to every reader, the string of that text.</summary>
public sealed class PreferenceNumberTextTests : IDisposable
{
    private readonly TempFolder _folder = new();
    private readonly MemoryLog _log = new();

    public void Dispose() => _folder.Dispose();

    private FilePreferenceStore Open(string name)
    {
        var folder = Path.Combine(_folder.Path, name);
        Directory.CreateDirectory(folder);
        return new FilePreferenceStore(folder, _log, minInterval: Timeout.InfiniteTimeSpan);
    }

    public static TheoryData<double> Numbers => new()
    {
        0d, -0d, 0.1, 1d / 3, 999.9999999999999, 123456789.123, -42.5, double.Epsilon, double.MaxValue,
        double.NaN, double.PositiveInfinity, double.NegativeInfinity,
    };

    [Theory]
    [MemberData(nameof(Numbers))]
    public void A_number_makes_the_same_file_as_its_text_and_reads_back_as_that_text_after_a_restart(double value)
    {
        var text = value.ToString("R", System.Globalization.CultureInfo.InvariantCulture);
        var asNumber = Open("number");
        var asText = Open("text");
        asNumber.SetString("before", "a");
        asText.SetString("before", "a");
        asNumber.SetNumberText("NUMBER_KEYgold", value);
        asText.SetString("NUMBER_KEYgold", text);
        Assert.Equal(text, asNumber.GetString("NUMBER_KEYgold"));
        asNumber.Dispose();
        asText.Dispose();

        Assert.Equal(File.ReadAllBytes(asText.MainPath), File.ReadAllBytes(asNumber.MainPath));
        var reopened = Open("number");
        Assert.Equal(text, reopened.GetString("NUMBER_KEYgold"));
        Assert.Equal(BitConverter.DoubleToInt64Bits(value), BitConverter.DoubleToInt64Bits(double.Parse(reopened.GetString("NUMBER_KEYgold"), System.Globalization.CultureInfo.InvariantCulture)));
        reopened.Dispose();
    }

    [Fact]
    public void The_number_a_loaded_save_holds_as_text_is_no_change_and_another_one_is_saved()
    {
        var store = Open("old");
        store.SetString("gold", "12.5");
        store.Dispose();

        store = Open("old");
        store.SetNumberText("gold", 12.5);
        Assert.False(store.HasPendingChanges);

        store.SetNumberText("gold", 13.25);
        store.SetNumberText("gold", 13.25);
        Assert.True(store.HasPendingChanges);
        store.Flush();
        Assert.False(store.HasPendingChanges);
        store.SetNumberText("gold", 13.25);
        Assert.False(store.HasPendingChanges);
        store.SetNumberText("gold", 14);
        store.Dispose();

        store = Open("old");
        Assert.Equal("14", store.GetString("gold"));
        store.Dispose();
    }

    [Fact]
    public void The_last_write_of_a_key_holds_whether_number_or_text_and_the_key_stays_a_string()
    {
        var store = Open("mixed");
        store.SetNumberText("a", 1.5);
        store.SetString("a", "text");
        store.SetString("b", "text");
        store.SetNumberText("b", 2.5);
        store.SetNumberText("c", 3.5);
        store.SetInt("c", 7);

        Assert.Equal("text", store.GetString("a"));
        Assert.Equal("2.5", store.GetString("b"));
        Assert.Equal(-1, store.GetInt("b", -1));
        Assert.Equal(7, store.GetInt("c"));
        Assert.Equal("none", store.GetString("c", "none"));
        store.Dispose();

        store = Open("mixed");
        Assert.Equal("text", store.GetString("a"));
        Assert.Equal("2.5", store.GetString("b"));
        Assert.Equal(7, store.GetInt("c"));
        store.Dispose();
    }

    [Fact]
    public void A_store_without_numbers_of_its_own_keeps_the_text()
    {
        var store = new MemoryPreferenceStore();
        ((IPreferenceStore)store).SetNumberText("gold", 0.1);
        Assert.Equal("0.1", store.Values["gold"]);
    }
}

/*
 * Checks how a BigNumber created with a name keeps itself in the platform's preferences. Its
 * mantissa is stored as text under NUMBER_KEY plus the name and its units under UNITS_KEY plus the
 * name; the constructor reads them back, and changes are written through at once. The tests look
 * at the stored values directly or create a second object with the same name, which stands for the
 * next start of the game.
 */
using System.Globalization;
using Forecourt.Engine.Platform.Testing;
using Forecourt.Game.Core.Numbers;

namespace Forecourt.Tests.Core.Numbers;

[Collection(RuntimeCollection.Name)]
public sealed class BigNumberPersistenceTests
{
    private readonly TestPlatform _platform;

    public BigNumberPersistenceTests()
    {
        _platform = new TestPlatform().Install();
        UnitsFixture.Load("U1", "U2");
    }

    [Fact]
    public void A_fresh_named_value_reads_zero_without_writing_and_its_first_change_writes_both_keys()
    {
        // The first argument is a default for when nothing is stored. Creating the object must not
        // save it.
        var gold = new BigNumber(0, "gold");
        Assert.Equal(0, gold.Number);
        Assert.Equal(0, gold.Units);
        Assert.Empty(_platform.Preferences.Values);

        gold.Add(12.5);
        Assert.Equal("12.5", _platform.Preferences.GetString("NUMBER_KEYgold"));
        Assert.True(_platform.Preferences.HasKey("UNITS_KEYgold"));
    }

    [Fact]
    public void Every_step_is_written_through_and_reads_back_on_the_next_start()
    {
        var gold = new BigNumber(0, "gold");
        gold.Add(new BigNumber(123456789.123));
        // Reads what gold has just stored; the default of 0 would show up here if the change had
        // not been written.
        var again = new BigNumber(0, "gold");
        Assert.Equal(gold.Number, again.Number);
        Assert.Equal(gold.Units, again.Units);
    }

    [Fact]
    public void A_missing_mantissa_key_reads_the_given_default()
    {
        Assert.Equal(42, new BigNumber(42, "fresh").Number);
    }

    [Fact]
    public void An_unreadable_mantissa_logs_once_and_reads_the_default()
    {
        // The key exists but doesn't parse as a number, so the default of 3 is used and the
        // problem is logged rather than thrown.
        _platform.Preferences.SetString("NUMBER_KEYgold", "twelve");
        var gold = new BigNumber(3, "gold");
        Assert.Equal(3, gold.Number);
        Assert.Single(_platform.Log.At(Forecourt.Engine.Platform.LogLevel.Error));
    }

    [Theory]
    [InlineData("de-DE")]
    [InlineData("fr-FR")]
    [InlineData("fi-FI")]
    public void Mantissas_round_trip_under_any_culture(string culture)
    {
        var saved = CultureInfo.CurrentCulture;
        try
        {
            // These cultures use a decimal comma. The stored text must keep the point, or a save
            // written under one culture could be misread under another.
            CultureInfo.CurrentCulture = new CultureInfo(culture);
            var gold = new BigNumber(0, "gold").Add(new BigNumber(123.456789012345, 3));
            Assert.Equal("123.456789012345", _platform.Preferences.GetString("NUMBER_KEYgold"));
            var again = new BigNumber(0, "gold");
            Assert.Equal(gold.Number, again.Number);
            Assert.Equal(3, again.Units);
        }
        finally
        {
            // Restored even when an assertion fails, so the culture can't leak into later tests.
            CultureInfo.CurrentCulture = saved;
        }
    }

    [Fact]
    public void Unnamed_values_never_touch_the_store()
    {
        // Runs through the operations that would write a named value; without a name the store
        // must stay empty.
        new BigNumber(5).Add(new BigNumber(7, 3)).Times(2.5).Minus(new BigNumber(1));
        Assert.Empty(_platform.Preferences.Values);
    }
}

/*
 * Pins the text forms of BigNumber and the two caches that spare rebuilding them. A text is the
 * mantissa, with one decimal below 100 and none above, followed by a suffix from the loaded units
 * table. The tests load small tables through UnitsFixture, since the suffix depends on that shared
 * table, and the cache tests check that a stored text is never returned for a different value or
 * table.
 */
using System.Globalization;
using Forecourt.Engine.Platform.Testing;
using Forecourt.Game.Core.Numbers;

namespace Forecourt.Tests.Core.Numbers;

[Collection(RuntimeCollection.Name)]
public sealed class BigNumberTextTests
{
    public BigNumberTextTests()
    {
        new TestPlatform().Install();
        UnitsFixture.Load("U1", "U2", "U3", "U4");
    }

    /// <summary>
    /// Rounding comes after normalising: 999960 is 999.96 at units 1 and prints as 1000U1 rather
    /// than moving on to U2, and 99.96 keeps its decimal and prints 100.0. Units 4 and 9 get no
    /// suffix with this table.
    /// </summary>
    [Theory]
    [InlineData(5d, 0, "5.0")]
    [InlineData(56.78d, 0, "56.8")]
    [InlineData(123.4d, 0, "123")]
    [InlineData(1234567d, 0, "1.2U2")]
    [InlineData(999960d, 0, "1000U1")]
    [InlineData(99.96d, 0, "100.0")]
    [InlineData(12.5d, 3, "12.5U3")]
    [InlineData(1d, 3, "1.0U3")]
    [InlineData(1d, 4, "1.0")]

    [InlineData(3d, 9, "3.0")]
    public void ToString_uses_one_decimal_below_100_and_the_unit_suffix(double value, int units, string text)
    {
        Assert.Equal(text, new BigNumber(value, units).ToString());
    }

    [Theory]
    [InlineData(5d, 0, "5.0")]
    [InlineData(250d, 0, "250")]
    [InlineData(12.34d, 2, "12.3U2")]
    [InlineData(1500d, 1, "1.5U2")]
    public void To3LengthString(double value, int units, string text)
    {
        Assert.Equal(text, new BigNumber(value, units).To3LengthString());
    }

    [Fact]
    public void Text_forms_ignore_the_current_culture()
    {
        var saved = CultureInfo.CurrentCulture;
        try
        {
            // German formatting would print 1,2U2.
            CultureInfo.CurrentCulture = new CultureInfo("de-DE");
            Assert.Equal("1.2U2", new BigNumber(1234567).ToString());
        }
        finally
        {
            CultureInfo.CurrentCulture = saved;
        }
    }

    [Fact]
    public void A_gap_in_the_units_table_logs_and_prints_no_suffix()
    {
        var platform = new TestPlatform().Install();
        UnitsFixture.Load("U1", "U2", "U3");
        // The suffix for units 2 is looked up under key 1, as the logged key shows, so this
        // removes the entry the value below needs.
        Forecourt.Game.RefData.RefUnits.cacheMap.Remove(1);
        // The extra key keeps the number of entries the same while leaving the gap in place.
        Forecourt.Game.RefData.RefUnits.cacheMap[7] = new Forecourt.Game.RefData.RefUnits { Part = "X" };
        Assert.Equal("2.0", new BigNumber(2, 2).ToString());
        Assert.True(platform.Log.Contains("error RefUnits key:1"));
    }

    [Fact]
    public void A_cached_text_is_the_text_of_the_value_as_it_is_now()
    {
        var cache = new RoundStringCache(2);
        var amount = new BigNumber(12.5, 1);
        Assert.Equal("12.5U1", cache.Get(amount));

        // Changes the same object the cache has already seen, so a lookup by reference alone would
        // return the old 12.5U1.
        amount.Add(new BigNumber(1, 1));
        Assert.Equal("13.5U1", cache.Get(amount));
        Assert.Equal("12.5U1", cache.Get(new BigNumber(12.5, 1)));
        Assert.Equal("7.0", cache.Get(new BigNumber(7)));
        Assert.Equal("13.5U1", cache.Get(amount));

        // The amount is unchanged but its suffix now comes from another table, so the cached
        // 13.5U1 must not be used.
        UnitsFixture.Load("K", "M");
        Assert.Equal("13.5K", cache.Get(amount));
    }

    [Fact]
    public void A_prefixed_text_is_built_from_the_text_asked_for_not_a_former_one()
    {
        var cache = new PrefixedTextCache("+", 2);
        var first = cache.Get("12.5");
        Assert.Equal("+12.5", first);
        // A new string object with the same characters must find the stored text, so the lookup
        // goes by content; getting the same instance back shows that nothing was rebuilt.
        Assert.Same(first, cache.Get(new string("12.5".AsSpan())));
        Assert.Equal("+7", cache.Get("7"));
        Assert.Equal("+8", cache.Get("8"));
        // Asks for the first text again after two others have passed through the cache; whether it
        // was kept or rebuilt, the result has to be right.
        Assert.Equal("+12.5", cache.Get("12.5"));
        Assert.Equal("+", cache.Get(""));
    }
}

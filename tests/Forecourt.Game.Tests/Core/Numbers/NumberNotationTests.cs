/*
 * Pins the text of amounts under the three notations, once through BigNumber.ToRoundString and
 * once through the split number and suffix that the counters use. xUnit builds a new instance for
 * each case, so the constructor installs a test platform and loads five suffixes before the case
 * sets the static NumberFormat.Notation. That setting outlives a test; the next install puts it
 * back to Letters, which the last test checks.
 */
using Forecourt.Engine.Platform.Testing;
using Forecourt.Game.Core.Numbers;
using Forecourt.Game.UI.Framework;

namespace Forecourt.Tests.Core.Numbers;

[Collection(RuntimeCollection.Name)]
public sealed class NumberNotationTests
{
    public NumberNotationTests()
    {
        new TestPlatform().Install();
        // Key 0 holds "K", so 1000 is written with the first suffix and 1.5e6 with the second.
        UnitsFixture.Load("K", "M", "B", "T", "aa");
    }

    /// <summary>
    /// Rounding can carry into the exponent: 9.999e15 would read 10.00e15 and must become 1.00e16.
    /// Engineering keeps its exponents at multiples of three, so 1.5e14 is 150e12.
    /// </summary>
    [Theory]
    [InlineData(NumberNotation.Letters, 999.99, "1000")]
    [InlineData(NumberNotation.Scientific, 999.99, "1000")]
    [InlineData(NumberNotation.Engineering, 999.99, "1000")]
    [InlineData(NumberNotation.Letters, 1000d, "1.0K")]
    [InlineData(NumberNotation.Scientific, 1000d, "1.00e3")]
    [InlineData(NumberNotation.Engineering, 1000d, "1.00e3")]
    [InlineData(NumberNotation.Scientific, 1.5e15, "1.50e15")]
    [InlineData(NumberNotation.Engineering, 1.5e14, "150e12")]
    [InlineData(NumberNotation.Engineering, 1.5e15, "1.50e15")]
    [InlineData(NumberNotation.Scientific, 1e303, "1.00e303")]
    [InlineData(NumberNotation.Engineering, 1e303, "1.00e303")]
    [InlineData(NumberNotation.Scientific, 9.999e15, "1.00e16")]
    [InlineData(NumberNotation.Engineering, 999.9e12, "1.00e15")]
    [InlineData(NumberNotation.Scientific, 0d, "0.0")]
    [InlineData(NumberNotation.Engineering, 0.25, "0.3")]
    [InlineData(NumberNotation.Scientific, 12.5, "12.5")]
    public void Each_notation_writes_amounts_at_the_unit_boundaries(NumberNotation notation, double value, string text)
    {
        NumberFormat.Notation = notation;
        Assert.Equal(text, new BigNumber(value).ToRoundString());
    }

    [Theory]
    [InlineData(NumberNotation.Letters, 1.5e6, "1,50M")]
    [InlineData(NumberNotation.Scientific, 1.5e6, "1.50e6")]
    [InlineData(NumberNotation.Engineering, 2.5e7, "25.0e6")]
    [InlineData(NumberNotation.Scientific, 9999d, "1.00e4")]
    [InlineData(NumberNotation.Scientific, 500d, "500")]
    public void The_counters_write_the_same_notation(NumberNotation notation, double value, string text)
    {
        NumberFormat.Notation = notation;
        // The formatter gets the suffix too, because the expected decimal mark differs: a comma
        // before a letter, a point before an exponent.
        var number = NumberFormat.Split(new BigNumber(value), out var suffix);
        Assert.Equal(text, AnimTextFormat.FormatNumber(number, suffix) + suffix);
    }

    [Fact]
    public void The_letters_are_the_default_and_the_reset_brings_them_back()
    {
        NumberFormat.Notation = NumberNotation.Scientific;
        new TestPlatform().Install();
        Assert.Equal(NumberNotation.Letters, NumberFormat.Notation);
    }
}

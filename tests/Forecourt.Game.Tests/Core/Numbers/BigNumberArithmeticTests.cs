/*
 * Pins the arithmetic and comparison rules of BigNumber, a mantissa (Number) with a count of
 * thousands steps (Units), so that 1.5 with units 2 is 1,500,000. Operations such as Add, Minus
 * and Times change the object they are called on and return a number for chaining, while the
 * operand stays as it was. Several tests fix edge behaviour that callers can run into: clamping at
 * zero, a single step down after shrinking, and NaN. The constructor installs the platform and
 * loads four unit names, which the text forms need.
 */
using Forecourt.Engine.Platform.Testing;
using Forecourt.Game.Core.Numbers;

namespace Forecourt.Tests.Core.Numbers;

[Collection(RuntimeCollection.Name)]
public sealed class BigNumberArithmeticTests
{
    public BigNumberArithmeticTests()
    {
        new TestPlatform().Install();
        UnitsFixture.Load("U1", "U2", "U3", "U4");
    }

    /// <summary>
    /// A mantissa of 1000 or more is divided by 1000 and units go up by one until it is below 1000:
    /// 1234567 becomes 1234.567, then 1.234567 with units 2. Values below 1 at units 0 stay as they
    /// are.
    /// </summary>
    [Theory]
    [InlineData(0d, 0d, 0)]
    [InlineData(999d, 999d, 0)]
    [InlineData(1000d, 1d, 1)]
    [InlineData(1234567d, 1.234567d, 2)]
    [InlineData(0.5d, 0.5d, 0)]
    public void Construction_normalises(double value, double mantissa, int units)
    {
        var n = new BigNumber(value);
        Assert.Equal(mantissa, n.Number, 12);
        Assert.Equal(units, n.Units);
    }

    /// <summary>
    /// The smaller exponent is scaled to the larger: 300 at units 0 is 0.0003 at units 2, giving
    /// 5.0003 in either order. With 40 steps between them the smaller addend vanishes.
    /// </summary>
    [Theory]
    [InlineData(500d, 1, 600d, 1, 1.1d, 2)]
    [InlineData(5d, 2, 300d, 0, 5.0003d, 2)]
    [InlineData(300d, 0, 5d, 2, 5.0003d, 2)]
    [InlineData(1d, 0, 1d, 40, 1d, 40)]
    public void Add(double am, int au, double bm, int bu, double m, int u)
    {
        var a = new BigNumber(am, au);
        var b = new BigNumber(bm, bu);
        a.Add(b);
        Assert.Equal(m, a.Number, 12);
        Assert.Equal(u, a.Units);
        // The operand must keep its units even when it had to be scaled for the sum.
        Assert.Equal(bu, b.Units);
    }

    /// <summary>
    /// 5 at units 1 less 1 at units 2 is 5,000 minus 1,000,000, which clamps to zero with units 0.
    /// 2 less 1.5 at units 1 leaves 0.5, which steps down to 500 at units 0.
    /// </summary>
    [Theory]
    [InlineData(5d, 2, 300d, 0, 4.9997d, 2)]
    [InlineData(1d, 10, 5d, 2, 1d, 10)]
    [InlineData(5d, 1, 1d, 2, 0d, 0)]
    [InlineData(2d, 1, 1.5d, 1, 500d, 0)]
    [InlineData(1d, 0, 2d, 0, 0d, 0)]
    public void Minus_clamps_at_zero_and_ignores_tiny_subtrahends(double am, int au, double bm, int bu, double m, int u)
    {
        var a = new BigNumber(am, au);
        a.Minus(new BigNumber(bm, bu));
        Assert.Equal(m, a.Number, 9);
        Assert.Equal(u, a.Units);
    }

    [Fact]
    public void Times_a_small_factor_takes_only_one_step_down()
    {
        // The product is 0.000001 at units 2; one step down gives 0.001 at units 1, where it stops
        // although the mantissa is still below 1. The value is still 1, but the text shows 0.0U1.
        var a = new BigNumber(1, 2).Times(1e-6);
        Assert.Equal(0.001, a.Number, 12);
        Assert.Equal(1, a.Units);
        Assert.Equal("0.0U1", a.ToString());
    }

    [Fact]
    public void Times_a_big_number_adds_exponents()
    {
        // The mantissas give 2000 at units 1 + 2 = 3, which normalises to 2 at units 4.
        var a = new BigNumber(20, 1).Times(new BigNumber(100, 2));
        Assert.Equal(2, a.Number, 12);
        Assert.Equal(4, a.Units);
    }

    [Fact]
    public void Add_double_scales_by_the_exponent()
    {
        var a = new BigNumber(1, 1).Add(500d);
        Assert.Equal(1.5, a.Number, 12);
        Assert.Equal(1, a.Units);
    }

    [Fact]
    public void TurnToDoble_returns_the_plain_value_and_keeps_that_form()
    {
        var a = new BigNumber(1.5, 2);
        Assert.Equal(1_500_000d, a.TurnToDoble(), 6);
        Assert.Equal(0, a.Units);
    }

    [Fact]
    public void ToDouble_reads_the_plain_value_of_TurnToDoble_and_leaves_the_value_as_it_was()
    {
        var a = new BigNumber(1.234567, 3);
        // Works on a copy, because TurnToDoble would change the form of a and spoil the checks
        // below.
        var plain = new BigNumber(a).TurnToDoble();

        Assert.Equal(plain, a.ToDouble());
        Assert.Equal(1.234567, a.Number);
        Assert.Equal(3, a.Units);
    }

    [Fact]
    public void Copy_does_not_share_state()
    {
        var a = new BigNumber(7, 1);
        var b = new BigNumber(a).Add(new BigNumber(1, 1));
        Assert.Equal(7, a.Number);
        Assert.Equal(8, b.Number);
    }

    [Fact]
    public void Comparisons_of_equal_values()
    {
        var a = new BigNumber(5, 1);
        var b = new BigNumber(5, 1);
        // Despite its name, IsBiggerThan is true for equal values, like >=. IsBiggerAndNotEquals
        // is the strict form.
        Assert.True(a.IsBiggerThan(b));
        Assert.True(a >= b);
        Assert.False(a > b);
        Assert.False(a.IsBiggerAndNotEquals(b));
    }

    [Theory]
    [InlineData(1d, 2, 999d, 1, true)]
    [InlineData(999d, 1, 1d, 2, false)]
    [InlineData(5.1d, 1, 5d, 1, true)]
    public void Comparisons_across_exponents(double am, int au, double bm, int bu, bool bigger)
    {
        Assert.Equal(bigger, new BigNumber(am, au) > new BigNumber(bm, bu));
        Assert.Equal(bigger, new BigNumber(am, au).IsBiggerAndNotEquals(new BigNumber(bm, bu)));
        Assert.Equal(bigger, new BigNumber(bm, bu) < new BigNumber(am, au));
    }

    // What a subtraction leaves at its old exponent, stepped down once: 1 million less 999 900, and a whole balance spent.
    [Theory]
    [InlineData(1d, 2, 999900d, 500d, false)]
    [InlineData(1d, 2, 999900d, 99d, true)]
    [InlineData(1d, 3, 1000000000d, 80d, false)]
    [InlineData(1d, 3, 1000000000d, 0d, true)]
    [InlineData(2d, 2, 1000000d, 999999d, true)]
    [InlineData(2d, 2, 1000000d, 1000001d, false)]
    public void A_remainder_left_below_one_at_a_high_exponent_compares_by_its_value(double mantissa, int units, double spent, double price, bool covers)
    {
        // For 1 million less 999,900 the mantissa falls to 0.0001 at units 2 and steps down once
        // to 0.1 at units 1, which is worth 100. It must therefore cover a price of 99 at units 0
        // but not 500, so comparing units alone would give the wrong answer.
        var balance = new BigNumber(mantissa, units).Minus(new BigNumber(spent));

        Assert.Equal(covers, balance.IsBiggerThan(new BigNumber(price)));
    }

    [Fact]
    public void NaN_compares_false()
    {
        var nan = new BigNumber(double.NaN);
        // Both directions are false, so a false result doesn't prove that the other number is
        // bigger.
        Assert.False(nan.IsBiggerThan(new BigNumber(0)));
        Assert.False(new BigNumber(0).IsBiggerThan(nan));
    }

    [Fact]
    public void ExactEquals_rounds_to_four_decimals()
    {
        // Both mantissas round to 1.0000 here, while 1.0001 and 1.0002 still differ. Units have to
        // match as well.
        Assert.True(new BigNumber(1.00001, 1).ExactEquals(new BigNumber(1.00002, 1)));
        Assert.False(new BigNumber(1.0001, 1).ExactEquals(new BigNumber(1.0002, 1)));
        Assert.False(new BigNumber(1, 1).ExactEquals(new BigNumber(1, 2)));
    }
}

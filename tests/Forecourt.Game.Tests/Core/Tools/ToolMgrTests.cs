/*
 * Tables of inputs and expected results for the ToolMgr helpers: arithmetic, clock texts, range
 * labels and weighted draws. The clock texts get extra tests, since one variant must write into a
 * caller's buffer without allocating, and repeated requests must not mix up layouts. Random draws
 * are repeated many times, with exact checks where the result is certain and a tolerance where it
 * is not.
 */
using System.Globalization;
using Forecourt.Engine.Platform.Testing;
using Forecourt.Game.Core.Tools;

namespace Forecourt.Tests.Core.Tools;

[Collection(RuntimeCollection.Name)]
public sealed class ToolMgrTests
{
    public ToolMgrTests() => new TestPlatform().Install();

    /// <summary>
    /// Exponents of zero or below give 1, not a reciprocal, and a result too small for a double
    /// ends as 0.
    /// </summary>
    [Theory]
    [InlineData(2d, 0, 1d)]
    [InlineData(2d, -3, 1d)]
    [InlineData(1.5d, 3, 3.375d)]
    [InlineData(0.001d, 2, 0.000001d)]
    [InlineData(0.001d, 5000, 0d)]
    public void Pow(double d, int p, double expected) => Assert.Equal(expected, ToolMgr.Pow(d, p), 15);

    /// <summary>
    /// The factor is held within 0 and 1, so -0.5 returns the first value and 2 the second.
    /// </summary>
    [Theory]
    [InlineData(1d, 3d, -0.5d, 1d)]
    [InlineData(1d, 3d, 0.5d, 2d)]
    [InlineData(1d, 3d, 2d, 3d)]
    public void Lerp(double a, double b, double t, double expected) => Assert.Equal(expected, ToolMgr.Lerp(a, b, t));

    [Fact]
    public void Abs() => Assert.Equal(2.5, ToolMgr.Abs(-2.5));

    /// <summary>
    /// Part seconds round up, so 59.2 becomes a full minute, and negative times show zero. Hours
    /// are dropped: 3700 s is 61 min 40 s and reads 01:40.
    /// </summary>
    [Theory]
    [InlineData(59.2f, "01:00")]
    [InlineData(0f, "00:00")]
    [InlineData(-5f, "00:00")]
    [InlineData(3700f, "01:40")]
    public void FormatTime(float time, string text) => Assert.Equal(text, ToolMgr.FormatTime(time));

    /// <summary>
    /// The two largest units are shown: minutes and seconds below an hour, hours and minutes below
    /// a day, then days and hours, so 90000 s (1 day 1 hour) reads 01:01. Zero or less returns the
    /// description. The huge value is capped at the largest 64-bit count of seconds.
    /// </summary>
    [Theory]
    [InlineData(0.4f, "00:01")]
    [InlineData(-3f, "des")]
    [InlineData(0f, "des")]
    [InlineData(3599f, "59:59")]
    [InlineData(3600f, "01:00")]
    [InlineData(86399f, "23:59")]
    [InlineData(90000f, "01:01")]
    [InlineData(3e38f, "106751991167300:15")]
    public void FormatTime_with_description(float time, string text) => Assert.Equal(text, ToolMgr.FormatTime(time, "des"));

    [Theory]
    [InlineData(0.4f, "00:01")]
    [InlineData(-3f, "des")]
    [InlineData(3599f, "59:59")]
    [InlineData(3600f, "01:00")]
    [InlineData(90000f, "01:01")]
    [InlineData(3e38f, "106751991167300:15")]
    public void FormatTime_into_characters_writes_the_same_text_and_makes_no_string(float time, string text)
    {
        // The longest expected text has 18 characters, so 32 leaves room.
        var chars = new char[32];
        // A first call outside the measurement takes any one-time allocation, so the second shows
        // the steady cost.
        ToolMgr.FormatTime(time, "des", chars);
        var before = GC.GetAllocatedBytesForCurrentThread();
        var written = ToolMgr.FormatTime(time, "des", chars);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(text, written.ToString());
        Assert.Equal(0, allocated);
    }

    /// <summary>
    /// Whole days are dropped: 90061 s is one day more than 3661 s and gives the same text.
    /// </summary>
    [Theory]
    [InlineData(3661f, "01 : 01 : 01")]
    [InlineData(90061f, "01 : 01 : 01")]
    [InlineData(0.2f, "00 : 00 : 01")]
    public void Format3LengthTime(float time, string text) => Assert.Equal(text, ToolMgr.Format3LengthTime(time));

    [Fact]
    public void A_clock_text_asked_for_again_in_another_layout_or_after_many_others_is_still_its_own()
    {
        // The second round asks for the same texts after 40 others, which would expose a
        // remembered text returned for the wrong time or layout.
        for (var round = 0; round < 2; round++)
        {
            Assert.Equal("01:40", ToolMgr.FormatTime(3700f));
            Assert.Equal("01:01", ToolMgr.FormatTime(3700f, "des"));
            Assert.Equal("01 : 01 : 40", ToolMgr.Format3LengthTime(3700f));
            for (var t = 0; t < 40; t++) Assert.Equal("00:" + (t + 1).ToString("00", CultureInfo.InvariantCulture), ToolMgr.FormatTime(t + 0.5f));
        }
    }

    /// <summary>
    /// Ranges are growth numbers wide and include their upper end, so 10 still belongs to 6_10
    /// while 11 opens 11_15. A growth of zero yields 1_0 and does not throw.
    /// </summary>
    [Theory]
    [InlineData(7, 5, "6_10")]
    [InlineData(10, 5, "6_10")]
    [InlineData(11, 5, "11_15")]
    [InlineData(0, 5, "-4_0")]
    [InlineData(1, 5, "1_5")]
    [InlineData(3, 0, "1_0")]
    public void IsBelongRange_int(int num, int growth, string label) => Assert.Equal(label, ToolMgr.IsBelongRange(num, growth));

    [Theory]
    [InlineData(1.3f, 0.5f, "1_1.5")]
    [InlineData(0.2f, 0.5f, "0_0.5")]
    [InlineData(12f, 5f, "10_15")]
    public void IsBelongRange_float(float num, float growth, string label)
    {
        var saved = CultureInfo.CurrentCulture;
        try
        {
            // The label formats fractions with the current culture, and some cultures would write
            // 1,5; the old culture is put back even if the assertion fails.
            CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;
            Assert.Equal(label, ToolMgr.IsBelongRange(num, growth));
        }
        finally
        {
            CultureInfo.CurrentCulture = saved;
        }
    }

    [Fact]
    public void Weighted_draw_over_zero_weights_is_minus_one()
    {
        for (var i = 0; i < 100; i++) Assert.Equal(-1, ToolMgr.Probability(new List<int> { 0, 0 }));
    }

    [Fact]
    public void Weighted_draw_follows_the_weights()
    {
        var weights = new List<int> { 1, 3 };
        var ones = 0;
        const int draws = 20000;
        for (var i = 0; i < draws; i++) if (ToolMgr.Probability(weights) == 1) ones++;
        // Index 1 has 3 of 4 weight parts, so about 0.75 is expected. With 20000 draws the
        // standard deviation is near 0.003, so a miss of 0.02 is very unlikely by chance.
        Assert.InRange(ones / (double)draws, 0.73, 0.77);
    }

    [Fact]
    public void Weighted_draw_never_picks_a_zero_weight()
    {
        // Zeros at the start, middle and end cover the edges where a draw could land on an empty
        // slot.
        var weights = new List<int> { 0, 5, 0, 5, 0 };
        for (var i = 0; i < 2000; i++) Assert.Contains(ToolMgr.Probability(weights), new[] { 1, 3 });
    }

    [Fact]
    public void Probability_of_one_is_always_true_and_of_minus_one_never()
    {
        for (var i = 0; i < 200; i++)
        {
            Assert.True(ToolMgr.Probability(1f));
            Assert.False(ToolMgr.Probability(-1f));
        }
    }
}

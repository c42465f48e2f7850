/*
 * Checks the easing functions at known points, for the symmetry of the in-out kinds and for a rise
 * without dips. All three tests go through Eases.Evaluate with a time from 0 to 1.
 */
using Forecourt.Engine.Tweens;

namespace Forecourt.Tests.Tweens;

public sealed class EaseTests
{
    [Theory]
    [InlineData(Ease.Linear, 0f, 0.5f, 1f)]
    [InlineData(Ease.InQuad, 0f, 0.25f, 1f)]
    [InlineData(Ease.OutQuad, 0f, 0.75f, 1f)]
    [InlineData(Ease.InOutQuad, 0f, 0.5f, 1f)]
    [InlineData(Ease.InQuart, 0f, 0.0625f, 1f)]
    [InlineData(Ease.OutQuart, 0f, 0.9375f, 1f)]
    [InlineData(Ease.InOutQuart, 0f, 0.5f, 1f)]
    [InlineData(Ease.InExpo, 0f, 0.03125f, 1f)]
    [InlineData(Ease.OutExpo, 0f, 0.96875f, 1f)]
    [InlineData(Ease.InOutExpo, 0f, 0.5f, 1f)]
    [InlineData(Ease.InOutSine, 0f, 0.5f, 1f)]
    public void Ease_at_start_middle_and_end(Ease ease, float atStart, float atHalf, float atEnd)
    {
        // Start and end are compared without tolerance, since a tween has to begin and land on its
        // values. This matters for the exponential kinds: 2^(10(t - 1)) gives 0.03125 at one half
        // but about 0.001, not 0, at the start.
        Assert.Equal(atStart, Eases.Evaluate(ease, 0f));
        Assert.Equal(atHalf, Eases.Evaluate(ease, 0.5f), 6);
        Assert.Equal(atEnd, Eases.Evaluate(ease, 1f));
    }

    [Theory]
    [InlineData(Ease.InOutQuad, 0.25f, 0.125f)]
    [InlineData(Ease.InOutQuart, 0.75f, 0.96875f)]
    [InlineData(Ease.InOutExpo, 0.25f, 0.015625f)]
    [InlineData(Ease.InOutSine, 0.25f, 0.14644661f)]
    public void In_out_eases_mirror_their_halves(Ease ease, float t, float expected)
    {
        Assert.Equal(expected, Eases.Evaluate(ease, t), 6);
        // The second half is the first turned about the centre: InOutQuad gives 0.125 at 0.25 and
        // so 0.875 at 0.75.
        Assert.Equal(1f - expected, Eases.Evaluate(ease, 1f - t), 6);
    }

    [Fact]
    public void Every_ease_rises_monotonically()
    {
        // The list comes from the enum, so a newly added ease is tested too, and one that swings
        // below 0 or past its end and back would fail.
        foreach (var ease in Enum.GetValues<Ease>())
        {
            var last = 0f;
            for (var i = 1; i <= 100; i++)
            {
                var value = Eases.Evaluate(ease, i / 100f);
                Assert.True(value >= last, $"{ease} falls at {i / 100f}");
                last = value;
            }
        }
    }
}

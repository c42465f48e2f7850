/*
 * Pins the nearest-rank rule of FrameStats.Percentile: over 1 to 100 in ascending order, the
 * answer is a value from the list, never one between two.
 */
using Forecourt.Desktop.Diagnostics;

namespace Forecourt.Tests.Diagnostics;

public sealed class FrameStatsTests
{
    [Theory]
    [InlineData(50, 50.0)]
    [InlineData(95, 95.0)]
    [InlineData(99, 99.0)]
    [InlineData(100, 100.0)]
    public void Percentiles_are_nearest_rank(double percent, double expected)
    {
        var sorted = Enumerable.Range(1, 100).Select(i => (double)i).ToArray();
        Assert.Equal(expected, FrameStats.Percentile(sorted, percent));
    }
}

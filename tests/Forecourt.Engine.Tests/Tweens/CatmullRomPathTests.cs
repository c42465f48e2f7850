/*
 * Checks a curve through three points that is sampled once by Build and then read by share of its
 * length. The tests look at the stored samples, at Evaluate for a progress from 0 to 1, and at
 * DistanceAt, which gives the length up to a sample. Together they pin that progress measures
 * distance and not curve parameter.
 */
using System.Numerics;
using Forecourt.Engine.Tweens;

namespace Forecourt.Tests.Tweens;

public sealed class CatmullRomPathTests
{
    /// <summary>
    /// The spans differ in length, about 3.3 and 4.6 between their end points, so progress that
    /// gave both the same share would fail the equal-steps test.
    /// </summary>
    private static readonly Vector3 P0 = new(0f, 0f, 0f);
    private static readonly Vector3 P1 = new(3f, 1f, 1f);
    private static readonly Vector3 P2 = new(4f, -1f, 5f);

    private static CatmullRomPath Build()
    {
        var path = new CatmullRomPath();
        path.Build(P0, P1, P2);
        return path;
    }

    [Fact]
    public void The_sampled_curve_goes_through_the_three_points_in_ten_segments_per_span()
    {
        var path = Build();
        // The two spans share the middle point, hence one more than twice the resolution: 21
        // points for ten segments per span.
        Assert.Equal(2 * CatmullRomPath.Resolution + 1, path.Points.Length);
        Assert.Equal(P0, path.Points[0]);
        Assert.Equal(P1, path.Points[CatmullRomPath.Resolution]);
        Assert.Equal(P2, path.Points[^1]);
    }

    [Fact]
    public void Progress_is_the_share_of_the_length_travelled()
    {
        var path = Build();
        Assert.Equal(P0, path.Evaluate(0f));
        Assert.Equal(P2, path.Evaluate(1f));
        // The sample at index Resolution is P1, so its distance over the total length is the
        // progress at which Evaluate must return P1.
        var atMiddle = path.DistanceAt(CatmullRomPath.Resolution) / path.Length;
        Assert.True(Vector3.Distance(P1, path.Evaluate(atMiddle)) < 1e-4f);
    }

    [Fact]
    public void Equal_steps_of_progress_cover_nearly_equal_distances()
    {
        var path = Build();
        var shortest = float.MaxValue;
        var longest = 0f;
        var last = path.Evaluate(0f);
        for (var i = 1; i <= 60; i++)
        {
            var next = path.Evaluate(i / 60f);
            var step = Vector3.Distance(last, next);
            shortest = Math.Min(shortest, step);
            longest = Math.Max(longest, step);
            last = next;
        }
        // Steps are measured in a straight line, so one that rounds a bend reads slightly short;
        // the 2 % leaves room for that.
        Assert.True(longest / shortest < 1.02f, $"steps from {shortest} to {longest}");
    }

    [Fact]
    public void Three_evenly_spaced_points_on_a_line_give_that_line()
    {
        var path = new CatmullRomPath();
        path.Build(new Vector3(1f, 0f, 2f), new Vector3(2f, 0f, 2f), new Vector3(3f, 0f, 2f));
        foreach (var point in path.Points)
        {
            Assert.Equal(0f, point.Y, 5);
            Assert.Equal(2f, point.Z, 5);
        }
        Assert.Equal(2f, path.Length, 4);
        // A quarter of the length 2 is 0.5, which from x = 1 gives 1.5.
        Assert.Equal(1.5f, path.Evaluate(0.25f).X, 4);
    }
}

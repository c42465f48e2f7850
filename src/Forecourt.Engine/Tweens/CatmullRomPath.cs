using System.Numerics;

namespace Forecourt.Engine.Tweens;

/// <summary>
/// A Catmull-Rom curve through three points, sampled as <see cref="Resolution"/> straight segments
/// per span. The curve is uniform Catmull-Rom (tension 0.5); the missing outer control points are the
/// end points mirrored about their neighbours (2·p0 − p1 and 2·p2 − p1), so the curve leaves p0
/// heading towards p1 and arrives at p2 heading away from p1, and three evenly spaced points on a
/// line give a straight line. Travel is parametrised by distance along the sampled polyline, so
/// progress 0.5 is half the polyline's length and a linear tween moves at a constant speed.
/// </summary>
internal sealed class CatmullRomPath
{
    public const int Resolution = 10;
    private const int SpanCount = 2;
    private const int PointCount = SpanCount * Resolution + 1;

    private readonly Vector3[] _points = new Vector3[PointCount];
    private readonly float[] _distance = new float[PointCount];

    /// <summary>The sampled polyline: index 0 is p0, <see cref="Resolution"/> is p1, the last is p2.</summary>
    public ReadOnlySpan<Vector3> Points => _points;

    public float Length => _distance[PointCount - 1];

    /// <summary>Distance along the polyline from p0 to the sample at <paramref name="index"/>.</summary>
    public float DistanceAt(int index) => _distance[index];

    public void Build(Vector3 p0, Vector3 p1, Vector3 p2)
    {
        var before = 2f * p0 - p1;
        var after = 2f * p2 - p1;
        SampleSpan(before, p0, p1, p2, 0);
        SampleSpan(p0, p1, p2, after, Resolution);
        _points[PointCount - 1] = p2;

        _distance[0] = 0f;
        for (var i = 1; i < PointCount; i++)
            _distance[i] = _distance[i - 1] + Vector3.Distance(_points[i - 1], _points[i]);
    }

    /// <summary>The point at <paramref name="fraction"/> (0–1) of the polyline's length.</summary>
    public Vector3 Evaluate(float fraction)
    {
        if (!(fraction > 0f)) return _points[0];
        if (fraction >= 1f) return _points[PointCount - 1];
        var length = Length;
        if (length <= 0f) return _points[0];

        var target = fraction * length;
        // The last sample whose distance is at most the target.
        int lo = 0, hi = PointCount - 1;
        while (hi - lo > 1)
        {
            var mid = (lo + hi) >> 1;
            if (_distance[mid] <= target) lo = mid;
            else hi = mid;
        }
        var segment = _distance[hi] - _distance[lo];
        if (segment <= 0f) return _points[lo];
        return Vector3.Lerp(_points[lo], _points[hi], (target - _distance[lo]) / segment);
    }

    // The span from b to c; the sample at the span's end is the next span's first (or the path's last).
    private void SampleSpan(Vector3 a, Vector3 b, Vector3 c, Vector3 d, int offset)
    {
        _points[offset] = b;
        for (var k = 1; k < Resolution; k++)
        {
            var t = (float)k / Resolution;
            var t2 = t * t;
            var t3 = t2 * t;
            _points[offset + k] = 0.5f * (2f * b + (c - a) * t + (2f * a - 5f * b + 4f * c - d) * t2 +
                                          (3f * b - a - 3f * c + d) * t3);
        }
    }
}

using System.Numerics;

namespace Forecourt.Engine.Rendering;

/// <summary>
/// Keys for one property of one transform: <see cref="Path"/> is a slash path of child names from
/// the animator's object ("" is the object itself). Values between keys are linear; before the
/// first key and after the last the nearest key holds.
/// </summary>
public sealed class AnimationTrack
{
    private static readonly Comparison<AnimationKey> ByTime = (a, b) => a.Time.CompareTo(b.Time);
    private List<AnimationKey> _keys = new();
    private bool _sorted;

    public string Path { get; set; } = "";
    public AnimatedProperty Property { get; set; }
    /// <summary>Keys in any order; they are sorted by time on first use.</summary>
    public List<AnimationKey> Keys
    {
        get => _keys;
        set { _keys = value; _sorted = false; }
    }

    public Vector3 Evaluate(float normalizedTime)
    {
        var keys = _keys;
        if (!_sorted)
        {
            keys.Sort(ByTime);
            _sorted = true;
        }
        if (keys.Count == 0) return Property == AnimatedProperty.Scale ? Vector3.One : Vector3.Zero;
        if (normalizedTime <= keys[0].Time) return keys[0].Value;
        for (var i = 1; i < keys.Count; i++)
        {
            var next = keys[i];
            if (normalizedTime > next.Time) continue;
            var previous = keys[i - 1];
            var span = next.Time - previous.Time;
            var t = span <= 0f ? 1f : (normalizedTime - previous.Time) / span;
            return Vector3.Lerp(previous.Value, next.Value, t);
        }
        return keys[^1].Value;
    }
}

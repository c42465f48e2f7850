using Forecourt.Engine.Scene;

namespace Forecourt.Engine.Rendering;

/// <summary>A named animation: tracks sampled at a normalised time, lasting <see cref="Length"/> seconds when played.</summary>
public sealed class AnimationClip
{
    public string Name { get; set; } = "";
    public float Length { get; set; } = 1f;
    public bool Loop { get; set; }
    public List<AnimationTrack> Tracks { get; set; } = new();

    /// <summary>Poses the targets (one per track, null to skip) at a normalised time in 0–1.</summary>
    public void Sample(Transform?[] targets, float normalizedTime)
    {
        var count = Math.Min(targets.Length, Tracks.Count);
        for (var i = 0; i < count; i++)
        {
            var target = targets[i];
            if (target == null) continue;
            var track = Tracks[i];
            var value = track.Evaluate(normalizedTime);
            switch (track.Property)
            {
                case AnimatedProperty.Position: target.LocalPosition = value; break;
                case AnimatedProperty.Euler: target.LocalEulerAngles = value; break;
                case AnimatedProperty.Scale: target.LocalScale = value; break;
            }
        }
    }
}

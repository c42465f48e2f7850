/*
 * Maps a tween's linear progress to eased progress with arithmetic on the arguments alone, so no
 * state or call order matters.
 */
namespace Forecourt.Engine.Tweens;

/// <summary>The ease curves: each maps progress 0–1 to eased progress, exactly 0 at 0 and exactly 1 at 1.</summary>
public static class Eases
{
    /// <summary>The ease of a tween that never had one set.</summary>
    public const Ease Default = Ease.OutQuad;

    public static float Evaluate(Ease ease, float t)
    {
        if (!(t > 0f)) return 0f; // also NaN
        if (t >= 1f) return 1f;
        // Only values strictly between 0 and 1 get here. The exponential curves rely on that:
        // InExpo's formula would give 2^-10, not 0, at t = 0.
        switch (ease)
        {
            case Ease.InQuad:
                return t * t;
            case Ease.OutQuad:
                return t * (2f - t);
            case Ease.InOutQuad:
                if (t < 0.5f) return 2f * t * t;
                // q falls from 1 to 0 over the second half, so both halves meet at 0.5; t = 0.75
                // gives q = 0.5 and 0.875.
                var q = 2f - 2f * t;
                return 1f - q * q * 0.5f;
            case Ease.InQuart:
                return t * t * t * t;
            case Ease.OutQuart:
                var r = 1f - t;
                return 1f - r * r * r * r;
            case Ease.InOutQuart:
                if (t < 0.5f) return 8f * t * t * t * t;
                var s = 2f - 2f * t;
                return 1f - s * s * s * s * 0.5f;
            case Ease.InExpo:
                return MathF.Pow(2f, 10f * t - 10f);
            case Ease.OutExpo:
                return 1f - MathF.Pow(2f, -10f * t);
            case Ease.InOutExpo:
                return t < 0.5f
                    ? MathF.Pow(2f, 20f * t - 10f) * 0.5f
                    : (2f - MathF.Pow(2f, 10f - 20f * t)) * 0.5f;
            case Ease.InOutSine:
                return (1f - MathF.Cos(MathF.PI * t)) * 0.5f;
            // Linear has no case of its own and lands here, as does an undefined enum value.
            default:
                return t;
        }
    }
}

namespace Forecourt.Engine.Loop;

/// <summary>Frame time. Game time is scaled by <see cref="TimeScale"/>; unscaled time is not.</summary>
public sealed class Clock
{
    /// <summary>No frame advances the game by more than this, so a stalled or slept machine never makes it leap.</summary>
    public const float MaxFrameDelta = 0.1f;

    public float DeltaTime { get; private set; }
    public float UnscaledDeltaTime { get; private set; }
    public float Time => (float)PreciseTime;
    public float UnscaledTime => (float)PreciseUnscaledTime;

    /// <summary>Game time accumulated in double precision, so long sessions do not drift.</summary>
    public double PreciseTime { get; private set; }
    public double PreciseUnscaledTime { get; private set; }
    public int FrameCount { get; private set; }
    public float TimeScale { get; set; } = 1f;

    /// <summary>When set, every frame advances by this many seconds regardless of the real delta.</summary>
    public float? FixedStep { get; set; }

    internal void Advance(float realDelta)
    {
        var delta = FixedStep ?? realDelta;
        if (float.IsNaN(delta) || delta < 0f) delta = 0f;
        if (delta > MaxFrameDelta) delta = MaxFrameDelta;
        UnscaledDeltaTime = delta;
        DeltaTime = delta * Math.Max(0f, TimeScale);
        PreciseUnscaledTime += UnscaledDeltaTime;
        PreciseTime += DeltaTime;
        FrameCount++;
    }
}

namespace Forecourt.Engine.Tweens;

/// <summary>
/// A handle to a running tween. The tween's body is pooled and reused once the tween ends, so the
/// handle carries the id it was issued with and every member checks it: after the tween completes or
/// is killed, the handle goes inert (<see cref="IsActive"/> false; setters, <see cref="Kill"/> and
/// callbacks do nothing) and can never reach a later tween that reuses the body. <c>default(Tween)</c>
/// is such an inert handle and stands for "no tween". Being a small struct, keeping handles in fields
/// or lists allocates nothing.
/// </summary>
public readonly struct Tween : IEquatable<Tween>
{
    private readonly TweenState? _state;
    private readonly int _id;

    internal Tween(TweenState state)
    {
        _state = state;
        _id = state.Id;
    }

    /// <summary>The pooled body behind the handle (tests check reuse with it).</summary>
    internal object? Body => _state;

    /// <summary>Not yet completed or killed. A tween waiting out its delay is active.</summary>
    public bool IsActive => _state != null && _state.Id == _id && _state.Alive;

    /// <summary>Active and past its delay, so its value is moving.</summary>
    public bool IsPlaying => IsActive && _state!.Begun;

    /// <summary>The object the tween drives (what <see cref="TweenRunner.Kill(object, bool)"/> matches); null once inactive.</summary>
    public object? Target => IsActive ? _state!.Target : null;

    public float Duration => IsActive ? _state!.Duration : 0f;

    /// <summary>The tween's own time run so far in the current cycle (0 before its delay is over); 0 once inactive.</summary>
    public float Elapsed => IsActive ? _state!.Elapsed : 0f;

    /// <summary>
    /// Multiplies the time this tween receives each frame, delay included; may change at any moment
    /// (the remaining part then runs at the new pace). Negative values count as 0.
    /// </summary>
    public float TimeScale
    {
        get => IsActive ? _state!.TimeScale : 0f;
        set
        {
            if (IsActive) _state!.TimeScale = float.IsNaN(value) || value < 0f ? 0f : value;
        }
    }

    /// <summary>Same as setting <see cref="TimeScale"/>; usable on a handle read from a list.</summary>
    public Tween SetTimeScale(float scale)
    {
        TimeScale = scale;
        return this;
    }

    public Tween SetEase(Ease ease)
    {
        if (IsActive) _state!.Ease = ease;
        return this;
    }

    /// <summary>Waits this many seconds (of the tween's own time) before reading the start value and moving.</summary>
    public Tween SetDelay(float seconds)
    {
        if (IsActive && !_state!.Begun) _state.DelayLeft = float.IsNaN(seconds) || seconds < 0f ? 0f : seconds;
        return this;
    }

    /// <summary>Plays <paramref name="count"/> cycles in all (1 = once); any negative count loops forever.</summary>
    public Tween SetLoops(int count, LoopType type = LoopType.Restart)
    {
        if (!IsActive) return this;
        _state!.Loops = count < 0 ? -1 : Math.Max(1, count);
        _state.LoopType = type;
        return this;
    }

    /// <summary>Runs on real time (<see cref="Loop.Clock.UnscaledDeltaTime"/>), unaffected by the game's time scale.</summary>
    public Tween SetUnscaled(bool unscaled = true)
    {
        if (IsActive) _state!.Unscaled = unscaled;
        return this;
    }

    /// <summary>Called once when the tween reaches its end or is killed with completion; replaces an earlier callback.</summary>
    public Tween OnComplete(Action? callback)
    {
        if (!IsActive) return this;
        _state!.OnComplete = callback;
        _state.OnCompleteWithState = null;
        _state.CompleteState = null;
        return this;
    }

    /// <summary>
    /// Completion with a state argument, so a cached delegate can serve many tweens without a closure
    /// per tween. Replaces an earlier callback.
    /// </summary>
    public Tween OnComplete(Action<object?>? callback, object? state)
    {
        if (!IsActive) return this;
        _state!.OnComplete = null;
        _state.OnCompleteWithState = callback;
        _state.CompleteState = state;
        return this;
    }

    /// <summary>Called after every frame's write of the value.</summary>
    public Tween OnUpdate(Action? callback)
    {
        if (IsActive) _state!.OnUpdate = callback;
        return this;
    }

    /// <summary>
    /// Stops the tween. Without <paramref name="complete"/> the value stays where it is and no callback
    /// runs; with it the value jumps to the end and the completion callback runs. Inert handles do nothing.
    /// </summary>
    public void Kill(bool complete = false)
    {
        if (IsActive) _state!.Runner.Kill(_state, complete);
    }

    public bool Equals(Tween other) => _state == other._state && _id == other._id;
    public override bool Equals(object? obj) => obj is Tween other && Equals(other);
    public override int GetHashCode() => HashCode.Combine(_state, _id);
    public static bool operator ==(Tween left, Tween right) => left.Equals(right);
    public static bool operator !=(Tween left, Tween right) => !left.Equals(right);
}

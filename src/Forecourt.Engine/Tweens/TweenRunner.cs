using System.Numerics;
using Forecourt.Engine.Loop;
using Forecourt.Engine.Scene;

namespace Forecourt.Engine.Tweens;

/// <summary>
/// Starts tweens and advances every running tween once per frame, in start order, with the clock's
/// scaled or unscaled delta times the tween's own time scale.
/// <para>
/// Tween bodies are pooled: a body returns to the pool at the end of the frame in which its tween
/// completed or was killed, and the next tween reuses it under a new id. Callers hold
/// <see cref="Tween"/> handles that remember the id, so a handle kept past its tween's end is inert
/// and cannot touch whichever tween reuses the body. Steady play therefore allocates nothing.
/// </para>
/// <para>
/// A tween reads its start value from the target when its delay is over (a path starts at its first
/// point). Tweens started during a frame's tween pass (from completion or update callbacks) are first
/// advanced the next frame; tweens killed during the pass are skipped at once. A tween whose target's
/// scene object or component is destroyed stops without writing or calling back. An exception from a
/// callback or a target is logged and ends only that tween.
/// </para>
/// </summary>
public sealed class TweenRunner
{
    private readonly Clock _clock;
    private readonly List<TweenState> _tweens = new(64);
    private readonly Stack<TweenState> _pool = new(64);
    // Curves of ended path tweens: a pooled body that ran another kind before still finds one.
    private readonly Stack<CatmullRomPath> _paths = new(16);
    private int _dead;
    private int _nextId;

    internal TweenRunner(Clock clock) => _clock = clock;

    /// <summary>Tweens started and not yet completed or killed.</summary>
    public int ActiveCount => _tweens.Count - _dead;

    /// <summary>Straight move of the local position.</summary>
    public Tween LocalMove(Transform transform, Vector3 to, float duration) =>
        StartTransform(TweenKind.LocalMove, transform, to, duration);

    /// <summary>
    /// Move of the local position along a Catmull-Rom curve through three points, at constant speed
    /// along the curve (see <see cref="CatmullRomPath"/>). The move starts at <paramref name="p0"/>
    /// wherever the transform is.
    /// </summary>
    public Tween Path(Transform transform, Vector3 p0, Vector3 p1, Vector3 p2, float duration)
    {
        var s = Start(TweenKind.Path, transform, duration);
        if (s == null) return default;
        s.Transform = transform;
        s.Path = _paths.Count > 0 ? _paths.Pop() : new CatmullRomPath();
        s.Path.Build(p0, p1, p2);
        s.From = p0;
        return Aim(s, p2);
    }

    /// <summary>Local Euler angles to Euler angles, each axis interpolated directly (no wrapping).</summary>
    public Tween LocalRotate(Transform transform, Vector3 toEuler, float duration) =>
        StartTransform(TweenKind.LocalRotate, transform, toEuler, duration);

    /// <summary>
    /// The local yaw (y Euler angle) alone. By default it runs directly from the current value to
    /// <paramref name="toYaw"/>, so 350 → 10 turns back through 180. With <paramref name="shortestWay"/>
    /// it turns the shorter way round and ends on exactly <paramref name="toYaw"/>.
    /// </summary>
    public Tween Yaw(Transform transform, float toYaw, float duration, bool shortestWay = false)
    {
        var s = Start(TweenKind.Yaw, transform, duration);
        if (s == null) return default;
        s.Transform = transform;
        s.ShortestYaw = shortestWay;
        return Aim(s, toYaw);
    }

    public Tween Scale(Transform transform, Vector3 to, float duration) =>
        StartTransform(TweenKind.Scale, transform, to, duration);

    public Tween AnchorPos(RectTransform rect, Vector2 to, float duration)
    {
        var s = Start(TweenKind.AnchorPos, rect, duration);
        if (s == null) return default;
        s.Rect = rect;
        return Aim(s, new Vector3(to.X, to.Y, 0f));
    }

    public Tween Fade(IFadeable target, float to, float duration)
    {
        var s = Start(TweenKind.Fade, target, duration);
        if (s == null) return default;
        s.Fadeable = target;
        return Aim(s, to);
    }

    public Tween Fill(IFillable target, float to, float duration)
    {
        var s = Start(TweenKind.Fill, target, duration);
        if (s == null) return default;
        s.Fillable = target;
        return Aim(s, to);
    }

    /// <summary>
    /// Any float: starts from <paramref name="getter"/> when the delay is over and writes through
    /// <paramref name="setter"/>. Kill it by <paramref name="target"/>, or by the setter when no target is given.
    /// </summary>
    public Tween To(Func<float> getter, Action<float> setter, float to, float duration, object? target = null)
    {
        if (getter == null || setter == null)
        {
            Runtime.LogError("Tween could not start: the value has no getter or setter");
            return default;
        }
        var s = Start(TweenKind.Property, target ?? setter, duration);
        if (s == null) return default;
        s.Getter = getter;
        s.Setter = setter;
        return Aim(s, to);
    }

    /// <summary>
    /// A float from <paramref name="from"/> to <paramref name="to"/> handed to <paramref name="onValue"/>
    /// every frame. Kill it by <paramref name="target"/>, or by the callback when no target is given.
    /// </summary>
    public Tween Value(float from, float to, float duration, Action<float> onValue, object? target = null)
    {
        if (onValue == null)
        {
            Runtime.LogError("Tween could not start: the value has no callback");
            return default;
        }
        var s = Start(TweenKind.Value, target ?? onValue, duration);
        if (s == null) return default;
        s.Setter = onValue;
        s.From = new Vector3(from, 0f, 0f);
        return Aim(s, to);
    }

    /// <summary>Kills every tween of <paramref name="target"/> started so far; returns how many.</summary>
    public int Kill(object? target, bool complete = false)
    {
        if (target == null) return 0;
        var killed = 0;
        // Tweens that completion callbacks start on the same target are left running.
        var count = _tweens.Count;
        for (var i = 0; i < count; i++)
        {
            var s = _tweens[i];
            if (!s.Alive || !ReferenceEquals(s.Target, target)) continue;
            Kill(s, complete);
            killed++;
        }
        return killed;
    }

    /// <summary>True while any tween of <paramref name="target"/> is active.</summary>
    public bool IsTweening(object? target)
    {
        if (target == null) return false;
        for (var i = 0; i < _tweens.Count; i++)
        {
            var s = _tweens[i];
            if (s.Alive && ReferenceEquals(s.Target, target)) return true;
        }
        return false;
    }

    internal void Kill(TweenState s, bool complete)
    {
        if (!s.Alive) return;
        if (!complete || s.OwnerDestroyed)
        {
            Retire(s);
            return;
        }
        try
        {
            if (!s.Begun) s.Begin();
            s.ApplyEnd();
        }
        catch (Exception e)
        {
            Fail(s, e);
            return;
        }
        Retire(s);
        InvokeComplete(s);
    }

    internal void Step()
    {
        // Tweens appended from callbacks during this pass wait for the next frame.
        var count = _tweens.Count;
        for (var i = 0; i < count; i++)
        {
            var s = _tweens[i];
            if (s.Alive) Advance(s);
        }
        if (_dead > 0) Compact();
    }

    private TweenState? Start(TweenKind kind, object? target, float duration)
    {
        if (target == null)
        {
            Runtime.LogError("Tween could not start: the target is missing");
            return null;
        }
        var s = _pool.Count > 0 ? _pool.Pop() : new TweenState(this);
        s.Activate(++_nextId, kind, target, duration);
        _tweens.Add(s);
        return s;
    }

    // Moves, turns and scales differ only in what Begin and Apply read and write for their kind.
    private Tween StartTransform(TweenKind kind, Transform transform, Vector3 to, float duration)
    {
        var s = Start(kind, transform, duration);
        if (s == null) return default;
        s.Transform = transform;
        return Aim(s, to);
    }

    // Sets the end value of a started tween and hands out its handle; a float runs in the x slot.
    private static Tween Aim(TweenState s, Vector3 to)
    {
        s.To = s.Goal = to;
        return new Tween(s);
    }

    private static Tween Aim(TweenState s, float to) => Aim(s, new Vector3(to, 0f, 0f));

    private void Advance(TweenState s)
    {
        if (s.OwnerDestroyed)
        {
            Retire(s);
            return;
        }

        var delta = (s.Unscaled ? _clock.UnscaledDeltaTime : _clock.DeltaTime) * s.TimeScale;
        if (!(delta > 0f)) delta = 0f;

        bool finished;
        try
        {
            if (!s.Begun)
            {
                s.DelayLeft -= delta;
                if (s.DelayLeft > 0f) return;
                delta = -s.DelayLeft; // the rest of this frame's time goes to the tween itself
                s.DelayLeft = 0f;
                s.Begin();
            }

            finished = Progress(s, delta);
            s.OnUpdate?.Invoke();
        }
        catch (Exception e)
        {
            Fail(s, e);
            return;
        }

        if (!finished || !s.Alive) return; // an update callback may have killed it
        Retire(s);
        InvokeComplete(s);
    }

    // Moves the tween's time on and writes its value; true when the last cycle has ended.
    private static bool Progress(TweenState s, float delta)
    {
        if (s.Duration <= 0f)
        {
            if (s.InfiniteLoops)
            {
                s.ApplyProgress(1f);
                return false;
            }
            s.ApplyEnd();
            return true;
        }

        s.Elapsed += delta;
        if (s.Elapsed >= s.Duration)
        {
            var passed = Math.Max(1, (int)(s.Elapsed / s.Duration));
            if (!s.InfiniteLoops && s.CompletedLoops + passed >= s.Loops)
            {
                s.ApplyEnd();
                return true;
            }
            // Endless tweens only need the parity of the cycle count (which way a yoyo runs).
            s.CompletedLoops = s.InfiniteLoops ? (s.CompletedLoops + passed) & 1 : s.CompletedLoops + passed;
            s.Elapsed -= passed * s.Duration;
            if (s.Elapsed < 0f || s.Elapsed >= s.Duration) s.Elapsed = 0f;
        }
        s.ApplyProgress(s.Elapsed / s.Duration);
        return false;
    }

    private void Retire(TweenState s)
    {
        s.Alive = false;
        _dead++;
    }

    private static void InvokeComplete(TweenState s)
    {
        try
        {
            if (s.OnComplete != null) s.OnComplete();
            else s.OnCompleteWithState?.Invoke(s.CompleteState);
        }
        catch (Exception e)
        {
            Runtime.LogError("Tween completion on " + s.Target + " failed: " + e.Message, e);
        }
    }

    private void Fail(TweenState s, Exception e)
    {
        Runtime.LogError("Tween on " + s.Target + " failed: " + e.Message, e);
        if (s.Alive) Retire(s);
    }

    // Drops ended tweens, keeping start order, and returns their bodies to the pool.
    private void Compact()
    {
        var count = _tweens.Count;
        var write = 0;
        for (var read = 0; read < count; read++)
        {
            var s = _tweens[read];
            if (s.Alive)
            {
                _tweens[write++] = s;
                continue;
            }
            if (s.Path != null)
            {
                _paths.Push(s.Path);
                s.Path = null;
            }
            s.Release();
            _pool.Push(s);
        }
        _tweens.RemoveRange(write, count - write);
        _dead = 0;
    }
}

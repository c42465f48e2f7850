using System.Collections;
using Forecourt.Engine.Loop;
using Forecourt.Engine.Scene;

namespace Forecourt.Engine.Tasks;

/// <summary>
/// Runs resumable tasks once per frame. A task is a C# iterator; it yields null (next frame),
/// <see cref="WaitSeconds"/>, <see cref="WaitRealSeconds"/>, <see cref="WaitUntil"/>, a
/// <see cref="TaskHandle"/> or a nested iterator.
/// </summary>
public sealed class TaskRunner
{
    private readonly List<TaskHandle?> _tasks = new();
    private readonly Clock _clock;
    // Frame deltas are floats; a wait of exactly N frames' worth must not slip a frame on rounding.
    private const double TimeTolerance = 1e-6;
    private int _dead;

    internal TaskRunner(Clock clock) => _clock = clock;

    public int RunningCount => _tasks.Count - _dead;

    public TaskHandle Start(Component host, IEnumerator routine, string? name = null)
    {
        var handle = new TaskHandle(host, routine, name);
        if (host.IsDestroyed || !host.SceneObject.ActiveInHierarchy)
        {
            Runtime.LogError("Task could not start: " + host + " is inactive");
            handle.IsRunning = false;
            return handle;
        }
        handle.Slot = _tasks.Count;
        _tasks.Add(handle);
        // The first step runs at once, as far as the first wait.
        Advance(handle);
        return handle;
    }

    public void Stop(TaskHandle? handle)
    {
        if (handle == null || !handle.IsRunning) return;
        Finish(handle);
    }

    // Finishing a task clears its slot, so these walk by index rather than with an enumerator.
    public void Stop(Component host, IEnumerator routine)
    {
        for (var i = 0; i < _tasks.Count; i++)
        {
            var t = _tasks[i];
            if (t != null && t.IsRunning && t.Host == host && t.Routine == routine) Finish(t);
        }
    }

    public void Stop(Component host, string name)
    {
        for (var i = 0; i < _tasks.Count; i++)
        {
            var t = _tasks[i];
            if (t != null && t.IsRunning && t.Host == host && t.Name == name) Finish(t);
        }
    }

    public void StopAll(Component host)
    {
        if (RunningCount == 0) return;
        for (var i = 0; i < _tasks.Count; i++)
        {
            var t = _tasks[i];
            if (t != null && t.IsRunning && t.Host == host) Finish(t);
        }
    }

    /// <summary>Resumes every task whose wait is over. Tasks started during this pass wait for the next frame.</summary>
    internal void Step()
    {
        var count = _tasks.Count;
        for (var i = 0; i < count; i++)
        {
            var t = _tasks[i];
            if (t == null || !t.IsRunning) continue;
            if (!IsReady(t, out var failure)) continue;
            if (failure != null) Fail(t, failure);
            else Advance(t);
        }
        if (_dead > 32 && _dead > _tasks.Count / 2) Compact();
    }

    // Timed waits, like a frame wait, never end in the frame they began, however short they are.
    private bool IsReady(TaskHandle t, out Exception? failure)
    {
        failure = null;
        switch (t.Kind)
        {
            case WaitKind.NextFrame:
                return _clock.FrameCount >= t.ReadyFrame;
            case WaitKind.GameTime:
                return _clock.FrameCount >= t.ReadyFrame && _clock.PreciseTime >= t.ResumeAt - TimeTolerance;
            case WaitKind.RealTime:
                return _clock.FrameCount >= t.ReadyFrame && _clock.PreciseUnscaledTime >= t.ResumeAt - TimeTolerance;
            case WaitKind.Task:
                return t.Awaited == null || !t.Awaited.IsRunning;
            case WaitKind.Condition:
                return t.Condition == null || Holds(t.Condition, out failure);
            default:
                return true;
        }
    }

    // A condition that throws fails its task like a throwing step does.
    private static bool Holds(Func<bool> condition, out Exception? failure)
    {
        failure = null;
        try
        {
            return condition();
        }
        catch (Exception e)
        {
            failure = e;
            return true;
        }
    }

    private void Advance(TaskHandle t)
    {
        while (true)
        {
            var routine = t.Nested is { Count: > 0 } ? t.Nested.Peek() : t.Routine;
            bool moved;
            try
            {
                moved = routine.MoveNext();
            }
            catch (Exception e)
            {
                Fail(t, e);
                return;
            }
            if (!t.IsRunning) return; // stopped itself
            if (!moved)
            {
                if (t.Nested is { Count: > 0 })
                {
                    t.Nested.Pop();
                    continue; // the outer routine resumes in the same frame
                }
                Finish(t);
                return;
            }
            switch (routine.Current)
            {
                case null:
                    WaitOneFrame(t);
                    return;
                case WaitSeconds w:
                    WaitTime(t, WaitKind.GameTime, _clock.PreciseTime + w.Seconds);
                    return;
                case WaitRealSeconds w:
                    WaitTime(t, WaitKind.RealTime, _clock.PreciseUnscaledTime + w.Seconds);
                    return;
                case TaskHandle other:
                    t.Kind = WaitKind.Task;
                    t.Awaited = other;
                    if (!other.IsRunning) continue;
                    return;
                case WaitUntil until:
                    t.Kind = WaitKind.Condition;
                    t.Condition = until.Condition;
                    if (!Holds(until.Condition, out var failure)) return;
                    if (failure == null) continue;
                    Fail(t, failure);
                    return;
                case IEnumerator nested:
                    (t.Nested ??= new Stack<IEnumerator>()).Push(nested);
                    continue;
                default:
                    WaitOneFrame(t);
                    return;
            }
        }
    }

    // A task that yields during a frame's updates resumes in the next frame, not in this frame's task pass.
    private void WaitOneFrame(TaskHandle t)
    {
        t.Kind = WaitKind.NextFrame;
        t.ReadyFrame = _clock.FrameCount + 1;
    }

    private void WaitTime(TaskHandle t, WaitKind kind, double resumeAt)
    {
        t.Kind = kind;
        t.ResumeAt = resumeAt;
        t.ReadyFrame = _clock.FrameCount + 1;
    }

    private void Fail(TaskHandle t, Exception e)
    {
        var routine = t.Nested is { Count: > 0 } ? t.Nested.Peek() : t.Routine;
        Runtime.LogError("Task " + (t.Name ?? routine.GetType().Name) + " on " + t.Host + " failed: " + e.Message, e);
        Finish(t);
    }

    private void Finish(TaskHandle t)
    {
        t.IsRunning = false;
        t.Awaited = null;
        t.Condition = null;
        // A handle kept across a runtime reset points into the old runner's list, not this one.
        var slot = t.Slot;
        t.Slot = -1;
        if (slot < 0 || slot >= _tasks.Count || !ReferenceEquals(_tasks[slot], t)) return;
        _tasks[slot] = null;
        _dead++;
    }

    private void Compact()
    {
        var write = 0;
        for (var read = 0; read < _tasks.Count; read++)
        {
            var t = _tasks[read];
            if (t == null) continue;
            t.Slot = write;
            _tasks[write++] = t;
        }
        _tasks.RemoveRange(write, _tasks.Count - write);
        _dead = 0;
    }
}

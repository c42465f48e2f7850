using System.Collections;
using Forecourt.Engine.Scene;

namespace Forecourt.Engine.Tasks;

/// <summary>A running resumable task. Yield a handle from another task to wait for this one to end.</summary>
public sealed class TaskHandle
{
    internal TaskHandle(Component host, IEnumerator routine, string? name)
    {
        Host = host;
        Routine = routine;
        Name = name;
    }

    public Component Host { get; }
    public IEnumerator Routine { get; }
    public string? Name { get; }
    public bool IsRunning { get; internal set; } = true;

    /// <summary>Index in the runner's list while listed there; -1 otherwise.</summary>
    internal int Slot = -1;

    // What the task waits for: null (one frame), a resume time, another task, a condition or a nested routine.
    internal WaitKind Kind;
    internal double ResumeAt;
    internal int ReadyFrame;
    internal TaskHandle? Awaited;
    internal Func<bool>? Condition;
    internal Stack<IEnumerator>? Nested;
}

internal enum WaitKind
{
    NextFrame,
    GameTime,
    RealTime,
    Task,
    Condition,
}

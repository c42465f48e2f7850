using System.Collections.Concurrent;

namespace Forecourt.Engine.Loop;

/// <summary>Work posted from timers or other threads, run by the frame driver on the main thread.</summary>
public sealed class MainThreadDispatcher
{
    private readonly ConcurrentQueue<Action> _queue = new();

    public void Post(Action work) => _queue.Enqueue(work);

    public int Pending => _queue.Count;

    internal void Drain()
    {
        // Only what was queued before this frame runs now; work posted while draining waits a frame.
        var count = _queue.Count;
        for (var i = 0; i < count && _queue.TryDequeue(out var work); i++)
        {
            try
            {
                work();
            }
            catch (Exception e)
            {
                Runtime.LogError("Main-thread work failed: " + e.Message, e);
            }
        }
    }
}

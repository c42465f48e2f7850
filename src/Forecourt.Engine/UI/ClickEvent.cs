using System.Buffers;

namespace Forecourt.Engine.UI;

/// <summary>The listeners of a button's click, called in the order they were added.</summary>
public sealed class ClickEvent
{
    // Room for the usual one listener from the start: a button bound when it first shows in play grows nothing.
    private readonly List<Action> _listeners = new(1);

    public int ListenerCount => _listeners.Count;

    public void AddListener(Action? listener)
    {
        if (listener != null) _listeners.Add(listener);
    }

    /// <summary>Removes one registration of the listener (the earliest).</summary>
    public void RemoveListener(Action? listener)
    {
        if (listener != null) _listeners.Remove(listener);
    }

    public void RemoveAllListeners() => _listeners.Clear();

    /// <summary>Calls every listener registered when the click began; one that fails is logged and the rest still run.</summary>
    public void Invoke()
    {
        var count = _listeners.Count;
        if (count == 0) return;
        var snapshot = ArrayPool<Action>.Shared.Rent(count);
        _listeners.CopyTo(snapshot);
        try
        {
            for (var i = 0; i < count; i++)
            {
                try
                {
                    snapshot[i]();
                }
                catch (Exception e)
                {
                    Runtime.LogError("Click listener failed: " + e.Message, e);
                }
            }
        }
        finally
        {
            Array.Clear(snapshot, 0, count);
            ArrayPool<Action>.Shared.Return(snapshot);
        }
    }
}

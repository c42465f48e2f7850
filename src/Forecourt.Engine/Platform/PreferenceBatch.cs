namespace Forecourt.Engine.Platform;

/// <summary>
/// A scope in which no save snapshot is taken, so keys changed together are saved together. Only the
/// thread that opened it may change values in the meantime; others wait. The default scope holds nothing.
/// </summary>
public ref struct PreferenceBatch
{
    private object? _gate;

    internal PreferenceBatch(object gate)
    {
        _gate = gate;
        Monitor.Enter(gate);
    }

    public void Dispose()
    {
        if (_gate == null) return;
        Monitor.Exit(_gate);
        _gate = null;
    }
}

namespace Forecourt.Desktop.Hosting;

/// <summary>
/// Asks the frame loop to end the way closing the window does. Set from any thread (a signal
/// handler); the loop reads it once per frame.
/// </summary>
public sealed class QuitRequest
{
    private int _signal = -1;

    public bool IsRequested => Volatile.Read(ref _signal) >= 0;

    /// <summary>The POSIX number of the signal that asked, 0 when something else asked, -1 before any request.</summary>
    public int Signal => Volatile.Read(ref _signal);

    /// <summary>True for the first request only; later ones change nothing.</summary>
    public bool Request(int signal = 0) => Interlocked.CompareExchange(ref _signal, Math.Max(0, signal), -1) == -1;
}

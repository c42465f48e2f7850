using Forecourt.Engine.Platform;

namespace Forecourt.Desktop.Hosting;

/// <summary>
/// A web client that knows which requests are still out, so the headless loop can wait for them in
/// wall time instead of stepping frames ahead of the network: a seeded run then does the same thing
/// every time, whether the answer takes one millisecond or one second.
/// </summary>
public sealed class TrackedWebClient : IWebClient, IDisposable
{
    // Beyond a request's own time-out, the time its failure answer may take to be delivered.
    private static readonly TimeSpan DeliveryGrace = TimeSpan.FromSeconds(1);
    private static readonly TimeSpan QuitPoll = TimeSpan.FromMilliseconds(50);

    private readonly IWebClient _inner;
    private readonly object _gate = new();
    private int _pending;
    private DateTime _latestDeadlineUtc;

    public TrackedWebClient(IWebClient inner) => _inner = inner;

    public int Pending
    {
        get
        {
            lock (_gate) return _pending;
        }
    }

    public void Get(string url, TimeSpan timeout, int maxBodyBytes, Action<WebResponse> onDone)
    {
        lock (_gate)
        {
            _pending++;
            var deadline = DateTime.UtcNow + timeout + DeliveryGrace;
            if (deadline > _latestDeadlineUtc) _latestDeadlineUtc = deadline;
        }

        _inner.Get(url, timeout, maxBodyBytes, response =>
        {
            try
            {
                onDone(response);
            }
            finally
            {
                lock (_gate)
                {
                    _pending--;
                    Monitor.PulseAll(_gate);
                }
            }
        });
    }

    /// <summary>
    /// Blocks until no request is out, the latest time-out among them has passed, or a quit is asked
    /// for. The answers have by then been handed on (to the main-thread queue), so the next frame acts on them.
    /// </summary>
    public void WaitForAnswers(QuitRequest? quit = null)
    {
        lock (_gate)
        {
            while (_pending > 0 && quit is not { IsRequested: true })
            {
                var left = _latestDeadlineUtc - DateTime.UtcNow;
                if (left <= TimeSpan.Zero) return;
                // A signal cannot pulse the gate: look at the quit request now and then.
                Monitor.Wait(_gate, left < QuitPoll ? left : QuitPoll);
            }
        }
    }

    public void Dispose() => (_inner as IDisposable)?.Dispose();
}

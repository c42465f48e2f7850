using Forecourt.Engine.Loop;

namespace Forecourt.Engine.Platform.Real;

/// <summary>
/// The desktop's stand-in for an advertising network. Loads answer after a seeded random latency of
/// frame time, a share of them with a failure; adverts play on the game's card (<see cref="Screen"/>).
/// Like a real network it raises its events on a thread-pool thread; the frame waits for each
/// raise, so a seeded run does the same thing every time. Nothing is shared, so consent is ignored.
/// </summary>
public sealed class SimulatedAdNetwork : IAdNetwork, IFrameSystem
{
    public const float DefaultFailureRate = 0.1f;
    public const double MinLatency = 0.5;
    public const double MaxLatency = 3.0;
    public const string NoFillMessage = "No fill (simulated network)";

    private readonly Random _random;
    private readonly List<(double At, Action Work)> _due = new();
    private Clock? _steppedClock;

    public SimulatedAdNetwork(AdMode mode, int seed, float failureRate = DefaultFailureRate)
    {
        Mode = mode;
        FailureRate = Math.Clamp(failureRate, 0f, 1f);
        _random = new Random(seed);
    }

    /// <summary>Settable while running: adverts loaded from then on follow the new mode.</summary>
    public AdMode Mode { get; set; }

    public void SetMode(AdMode mode) => Mode = mode;

    public float FailureRate { get; }

    public IAdScreen? Screen { get; set; }

    public void SetConsent(bool consented) { }

    public void Initialize(Action onDone) => Schedule(0, onDone);

    public IAdvert CreateRewarded(string adUnitId) => new SimulatedAdvert(this, AdKind.Rewarded, adUnitId);

    public IAdvert CreateInterstitial(string adUnitId) => new SimulatedAdvert(this, AdKind.Interstitial, adUnitId);

    /// <summary>Raises every event whose time has come, each on a pool thread, in the order they were scheduled.</summary>
    public void Step()
    {
        if (_due.Count == 0) return;
        var now = Runtime.Clock.PreciseUnscaledTime;
        for (var i = 0; i < _due.Count;)
        {
            if (_due[i].At > now)
            {
                i++;
                continue;
            }
            var work = _due[i].Work;
            _due.RemoveAt(i);
            RaiseOnPool(work);
        }
    }

    internal void Schedule(double delay, Action work)
    {
        // A reset runtime has a new clock and no systems: join its frames afresh.
        if (!ReferenceEquals(_steppedClock, Runtime.Clock))
        {
            _due.Clear();
            _steppedClock = Runtime.Clock;
            Runtime.AddLateSystem(this);
        }
        _due.Add((Runtime.Clock.PreciseUnscaledTime + delay, work));
    }

    internal double DrawLatency() =>
        Mode == AdMode.Instant ? 0 : MinLatency + _random.NextDouble() * (MaxLatency - MinLatency);

    internal bool DrawFailure() => Mode == AdMode.Simulated && _random.NextDouble() < FailureRate;

    internal bool DrawRewardAfterClose() => _random.Next(2) == 1;

    // Queued to the pool and waited for (a waited task could run inline on this very thread).
    private static void RaiseOnPool(Action work)
    {
        using var done = new ManualResetEventSlim();
        Exception? failure = null;
        ThreadPool.UnsafeQueueUserWorkItem(_ =>
        {
            try
            {
                work();
            }
            catch (Exception e)
            {
                failure = e;
            }
            finally
            {
                done.Set();
            }
        }, null);
        done.Wait();
        if (failure != null) Runtime.LogError("Advert network event failed: " + failure.Message);
    }
}

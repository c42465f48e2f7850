namespace Forecourt.Engine.Platform.Real;

/// <summary>One advert of the <see cref="SimulatedAdNetwork"/>.</summary>
internal sealed class SimulatedAdvert : IAdvert
{
    private readonly SimulatedAdNetwork _network;
    private volatile bool _loaded;
    private volatile bool _destroyed;
    private bool _loading;

    public SimulatedAdvert(SimulatedAdNetwork network, AdKind kind, string adUnitId)
    {
        _network = network;
        Kind = kind;
        AdUnitId = adUnitId;
    }

    public AdKind Kind { get; }
    public string AdUnitId { get; }
    // With adverts switched off in play, one loaded before is not offered either; it waits for them to come back.
    public bool IsLoaded => _loaded && !_destroyed && _network.Mode != AdMode.Off;

    public event Action? Loaded;
    public event Action<string>? FailedToLoad;
    public event Action? Opening;
    public event Action? Closed;
    // The simulation never leaves the application: nothing to hear.
    public event Action? LeavingApplication { add { } remove { } }
    public event Action? EarnedReward;
    public event Action<string>? FailedToShow;

    public void Load()
    {
        // One answer per request; with adverts off a request is simply never answered.
        if (_destroyed || _loading || _loaded || _network.Mode == AdMode.Off) return;
        _loading = true;
        var fails = _network.DrawFailure();
        _network.Schedule(_network.DrawLatency(), () =>
        {
            _loading = false;
            if (_destroyed) return;
            if (fails)
            {
                FailedToLoad?.Invoke(SimulatedAdNetwork.NoFillMessage);
                return;
            }
            _loaded = true;
            Loaded?.Invoke();
        });
    }

    public void Show()
    {
        if (!IsLoaded)
        {
            _network.Schedule(0, () => FailedToShow?.Invoke("The advert is not loaded"));
            return;
        }
        _loaded = false;
        if (Kind == AdKind.Interstitial) _network.Schedule(0, () => Opening?.Invoke());
        var screen = _network.Screen;
        if (_network.Mode == AdMode.Instant || screen == null)
        {
            Finish(watched: true);
            return;
        }
        var finished = false;
        screen.Show(Kind, watched =>
        {
            if (finished) return;
            finished = true;
            Finish(watched);
        });
    }

    public void Destroy() => _destroyed = true;

    // Like a real network, the reward of a watched advert may be reported before or after its close.
    private void Finish(bool watched)
    {
        if (Kind != AdKind.Rewarded || !watched)
        {
            _network.Schedule(0, RaiseClosed);
            return;
        }
        if (_network.DrawRewardAfterClose())
        {
            _network.Schedule(0, RaiseClosed);
            _network.Schedule(0, RaiseReward);
        }
        else
        {
            _network.Schedule(0, RaiseReward);
            _network.Schedule(0, RaiseClosed);
        }
    }

    private void RaiseClosed()
    {
        if (!_destroyed) Closed?.Invoke();
    }

    private void RaiseReward()
    {
        if (!_destroyed) EarnedReward?.Invoke();
    }
}

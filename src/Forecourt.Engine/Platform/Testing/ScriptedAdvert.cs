/*
 * Plays one advert's life under a test's control, counting loads and shows as it goes. Load and
 * Show run their automatic steps according to the network's AutoFill and AutoFinish, and the
 * public event methods let a test take the same steps by hand. Each event passes through the
 * network's Raise, which picks the thread and returns after the handlers have run.
 */
namespace Forecourt.Engine.Platform.Testing;

/// <summary>An advert of the <see cref="ScriptedAdNetwork"/>: the test raises its events.</summary>
public sealed class ScriptedAdvert : IAdvert
{
    private readonly ScriptedAdNetwork _network;

    internal ScriptedAdvert(ScriptedAdNetwork network, AdKind kind, string adUnitId)
    {
        _network = network;
        Kind = kind;
        AdUnitId = adUnitId;
    }

    public AdKind Kind { get; }
    public string AdUnitId { get; }
    public bool IsLoaded { get; set; }
    public int LoadCount { get; private set; }
    public int ShowCount { get; private set; }
    public bool Destroyed { get; private set; }

    public event Action? Loaded;
    public event Action<string>? FailedToLoad;
    public event Action? Opening;
    public event Action? Closed;
    public event Action? LeavingApplication;
    public event Action? EarnedReward;
    public event Action<string>? FailedToShow;

    public void Load()
    {
        LoadCount++;
        // With AutoFill on, Loaded is raised before Load returns, so handlers must be subscribed
        // first.
        if (_network.AutoFill) CompleteLoad();
    }

    public void Show()
    {
        ShowCount++;
        if (!IsLoaded)
        {
            FailShow("not loaded");
            return;
        }
        // Cleared before any event, so a handler that checks IsLoaded sees the advert as used and
        // a second Show fails with "not loaded".
        IsLoaded = false;
        if (Kind == AdKind.Interstitial) Open();
        // With AutoFinish off the advert stays showing until the test calls EarnReward or Close
        // itself.
        if (!_network.AutoFinish) return;
        if (Kind == AdKind.Rewarded) EarnReward();
        Close();
    }

    public void Destroy() => Destroyed = true;

    public void CompleteLoad()
    {
        IsLoaded = true;
        _network.Raise(Loaded);
    }

    public void FailLoad(string message = "no fill") => _network.Raise(() => FailedToLoad?.Invoke(message));
    public void Open() => _network.Raise(Opening);
    public void Close() => _network.Raise(Closed);
    public void LeaveApplication() => _network.Raise(LeavingApplication);
    public void EarnReward() => _network.Raise(EarnedReward);
    public void FailShow(string message = "failed") => _network.Raise(() => FailedToShow?.Invoke(message));
}

using System.Collections;
using Forecourt.Engine;
using Forecourt.Engine.Platform;
using Forecourt.Engine.Tasks;
using Forecourt.Game.Core.Singletons;

namespace Forecourt.Game.Services.Ads;

/// <summary>
/// The adapter over the advertising network: keeps one rewarded and one interstitial advert loading
/// or loaded, retries failed loads through the retry gates, shows adverts on request and turns the
/// network's callbacks, which may come on any thread, into plain events raised on the main thread at
/// the start of the next frame. It knows nothing of placements, rewards or pacing.
/// </summary>
public sealed class AdsHandler : SingletonComponent<AdsHandler>
{
    public const string LOG_INITIALIZED = "【Ads Initialized】";
    public const string LOG_LOAD_REWARD = "【LoadReward】";
    public const string LOG_LOAD_INTER = "【LoadInterAD】";

    public string AdKey = "";
    public string InterAdKey = "";
    public bool isInitSuccess;

    /// <summary>The retry gates, rewarded first.</summary>
    public readonly List<WaitRequest> waitRequestList = new();

    private IAdvert? rewardedAd;
    private IAdvert? interstitial;
    private TaskHandle? CoLoadInter;
    private TaskHandle? CoLoadReward;
    // A request sent and not yet answered, so that showing with nothing loaded does not throw it away.
    private bool _interInFlight;

    public event Action? OnADInitEvent;
    public event Action? OnInterLoadEvent;
    public event Action? OnInterLoadFailEvent;
    public event Action? OnInterLoadSucceedEvent;
    public event Action? OnInterOpenEvent;
    public event Action? OnInterCloseEvent;
    public event Action? OnAdLeavingApplication;
    public event Action? OnRVRewardUserEvent;

    /// <summary>A rewarded advert went away (closed, with or without its reward).</summary>
    public event Action? OnRVCloseEvent;

    /// <summary>A rewarded advert could not be shown.</summary>
    public event Action? OnRVShowFailEvent;

    /// <summary>An interstitial could not be shown.</summary>
    public event Action? OnInterShowFailEvent;

    protected override void Created() => SceneObject.SurvivesSceneLoads = true;

    /// <summary>Starts the network and the first loads, then raises <see cref="OnADInitEvent"/>.</summary>
    public void Init()
    {
        if (isInitSuccess) return;
        var network = Runtime.Services.Ads;
        // The desktop's stand-in shares nothing, so the consent it is given changes nothing there.
        network.SetConsent(true);
        network.Initialize(static () => { });
        waitRequestList.Clear();
        waitRequestList.Add(new WaitRequest(RequestType.Reward));
        waitRequestList.Add(new WaitRequest(RequestType.Inter));
        LoadRewardAD();
        LoadInterAD();
        Runtime.LogInfo(LOG_INITIALIZED);
        OnADInitEvent?.Invoke();
        isInitSuccess = true;
    }

    protected override void OnUpdate()
    {
        if (!isInitSuccess) return;
        var delta = Runtime.Clock.DeltaTime;
        for (var i = 0; i < waitRequestList.Count; i++) waitRequestList[i].OnUpdate(delta);
    }

    public WaitRequest? GetWaitRequest(RequestType type)
    {
        for (var i = 0; i < waitRequestList.Count; i++)
        {
            if (waitRequestList[i].CurType == type) return waitRequestList[i];
        }
        return null;
    }

    public bool IsRewardADReady() => rewardedAd is { IsLoaded: true };

    public bool IsInterADReady() => interstitial is { IsLoaded: true };

    public void ShowRewardAD()
    {
        if (IsRewardADReady()) rewardedAd!.Show();
    }

    /// <summary>Shows the loaded interstitial; with none loaded, starts one load unless one is pending or under way.</summary>
    public void ShowInterAD()
    {
        if (IsInterADReady())
        {
            interstitial!.Show();
            return;
        }
        if (!_interInFlight) LoadInterAD();
    }

    public void LoadRewardAD()
    {
        if (CoLoadReward is { IsRunning: true }) return;
        CoLoadReward = StartTask(CoLoad(RequestType.Reward), nameof(CoLoadReward));
    }

    public void LoadInterAD()
    {
        if (CoLoadInter is { IsRunning: true }) return;
        CoLoadInter = StartTask(CoLoad(RequestType.Inter), nameof(CoLoadInter));
    }

    /// <summary>A load task is waiting for its gate.</summary>
    public bool IsLoadPending(RequestType type) =>
        (type == RequestType.Reward ? CoLoadReward : CoLoadInter) is { IsRunning: true };

    private IEnumerator CoLoad(RequestType type)
    {
        var gate = GetWaitRequest(type);
        while (gate != null && !gate.IsReadyRequest()) yield return null;
        gate?.OnRequestSent();
        if (type == RequestType.Reward) RequestReward();
        else RequestInter();
        AddRequestDelayTime(type);
        Runtime.LogInfo(type == RequestType.Reward ? LOG_LOAD_REWARD : LOG_LOAD_INTER);
        OnInterLoadEvent?.Invoke();
    }

    private void AddRequestDelayTime(RequestType sent)
    {
        for (var i = 0; i < waitRequestList.Count; i++)
        {
            if (waitRequestList[i].CurType != sent) waitRequestList[i].AddDelayTime();
        }
    }

    // The previous rewarded advert is dropped, not destroyed: a shown one still reports its close.
    private void RequestReward()
    {
        var ad = Runtime.Services.Ads.CreateRewarded(AdKey);
        rewardedAd = ad;
        ad.Loaded += () => OnMain(() => Runtime.LogInfo("【LoadRewardSuccess】"));
        ad.EarnedReward += () => OnMain(() =>
        {
            Runtime.LogInfo("【RewardedVideoAdRewardedEvent");
            OnRVRewardUserEvent?.Invoke();
        });
        ad.Closed += () => OnMain(() =>
        {
            Runtime.LogInfo("HandleRewardedAdClosed event received");
            OnRVCloseEvent?.Invoke();
            LoadRewardAD();
        });
        ad.FailedToLoad += message => OnMain(() =>
        {
            Runtime.LogInfo("HandleRewardedAdFailedToLoad event received with message: " + message);
            LoadRewardAD();
            CountFailure(RequestType.Reward);
        });
        ad.FailedToShow += message => OnMain(() =>
        {
            Runtime.LogInfo("HandleRewardedAdFailedToShow event received with message: " + message);
            OnRVShowFailEvent?.Invoke();
        });
        ad.Load();
    }

    private void RequestInter()
    {
        interstitial?.Destroy();
        var ad = Runtime.Services.Ads.CreateInterstitial(InterAdKey);
        interstitial = ad;
        _interInFlight = true;
        ad.Loaded += () => OnMain(() =>
        {
            if (ad == interstitial) _interInFlight = false;
            Runtime.LogInfo("LoadInterAD success");
            OnInterLoadSucceedEvent?.Invoke();
        });
        ad.FailedToLoad += message => OnMain(() =>
        {
            if (ad == interstitial) _interInFlight = false;
            Runtime.LogInfo("HandleFailedToReceiveAd event received with message: " + message);
            OnInterLoadFailEvent?.Invoke();
            LoadInterAD();
            CountFailure(RequestType.Inter);
        });
        ad.Opening += () => OnMain(() =>
        {
            Runtime.LogInfo("HandleAdOpened event received");
            OnInterOpenEvent?.Invoke();
        });
        ad.Closed += () => OnMain(() =>
        {
            Runtime.LogInfo("HandleAdClosed event received");
            OnInterCloseEvent?.Invoke();
            LoadInterAD();
        });
        ad.FailedToShow += message => OnMain(() =>
        {
            Runtime.LogInfo("HandleAdFailedToShow event received with message: " + message);
            OnInterShowFailEvent?.Invoke();
        });
        ad.LeavingApplication += () => OnMain(() =>
        {
            Runtime.LogInfo("HandleAdLeavingApplication event received");
            OnAdLeavingApplication?.Invoke();
        });
        ad.Load();
    }

    // The reload started just before; while it still waits, this failure's wait is for the retry after it.
    private void CountFailure(RequestType type)
    {
        var gate = GetWaitRequest(type);
        if (gate == null) return;
        if (IsLoadPending(type)) gate.DeferFailTime();
        else gate.AddFailTime();
    }

    // Network callbacks may come on any thread: they only queue work for the start of the next frame.
    private static void OnMain(Action work) => Runtime.Dispatcher.Post(work);
}

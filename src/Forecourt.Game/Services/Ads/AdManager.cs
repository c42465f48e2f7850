using System.Collections;
using Forecourt.Engine;
using Forecourt.Engine.Tasks;
using Forecourt.Game.Core.Clock;
using Forecourt.Game.Core.Messaging;
using Forecourt.Game.Core.Save;
using Forecourt.Game.Core.Singletons;
using Forecourt.Game.Core.Statistics;
using Forecourt.Game.Core.Tasks;
using Forecourt.Game.Services.Analytics;
using Forecourt.Game.Services.Config;
using Forecourt.Game.Services.Rating;

namespace Forecourt.Game.Services.Ads;

/// <summary>
/// The game's only way to adverts: answers whether a rewarded advert is ready, plays one for a
/// placement and runs the caller's reward action once the player has earned it, paces the
/// interstitials, and logs the advert analytics. The adapter (<see cref="AdsHandler"/>) does the talking
/// to the network. <see cref="IsPlayAD"/> is true from showing an advert until it goes away, so the
/// stations wait while it is on screen; a remove-ads purchase stops the interstitials.
/// </summary>
public sealed class AdManager : Singleton<AdManager>
{
    public const string REMOVE_AD_KEY = "Remove_AD_Key";
    public const string BOOST_REWARD_KEY = "BoostReward";
    public const int MORE_TIMES = 2;

    /// <summary>Game seconds between the reward event and the reward action.</summary>
    public const float REWARD_DELAY = 0.1f;

    /// <summary>Game seconds a closed rewarded advert's reward may still arrive in; a network may report it after the close.</summary>
    public const float LATE_REWARD_TIME = 1f;

    /// <summary>The ad-unit identifiers, settings of the build; the banner's is not used.</summary>
    public const string REWARDED_AD_UNIT = "forecourt-rewarded-1";
    public const string INTERSTITIAL_AD_UNIT = "forecourt-interstitial-1";
    public const string BANNER_AD_UNIT = "forecourt-banner-1";

    // Analytics labels by placement value.
    private static readonly string[] Labels =
    {
        "", "bonus_speed", "bonus_xp", "bonus_money", "levelup", "", "offline", "flying", "", "vip_car", "spin", "skin",
    };

    public AdType rewardType;
    public Action<string>? rewardDoneCallBack;

    /// <summary>The caller's action for a request that ends without its reward; runs at most once.</summary>
    public Action? rewardMissCallBack;
    public bool isShowInter;
    public float curInterTime;
    public long m_openTime;
    public bool isLogRVFirstTime;

    private readonly WaitSeconds _rewardDelay = new(REWARD_DELAY);
    private readonly WaitSeconds _lateReward = new(LATE_REWARD_TIME);
    private int _request;
    private bool _rewardEarned;
    private int m_boostCount;
    private bool m_isRemoveAD;
    private bool _isInit;

    /// <summary>An advert is on screen.</summary>
    public bool IsPlayAD { get; set; }

    /// <summary>The adverts were removed by a purchase: no interstitial shows.</summary>
    public bool IsRemoveAD => m_isRemoveAD;

    /// <summary>The boost counter that picks the label of boost adverts; 2 or more is stored as 0.</summary>
    public int BoostCount
    {
        get => m_boostCount;
        set
        {
            m_boostCount = value >= MORE_TIMES ? 0 : value;
            LocalSave.SetInt(BOOST_REWARD_KEY, m_boostCount);
        }
    }

    /// <summary>Gives the adapter its ad units, listens to it and starts it; its start ends in <see cref="OnADInit"/>.</summary>
    public void Init()
    {
        if (_isInit) return;
        _isInit = true;
        var handler = AdsHandler.Instance;
        handler.AdKey = REWARDED_AD_UNIT;
        handler.InterAdKey = INTERSTITIAL_AD_UNIT;
        handler.OnADInitEvent += OnADInit;
        handler.OnInterCloseEvent += OnInterClose;
        handler.OnRVRewardUserEvent += OnRVRewardUser;
        handler.OnInterOpenEvent += OnAdOpened;
        handler.OnRVCloseEvent += OnRewardedGone;
        handler.OnRVShowFailEvent += OnRewardedGone;
        handler.OnInterShowFailEvent += OnAdGone;
        handler.Init();
    }

    /// <summary>The per-frame step: the interstitial interval counts while none is due.</summary>
    public void OnUpdate()
    {
        if (isShowInter) return;
        curInterTime += Runtime.Clock.DeltaTime;
        if (curInterTime < JsonMgr.Instance.CurJsonInfo().interstitials_frequency) return;
        curInterTime = 0;
        isShowInter = true;
    }

    public bool Is_Ready_RV() => AdsHandler.HasInstance && AdsHandler.Instance.IsRewardADReady();

    public bool IsInterADReady() => AdsHandler.HasInstance && AdsHandler.Instance.IsInterADReady();

    /// <summary>
    /// Plays a rewarded advert for a placement when one is ready; <paramref name="onReward"/> runs once the
    /// reward is earned. <paramref name="onNoReward"/> runs instead when none is ready, or when the advert
    /// fails or is closed early and no reward follows, so a caller that waits for the reward can stop waiting.
    /// </summary>
    public void Show_RV(AdType type, Action<string>? onReward, Action? onNoReward = null)
    {
        rewardType = type;
        rewardDoneCallBack = onReward;
        rewardMissCallBack = onNoReward;
        _request++;
        _rewardEarned = false;
        var ready = Is_Ready_RV();
        if (ready)
        {
            IsPlayAD = true;
            AdsHandler.Instance.ShowRewardAD();
        }
        Send.SendMsg(SendType.CheckAd, Send.NoArgs);
        if (!ready) MissReward(_request);
    }

    /// <summary>An interstitial opportunity: shows one once the rating prompt has opened, one is due and one is loaded.</summary>
    public void Show_Inter(AdType type)
    {
        if (m_isRemoveAD) return;
        if (!RateMgr.HasInstance || RateMgr.Instance.RateCount <= 0) return;
        if (!isShowInter) return;
        if (!IsInterADReady()) return;
        Runtime.LogInfo("Show Inter");
        IsPlayAD = true;
        AdsHandler.Instance.ShowInterAD();
        curInterTime = 0;
        isShowInter = false;
    }

    /// <summary>Removes the interstitials for good (a remove-ads purchase or its restore).</summary>
    public void RemoveAds()
    {
        m_isRemoveAD = true;
        LocalSave.SetBool(REMOVE_AD_KEY, true);
    }

    /// <summary>Analytics of the offline window: how long the first ready advert took since it opened.</summary>
    public void Log_Offline_RV_Load(long openTime) =>
        AnalyticsMgr.Instance.Log_App_Event("TimeBetweenOEDisplayAndAdLoaded", AdTimeBucket.Of(NowMs() - openTime), "x3DisplayTime");

    /// <summary>The analytics label of a placement; a boost's depends on the boost counter.</summary>
    public string GetLabel(AdType type)
    {
        if (type == AdType.Boost) return m_boostCount == 1 ? "boost_5" : m_boostCount == 0 ? "boost_15" : "";
        var index = (int)type;
        return index >= 0 && index < Labels.Length ? Labels[index] : "";
    }

    private void OnADInit()
    {
        curInterTime = 0;
        isShowInter = false;
        m_boostCount = LocalSave.GetInt(BOOST_REWARD_KEY, 0);
        m_isRemoveAD = LocalSave.GetBool(REMOVE_AD_KEY, false);
        m_openTime = NowMs();
        isLogRVFirstTime = true;
    }

    private void OnInterClose()
    {
        IsPlayAD = false;
        curInterTime = 0;
        isShowInter = false;
    }

    private void OnAdOpened() => IsPlayAD = true;

    private void OnAdGone() => IsPlayAD = false;

    private void OnRVRewardUser()
    {
        _rewardEarned = true;
        rewardMissCallBack = null;
        CoDelegator.Instance.StartTask(CoReward(), nameof(CoReward));
    }

    private void OnRewardedGone()
    {
        IsPlayAD = false;
        if (_rewardEarned || rewardMissCallBack == null) return;
        CoDelegator.Instance.StartTask(CoLateReward(_request), nameof(CoLateReward));
    }

    // A close may come before its reward: the request counts as missed only when none follows in time.
    private IEnumerator CoLateReward(int request)
    {
        yield return _lateReward;
        if (!_rewardEarned) MissReward(request);
    }

    private void MissReward(int request)
    {
        if (request != _request) return;
        var callback = rewardMissCallBack;
        rewardMissCallBack = null;
        callback?.Invoke();
    }

    // The reward action runs a moment after the network's event, never inside it.
    private IEnumerator CoReward()
    {
        yield return _rewardDelay;
        var callback = rewardDoneCallBack;
        rewardDoneCallBack = null;
        callback?.Invoke("1");
        if (PlayerStatsMgr.HasInstance) PlayerStatsMgr.Instance.NoteAdvert();
        curInterTime = 0;
        isShowInter = false;
        var analytics = AnalyticsMgr.Instance;
        if (isLogRVFirstTime)
        {
            isLogRVFirstTime = false;
            analytics.Log_App_Event("1st_rewarded", AdTimeBucket.Of(NowMs() - m_openTime), "AdLoadingTime");
        }
        var label = GetLabel(rewardType);
        analytics.Log_App_Event("ad_rewarded_shown", "rewarded_" + label, "placement");
        analytics.Log_App_Event("ad_" + label + "_rewarded_shown");
    }

    private static long NowMs() => TimeMgr.Instance.GetTimeStamp(false);
}

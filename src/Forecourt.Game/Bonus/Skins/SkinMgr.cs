using System.Globalization;
using Forecourt.Engine;
using Forecourt.Engine.Scene;
using Forecourt.Game.Bonus.Hooks;
using Forecourt.Game.Core.Battle;
using Forecourt.Game.Core.Clock;
using Forecourt.Game.Core.Messaging;
using Forecourt.Game.Core.Numbers;
using Forecourt.Game.Core.Pooling;
using Forecourt.Game.Core.Save;
using Forecourt.Game.Core.Singletons;
using Forecourt.Game.Core.Tools;
using Forecourt.Game.Economy.Wallet;
using Forecourt.Game.Services.Ads;
using Forecourt.Game.Services.Analytics;

namespace Forecourt.Game.Bonus.Skins;

/// <summary>
/// The 24 car skins: the wait for a free one (two hours, an hour less per advert, also counting the
/// time the game was away), the win for free or 100 diamonds, and the skin each new customer car wears.
/// </summary>
public sealed class SkinMgr : Singleton<SkinMgr>
{
    public const int SKIN_COUNT = 24;
    public const int RANDOM_COUNT = 5;
    public const float SKIN_COLD_TIME = 7200f;
    public const float AD_MINUS_TIME = 3600f;
    public const int DIAMOND_UNLOCK = 100;
    public const string GET_NEW_SKIN_TIME = "GET_NEW_SKIN_TIME";
    public const string FIRST_GET_SKIN = "First_Get_Skin";
    public const string HAS_CLICK_SKIN = "HAS_CLICK_SKIN";
    public const string REWARD_COUNT = "RANDOM_SKIN_REWARD_COUNT";

    /// <summary>Unix seconds when the wait was last saved: time away is counted from there, once.</summary>
    public const string GET_NEW_SKIN_STAMP = "GET_NEW_SKIN_STAMP";

    /// <summary>The skin of the very first win.</summary>
    public const int FIRST_SKIN_INDEX = 14;

    /// <summary>Pool folder and template names of the two scene roots.</summary>
    public const string POOL_FOLDER = "Skin";
    public const string SKIN_ROOT = "SkinRoot";
    public const string MAIN_ROOT = "MainRoot";

    // The no-skin outcome of a customer car's draw weighs as much as fifteen owned skins.
    private const int NoSkinWeight = 15;

    public readonly List<SkinInfo> skinInfoList = new();
    public readonly int[] randomList = { 6, 7, 8, 9, 12, 13, 15, 16, 17 };
    public readonly BigNumber costDiamondNum = new(DIAMOND_UNLOCK);

    public CatchType catchType;
    public SkinInfo? tempSkinInfo;
    public float curTime;

    public SceneObject? skinRoot;
    public SceneObject? mainRoot;
    public CameraChangeProxy? cameraChange;

    private float m_getNewTime;
    private bool m_firstGetSkin = true;
    private bool m_hasClickSkin;
    private int m_rewardCount;
    private readonly List<int> _drawWeights = new() { NoSkinWeight, 0 };
    private readonly List<SkinInfo> _owned = new();
    private readonly MsgTable _msgs;

    public SkinMgr()
    {
        _msgs = new MsgTable()
            .On<CatchType>(SendType.AddNewSkin, AddNewSkin)
            .On(SendType.OpenNewSkin, OpenNewSkin)
            .On(SendType.CloseNewSkin, CloseNewSkin)
            .On<SkinInfo>(SendType.NewSkinChange, skin => tempSkinInfo = skin)
            .On(SendType.WatchNewSkinAD, WatchNewSkinAD)
            .On<long>(SendType.RefreshOfflineTime, seconds => SubtractAway(seconds))
            .On(SendType.ResetSkinCamera, () => { });
    }

    /// <summary>Seconds left until a free skin; never below 0.</summary>
    public float GetNewTime
    {
        get => m_getNewTime;
        set
        {
            if (value < 0)
            {
                Send.SendMsg(SendType.NewSkinReady);
                value = 0;
            }
            m_getNewTime = value;
            LocalSave.SetFloat(GET_NEW_SKIN_TIME, value);
            LocalSave.SetSeconds(GET_NEW_SKIN_STAMP, Now());
            Send.Post(BonusMessages.GetNewSkinTimeChange, value);
        }
    }

    public bool FirstGetSkin
    {
        get => m_firstGetSkin;
        set
        {
            m_firstGetSkin = value;
            LocalSave.SetBool(FIRST_GET_SKIN, value);
        }
    }

    public bool HasClickSkin
    {
        get => m_hasClickSkin;
        set
        {
            m_hasClickSkin = value;
            LocalSave.SetBool(HAS_CLICK_SKIN, value);
        }
    }

    public int RewardCount
    {
        get => m_rewardCount;
        set
        {
            m_rewardCount = value;
            LocalSave.SetInt(REWARD_COUNT, value);
        }
    }

    public void Init()
    {
        skinRoot = ObjectPool.Instance.Get(POOL_FOLDER, SKIN_ROOT, isReset: false);
        mainRoot = ObjectPool.Instance.Get(POOL_FOLDER, MAIN_ROOT, isReset: false);
        cameraChange = mainRoot?.GetComponentInChildren<CameraChangeProxy>();
        m_firstGetSkin = LocalSave.GetBool(FIRST_GET_SKIN, true);
        m_hasClickSkin = LocalSave.GetBool(HAS_CLICK_SKIN, false);
        m_rewardCount = LocalSave.GetInt(REWARD_COUNT, 0);
        m_getNewTime = LocalSave.GetFloat(GET_NEW_SKIN_TIME, 0f);
        // The wait was saved with the time it was saved at; counting from there counts each absence
        // once, also when the game was closed without losing focus first.
        SubtractAway(LocalSave.HasKey(GET_NEW_SKIN_STAMP) ? Now() - LocalSave.GetSeconds(GET_NEW_SKIN_STAMP, Now()) : TimeMgr.Instance.QuitTime);
        skinRoot?.SetActive(false);
        skinInfoList.Clear();
        for (var i = 0; i < SKIN_COUNT; i++) skinInfoList.Add(new SkinInfo(i));
        InitMsg();
    }

    public void InitMsg() => _msgs.Register();

    public void ClearMsg() => _msgs.Unregister();

    public void Clear() => ClearMsg();

    /// <summary>The wait countdown, in steps of about a second.</summary>
    public void Update()
    {
        if (!(m_getNewTime > 0)) return;
        curTime += Runtime.Clock.DeltaTime;
        if (curTime < 1f) return;
        GetNewTime = m_getNewTime - curTime;
        curTime = 0f;
    }

    public bool IsNewSkinReady() => m_getNewTime <= 0;

    public bool IsEnoughDiamond() => CurrencyMgr.Instance.IsEnoughGold(costDiamondNum, GoldType.Diamond);

    /// <summary>The owned skins (level above 0) in index order.</summary>
    public List<SkinInfo> GetUnlockNewSkinList()
    {
        var list = new List<SkinInfo>();
        FillOwned(list);
        return list;
    }

    /// <summary>
    /// The skin of a new customer car, or null: with n skins owned a car wears one with probability
    /// n / (15 + n), then a uniformly random owned one.
    /// </summary>
    public SkinInfo? GetRandomSkinInfo()
    {
        FillOwned(_owned);
        if (_owned.Count == 0) return null;
        _drawWeights[1] = _owned.Count;
        if (ToolMgr.Probability(_drawWeights) != 1) return null;
        return _owned[Runtime.Random.Range(0, _owned.Count)];
    }

    /// <summary>Wins a skin, or a level of one already owned.</summary>
    public void AddNewSkin(CatchType type)
    {
        catchType = type;
        if (skinInfoList.Count == 0)
        {
            Runtime.LogError("SkinList is not enough!");
            return;
        }
        if (type == CatchType.Diamond)
        {
            if (!CurrencyMgr.Instance.MinusGold(costDiamondNum, GoldType.Diamond)) return;
        }
        else
        {
            // A free win only when the wait is over: a repeated press must not win twice.
            if (!IsNewSkinReady())
            {
                Runtime.LogWarning("New skin is not ready yet");
                return;
            }
            GetNewTime = SKIN_COLD_TIME;
        }
        RewardCount = m_rewardCount + 1;
        var index = m_rewardCount <= RANDOM_COUNT
            ? randomList[Runtime.Random.Range(0, randomList.Length)]
            : Runtime.Random.Range(0, SKIN_COUNT);
        if (!m_hasClickSkin)
        {
            HasClickSkin = true;
            index = FIRST_SKIN_INDEX;
        }
        if (index >= skinInfoList.Count)
        {
            Runtime.LogError("SkinList is not enough!");
            return;
        }
        skinInfoList[index].AddLevel();
        FillOwned(_owned);
        AnalyticsMgr.Instance.Log_App_Event("UnlockCar", new Dictionary<string, object>
        {
            ["SumCar"] = _owned.Count.ToString(CultureInfo.InvariantCulture),
            ["CarID"] = index.ToString(CultureInfo.InvariantCulture),
            ["UnlockType"] = type == CatchType.Free ? "1" : "2",
            ["Levelkey"] = GradeMgr.Instance.CurGrade.ToString(CultureInfo.InvariantCulture),
        });
    }

    private void OpenNewSkin()
    {
        ShowMain(false);
        skinRoot?.SetActive(true);
    }

    private void CloseNewSkin()
    {
        ShowMain(true);
        skinRoot?.SetActive(false);
        if (tempSkinInfo == null || !m_firstGetSkin) return;
        FirstGetSkin = false;
        BonusWindows.OpenNewCar(tempSkinInfo.GetFactorToString());
    }

    private void WatchNewSkinAD() => BonusAdverts.Show(AdType.NewSkin, OnNewSkinAdReward);

    private void OnNewSkinAdReward(string _) => GetNewTime = m_getNewTime - AD_MINUS_TIME;

    // Time away counts towards the wait; a clock set back (negative time) does not lengthen it.
    private void SubtractAway(long seconds)
    {
        if (seconds <= 0)
        {
            GetNewTime = m_getNewTime;
            return;
        }
        GetNewTime = m_getNewTime - seconds;
    }

    // The main scene is the main root and the station environment under the battle manager.
    private void ShowMain(bool show)
    {
        mainRoot?.SetActive(show);
        var env = BattleMgr.HasInstance ? BattleMgr.Instance.envTR : null;
        env?.SceneObject.SetActive(show);
    }

    private static long Now() => TimeMgr.Instance.GetTimeStamp(true);

    /// <summary>Where each skin's car stands in the showroom (see <see cref="Skins.ShowroomOrder"/>).</summary>
    public ShowroomOrder Showroom { get; } = new();

    private void FillOwned(List<SkinInfo> list)
    {
        list.Clear();
        for (var i = 0; i < skinInfoList.Count; i++)
            if (skinInfoList[i].IsUnlock()) list.Add(skinInfoList[i]);
    }
}

using System.Globalization;
using System.Numerics;
using Forecourt.Engine;
using Forecourt.Game.Core.Battle;
using Forecourt.Game.Core.Messaging;
using Forecourt.Game.Core.Numbers;
using Forecourt.Game.Core.Particles;
using Forecourt.Game.Core.Save;
using Forecourt.Game.Core.Singletons;
using Forecourt.Game.Economy.Wallet;

namespace Forecourt.Game.Bonus;

/// <summary>
/// The four timed multipliers (experience, speed, money, income boost) and the reward flows around
/// them: the reward-button offer, the boost counter and its diamond prize, the flying bonus and the
/// VIP car. The rest of the game only asks for the multiplier in force or whether a kind runs.
/// </summary>
public sealed partial class BonusMgr : Singleton<BonusMgr>
{
    public const int MAX_BOOST_COUNT = 6;
    public const int BOOST_SUPER_COUNT = 100;
    public const string BOOST_REWARD_COUNT = "BOOST_REWARD_COUNT";

    /// <summary>Boost, money, speed, experience: every lookup by kind takes the first match.</summary>
    public readonly List<BonusInfo> rewardInfoList = new();

    private readonly MsgTable _msgs;
    private int m_boostCount;

    /// <summary>Until <see cref="Init"/> every kind rests at the built-in strength and nothing runs.</summary>
    public BonusMgr()
    {
        _msgs = new MsgTable()
            .On(SendType.CheckAd, () => Send.SendMsg(SendType.HideBoots, Send.NoArgs))
            .On(SendType.ReadyJson, CopyVipConfig)
            .On(SendType.OpenVIPWin, OnOpenVIPWin)
            .On<BonusType>(SendType.RewardBonus, type => GetBonusInfo(type)?.Reward())
            .On(SendType.ShowBoostAD, OnShowBoostAD)
            .On(SendType.ResetVIPTime, ResetVIPTime)
            .On(SendType.FlyBonusClick, OnFlyBonusClick)
            .On(SendType.ResetFlyBonus, ResetFlyBonus)
            .On(BonusMessages.SetRewardView, SetRewardView)
            .On(SendType.AddFlyBonusGold, OnAddFlyBonusGold)
            .On(SendType.AddVipBonusGold, OnAddVipBonusGold)
            .On(SendType.RewardPermanentClick, OnRewardPermanentClick);
        CreateBonuses(BonusTuning.Default, fromStore: false);
    }

    public RewardBoost BoostInfo { get; private set; } = null!;

    public RewardShiny rewardShiny { get; private set; } = null!;

    /// <summary>Boosts granted since the last diamond prize; the sixth pays 100 diamonds and starts again at 0.</summary>
    public int BoostCount
    {
        get => m_boostCount;
        set
        {
            m_boostCount = value;
            if (m_boostCount > MAX_BOOST_COUNT - 1)
            {
                m_boostCount = 0;
                RewardSuperGold();
            }
            Send.SendMsg(SendType.BoostCountChange, Send.NoArgs);
            LocalSave.SetInt(BOOST_REWARD_COUNT, m_boostCount);
        }
    }

    // ----- Life cycle -----

    public void Init()
    {
        InitData();
        InitMsg();
    }

    public void InitMsg() => _msgs.Register();

    public void ClearMsg() => _msgs.Unregister();

    public void Clear() => ClearMsg();

    /// <summary>Each bonus tells its remaining time, then the views take their first look.</summary>
    public void StartBattle()
    {
        for (var i = 0; i < rewardInfoList.Count; i++) rewardInfoList[i].StartBattle();
        Send.SendMsg(SendType.RewardDataReady, Send.NoArgs);
    }

    /// <summary>The per-frame step, in game time, once play runs.</summary>
    public void Upgrade()
    {
        if (!BattleMgr.HasInstance || BattleMgr.Instance.state != BattleState.Game) return;
        var deltaTime = Runtime.Clock.DeltaTime;
        for (var i = 0; i < rewardInfoList.Count; i++) rewardInfoList[i].Upgrade(deltaTime);
        UpdateOffer(deltaTime);
        UpdateFlyBonus(deltaTime);
    }

    // ----- Queries -----

    public BonusInfo? GetBonusInfo(BonusType type)
    {
        for (var i = 0; i < rewardInfoList.Count; i++)
            if (rewardInfoList[i].bonusType == type) return rewardInfoList[i];
        return null;
    }

    public BonusInfo? GetRewardInfo(BonusType type) => GetBonusInfo(type);

    /// <summary>The multiplier in force for a kind; 1 with an error line when the kind is missing.</summary>
    public float GetGlobalValue(BonusType type)
    {
        var info = GetBonusInfo(type);
        if (info == null || info.globalValue == -1f)
        {
            Runtime.LogError(string.Format(CultureInfo.InvariantCulture, "can't get the global value from {0}", type));
            return 1f;
        }
        return info.globalValue;
    }

    public bool IsGlobalUp(BonusType type) => GetBonusInfo(type)?.isRewardUp ?? false;

    public bool CanShowReward(BonusType type) => GetBonusInfo(type)?.CanShow() ?? true;

    public bool CanReward(BonusType type) => GetBonusInfo(type)?.CanRewarded() ?? true;

    /// <summary>The kind's analytics key: "xp", "speed", "money", or empty.</summary>
    public string GetBonusKey(BonusType type) => type switch
    {
        BonusType.Ghost => "xp",
        BonusType.Nitro => "speed",
        BonusType.Shiny => "money",
        _ => "",
    };

    // ----- Grants -----

    /// <summary>Grants a kind after its rewarded advert.</summary>
    public void ShowReward(BonusType type)
    {
        var info = GetBonusInfo(type);
        if (info == null)
        {
            Runtime.LogError(string.Format(CultureInfo.InvariantCulture, "can't get the reward value from {0}", type));
            return;
        }
        info.Reward();
    }

    public void RewardSuperGold()
    {
        CurrencyMgr.Instance.AddGold(new BigNumber(BOOST_SUPER_COUNT), GoldType.Diamond);
        ParticleMgr.Instance.CreateParticle(ParticleType.CollectionSuper, Vector3.Zero);
    }

    // ----- Creation -----

    private void InitData()
    {
        m_boostCount = LocalSave.GetInt(BOOST_REWARD_COUNT, 0);
        CreateBonuses(BonusTuning.Read(), fromStore: true);
        showFlyBonusTime = NextFlyBonusTime();
        IsShowFly = false;
        _flyUnpaid = false;
        _vipUnpaid = false;
        CopyVipConfig();
    }

    // Created boost, money, experience, speed; listed boost, money, speed, experience.
    private void CreateBonuses(BonusTuning tuning, bool fromStore)
    {
        var boost = new RewardBoost(tuning, fromStore);
        var shiny = new RewardShiny(tuning, fromStore);
        var ghost = new RewardGhost(tuning, fromStore);
        var nitro = new RewardNitro(tuning, fromStore);
        rewardInfoList.Clear();
        rewardInfoList.Add(boost);
        rewardInfoList.Add(shiny);
        rewardInfoList.Add(nitro);
        rewardInfoList.Add(ghost);
        BoostInfo = boost;
        rewardShiny = shiny;
    }
}

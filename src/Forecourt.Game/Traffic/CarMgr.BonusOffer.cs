using Forecourt.Engine;
using Forecourt.Game.Bonus;
using Forecourt.Game.Core.Messaging;
using Forecourt.Game.Core.Save;
using Forecourt.Game.Services.Ads;
using Forecourt.Game.Services.Analytics;
using Forecourt.Game.Services.Config;

namespace Forecourt.Game.Traffic;

/// <summary>
/// The countdown to the next timed-bonus offer of the reward button. It waits for a ready rewarded
/// advert, offers the bonuses in turn (money, speed, experience) across sessions, and rests while an
/// offer is shown until the bonus manager ends it.
/// </summary>
public sealed partial class CarMgr
{
    public const string BONUS_INDEX = "Bonus_Index";

    /// <summary>The offers in turn.</summary>
    public static readonly BonusType[] rewardTypeList = { BonusType.Shiny, BonusType.Nitro, BonusType.Ghost };

    /// <summary>Seconds left until the next offer.</summary>
    public float createVipTime;

    /// <summary>Whether the countdown runs (false while an offer is shown).</summary>
    public bool m_isCreate;

    private int m_bonusIndex;

    /// <summary>The index of the next bonus to offer.</summary>
    public int BonusIndex => m_bonusIndex;

    /// <summary>The next bonus to offer; moves the rotation on and saves it.</summary>
    public BonusType GetBonusType()
    {
        var type = rewardTypeList[m_bonusIndex];
        m_bonusIndex = m_bonusIndex + 1 >= rewardTypeList.Length ? 0 : m_bonusIndex + 1;
        LocalSave.SetInt(BONUS_INDEX, m_bonusIndex);
        return type;
    }

    private void ResetCountdown()
    {
        var config = JsonMgr.Instance.CurJsonInfo();
        createVipTime = Runtime.Random.Range(config.bonus_frequency_min, config.bonus_frequency_max);
    }

    private void StepCountdown()
    {
        if (!m_isCreate) return;
        createVipTime -= Runtime.Clock.DeltaTime;
        if (createVipTime > 0f) return;
        // Without an advert to watch the offer waits, and fires on the first frame one is ready.
        if (!AdManager.Instance.Is_Ready_RV()) return;
        m_isCreate = false;
        var type = GetBonusType();
        Send.Post(BonusMessages.SetRewardView, type);
        AnalyticsMgr.Instance.Log_App_Event("bonus_displayed", OfferName(type), "bonus");
    }

    private void OnHideRewardView()
    {
        ResetCountdown();
        m_isCreate = true;
    }

    // A stored index outside the rotation would stop every later offer; the rotation starts again.
    private static int LoadBonusIndex()
    {
        var index = LocalSave.GetInt(BONUS_INDEX, 0);
        if (index >= 0 && index < rewardTypeList.Length) return index;
        Runtime.LogWarning("Bonus_Index " + index + " is out of range, offers start again from the first");
        return 0;
    }

    private static string OfferName(BonusType type) => type switch
    {
        BonusType.Ghost => "bonus_xp",
        BonusType.Nitro => "bonus_speed",
        _ => "bonus_money",
    };
}

using Forecourt.Game.Core.Messaging;

namespace Forecourt.Game.Bonus;

/// <summary>The income boost: 120 s of doubled income per rewarded advert, adding up without a cap.</summary>
public sealed class RewardBoost : BonusInfo
{
    public const float REWARD_BOOST_TIME = 120f;

    public RewardBoost(BonusTuning tuning, bool fromStore)
    {
        bonusType = BonusType.Boost;
        saveKey = "RewardPermanent";
        sendType = SendType.GlobalBoostChange;
        totalUpTime = REWARD_BOOST_TIME;
        Restore(tuning, fromStore);
    }

    public override void Reward()
    {
        isRewardUp = true;
        globalValue = UpGlobalValue;
        AddGrantTime();
        BonusMgr.Instance.BoostCount += 1;
        Send.SendMsg(SendType.GlobalBoostChange, Send.NoArgs);
    }

    /// <summary>Not clamped: the progress bar caps its own fill.</summary>
    public override float GetProgress() => BonusTime / maxBoostTime;
}

using Forecourt.Game.Core.Messaging;
using Forecourt.Game.Core.Sound;

namespace Forecourt.Game.Bonus;

/// <summary>The money bonus; its cars are shiny cars, which pay its running multiplier on top.</summary>
public sealed class RewardShiny : RewardCarBonus
{
    public RewardShiny(BonusTuning tuning, bool fromStore)
        : base(BonusType.Shiny, "RewardShiny", SendType.RewardShinyCar, SoundType.EarnUp, tuning.MoneyEnable, tuning.RewardedMoney)
    {
        totalUpTime = tuning.Duration;
        Restore(tuning, fromStore);
        if (fromStore) Send.SendMsg(sendType, bonusType, isRewardUp);
    }
}

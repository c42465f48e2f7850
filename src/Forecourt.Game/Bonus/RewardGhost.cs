/*
 * Hands the ghost type, save key, message, sound and remote switches to the base, then sets the
 * grant length before calling Restore.
 */
using Forecourt.Game.Core.Messaging;
using Forecourt.Game.Core.Sound;

namespace Forecourt.Game.Bonus;

/// <summary>The experience bonus; its cars are ghost cars.</summary>
public sealed class RewardGhost : RewardCarBonus
{
    public RewardGhost(BonusTuning tuning, bool fromStore)
        : base(BonusType.Ghost, "RewardGhost", SendType.RewardGhostCar, SoundType.ExpUp, tuning.XpEnable, tuning.RewardedXp)
    {
        totalUpTime = tuning.Duration;
        Restore(tuning, fromStore);
    }
}

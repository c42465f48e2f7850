using Forecourt.Game.Core.Messaging;
using Forecourt.Game.Core.Sound;

namespace Forecourt.Game.Bonus;

/// <summary>The speed bonus: four times the strength while it runs; its cars are nitro cars.</summary>
public sealed class RewardNitro : RewardCarBonus
{
    public RewardNitro(BonusTuning tuning, bool fromStore)
        : base(BonusType.Nitro, "RewardNitro", SendType.RewardNitroCar, SoundType.SpeedUp, tuning.SpeedEnable, tuning.RewardedSpeed)
    {
        totalUpTime = tuning.Duration;
        upgradeMul = 4;
        Restore(tuning, fromStore);
        if (fromStore) Send.SendMsg(sendType, bonusType, isRewardUp);
    }

    // Moving cars re-time their drive to the new speed.
    protected override void OnGranted() => Send.SendMsg(SendType.GlobalSpeedChange, Send.NoArgs);

    // Moving cars were timed at the bonus speed; without a re-time they would keep it until their leg ends.
    protected override void OnExpired() => Send.SendMsg(SendType.GlobalSpeedChange, Send.NoArgs);
}

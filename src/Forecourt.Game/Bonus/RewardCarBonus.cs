using Forecourt.Game.Core.Messaging;
using Forecourt.Game.Core.Settings;
using Forecourt.Game.Core.Sound;

namespace Forecourt.Game.Bonus;

/// <summary>
/// A bonus taken from the reward button, whose cars look different while it runs (ghost, nitro or
/// shiny). It lasts the remote <c>bonus_duration</c> per grant; two remote switches say whether it
/// may be offered and rewarded.
/// </summary>
public abstract class RewardCarBonus : BonusInfo
{
    private readonly bool _canShow;
    private readonly bool _canRewarded;
    private readonly SoundType _sound;

    protected RewardCarBonus(BonusType type, string key, SendType message, SoundType sound, bool canShow, bool canRewarded)
    {
        bonusType = type;
        saveKey = key;
        sendType = message;
        _sound = sound;
        _canShow = canShow;
        _canRewarded = canRewarded;
    }

    public override bool CanShow() => _canShow;

    public override bool CanRewarded() => _canRewarded;

    public override void Reward()
    {
        globalValue = UpGlobalValue;
        AddGrantTime();
        isRewardUp = true;
        SettingsMgr.Instance.PlayVibrate(VibrateType.Medium);
        SettingsMgr.Instance.PlaySound(_sound, false);
        OnGranted();
        Send.SendMsg(sendType, bonusType, true);
    }

    /// <summary>Runs after the grant's effects and before its message.</summary>
    protected virtual void OnGranted() { }
}

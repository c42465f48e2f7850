using Forecourt.Game.Core.Messaging;

namespace Forecourt.Game.Bonus;

/// <summary>The offer of a bonus on the reward button, shown for the remote display time.</summary>
public sealed partial class BonusMgr
{
    /// <summary>Full display time of the current offer.</summary>
    public float rewardDisplayTime = 10f;

    /// <summary>Seconds left of the current offer.</summary>
    public float curWaitTime;

    /// <summary>An offer has been shown at least once.</summary>
    public bool isShow;

    /// <summary>Offers started so far, and the kind of the last: a button that was away when one started can still show it.</summary>
    public int OfferCount { get; private set; }

    public BonusType OfferType { get; private set; } = BonusType.Shiny;

    private float _refusedDisplayTime = float.NaN;

    /// <summary>Starts an offer of a kind on the reward button.</summary>
    public void SetRewardView(BonusType type)
    {
        rewardDisplayTime = curWaitTime = BonusTuning.DisplayTime(ref _refusedDisplayTime);
        isShow = true;
        OfferCount++;
        OfferType = type;
        Send.Post(BonusMessages.ShowRewardView, type);
    }

    // Taking the offer hides the button but the timer runs on: HideRewardView still ends every offer,
    // which restarts the offer countdown of the cars.
    private void UpdateOffer(float deltaTime)
    {
        if (curWaitTime <= 0) return;
        curWaitTime -= deltaTime;
        if (!isShow) return;
        Send.Post(BonusMessages.RefreshRewardProgress, curWaitTime / rewardDisplayTime);
        if (curWaitTime <= 0) Send.SendMsg(SendType.HideRewardView, Send.NoArgs);
    }
}

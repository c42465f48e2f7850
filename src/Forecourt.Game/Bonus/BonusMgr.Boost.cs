using Forecourt.Game.Bonus.Hooks;
using Forecourt.Game.Core.Messaging;
using Forecourt.Game.Services.Ads;

namespace Forecourt.Game.Bonus;

/// <summary>The two rewarded-advert paths to the income boost.</summary>
public sealed partial class BonusMgr
{
    public const string BOOST_TIP_PICTURE = "customerSmile";
    public const string BOOST_TIP_TEXT = "Boost Up!";
    public const string SUPER_TIP_PICTURE = "bonusDiamond";
    public const string SUPER_TIP_TEXT = "Sixth boost: 100 diamonds!";

    // The boost window's advert button.
    private void OnShowBoostAD() => BonusAdverts.Show(AdType.Boost, _ =>
    {
        var prize = RewardBoostCounted();
        BonusWindows.OpenRewardTip(prize ? SUPER_TIP_PICTURE : BOOST_TIP_PICTURE, prize ? SUPER_TIP_TEXT : BOOST_TIP_TEXT, 1f);
    });

    private void OnRewardPermanentClick() => BonusAdverts.Show(AdType.Boost, _ =>
    {
        var prize = RewardBoostCounted();
        BonusAdverts.AddControllerBoost();
        Send.SendMsg(SendType.HideBoots, Send.NoArgs);
        if (prize) BonusWindows.OpenRewardTip(SUPER_TIP_PICTURE, SUPER_TIP_TEXT, 1f);
    });

    // Grants a boost; true when it was the sixth, whose diamonds the player is then told of.
    private bool RewardBoostCounted()
    {
        var prize = BoostCount == MAX_BOOST_COUNT - 1;
        BoostInfo.Reward();
        return prize;
    }
}

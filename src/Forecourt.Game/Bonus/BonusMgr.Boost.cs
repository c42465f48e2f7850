/*
 * Messages in the constructor's table start both handlers, which request the same advert type and
 * leave the grant to the callback, so the click itself grants nothing.
 */
using Forecourt.Game.Bonus.Hooks;
using Forecourt.Game.Core.Messaging;
using Forecourt.Game.Services.Ads;

namespace Forecourt.Game.Bonus;

/// <summary>The two rewarded-advert paths to the income boost.</summary>
public sealed partial class BonusMgr
{
    public const string BOOST_TIP_PICTURE = "customerSmile";
    public const string BOOST_TIP_TEXT = "Boost Up!";

    // The boost window's advert button.
    private void OnShowBoostAD() => BonusAdverts.Show(AdType.Boost, _ =>
    {
        BoostInfo.Reward();
        BonusWindows.OpenRewardTip(BOOST_TIP_PICTURE, BOOST_TIP_TEXT, 1f);
    });

    private void OnRewardPermanentClick() => BonusAdverts.Show(AdType.Boost, _ =>
    {
        BoostInfo.Reward();
        BonusAdverts.AddControllerBoost();
        // CheckAd is answered with this same message; here it goes out only after both grant calls
        // have returned.
        Send.SendMsg(SendType.HideBoots, Send.NoArgs);
    });
}

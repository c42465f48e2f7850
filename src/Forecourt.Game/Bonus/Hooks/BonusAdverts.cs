using Forecourt.Engine;
using Forecourt.Game.Core.Messaging;
using Forecourt.Game.Services.Ads;

namespace Forecourt.Game.Bonus.Hooks;

/// <summary>
/// Every rewarded advert the bonuses play, in one place: through the advert controller, whose
/// reward action runs once the advert has been watched (a moment after it closes).
/// </summary>
public static class BonusAdverts
{
    static BonusAdverts() => Runtime.RegisterReset(() => StandInReady = true);

    /// <summary>Off, no advert counts as ready whatever the controller says (tests turn it off).</summary>
    public static bool StandInReady { get; set; } = true;

    public static bool IsReady() => StandInReady && AdManager.Instance.Is_Ready_RV();

    /// <summary>
    /// Plays a rewarded advert and runs the reward once it has been watched; nothing is paid when none
    /// is ready. Posts CheckAd in every case.
    /// </summary>
    public static void Show(AdType type, Action<string> onReward)
    {
        if (StandInReady) AdManager.Instance.Show_RV(type, onReward);
        else Send.SendMsg(SendType.CheckAd, Send.NoArgs);
    }

    /// <summary>The ad controller's own boost counter, raised by the permanent-boost path.</summary>
    public static void AddControllerBoost() => AdManager.Instance.BoostCount += 1;
}

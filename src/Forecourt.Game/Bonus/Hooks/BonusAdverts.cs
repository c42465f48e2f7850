using Forecourt.Engine;
using Forecourt.Game.Core.Messaging;
using Forecourt.Game.Services.Ads;

namespace Forecourt.Game.Bonus.Hooks;

/// <summary>
/// Every rewarded advert the bonuses play, in one place. Until the advert controller plays rewarded
/// adverts, a ready advert counts as watched at once, so every flow pays; the controller's
/// <c>Show_RV</c> and boost counter replace the bodies of <see cref="Show"/> and
/// <see cref="AddControllerBoost"/>, and the stand-in switch goes with them.
/// </summary>
public static class BonusAdverts
{
    static BonusAdverts() => Runtime.RegisterReset(() => StandInReady = true);

    /// <summary>Off, the stand-in has no advert ready whatever the controller says (tests turn it off).</summary>
    public static bool StandInReady { get; set; } = true;

    public static bool IsReady() => StandInReady && AdManager.Instance.Is_Ready_RV();

    /// <summary>
    /// <c>AdManager.Show_RV(type, onReward)</c>: plays a rewarded advert and runs the reward once it
    /// has been watched; nothing is paid when none is ready. Posts CheckAd in every case.
    /// </summary>
    public static void Show(AdType type, Action<string> onReward)
    {
        var ready = IsReady();
        Send.SendMsg(SendType.CheckAd, Send.NoArgs);
        if (ready) onReward("1");
    }

    /// <summary>The ad controller's own boost counter, raised by the permanent-boost path: <c>AdManager.Instance.BoostCount += 1</c>.</summary>
    public static void AddControllerBoost() { }
}

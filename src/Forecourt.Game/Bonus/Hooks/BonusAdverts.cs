using Forecourt.Engine;
using Forecourt.Game.Core.Messaging;
using Forecourt.Game.Services.Ads;

namespace Forecourt.Game.Bonus.Hooks;

/// <summary>
/// Every rewarded advert the bonuses play, in one place. Until the advert controller answers
/// readiness and plays rewarded adverts, a rewarded advert counts as ready and as watched at once,
/// so the offers come on time and every flow pays; the controller's <c>Is_Ready_RV</c>,
/// <c>Show_RV</c> and boost counter replace the three bodies here.
/// </summary>
public static class BonusAdverts
{
    static BonusAdverts() => Runtime.RegisterReset(() => StandInReady = true);

    /// <summary>What the stand-in answers for a ready rewarded advert (tests turn it off).</summary>
    public static bool StandInReady { get; set; } = true;

    /// <summary><c>AdManager.Is_Ready_RV()</c>.</summary>
    public static bool IsReady() => StandInReady;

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

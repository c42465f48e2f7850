using Forecourt.Game.Services.Ads;

namespace Forecourt.Game.Bonus.Hooks;

/// <summary>
/// Every rewarded advert the bonuses play, in one place: through the advert controller, whose
/// reward action runs once the advert has been watched (a moment after it closes).
/// </summary>
public static class BonusAdverts
{
    public static bool IsReady() => AdManager.Instance.Is_Ready_RV();

    /// <summary>
    /// Plays a rewarded advert and runs the reward once it has been watched; nothing is paid when none
    /// is ready, and then, or when the advert ends without its reward, <paramref name="onNoReward"/> runs.
    /// Posts CheckAd in every case.
    /// </summary>
    public static void Show(AdType type, Action<string> onReward, Action? onNoReward = null) =>
        AdManager.Instance.Show_RV(type, onReward, onNoReward);

    /// <summary>The ad controller's own boost counter, raised by the permanent-boost path.</summary>
    public static void AddControllerBoost() => AdManager.Instance.BoostCount += 1;
}

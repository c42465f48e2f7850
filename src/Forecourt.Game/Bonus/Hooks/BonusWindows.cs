using System.Numerics;
using Forecourt.Game.Core.Numbers;
using Forecourt.Game.UI.Framework;
using Forecourt.Game.UI.Windows.Features;
using Forecourt.Game.UI.Windows.Main;
using Forecourt.Game.UI.Windows.Rewards;

namespace Forecourt.Game.Bonus.Hooks;

/// <summary>
/// Every window the bonuses open, and the floating amount they show, in one place, with the data a
/// window shows set before it opens.
/// </summary>
public static class BonusWindows
{
    /// <summary>The VIP-car window with the gold it offers.</summary>
    public static void OpenVip(BigNumber amount)
    {
        VIPWindow.Instance?.SetData(amount);
        WindowMgr.Instance.OpenWindow<VIPWindow>();
    }

    /// <summary>The flying-bonus window; it draws its amount itself (<c>BonusMgr.GetFlyBonusReward</c>).</summary>
    public static void OpenFlyBonus() => WindowMgr.Instance.OpenWindow<FlyBonusWindow>();

    /// <summary>The reward tip with a picture of the "UI" set, a language key and the icon scale.</summary>
    public static void OpenRewardTip(string spName, string des, float scale)
    {
        RewardTipWindow.Instance?.SetData(spName, des, scale);
        WindowMgr.Instance.OpenWindow<RewardTipWindow>();
    }

    /// <summary>The new-car window with the car's income factor, after the first car won.</summary>
    public static void OpenNewCar(string factor)
    {
        NewCarWindow.Instance?.SetData(factor);
        WindowMgr.Instance.OpenWindow<NewCarWindow>();
    }

    /// <summary>The showroom takes the main screen's place.</summary>
    public static void OpenShowroom()
    {
        WindowMgr.Instance.CloseWindow("MainWindow");
        WindowMgr.Instance.OpenWindow<SkinWindow>();
    }

    /// <summary>A floating amount at a world position, drawn by the main screen like a car's payment.</summary>
    public static void ShowEarnText(Vector3 worldPos, string amount) => MainWindow.Instance?.ShowEarnText(worldPos, amount, false);
}

using Forecourt.Game.Core.Numbers;
using Forecourt.Game.Economy.Upgrades;
using Forecourt.Game.UI.Framework;
using Forecourt.Game.UI.Windows.Rewards;
using Forecourt.Game.UI.Windows.Upgrades;

namespace Forecourt.Game.Economy.Hooks;

/// <summary>
/// Every window the economy opens, in one place, with the data it shows set before it opens.
/// </summary>
public static class EconomyWindows
{
    /// <summary>The level-up collect window with the level's gold.</summary>
    public static void OpenLevelCollect(BigNumber amount) => OpenCollect(CollectType.LevelUp, amount);

    /// <summary>The welcome-back collect window with the offline income.</summary>
    public static void OpenOfflineCollect(BigNumber amount) => OpenCollect(CollectType.Offline, amount);

    /// <summary>The announcement that a new station can be unlocked.</summary>
    public static void OpenNewStation() => WindowMgr.Instance.OpenWindow<NewUnlockWindow>();

    /// <summary>The announcement of a new billboard look.</summary>
    public static void OpenNewAdvertising(string des, string iconName)
    {
        NewAdvertisingWindow.Instance?.SetData(des, iconName);
        WindowMgr.Instance.OpenWindow<NewAdvertisingWindow>();
    }

    private static void OpenCollect(CollectType type, BigNumber amount)
    {
        var window = CollectWindow.Instance;
        if (window == null) return;
        // A window still open from an earlier offer keeps that offer; it pays first.
        if (window.hasOpen) return;
        window.SetData(type, amount);
        WindowMgr.Instance.OpenWindow<CollectWindow>();
    }

    public static void OpenAdvertising() => WindowMgr.Instance.OpenWindow("AdvertisingWindow");

    public static void OpenExit() => WindowMgr.Instance.OpenWindow("ExitWindow");

    public static void OpenPetrol(PetrolInfo pump)
    {
        PetrolWindow.Instance?.SetData(pump);
        WindowMgr.Instance.OpenWindow<PetrolWindow>();
    }

    /// <summary>The window of a tier not bought yet (its sign in the station was tapped).</summary>
    public static void OpenUnlockUpgrade(UpgradeInfo tier)
    {
        UnlockUpgradeWindow.Instance?.SetData(tier);
        WindowMgr.Instance.OpenWindow<UnlockUpgradeWindow>();
    }
}

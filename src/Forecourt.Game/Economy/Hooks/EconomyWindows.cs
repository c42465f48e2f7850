using Forecourt.Game.Core.Numbers;
using Forecourt.Game.Economy.Upgrades;
using Forecourt.Game.UI.Framework;

namespace Forecourt.Game.Economy.Hooks;

/// <summary>
/// Every window the economy opens, in one place. The windows are opened by name; until a window
/// exists the registry reports it missing and the caller carries on. Once a window class exists its
/// data goes in here as well (for example <c>CollectWindow.Instance.SetData(CollectType.Offline, amount)</c>).
/// </summary>
public static class EconomyWindows
{
    /// <summary>The level-up collect window with the level's gold.</summary>
    public static void OpenLevelCollect(BigNumber amount) => WindowMgr.Instance.OpenWindow("CollectWindow");

    /// <summary>The welcome-back collect window with the offline income.</summary>
    public static void OpenOfflineCollect(BigNumber amount) => WindowMgr.Instance.OpenWindow("CollectWindow");

    /// <summary>The announcement that a new station can be unlocked.</summary>
    public static void OpenNewStation() => WindowMgr.Instance.OpenWindow("NewUnlockWindow");

    /// <summary>The announcement of a new billboard look.</summary>
    public static void OpenNewAdvertising(string des, string iconName) => WindowMgr.Instance.OpenWindow("NewAdvertisingWindow");

    public static void OpenAdvertising() => WindowMgr.Instance.OpenWindow("AdvertisingWindow");

    public static void OpenExit() => WindowMgr.Instance.OpenWindow("ExitWindow");

    public static void OpenPetrol(PetrolInfo pump) => WindowMgr.Instance.OpenWindow("PetrolWindow");
}

using Forecourt.Engine;
using Forecourt.Game.Core.Numbers;
using Forecourt.Game.Economy.Upgrades;

namespace Forecourt.Game.Economy.Hooks;

/// <summary>
/// Every window the economy opens, in one place. The windows themselves are not built yet: opening
/// one reports the missing window the way the window framework does, and the caller carries on.
/// </summary>
public static class EconomyWindows
{
    private static readonly HashSet<string> Reported = new();

    static EconomyWindows() => Runtime.RegisterReset(() => Reported.Clear());

    /// <summary>The level-up collect window with the level's gold.</summary>
    public static void OpenLevelCollect(BigNumber amount) => Open("CollectWindow");

    /// <summary>The welcome-back collect window with the offline income.</summary>
    public static void OpenOfflineCollect(BigNumber amount) => Open("CollectWindow");

    /// <summary>The announcement that a new station can be unlocked.</summary>
    public static void OpenNewStation() => Open("NewUnlockWindow");

    /// <summary>The announcement of a new billboard look.</summary>
    public static void OpenNewAdvertising(string des, string iconName) => Open("NewAdvertisingWindow");

    public static void OpenAdvertising() => Open("AdvertisingWindow");

    public static void OpenExit() => Open("ExitWindow");

    public static void OpenPetrol(PetrolInfo pump) => Open("PetrolWindow");

    private static void Open(string name)
    {
        if (Reported.Add(name)) Runtime.LogError(string.Format("无法获得窗口{0}资源！", name));
        Runtime.LogError("open window fail window is null " + name);
    }
}

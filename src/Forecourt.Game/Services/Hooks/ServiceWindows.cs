using Forecourt.Game.UI.Framework;

namespace Forecourt.Game.Services.Hooks;

/// <summary>The windows the services open (the purchase progress, the rating prompt), by name.</summary>
public static class ServiceWindows
{
    public static void Open(string name) => WindowMgr.Instance.OpenWindow(name);
}

using Forecourt.Game.UI.Framework;
using Forecourt.Game.UI.Windows;
using Forecourt.Game.UI.Windows.Main;

namespace Forecourt.Game.Core.Hooks;

/// <summary>What the core asks of the screen, in one place: the state switches and the focus loss.</summary>
public static class CoreWindows
{
    /// <summary>Closes every window of the first <paramref name="groups"/> groups.</summary>
    public static void CloseGroups(int groups)
    {
        for (var group = 0; group < groups; group++) WindowMgr.Instance.CloseGroupWindow(group);
    }

    public static void OpenLoading() => WindowMgr.Instance.OpenWindow<LoadingWindow>();

    public static void OpenMain() => WindowMgr.Instance.OpenWindow<MainWindow>();

    /// <summary>A button held while the app loses focus must not stay pressed when it comes back.</summary>
    public static void ReleasePointer() => UiPointer.ReleaseSelected();
}

using System.Globalization;
using Forecourt.Engine;
using Forecourt.Engine.Input;
using Forecourt.Game.Core.Singletons;

namespace Forecourt.Game.UI.Framework;

/// <summary>
/// The window registry: creates each window once from its template "ui/Win_" + class name, keeps it
/// for the whole run, and opens and closes windows by name.
/// </summary>
public sealed class WindowMgr : Singleton<WindowMgr>
{
    /// <summary>Every window ever asked for; a failed creation is remembered as null and not retried.</summary>
    public readonly Dictionary<string, BaseWindow?> allList = new();

    /// <summary>Names of the open windows, in opening order.</summary>
    public readonly List<string> openList = new();

    public void Init() { }

    public void Clear() { }

    public void OpenWindow<T>() where T : BaseWindow => OpenWindow(typeof(T).Name);

    public void OpenWindow(string name)
    {
        var window = GetWindow(name);
        if (window == null)
        {
            Runtime.LogError("open window fail window is null " + name);
            return;
        }
        if (window.hasOpen) return;
        var group = window.windowInfo.group;
        if (group != 0) CloseGroupWindow(group);
        openList.Add(name);
        window.Transform.SetAsLastSibling();
        window.DoOpen();
    }

    public void CloseWindow<T>() where T : BaseWindow => CloseWindow(typeof(T).Name);

    public void CloseWindow(string winName)
    {
        var window = GetWindow(winName);
        if (window == null)
        {
            Runtime.LogError("open window fail window is null " + winName);
            return;
        }
        if (!window.hasOpen) return;
        openList.Remove(winName);
        window.DoClose(true);
    }

    public void CloseGroupWindow(int group)
    {
        if (openList.Count == 0) return;
        // Closing edits openList, and a closing window may open or close others: walk a copy.
        var names = openList.ToArray();
        foreach (var name in names)
        {
            if (allList.TryGetValue(name, out var window) && window != null && window.windowInfo.group == group)
                window.CloseWindow();
        }
    }

    /// <summary>
    /// The open window drawn on top among those the back key may close: the highest drawing layer
    /// first, and within a layer the one opened last (opening puts a window on top of its layer).
    /// </summary>
    public BaseWindow? GetTopWindow()
    {
        BaseWindow? top = null;
        for (var i = openList.Count - 1; i >= 0; i--)
        {
            if (!allList.TryGetValue(openList[i], out var window) || window == null || !window.CloseOnBack) continue;
            if (top == null || window.windowInfo.windowType > top.windowInfo.windowType) top = window;
        }
        return top;
    }

    /// <summary>
    /// The back key: the top window handles it (see <see cref="BaseWindow.OnBack"/>); with none above
    /// it, the screen of the game state does (<see cref="BaseWindow.OnBackAsScreen"/>).
    /// </summary>
    public void OnBackPressed()
    {
        var top = GetTopWindow();
        if (top != null) top.OnBack();
        else StateScreen()?.OnBackAsScreen();
    }

    /// <summary>The game's shortcuts go to the screen of the game state, whatever is open above it.</summary>
    public void OnShortcut(GameKeys keys) => StateScreen()?.OnShortcut(keys);

    // The open window the back key never closes: the screen of the game state.
    private BaseWindow? StateScreen()
    {
        for (var i = openList.Count - 1; i >= 0; i--)
            if (allList.TryGetValue(openList[i], out var window) && window is { CloseOnBack: false }) return window;
        return null;
    }

    public BaseWindow? GetWindow(string name)
    {
        if (allList.TryGetValue(name, out var known)) return known;
        var window = InstantiateWin(name);
        allList[name] = window;
        return window;
    }

    public BaseWindow? InstantiateWin(string winName)
    {
        var obj = WindowAssets.InstantiateWindow(winName);
        if (obj == null)
        {
            Runtime.LogError(string.Format(CultureInfo.InvariantCulture, "无法获得窗口{0}资源！", winName));
            return null;
        }
        obj.Name = "Win_" + winName;
        obj.SetActive(false);
        var window = obj.GetComponent<BaseWindow>();
        if (window == null)
        {
            Runtime.LogError("预制上没有挂对应的脚本:" + winName);
            return null;
        }
        WinSetParent(window);
        return window;
    }

    public void WinSetParent(BaseWindow window) =>
        UIRootTwoD.Instance?.SortWindow(window.Transform, window.windowInfo.windowType);
}

using Forecourt.Game.Core.State;
using Forecourt.Game.UI.Framework;

namespace Forecourt.Desktop.Window;

/// <summary>Opens the window a screenshot asked for, once, as soon as the game plays.</summary>
public sealed class ScreenshotWindow
{
    private string? _name;

    public ScreenshotWindow(string? name) => _name = name;

    /// <summary>Call after each frame's step.</summary>
    public void Update()
    {
        if (_name == null || !GameStateMgr.HasInstance || GameStateMgr.Instance.curState != GameState.Main) return;
        WindowMgr.Instance.OpenWindow(_name);
        _name = null;
    }
}

using Forecourt.Engine;
using Forecourt.Game.Core.Singletons;
using Forecourt.Game.Core.State;

namespace Forecourt.Desktop.Diagnostics;

/// <summary>
/// Says once when the first frame has been shown and once when the first frame of the main screen
/// has, each with the time since the process started: the start-up a player waits through.
/// </summary>
public sealed class StartupMarks
{
    private bool _firstFrame;
    private bool _mainScreen;

    /// <summary>Just after a frame was presented.</summary>
    public void AfterPresent()
    {
        if (_mainScreen) return;
        if (!_firstFrame)
        {
            _firstFrame = true;
            Runtime.LogInfo(ProcessFigures.StartupLine("First frame shown"));
        }
        if (Singleton<GameStateMgr>.HasInstance && GameStateMgr.Instance.curState == GameState.Main)
        {
            _mainScreen = true;
            Runtime.LogInfo(ProcessFigures.StartupLine("Main screen shown"));
        }
    }
}

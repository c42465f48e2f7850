using Forecourt.Engine;
using Forecourt.Game.Core.Battle;
using Forecourt.Game.Core.Singletons;
using Forecourt.Game.UI.Framework;
using Forecourt.Game.UI.Windows;
using Forecourt.Game.UI.Windows.Main;

namespace Forecourt.Game.Core.State;

/// <summary>The game's top-level state; each switch clears the screen and opens the state's window.</summary>
public sealed class GameStateMgr : Singleton<GameStateMgr>
{
    private const int GROUP_COUNT = 5;

    public GameState curState = GameState.None;
    public GameState preState = GameState.None;

    public void SwitchState(GameState state)
    {
        if (state == curState) Runtime.LogError("The Same State, Please Check Code");
        preState = curState;
        curState = state;
        Runtime.LogInfo("Game state: " + preState + " -> " + curState);

        for (var group = 0; group < GROUP_COUNT; group++) WindowMgr.Instance.CloseGroupWindow(group);

        switch (state)
        {
            case GameState.Loading:
                WindowMgr.Instance.OpenWindow<LoadingWindow>();
                break;
            case GameState.Main:
                WindowMgr.Instance.OpenWindow<MainWindow>();
                BattleMgr.Instance.StartBattle();
                break;
        }
    }
}

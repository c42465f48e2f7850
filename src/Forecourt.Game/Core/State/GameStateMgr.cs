/*
 * Holds the current and previous top-level state; Launch drives it through SwitchState, first to
 * Loading, then to Main.
 */
using Forecourt.Engine;
using Forecourt.Game.Core.Battle;
using Forecourt.Game.Core.Hooks;
using Forecourt.Game.Core.Singletons;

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

        // Closing comes before the switch below, so that it cannot take the new state's window
        // with it.
        CoreWindows.CloseGroups(GROUP_COUNT);

        switch (state)
        {
            case GameState.Loading:
                CoreWindows.OpenLoading();
                break;
            case GameState.Main:
                CoreWindows.OpenMain();
                // Launch requests Main only once isInitOver is set, so BattleMgr.Init has already
                // run by then.
                BattleMgr.Instance.StartBattle();
                break;
        }
    }
}

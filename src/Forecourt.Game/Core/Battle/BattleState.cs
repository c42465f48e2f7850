/*
 * Names the phases of play; BattleMgr begins at Wait, StartBattle sets Game.
 */
namespace Forecourt.Game.Core.Battle;

public enum BattleState
{
    Wait = 0,
    Game = 1,
    Pause = 2,
    WaitRevive = 3,
    GameOver = 4,
}

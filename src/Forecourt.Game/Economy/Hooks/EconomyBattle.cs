using Forecourt.Game.Core.Battle;

namespace Forecourt.Game.Economy.Hooks;

/// <summary>Whether play runs (the battle state is <c>Game</c>).</summary>
public static class EconomyBattle
{
    public static bool IsRunning => BattleMgr.HasInstance && BattleMgr.Instance.state == BattleState.Game;
}

/*
 * Pins down how GameStateMgr tracks the current and previous state, including a switch to the
 * state it is already in.
 */
using Forecourt.Engine.Platform;
using Forecourt.Engine.Platform.Testing;
using Forecourt.Game.Core.State;

namespace Forecourt.Tests.Core.State;

[Collection(RuntimeCollection.Name)]
public sealed class GameStateTests
{
    private readonly TestPlatform _platform = new TestPlatform().Install();

    [Fact]
    public void Switching_to_the_current_state_logs_an_error_and_switches_anyway()
    {
        var states = GameStateMgr.Instance;
        states.SwitchState(GameState.Loading);
        states.SwitchState(GameState.Loading);

        Assert.Contains("The Same State, Please Check Code", _platform.Log.At(LogLevel.Error));
        Assert.Equal(GameState.Loading, states.curState);
        // The repeat is reported but not refused: the second switch moves Loading into preState as
        // well, so both fields end up equal.
        Assert.Equal(GameState.Loading, states.preState);
    }

    [Fact]
    public void The_previous_state_is_the_one_left_last()
    {
        var states = GameStateMgr.Instance;
        states.SwitchState(GameState.Loading);
        states.SwitchState(GameState.None);

        Assert.Equal(GameState.None, states.curState);
        Assert.Equal(GameState.Loading, states.preState);
    }
}

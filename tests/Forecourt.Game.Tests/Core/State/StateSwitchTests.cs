/*
 * Opens one window without a group setting and one in each of groups 1 to 4, then checks that a
 * single state switch closes them all and that each clears its messages.
 */
using Forecourt.Game.Core.State;
using Forecourt.Game.UI.Framework;
using Forecourt.Tests.UI;

namespace Forecourt.Tests.Core.State;

[Collection(RuntimeCollection.Name)]
public sealed class StateSwitchTests : IDisposable
{
    private readonly WindowTestKit _kit = new();

    public void Dispose() => _kit.Dispose();

    [Fact]
    public void Switching_state_closes_the_open_windows_of_every_group()
    {
        _kit.Window("PlainWindow");
        _kit.Window("GroupAWindow", "\"group\": 1");
        _kit.Window("GroupBWindow", "\"group\": 2");
        _kit.Window("OtherWindow", "\"group\": 3");
        _kit.Window("TipWindow", "\"group\": 4");
        var windows = WindowMgr.Instance;
        windows.OpenWindow<PlainWindow>();
        windows.OpenWindow<GroupAWindow>();
        windows.OpenWindow<GroupBWindow>();
        windows.OpenWindow<OtherWindow>();
        windows.OpenWindow<TipWindow>();
        // Opening windows may write to the shared journal too, so it is emptied here and the
        // entries checked below can only come from the switch.
        WindowTestKit.Journal.Clear();

        GameStateMgr.Instance.SwitchState(GameState.None);

        Assert.Empty(windows.openList);
        foreach (var name in new[] { "PlainWindow", "GroupAWindow", "GroupBWindow", "OtherWindow", "TipWindow" })
            Assert.Contains(name + ":ClearMsg", WindowTestKit.Journal);
    }
}

/*
 * Drives the confirmation question through a booted game. The constructor opens one question whose
 * callback counts into _yes, and each test answers it with a button or the back key. xUnit builds
 * a new instance for each case, so the count starts at zero with the question already on screen.
 */
using Forecourt.Engine.Input;
using Forecourt.Engine.Platform.Testing;
using Forecourt.Game.Boot;
using Forecourt.Game.UI.Framework;
using Forecourt.Game.UI.Windows.Common;

namespace Forecourt.Tests.UI.Windows.Common;

/// <summary>The question asked before a step that cannot be taken back.</summary>
[Collection(RuntimeCollection.Name)]
public sealed class ConfirmWindowTests
{
    private readonly GameHost _host;
    private int _yes;

    public ConfirmWindowTests()
    {
        new TestPlatform().Install();
        _host = GameHost.Boot();
        Assert.True(_host.RunUntilMain());
        ConfirmWindow.Ask("Unlock it?", () => _yes++);
        _host.RunSeconds(0.6f);
        Assert.True(ConfirmWindow.Instance!.hasOpen);
        Assert.Equal("Unlock it?", ConfirmWindow.Instance.Question);
    }

    [Theory]
    [InlineData("btnYes", 1)]
    [InlineData("btnNo", 0)]
    [InlineData("btnClose", 0)]
    public void Only_the_confirm_button_takes_the_step_and_every_button_closes_the_question(string button, int taken)
    {
        _host.Tap(ConfirmWindow.Instance!.SceneObject.Find(button)!);
        _host.RunSeconds(0.6f);

        // Comparing a count, not a flag, also catches a confirm that runs the callback twice.
        Assert.Equal(taken, _yes);
        Assert.DoesNotContain(nameof(ConfirmWindow), WindowMgr.Instance.openList);
    }

    [Fact]
    public void The_back_key_is_no_and_a_later_confirm_does_not_take_the_old_step()
    {
        // The key is down for one frame only, so the 0.6 seconds that follow do not see it still
        // held.
        DeviceInput.Set(0f, backPressed: true);
        _host.RunFrames(1);
        DeviceInput.Set(0f, backPressed: false);
        _host.RunSeconds(0.6f);
        Assert.False(ConfirmWindow.Instance!.hasOpen);

        // A counter of its own tells the second question's callback from the first, which must
        // stay at zero.
        var other = 0;
        ConfirmWindow.Ask("Something else?", () => other++);
        _host.RunSeconds(0.6f);
        _host.Tap(ConfirmWindow.Instance.SceneObject.Find("btnYes")!);

        Assert.Equal(0, _yes);
        Assert.Equal(1, other);
    }
}

/*
 * Exercises the bonus and VIP offer windows through their buttons, and the showroom camera through
 * drag messages. Each test starts a FeatureWorld, acts, and then checks the outcome in BonusMgr,
 * in the recorded events or bus messages, or in the camera's position. The window tests press
 * buttons repeatedly, to show that an offer is settled only once.
 */
using System.Numerics;
using Forecourt.Engine.UI;
using Forecourt.Game.Bonus;
using Forecourt.Game.Bonus.Skins;
using Forecourt.Game.Core.Messaging;
using Forecourt.Game.Core.Tools;
using Forecourt.Game.UI.Framework;
using Forecourt.Game.UI.Windows.Rewards;
using Forecourt.Tests.Bonus;
using Forecourt.Tests.Support;

namespace Forecourt.Tests.UI.Windows.Rewards;

[Collection(RuntimeCollection.Name)]
public sealed class OfferWindowTests
{
    /// <summary>
    /// Invokes the button's handler directly instead of tapping the screen, so a second press
    /// reaches the handler even when the window is already closing.
    /// </summary>
    private static void Click(BaseWindow window, string path) =>
        Util.GetChildControl<Button>(window.SceneObject, path)!.OnClick.Invoke();

    [Fact]
    public void The_bonus_window_grants_its_bonus_once_after_the_advert_and_nothing_when_declined()
    {
        var world = FeatureWorld.Start();
        var window = BonusWindow.Instance!;
        window.SetData(BonusType.Nitro);
        WindowMgr.Instance.OpenWindow<BonusWindow>();

        // Despite its name, btnSure is the declining button: no bonus starts and the close event
        // is recorded. btnCollect is the one that accepts.
        Click(window, "btnRoot/btnSure");
        world.Seconds(0.25f);
        Assert.False(BonusMgr.Instance.IsGlobalUp(BonusType.Nitro));
        Assert.Contains("bonus_popupclose bonus_type=popupclose_speed", world.Events);

        window.SetData(BonusType.Nitro);
        WindowMgr.Instance.OpenWindow<BonusWindow>();
        Click(window, "btnRoot/btnCollect");
        Click(window, "btnRoot/btnCollect");
        world.Seconds(0.25f);

        Assert.True(BonusMgr.Instance.IsGlobalUp(BonusType.Nitro));
        // Compared to whole numbers, since the bonus may already have run for part of the 0.25
        // seconds: of a total of 60, 59.8 still rounds to 60.
        Assert.Equal(BonusMgr.Instance.GetBonusInfo(BonusType.Nitro)!.TotalUpTime, BonusMgr.Instance.GetBonusInfo(BonusType.Nitro)!.BonusTime, 0);
        Assert.Single(world.Events, e => e == "bonus_taken bonus_type=taken_speed");
    }

    [Fact]
    public void Declining_the_VIP_window_lets_the_car_leave_once()
    {
        FeatureWorld.Start();
        // Recording starts before the window opens, so nothing is missed. Of decline, back and
        // collect only the first may count: one close message and no gold.
        var bus = new BusRecorder(SendType.CloseVIPWin, SendType.AddVipBonusGold);
        WindowMgr.Instance.OpenWindow<VIPWindow>();
        var window = VIPWindow.Instance!;

        Click(window, "btnRoot/btnSure");
        window.OnBack();
        Click(window, "btnRoot/btnCollect");

        Assert.Equal(1, bus.Count(SendType.CloseVIPWin));
        Assert.Equal(0, bus.Count(SendType.AddVipBonusGold));
    }

    /// <summary>
    /// The first row gives the resting place, 19.2 and 5.5. X stays within 18.6 to 19.75 and Y
    /// within 5 to 6. A sideways drag also shifts Y, and a vertical drag acts in reverse: -0.3
    /// raises Y to 5.8, while 3 would give 2.5 and is held at 5.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 19.2f, 5.5f)]
    [InlineData(5f, 0f, 19.75f, 5f)]
    [InlineData(-5f, 0f, 18.6f, 6f)]
    [InlineData(0f, -0.3f, 19.2f, 5.8f)]
    [InlineData(0f, 3f, 19.2f, 5f)]
    public void Dragging_moves_the_showroom_camera_within_its_limits(float dx, float dy, float x, float y)
    {
        var world = FeatureWorld.Start();
        var camera = SkinViews.Instance.ShowroomCamera!;
        // The press message goes first, so that the move arrives as part of a drag already begun.
        Send.SendMsg(SendType.SkinCtrlDown);

        Send.Post(BonusMessages.MoveSkinCamera, new Vector2(dx, dy));
        world.Seconds(0.3f);

        Assert.Equal(x, camera.LocalPosition.X, 3);
        Assert.Equal(y, camera.LocalPosition.Y, 3);
    }
}

/*
 * Moves the camera to the end of the station and checks in screen coordinates that the checkout
 * can be tapped and its arrow seen there. Both tests scroll first and then compare projected
 * points with PanelTop, because the bottom panel covers the lower part of the screen. The tap test
 * finds its targets by walking the scene tree and sends a real tap through the host.
 */
using Forecourt.Engine;
using Forecourt.Engine.Physics;
using Forecourt.Engine.Scene;
using Forecourt.Game.Core.Messaging;
using Forecourt.Game.Traffic.Input;
using Forecourt.Game.UI.Windows.Main;
using Forecourt.Game.UI.Windows.Upgrades;

namespace Forecourt.Tests.UI.Windows.Main;

/// <summary>
/// The checkout stands last along the station, where the camera stops: what opens it and the arrow
/// that points at it must show above the bottom panel there, or a player never finds them.
/// </summary>
[Collection(RuntimeCollection.Name)]
public sealed class CheckoutReachTests
{
    private readonly HudWorld _world = new();

    /// <summary>
    /// The highest upper edge among the panel's items, in screen coordinates where Y grows upwards;
    /// a point must lie above it to be uncovered.
    /// </summary>
    private static float PanelTop => MainWindow.Instance!.bottomPanel!.itemViewList.Max(v => v.SceneObject.RectTransform!.ScreenRect.YMax);

    private void ScrollToTheEnd()
    {
        // The tests rely on this one large move, with half a second to play out, bringing the
        // camera to its last stop.
        Send.Post(InputMessages.MoveCameraX, 100f);
        _world.Host.RunSeconds(0.5f);
    }

    /// <summary>
    /// Walks the tree under the billboard's parent with an explicit stack. An object counts only if
    /// it is on the Exit layer and also has a BoxCollider, since the caller needs a collider to aim
    /// at.
    /// </summary>
    private static List<SceneObject> ExitTargets()
    {
        var exit = Layers.NameToLayer("Exit");
        var found = new List<SceneObject>();
        var pending = new Stack<Transform>();
        pending.Push(HudWorld.Billboard().Transform.Parent!);
        while (pending.Count > 0)
        {
            var t = pending.Pop();
            if (t.SceneObject.Layer == exit && t.SceneObject.GetComponent<BoxCollider>() != null) found.Add(t.SceneObject);
            for (var i = 0; i < t.ChildCount; i++) pending.Push(t.GetChild(i));
        }
        return found;
    }

    [Fact]
    public void At_the_cameras_last_stop_a_tap_on_the_checkout_above_the_bottom_panel_opens_its_window()
    {
        ScrollToTheEnd();
        var top = PanelTop;
        // Points must clear the panel by more than 10 and lie inside the screen: with the panel's
        // top at 300, a point at 305 is dropped and one at 311 stays. The list is asserted
        // non-empty before its first point is tapped.
        var visible = ExitTargets().Select(HudWorld.ColliderPoint)
            .Where(p => p.Y > top + 10f && p.Y < Screen.Height && p.X > 0f && p.X < Screen.Width).ToList();
        Assert.NotEmpty(visible);

        _world.Host.Tap(visible[0]);
        _world.Host.RunSeconds(0.5f);

        Assert.True(ExitWindow.Instance!.hasOpen);
        Assert.Empty(_world.Errors());
    }

    [Fact]
    public void At_the_cameras_last_stop_the_checkout_arrow_shows_above_the_bottom_panel()
    {
        HudWorld.SetGold(new Forecourt.Game.Core.Numbers.BigNumber(1, 3));
        ScrollToTheEnd();

        var arrow = HudWorld.Kiosk().Find("Tip/TipArrow")!;
        // Activity is checked before position, because a hidden arrow still has a transform and
        // could pass the range checks below.
        Assert.True(arrow.ActiveSelf);
        var p = HudWorld.ScreenOf(arrow.Transform.Position);
        Assert.InRange(p.Y, PanelTop + 10f, Screen.Height);
        Assert.InRange(p.X, 0f, Screen.Width);
    }
}

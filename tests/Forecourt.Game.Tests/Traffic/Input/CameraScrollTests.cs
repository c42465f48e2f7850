/*
 * Boots the game at a given screen size and moves the camera with input messages, not with a
 * simulated pointer. The tests read the camera's local x, which is its place along the station.
 */
using System.Numerics;
using Forecourt.Engine;
using Forecourt.Engine.Platform.Testing;
using Forecourt.Engine.Rendering;
using Forecourt.Engine.UI;
using Forecourt.Game.Boot;
using Forecourt.Game.Core.Messaging;
using Forecourt.Game.Traffic.Input;

namespace Forecourt.Tests.Traffic.Input;

/// <summary>The camera along the station: its limits and field of view by screen shape, and what a drag scrolls.</summary>
[Collection(RuntimeCollection.Name)]
public sealed class CameraScrollTests
{
    private readonly TestPlatform _platform = new TestPlatform().Install();

    private static GameHost Boot(int width, int height)
    {
        // The size is set before the boot, so the game starts with the screen shape under test.
        Screen.SetSize(width, height);
        var host = GameHost.Boot();
        Assert.True(host.RunUntilMain());
        host.RunSeconds(0.5f);
        return host;
    }

    /// <summary>
    /// Only y varies and x stays at 300, since the scroll follows the vertical part of a drag.
    /// </summary>
    private static void Post(Message<PointerEventData> message, float y) => Send.Post(message, new PointerEventData { Position = new Vector2(300f, y) });

    [Theory]
    [InlineData(750, 1334, -6f, 60f)]
    [InlineData(1080, 2340, 6f, 70f)]
    [InlineData(1536, 2048, -6f, 58f)]
    public void The_camera_starts_at_its_upper_limit_stays_between_it_and_36_and_takes_the_screens_field_of_view(
        int width, int height, float upLimit, float fieldOfView)
    {
        _ = Boot(width, height);
        var camera = Camera.Main!;
        Assert.Equal(fieldOfView, camera.FieldOfView);
        Assert.Equal(upLimit, camera.Transform.LocalPosition.X, 3);

        // Both moves are larger than the whole range, so each must end on a limit: from 36, a move
        // of -100 would reach -64 without the clamp.
        Send.Post(InputMessages.MoveCameraX, 100f);
        Assert.Equal(36f, camera.Transform.LocalPosition.X, 3);
        Send.Post(InputMessages.MoveCameraX, -100f);
        Assert.Equal(upLimit, camera.Transform.LocalPosition.X, 3);
    }

    [Theory]
    [InlineData(6f, 10, 1f)]
    [InlineData(0.6f, 100, 1f)]
    [InlineData(0.25f, 100, 0f)]
    public void Drag_events_of_0_3_pixels_or_more_add_up_to_one_unit_per_60_pixels_and_smaller_ones_never_scroll(
        float pixelsPerEvent, int events, float scrolled)
    {
        _ = Boot(750, 1334);
        var camera = Camera.Main!.Transform;
        var start = camera.LocalPosition.X;

        var y = 500f;
        Post(InputMessages.CtrlDown, y);
        for (var i = 0; i < events; i++)
        {
            // Each event carries an absolute position, so y is summed here. Ten events of 6 pixels
            // and a hundred of 0.6 both make 60 pixels, one unit. A hundred of 0.25 make 25
            // pixels, yet each is below 0.3 and must leave the camera where it was.
            y += pixelsPerEvent;
            Post(InputMessages.CtrlDrag, y);
        }
        Post(InputMessages.CtrlUp, y);

        Assert.Equal(start + scrolled, camera.LocalPosition.X, 3);
    }
}

/*
 * Checks that ButtonQueue keeps button changes that arrive between frames and gives them out one
 * per call of Next. While a change waits, Next returns it with the place where it happened; with
 * none waiting it returns the live pointer. Push adds changes, Pending counts those not yet read,
 * and Clear drops them.
 */
using System.Numerics;
using Forecourt.Desktop.Input;

namespace Forecourt.Tests.Input;

public sealed class QuickClickTests
{
    /// <summary>
    /// The two places differ, so a result shows whether it came from the queue or from the live
    /// pointer.
    /// </summary>
    private static readonly Vector2 Tap = new(120f, 340f);
    private static readonly Vector2 Live = new(130f, 350f);

    [Fact]
    public void A_press_and_release_inside_one_frame_reach_the_game_as_a_press_then_a_release_at_the_tap()
    {
        var queue = new ButtonQueue();
        Assert.Equal((Live, false), queue.Next(Live, liveDown: false));
        // Both changes arrive while one frame is drawn; the button is up again when the next frame reads it.
        queue.Push(Tap, pressed: true);
        queue.Push(Tap, pressed: false);
        Assert.Equal((Tap, true), queue.Next(Live, liveDown: false));
        Assert.Equal((Tap, false), queue.Next(Live, liveDown: false));
        Assert.Equal((Live, false), queue.Next(Live, liveDown: false));
    }

    [Fact]
    public void A_held_press_follows_the_pointer_until_its_release()
    {
        var queue = new ButtonQueue();
        queue.Push(Tap, pressed: true);
        Assert.Equal((Tap, true), queue.Next(Tap, liveDown: true));
        Assert.Equal((Live, true), queue.Next(Live, liveDown: true));
        queue.Push(Live, pressed: false);
        Assert.Equal((Live, false), queue.Next(Live, liveDown: false));
        Assert.Equal(0, queue.Pending);
    }

    [Fact]
    public void Two_clicks_inside_one_frame_are_two_clicks_and_a_stall_replays_no_more_than_the_capacity()
    {
        var queue = new ButtonQueue();
        for (var i = 0; i < 2; i++)
        {
            queue.Push(Tap, pressed: true);
            queue.Push(Tap, pressed: false);
        }
        var presses = 0;
        // Four changes are waiting and each frame takes one: press, release, press, release.
        for (var frame = 0; frame < 4; frame++)
            if (queue.Next(Live, liveDown: false).Pressed) presses++;
        Assert.Equal(2, presses);

        // Press and release alternate, so each of the 50 pushes is a change and only the capacity
        // limits what stays.
        for (var i = 0; i < 50; i++) queue.Push(Tap, pressed: i % 2 == 0);
        Assert.Equal(ButtonQueue.Capacity, queue.Pending);
    }

    [Fact]
    public void A_repeated_state_is_no_change_and_a_cleared_queue_forgets_the_held_button()
    {
        var queue = new ButtonQueue();
        queue.Push(Tap, pressed: true);
        // The button already counts as down, so this push adds nothing.
        queue.Push(Tap, pressed: true);
        Assert.Equal(1, queue.Pending);
        queue.Clear();
        Assert.Equal(0, queue.Pending);
        // After a clear the button counts as up: a new press is a change.
        queue.Push(Tap, pressed: true);
        Assert.Equal(1, queue.Pending);
    }
}

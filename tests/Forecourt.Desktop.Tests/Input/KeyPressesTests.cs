/*
 * Checks how the keys pressed during one frame become the answers the program asks for: back, the
 * game's shortcuts, fullscreen and screenshot. Each case goes through the local Drain, which feeds
 * KeyPresses.Drain from a queue, and then looks at one property of the result. The state of Alt is
 * handed in beside the queue, so the same key can give a different answer while it is held.
 */
using Forecourt.Desktop.Input;
using Forecourt.Engine.Input;
using Raylib_cs;

namespace Forecourt.Tests.Input;

public sealed class KeyPressesTests
{
    /// <summary>
    /// Plays the key source: one queued code per call, then 0 as the sign that none are left. The
    /// empty check covers each case and proves that reading goes on after a match: in A, Escape, B
    /// the B must be taken too.
    /// </summary>
    private static KeyPresses Drain(int[] pressed, bool altDown = false)
    {
        // The queue of presses keeps a key that was already released when the frame read it: a quick tap.
        var queue = new Queue<int>(pressed);
        var keys = KeyPresses.Drain(() => queue.Count > 0 ? queue.Dequeue() : 0, altDown);
        Assert.Empty(queue);
        return keys;
    }

    [Theory]
    [InlineData(new[] { (int)KeyboardKey.Escape }, true)]
    [InlineData(new[] { (int)KeyboardKey.A, (int)KeyboardKey.Escape, (int)KeyboardKey.B }, true)]
    [InlineData(new[] { (int)KeyboardKey.A, (int)KeyboardKey.Space }, false)]
    [InlineData(new int[0], false)]
    public void Escape_anywhere_among_the_frames_pressed_keys_is_the_back_key_and_the_queue_is_emptied(int[] pressed, bool expected) =>
        Assert.Equal(expected, Drain(pressed).Back);

    [Theory]
    [InlineData(new[] { (int)KeyboardKey.S }, false, GameKeys.Statistics)]
    [InlineData(new[] { (int)KeyboardKey.M, (int)KeyboardKey.S }, false, GameKeys.Statistics | GameKeys.Mute)]
    [InlineData(new[] { (int)KeyboardKey.M }, true, GameKeys.None)]
    [InlineData(new[] { (int)KeyboardKey.Q }, false, GameKeys.None)]
    public void S_and_M_are_the_games_shortcuts(int[] pressed, bool altDown, GameKeys expected) =>
        Assert.Equal(expected, Drain(pressed, altDown).Game);

    [Theory]
    [InlineData(new[] { (int)KeyboardKey.F11 }, false, true)]
    [InlineData(new[] { (int)KeyboardKey.Enter }, true, true)]
    [InlineData(new[] { (int)KeyboardKey.Enter }, false, false)]
    public void F11_and_Alt_Enter_switch_fullscreen(int[] pressed, bool altDown, bool expected) =>
        Assert.Equal(expected, Drain(pressed, altDown).Fullscreen);

    [Fact]
    public void F12_asks_for_a_screenshot() => Assert.True(Drain([(int)KeyboardKey.F12]).Screenshot);
}

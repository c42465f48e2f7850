using Forecourt.Desktop.Input;
using Raylib_cs;

namespace Forecourt.Tests.Desktop;

public sealed class BackKeyTests
{
    [Theory]
    [InlineData(new[] { (int)KeyboardKey.Escape }, true)]
    [InlineData(new[] { (int)KeyboardKey.A, (int)KeyboardKey.Escape, (int)KeyboardKey.B }, true)]
    [InlineData(new[] { (int)KeyboardKey.A, (int)KeyboardKey.Space }, false)]
    [InlineData(new int[0], false)]
    public void Escape_anywhere_among_the_frames_pressed_keys_is_the_back_key_and_the_queue_is_emptied(int[] pressed, bool expected)
    {
        // The queue of presses keeps a key that was already released when the frame read it: a quick tap.
        var queue = new Queue<int>(pressed);
        var back = BackKey.Drain(() => queue.Count > 0 ? queue.Dequeue() : 0);
        Assert.Equal(expected, back);
        Assert.Empty(queue);
    }
}

/*
 * Pins the numbers for the first window size and for the centred game area inside a window of
 * another shape.
 */
using Forecourt.Desktop.Window;

namespace Forecourt.Tests.Window;

public sealed class WindowSizingTests
{
    /// <summary>
    /// On 1920 by 1080, nine tenths of the height is 972, and 972 * 750 / 1334 gives 546.
    /// </summary>
    [Theory]
    [InlineData(1920, 1080, 546, 972)]
    [InlineData(1280, 1024, 518, 922)]
    [InlineData(2560, 1440, 729, 1296)]
    [InlineData(0, 0, WindowSizing.FallbackWidth, WindowSizing.FallbackHeight)]
    // A monitor narrower than the portrait shape: the width decides.
    [InlineData(400, 1400, 360, 640)]
    public void The_window_opens_portrait_at_most_nine_tenths_of_the_monitor(int monitorWidth, int monitorHeight, int width, int height)
    {
        Assert.Equal((width, height), WindowSizing.Initial(monitorWidth, monitorHeight));
    }

    /// <summary>
    /// 375 by 1000 leaves 333 rows over, and half of that is cut down to 166. Even a 1 by 1 window
    /// gets sides of 1, not 0.
    /// </summary>
    [Theory]
    [InlineData(750, 1334, 0, 0, 750, 1334)]
    [InlineData(1000, 1334, 125, 0, 750, 1334)]
    [InlineData(375, 1000, 0, 166, 375, 667)]
    [InlineData(1, 1, 0, 0, 1, 1)]
    public void The_game_is_letterboxed_in_the_centre_of_the_window(int windowWidth, int windowHeight, int x, int y, int width, int height)
    {
        Assert.Equal(new Viewport(x, y, width, height), WindowSizing.Letterbox(windowWidth, windowHeight));
    }
}

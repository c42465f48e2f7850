/*
 * Checks the mapping between window pixels and canvas units. The scale is the smaller of width /
 * 750 and height / 1334, so the reference area fits and the other axis gains units. Screen size is
 * static state, which installing a test platform puts back to the reference.
 */
using System.Numerics;
using Forecourt.Engine;
using Forecourt.Engine.Platform.Testing;
using Forecourt.Engine.UI;

namespace Forecourt.Tests.UI;

[Collection(RuntimeCollection.Name)]
public sealed class CanvasScaleTests
{
    public CanvasScaleTests() => new TestPlatform().Install();

    /// <summary>
    /// For 1125 by 2436 the ratios are 1.5 and about 1.83; 1.5 wins, and 2436 / 1.5 gives 1624
    /// units of height.
    /// </summary>
    [Theory]
    [InlineData(750, 1334, 1f, 750f, 1334f)]
    [InlineData(1500, 2668, 2f, 750f, 1334f)]
    [InlineData(375, 667, 0.5f, 750f, 1334f)]
    [InlineData(1125, 2436, 1.5f, 750f, 1624f)] // tall phone: more height
    [InlineData(1536, 2048, 1.53523f, 1000.5f, 1334f)] // tablet: more width
    [InlineData(1920, 1080, 0.809595f, 2371.56f, 1334f)] // landscape desktop window
    public void The_reference_fits_inside_the_screen_and_the_canvas_grows_along_the_longer_side(int width, int height,
        float scale, float canvasWidth, float canvasHeight)
    {
        Screen.SetSize(width, height);
        Assert.Equal(scale, Canvas.ScaleFactor, 4);
        Assert.Equal(canvasWidth, Canvas.CanvasSize.X, 1);
        Assert.Equal(canvasHeight, Canvas.CanvasSize.Y, 1);
        // The small allowance absorbs float rounding when a side should equal its reference.
        Assert.True(Canvas.CanvasSize.X >= Canvas.ReferenceWidth - 0.01f && Canvas.CanvasSize.Y >= Canvas.ReferenceHeight - 0.01f);
    }

    [Fact]
    public void A_root_canvas_covers_the_screen_whatever_its_own_rectangle_says_and_follows_resizes()
    {
        var canvas = UiScene.Canvas();
        canvas.RectTransform.SizeDelta = new Vector2(10, 10);
        canvas.RectTransform.AnchoredPosition = new Vector2(99, 99);
        var full = UiScene.Stretch("full", canvas.Transform);
        Assert.Equal(new Rect(0, 0, 750, 1334), canvas.RectTransform.Rect);
        Assert.Equal(new Rect(0, 0, 750, 1334), full.ScreenRect);

        // Rect is in canvas units and ScreenRect in pixels, so after the resize one reads 750 by
        // 1624 and the other 1125 by 2436, with no frame run in between.
        Screen.SetSize(1125, 2436);
        Assert.Equal(new Rect(0, 0, 750, 1624), canvas.RectTransform.Rect);
        Assert.Equal(1125f, full.ScreenRect.Width, 2);
        Assert.Equal(2436f, full.ScreenRect.Height, 2);
    }

    [Fact]
    public void The_screen_size_returns_to_the_reference_on_runtime_reset()
    {
        Screen.SetSize(100, 100);
        new TestPlatform().Install();
        Assert.Equal(750, Screen.Width);
        Assert.Equal(1334, Screen.Height);
    }
}

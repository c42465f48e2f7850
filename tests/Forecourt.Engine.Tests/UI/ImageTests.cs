/*
 * Checks the geometry an image computes for drawing: the filled part with its texture coordinates,
 * the radial sweep, and the rectangle that preserves the sprite's aspect. All tests share one 200
 * × 100 image with a centred pivot and a 64 × 32 sprite, so its local rectangle runs from (-100,
 * -50) to (100, 50).
 */
using System.Numerics;
using Forecourt.Engine.Platform.Testing;
using Forecourt.Engine.UI;

namespace Forecourt.Tests.UI;

[Collection(RuntimeCollection.Name)]
public sealed class ImageTests
{
    private readonly Image _image;

    public ImageTests()
    {
        new TestPlatform().Install();
        var canvas = UiScene.Canvas();
        _image = UiScene.Rect("img", canvas.Transform, new(0, 0), new(0, 0), new(0.5f, 0.5f), new(100, 100), new(200, 100))
            .SceneObject.AddComponent<Image>();
        _image.Sprite = new Sprite("coin", 64, 32);
    }

    [Theory]
    [InlineData(FillMethod.Horizontal, (int)OriginHorizontal.Left, -100, -50, 50, 100, 0, 0, 0.25f, 1)]
    [InlineData(FillMethod.Horizontal, (int)OriginHorizontal.Right, 50, -50, 50, 100, 0.75f, 0, 0.25f, 1)]
    [InlineData(FillMethod.Vertical, (int)OriginVertical.Bottom, -100, -50, 200, 25, 0, 0, 1, 0.25f)]
    [InlineData(FillMethod.Vertical, (int)OriginVertical.Top, -100, 25, 200, 25, 0, 0.75f, 1, 0.25f)]
    public void A_linear_fill_shows_the_part_from_its_origin(FillMethod method, int origin, float x, float y, float w, float h,
        float u, float v, float uw, float vh)
    {
        _image.Type = ImageType.Filled;
        _image.FillMethod = method;
        _image.FillOrigin = origin;
        _image.FillAmount = 0.25f;
        // A quarter of the width is 50, so a fill from the right starts at 100 - 50 = 50 and at u
        // = 0.75. A quarter of the height is 25, so a fill from the top starts at 50 - 25 = 25 and
        // at v = 0.75.
        _image.GetFilledRect(out var local, out var uv);
        Assert.Equal(new Rect(x, y, w, h), local);
        Assert.Equal(new Rect(u, v, uw, vh), uv);
    }

    [Fact]
    public void Fill_amount_is_kept_between_zero_and_one()
    {
        _image.FillAmount = 1.5f;
        Assert.Equal(1f, _image.FillAmount);
        _image.FillAmount = -0.1f;
        Assert.Equal(0f, _image.FillAmount);
    }

    [Fact]
    public void A_radial_fill_sweeps_from_its_origin_edge_clockwise_as_a_negative_angle()
    {
        _image.FillOrigin = (int)Origin360.Top;
        _image.FillAmount = 0.5f;
        // Angles run counter-clockwise from the right, which puts the top at 90. Half of a full
        // turn clockwise is -180.
        _image.GetRadialSweep(out var start, out var sweep);
        Assert.Equal(90f, start);
        Assert.Equal(-180f, sweep);
    }

    [Fact]
    public void Native_size_takes_the_sprite_pixels_and_preserved_aspect_centres_the_sprite()
    {
        _image.PreserveAspect = true;
        Assert.Equal(new Rect(-100, -50, 200, 100), _image.GetDrawRect()); // 2:1 in 2:1
        // In a square of 200 the 2:1 sprite is limited by the width, so it stays 100 tall and is
        // centred with 50 free above and below.
        _image.RectTransform.SizeDelta = new Vector2(200, 200);
        Assert.Equal(new Rect(-100, -50, 200, 100), _image.GetDrawRect());

        _image.SetNativeSize();
        Assert.Equal(new Vector2(64, 32), _image.RectTransform.Size);
    }
}

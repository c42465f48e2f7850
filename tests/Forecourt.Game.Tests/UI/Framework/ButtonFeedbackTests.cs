/*
 * Checks the scale and the click sound of a button under the pointer. The constructor builds a
 * canvas with one button carrying a ButtonScale, and Pointer and Seconds then drive it frame by
 * frame. Most tests send real pointer input through the event system, while two call OnHover and
 * OnPress directly to test the scale rules alone. The scales are 1 at rest, 1.03 hovered and 0.97
 * pressed.
 */
using System.Numerics;
using Forecourt.Engine;
using Forecourt.Engine.Platform.Testing;
using Forecourt.Engine.Scene;
using Forecourt.Engine.UI;
using Forecourt.Game.UI.Framework;

namespace Forecourt.Tests.UI.Framework;

[Collection(RuntimeCollection.Name)]
public sealed class ButtonFeedbackTests
{
    private readonly TestPlatform _platform;
    private readonly SceneObject _buttonObject;
    private readonly Button _button;
    private readonly ButtonScale _scale;

    public ButtonFeedbackTests()
    {
        _platform = new TestPlatform().Install();
        EventSystem.Install();
        var canvas = new SceneObject("Canvas", isRect: true);
        canvas.AddComponent<Canvas>();
        _buttonObject = new SceneObject("btnBuy", isRect: true, parent: canvas.Transform);
        // Gives the pointer something to hit: 100 units to either side of the middle and 50 above
        // and below.
        _buttonObject.RectTransform!.SizeDelta = new Vector2(200, 100);
        _buttonObject.AddComponent<Image>();
        _button = _buttonObject.AddComponent<Button>();
        _scale = _buttonObject.AddComponent<ButtonScale>();
        Runtime.Step(1f / 60f);
    }

    private static readonly Vector2 Centre = new(375, 667);
    /// <summary>
    /// Some 355 units left of Centre, far outside the button's half width of 100.
    /// </summary>
    private static readonly Vector2 Away = new(20, 20);

    /// <summary>
    /// Flips Y, because the points here and PointerInput measure height from opposite edges. Each
    /// call runs one frame, so a press and its release are seen separately.
    /// </summary>
    private static void Pointer(Vector2 screenPoint, bool pressed)
    {
        PointerInput.Set(screenPoint.X, Screen.Height - screenPoint.Y, pressed);
        Runtime.Step(1f / 60f);
    }

    /// <summary>
    /// Rounds up to whole frames, so at least the requested time passes: 0.25 s is 15 frames,
    /// enough for a scale change to finish.
    /// </summary>
    private static void Seconds(float seconds)
    {
        for (var i = 0; i < (int)MathF.Ceiling(seconds * 60f); i++) Runtime.Step(1f / 60f);
    }

    private float Scale => _buttonObject.Transform.LocalScale.X;

    [Fact]
    public void Pressing_shrinks_the_button_and_hovering_grows_it()
    {
        Pointer(Centre, pressed: false);
        Seconds(0.25f);
        Assert.Equal(1.03f, Scale, 4);

        Pointer(Centre, pressed: true);
        Seconds(0.25f);
        Assert.Equal(0.97f, Scale, 4);
    }

    [Fact]
    public void Releasing_over_the_button_that_became_selected_leaves_it_at_the_hover_scale()
    {
        Pointer(Centre, pressed: true);
        Pointer(Centre, pressed: false);
        Seconds(0.25f);

        // The press has selected the button, but its scale still follows the pointer, which is
        // over it.
        Assert.Same(_buttonObject, EventSystem.Current!.CurrentSelected);
        Assert.Equal(1.03f, Scale, 4);
    }

    [Fact]
    public void Leaving_the_button_returns_it_to_its_own_scale()
    {
        Pointer(Centre, pressed: false);
        Seconds(0.25f);
        Pointer(Away, pressed: false);
        Seconds(0.25f);

        Assert.Equal(1f, Scale, 4);
    }

    [Fact]
    public void A_disabled_button_ignores_every_pointer_event()
    {
        _button.Enabled = false;

        // Called directly, so only the component itself can ignore them; the release is tried too,
        // as it could also start a scale change.
        _scale.OnHover(true);
        _scale.OnPress(true);
        Seconds(0.25f);
        Assert.Equal(1f, Scale);

        _scale.OnPress(false);
        Seconds(0.25f);
        Assert.Equal(1f, Scale);
    }

    [Fact]
    public void Hovering_while_pressed_keeps_the_pressed_scale()
    {
        _scale.OnPress(true);
        // The hover arrives after the press and still must not replace 0.97 with 1.03.
        _scale.OnHover(true);
        Seconds(0.25f);

        Assert.Equal(0.97f, Scale, 4);
    }

    [Fact]
    public void Pressing_clicks_once_and_releasing_is_silent()
    {
        Pointer(Centre, pressed: true);
        // The sound belongs to the press; the list is cumulative, so the same single entry after
        // the release proves that it added nothing.
        Assert.Equal(new[] { "Click" }, _platform.Audio.OneShots);

        Pointer(Centre, pressed: false);
        Assert.Equal(new[] { "Click" }, _platform.Audio.OneShots);
    }
}

/*
 * Checks how a button turns pointer input into clicks and tints. The constructor installs the
 * platform, then the event system, then builds a canvas with one 100 by 100 image carrying the
 * button. Tests send taps or single pointer states through UiScene, and listeners append to a
 * shared list whose order and length are the evidence.
 */
using Forecourt.Engine;
using Forecourt.Engine.Platform;
using Forecourt.Engine.Platform.Testing;
using Forecourt.Engine.UI;

namespace Forecourt.Tests.UI;

[Collection(RuntimeCollection.Name)]
public sealed class ButtonTests
{
    private readonly TestPlatform _platform;
    private readonly Canvas _canvas;
    private readonly Button _button;
    private readonly Image _image;
    private readonly List<string> _clicks = new();

    public ButtonTests()
    {
        _platform = new TestPlatform().Install();
        EventSystem.Install();
        _canvas = UiScene.Canvas();
        _image = UiScene.ImageBox("btn", _canvas.Transform, 0, 0, 100, 100);
        _button = _image.SceneObject.AddComponent<Button>();
    }

    [Fact]
    public void Listeners_run_in_the_order_added_and_can_be_removed_one_or_all()
    {
        // A named function, so that the delegate passed to RemoveListener equals the one added; a
        // second lambda with the same body would not.
        void First() => _clicks.Add("first");
        _button.OnClick.AddListener(First);
        _button.OnClick.AddListener(() => _clicks.Add("second"));
        UiScene.Tap(50, 50);
        Assert.Equal(new[] { "first", "second" }, _clicks);

        _button.OnClick.RemoveListener(First);
        UiScene.Tap(50, 50);
        Assert.Equal(new[] { "first", "second", "second" }, _clicks);

        _button.OnClick.RemoveAllListeners();
        UiScene.Tap(50, 50);
        Assert.Equal(3, _clicks.Count);
    }

    /// <summary>
    /// The first listener empties the list while it is being run, and the second throws. The third
    /// must still be called, because a click already under way keeps the listeners it began with
    /// and an exception stops only its own listener.
    /// </summary>
    [Fact]
    public void A_listener_that_removes_listeners_does_not_disturb_the_current_click_and_a_failing_one_is_logged()
    {
        _button.OnClick.AddListener(() => { _clicks.Add("a"); _button.OnClick.RemoveAllListeners(); });
        _button.OnClick.AddListener(() => throw new InvalidOperationException("bad listener"));
        _button.OnClick.AddListener(() => _clicks.Add("c"));
        UiScene.Tap(50, 50);
        Assert.Equal(new[] { "a", "c" }, _clicks);
        Assert.Contains(_platform.Log.At(LogLevel.Error), m => m.Contains("bad listener"));
    }

    [Fact]
    public void A_non_interactable_button_does_not_click_but_still_catches_the_pointer()
    {
        var under = UiScene.ImageBox("under", _canvas.Transform, 0, 0, 100, 100).SceneObject.AddComponent<Button>();
        // The other button was added later and so lay on top; this puts the tested one above it,
        // where it must block the tap even while disabled.
        _image.Transform.SetAsLastSibling();
        under.OnClick.AddListener(() => _clicks.Add("under"));
        _button.OnClick.AddListener(() => _clicks.Add("button"));
        _button.Interactable = false;
        UiScene.Tap(50, 50);
        Assert.Empty(_clicks);
        Assert.Equal(_button.DisabledColor, _image.Tint);

        _button.Interactable = true;
        UiScene.Tap(50, 50);
        Assert.Equal(new[] { "button" }, _clicks);
    }

    /// <summary>
    /// The button's own Interactable flag is left alone; IsInteractable also takes account of
    /// groups on its ancestors, here one on the canvas.
    /// </summary>
    [Fact]
    public void A_canvas_group_that_is_not_interactable_disables_the_buttons_below()
    {
        _canvas.SceneObject.AddComponent<CanvasGroup>().Interactable = false;
        _button.OnClick.AddListener(() => _clicks.Add("button"));
        UiScene.Tap(50, 50);
        Assert.Empty(_clicks);
        Assert.False(_button.IsInteractable());
    }

    [Fact]
    public void The_target_graphic_is_tinted_while_hovered_and_pressed_and_its_own_colour_is_kept()
    {
        // Tint is kept apart from Color, so the state colours never overwrite the red set here.
        _image.Color = new Color(1f, 0f, 0f);
        UiScene.Pointer(50, 50, false);
        Assert.Equal(_button.HighlightedColor, _image.Tint);
        UiScene.Pointer(50, 50, true);
        Assert.Equal(_button.PressedColor, _image.Tint);
        UiScene.Pointer(50, 50, false);
        // Releasing leaves the pointer hovering, so it has to move off the button before the
        // normal tint returns.
        UiScene.Pointer(500, 500, false);
        Assert.Equal(_button.NormalColor, _image.Tint);
        Assert.Equal(new Color(1f, 0f, 0f), _image.Color);
    }
}

/*
 * Checks how a held button repeats its click, driven by simulated pointer input and stepped
 * frames. The constructor builds a fresh button for each test, with a listener that counts into
 * _clicks, and Hold presses it for a stretch of game time. The runtime is stepped through static
 * calls, so the tests share one xUnit collection and do not run in parallel with each other.
 */
using Forecourt.Engine;
using Forecourt.Engine.Platform.Testing;
using Forecourt.Engine.UI;

namespace Forecourt.Tests.UI;

[Collection(RuntimeCollection.Name)]
public sealed class HoldRepeatTests
{
    private readonly Button _button;
    private int _clicks;

    public HoldRepeatTests()
    {
        new TestPlatform().Install();
        EventSystem.Install();
        var canvas = UiScene.Canvas();
        var image = UiScene.ImageBox("btn", canvas.Transform, 0, 0, 100, 100);
        _button = image.SceneObject.AddComponent<Button>();
        image.SceneObject.AddComponent<HoldRepeat>();
        _button.OnClick.AddListener(() => _clicks++);
    }

    /// <summary>
    /// Leaves the pointer down on return, so a second Hold carries on the same press.
    /// </summary>
    private static void Hold(float seconds)
    {
        UiScene.Pointer(50, 50, pressed: true);
        for (var t = 0f; t < seconds; t += 1f / 60f) Runtime.Step(1f / 60f);
    }

    [Fact]
    public void A_short_press_clicks_once()
    {
        // 0.3 s ends before the first repeat at 0.5 s, so the one click comes from the release.
        Hold(0.3f);
        UiScene.Pointer(50, 50, pressed: false);
        Runtime.Step(1f / 60f);
        Assert.Equal(1, _clicks);
    }

    [Fact]
    public void Holding_repeats_the_click_faster_and_faster_and_the_release_adds_none()
    {
        // The repeats fall at 0.5, 0.75 and 0.95 s; the next gap is 0.16 s, which lands in the
        // second second.
        Hold(1f);
        var afterOne = _clicks;
        Hold(1f);
        var inTheSecond = _clicks - afterOne;

        UiScene.Pointer(50, 50, pressed: false);
        Runtime.Step(1f / 60f);

        // First repeat at 0.5 s, then every 0.25 s shrinking by a fifth: 3 in the first second.
        Assert.Equal(3, afterOne);
        Assert.True(inTheSecond > afterOne, $"{inTheSecond} in the second second, {afterOne} in the first");
        Assert.Equal(afterOne + inTheSecond, _clicks);
    }

    [Fact]
    public void A_button_that_stops_taking_clicks_stops_the_repeats()
    {
        // Added after the counting listener, so it already sees 2 at the second repeat and
        // switches the button off within that click.
        _button.OnClick.AddListener(() => { if (_clicks == 2) _button.Interactable = false; });
        Hold(3f);
        Assert.Equal(2, _clicks);
    }
}

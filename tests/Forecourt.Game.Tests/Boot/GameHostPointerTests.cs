/*
 * Sends pointer input through the booted game's host to a button placed on the system canvas. The
 * constructor builds the button and counts its clicks; the tests then tap it, drag off it or lose
 * focus while holding it. The scale set by ButtonScale serves as visible proof of the pressed and
 * released states.
 */
using System.Numerics;
using Forecourt.Engine;
using Forecourt.Engine.Platform.Testing;
using Forecourt.Engine.Scene;
using Forecourt.Engine.UI;
using Forecourt.Game.Boot;
using Forecourt.Game.UI.Framework;

namespace Forecourt.Tests.Boot;

[Collection(RuntimeCollection.Name)]
public sealed class GameHostPointerTests
{
    private readonly GameHost _host;
    private readonly SceneObject _buttonObject;
    private int _clicks;

    public GameHostPointerTests()
    {
        new TestPlatform().Install();
        _host = GameHost.Boot();
        _host.RunUntilMain();
        _buttonObject = new SceneObject("btnTest", isRect: true, parent: UIRootTwoD.Instance!.systemCanvas);
        _buttonObject.RectTransform!.SizeDelta = new Vector2(300, 120);
        _buttonObject.AddComponent<Image>();
        _buttonObject.AddComponent<Button>().OnClick.AddListener(() => _clicks++);
        _buttonObject.AddComponent<ButtonScale>();
        _host.RunFrames(1);
    }

    private Vector2 Centre => GameHost.CenterOf(_buttonObject);

    [Fact]
    public void A_tap_on_a_button_of_the_booted_game_clicks_it()
    {
        _host.Tap(_buttonObject);

        Assert.Equal(1, _clicks);
    }

    [Fact]
    public void Dragging_off_before_the_release_does_not_click()
    {
        _host.Press(Centre);
        // The button is 120 high, so its edge lies 60 from the centre and an offset of 400 ends
        // well outside it.
        _host.DragTo(Centre + new Vector2(0, 400), steps: 4);
        _host.Release();

        Assert.Equal(0, _clicks);
    }

    [Fact]
    public void Losing_focus_while_a_button_is_held_releases_it()
    {
        _host.Press(Centre);
        // The scale changes over time, so a quarter of a second passes before the settled value is
        // read.
        _host.RunSeconds(0.25f);
        Assert.Equal(0.97f, _buttonObject.Transform.LocalScale.X, 4);

        Runtime.SetFocus(false);
        _host.RunSeconds(0.25f);

        // The button got its pointer-up: as the selected object it settles at the hover scale.
        Assert.Equal(1.03f, _buttonObject.Transform.LocalScale.X, 4);
        // The release forced by losing focus must not count as a click.
        Assert.Equal(0, _clicks);
    }
}

/*
 * Opens small test windows through WindowMgr, presses back and checks which one leaves openList.
 * Each window has to be registered with the kit before it is opened, with extra settings where a
 * test needs a layer or a closing animation. The windows write their callbacks into a static
 * journal, which tests clear after opening so that it holds the closing calls alone.
 */
using Forecourt.Engine.Input;
using Forecourt.Game.UI.Framework;

namespace Forecourt.Tests.UI.Framework;

/// <summary>The back key (Escape on the desktop) closes the window on top.</summary>
[Collection(RuntimeCollection.Name)]
public sealed class BackKeyTests : IDisposable
{
    private readonly WindowTestKit _kit = new();

    private static WindowMgr Windows => WindowMgr.Instance;

    private List<string> Journal => WindowTestKit.Journal;

    /// <summary>
    /// xUnit makes a new instance for each test and disposes it afterwards, so no kit outlives its
    /// test.
    /// </summary>
    public void Dispose() => _kit.Dispose();

    /// <summary>
    /// One frame with the key down counts as one press; it is released before any further frame
    /// runs.
    /// </summary>
    private static void PressBack()
    {
        DeviceInput.Set(0f, backPressed: true);
        WindowTestKit.Frames(1);
        DeviceInput.Set(0f, backPressed: false);
    }

    [Fact]
    public void Back_closes_the_window_opened_last_the_way_its_close_button_would()
    {
        _kit.Window("PlainWindow");
        _kit.Window("OtherWindow");
        Windows.OpenWindow<PlainWindow>();
        Windows.OpenWindow<OtherWindow>();
        Journal.Clear();

        PressBack();

        Assert.Equal(new[] { "PlainWindow" }, Windows.openList);
        // The order is part of the check: messages are cleared first, then OnPreClose and OnClose
        // follow.
        Assert.Equal(new[] { "OtherWindow:ClearMsg", "OtherWindow:OnPreClose", "OtherWindow:OnClose" }, Journal);
        Assert.False(OtherWindow.Instance!.SceneObject.ActiveSelf);

        PressBack();
        Assert.Empty(Windows.openList);
    }

    [Fact]
    public void One_press_closes_one_window_and_no_press_closes_none()
    {
        _kit.Window("PlainWindow");
        _kit.Window("OtherWindow");
        Windows.OpenWindow<PlainWindow>();
        Windows.OpenWindow<OtherWindow>();

        WindowTestKit.Frames(5);
        Assert.Equal(2, Windows.openList.Count);

        PressBack();
        // The extra frames would reveal a press that is handled more than once.
        WindowTestKit.Frames(5);
        Assert.Equal(new[] { "PlainWindow" }, Windows.openList);
    }

    [Fact]
    public void A_window_on_a_higher_layer_is_on_top_even_when_opened_earlier()
    {
        // The Tips type puts this window on a higher layer. Opening it first shows that the layer
        // counts before the order of opening.
        _kit.Window("TipWindow", "\"windowType\": \"Tips\"");
        _kit.Window("PlainWindow");
        Windows.OpenWindow<TipWindow>();
        Windows.OpenWindow<PlainWindow>();

        PressBack();

        Assert.Equal(new[] { "PlainWindow" }, Windows.openList);
        Assert.False(TipWindow.Instance!.hasOpen);
    }

    [Fact]
    public void A_window_that_keeps_itself_is_passed_over_and_alone_stays_open()
    {
        _kit.Window("KeptWindow");
        _kit.Window("PlainWindow");
        Windows.OpenWindow<PlainWindow>();
        // Opened last, this window would be the first candidate; the press has to go past it to
        // the one below, and with nothing else open it has no effect.
        Windows.OpenWindow<KeptWindow>();

        PressBack();
        Assert.Equal(new[] { "KeptWindow" }, Windows.openList);

        PressBack();
        Assert.Equal(new[] { "KeptWindow" }, Windows.openList);
        Assert.True(KeptWindow.Instance!.hasOpen);
    }

    [Fact]
    public void A_window_already_closing_is_not_the_top_one()
    {
        _kit.Window("PlainWindow");
        _kit.Window("ScaleWindow", "\"closeAnim\": \"Scale\"");
        Windows.OpenWindow<PlainWindow>();
        Windows.OpenWindow<ScaleWindow>();

        PressBack();
        // The closing animation keeps the object active after the window has begun to close. The
        // second press must therefore go to PlainWindow and not be spent on this one again.
        Assert.True(ScaleWindow.Instance!.SceneObject.ActiveSelf);
        PressBack();

        Assert.Empty(Windows.openList);
        Assert.False(PlainWindow.Instance!.hasOpen);
    }

    [Fact]
    public void A_window_can_give_the_back_key_its_own_close_handler()
    {
        _kit.Window("DeclineWindow");
        Windows.OpenWindow<DeclineWindow>();
        Journal.Clear();

        PressBack();

        // The window's own handler runs first and the usual closing calls follow it.
        Assert.Equal(new[] { "DeclineWindow:Decline", "DeclineWindow:ClearMsg", "DeclineWindow:OnPreClose", "DeclineWindow:OnClose" }, Journal);
        Assert.Empty(Windows.openList);
    }
}

/*
 * Checks the timing of window opening and closing animations: what happens at once, what waits for
 * the tween, and what an interruption does to it. Each test registers a template whose JSON
 * fragment picks the animation kinds, opens or closes it through WindowMgr, and advances time with
 * WindowTestKit.Seconds. The test windows write their lifecycle calls to a shared static journal,
 * so the order and number of its entries are the main evidence. Tests clear the journal midway to
 * look at one phase alone.
 */
using System.Numerics;
using Forecourt.Engine;
using Forecourt.Engine.Platform;
using Forecourt.Engine.UI;
using Forecourt.Game.UI.Framework;

namespace Forecourt.Tests.UI.Framework;

[Collection(RuntimeCollection.Name)]
public sealed class WindowAnimationTests : IDisposable
{
    /// <summary>
    /// Made anew for each test and disposed after it; exact journal comparisons depend on each test
    /// starting with an empty journal.
    /// </summary>
    private readonly WindowTestKit _kit = new();

    private static WindowMgr Windows => WindowMgr.Instance;

    private List<string> Journal => WindowTestKit.Journal;

    public void Dispose() => _kit.Dispose();

    [Fact]
    public void A_scale_opening_grows_from_zero_in_0_3_s_and_wires_buttons_at_the_end()
    {
        _kit.Window("ScaleWindow", "\"animType\": \"Scale\"");
        Windows.OpenWindow<ScaleWindow>();
        var window = ScaleWindow.Instance!;

        // No time has run yet: the window is open and refreshed at zero size, but its buttons are
        // not wired, so they cannot react during the growth.
        Assert.Equal(Vector3.Zero, window.Transform.LocalScale);
        Assert.Contains("ScaleWindow:OnOpen", Journal);
        Assert.DoesNotContain("ScaleWindow:InitBtn", Journal);

        WindowTestKit.Seconds(0.15f);
        Assert.InRange(window.Transform.LocalScale.X, 0.1f, 0.9f);
        Assert.DoesNotContain("ScaleWindow:InitBtn", Journal);

        // Brings the total to 0.15 + 0.2 = 0.35 s, just past the 0.3 s tween, so the end callback
        // has run.
        WindowTestKit.Seconds(0.2f);
        Assert.Equal(Vector3.One, window.Transform.LocalScale);
        Assert.Single(Journal, "ScaleWindow:InitBtn");
    }

    [Fact]
    public void Window_animations_run_on_real_time_while_the_game_is_paused()
    {
        _kit.Window("ScaleWindow", "\"animType\": \"Scale\"");
        // With the time scale at zero, a tween that used scaled time would stay at zero size and
        // never wire the buttons.
        Runtime.Clock.TimeScale = 0f;

        Windows.OpenWindow<ScaleWindow>();
        WindowTestKit.Seconds(0.35f);

        Assert.Equal(Vector3.One, ScaleWindow.Instance!.Transform.LocalScale);
        Assert.Contains("ScaleWindow:InitBtn", Journal);
    }

    [Fact]
    public void A_scale_closing_hides_the_window_when_its_tween_ends()
    {
        _kit.Window("ScaleWindow", "\"animType\": \"Scale\", \"closeAnim\": \"Scale\"");
        Windows.OpenWindow<ScaleWindow>();
        WindowTestKit.Seconds(0.35f);
        Journal.Clear();

        Windows.CloseWindow<ScaleWindow>();
        var window = ScaleWindow.Instance!;

        Assert.False(window.hasOpen);
        // Only OnClose waits for the tween. Listeners are removed and OnPreClose runs inside the
        // CloseWindow call, while the object stays active so that the shrinking can be seen.
        Assert.Equal(new[] { "ScaleWindow:ClearMsg", "ScaleWindow:OnPreClose" }, Journal);
        Assert.True(window.SceneObject.ActiveSelf);

        WindowTestKit.Seconds(0.35f);
        Assert.Equal(Vector3.Zero, window.Transform.LocalScale);
        Assert.False(window.SceneObject.ActiveSelf);
        Assert.Equal("ScaleWindow:OnClose", Journal[^1]);
    }

    [Fact]
    public void Reopening_during_the_closing_tween_kills_it_keeps_the_window_visible_and_grows_it_from_zero()
    {
        _kit.Window("ScaleWindow", "\"animType\": \"Scale\", \"closeAnim\": \"Scale\"");
        Windows.OpenWindow<ScaleWindow>();
        WindowTestKit.Seconds(0.35f);
        Windows.CloseWindow<ScaleWindow>();
        // Stops 0.1 s into the 0.3 s closing, leaving a live tween whose end would hide the
        // window.
        WindowTestKit.Seconds(0.1f);
        Journal.Clear();

        Windows.OpenWindow<ScaleWindow>();
        var window = ScaleWindow.Instance!;

        Assert.True(window.hasOpen);
        Assert.Equal(Vector3.Zero, window.Transform.LocalScale);
        // Half a second outlasts both the 0.2 s left of the old closing and the new 0.3 s opening,
        // so a surviving close callback would have shown itself by now.
        WindowTestKit.Seconds(0.5f);
        Assert.DoesNotContain("ScaleWindow:OnClose", Journal);
        Assert.True(window.SceneObject.ActiveSelf);
        Assert.Equal(Vector3.One, window.Transform.LocalScale);
        Assert.Equal(new[] { "ScaleWindow" }, Windows.openList);
    }

    [Theory]
    [InlineData("None")]
    [InlineData("Scale")]
    public void Closing_during_the_opening_animation_never_wires_the_buttons_and_ends_hidden(string closeAnim)
    {
        _kit.Window("ScaleWindow", $"\"animType\": \"Scale\", \"closeAnim\": \"{closeAnim}\"");
        Windows.OpenWindow<ScaleWindow>();
        WindowTestKit.Seconds(0.1f);

        Windows.CloseWindow<ScaleWindow>();
        // Long enough for the abandoned opening to have ended too, so a wiring callback that was
        // still alive would appear in the journal.
        WindowTestKit.Seconds(0.5f);

        var window = ScaleWindow.Instance!;
        Assert.DoesNotContain("ScaleWindow:InitBtn", Journal);
        Assert.Single(Journal, "ScaleWindow:OnClose");
        Assert.False(window.SceneObject.ActiveSelf);
        Assert.Empty(Windows.openList);

        // The next opening grows from nothing again and wires the buttons once.
        Journal.Clear();
        Windows.OpenWindow<ScaleWindow>();
        Assert.Equal(Vector3.Zero, window.Transform.LocalScale);
        WindowTestKit.Seconds(0.35f);
        Assert.Equal(Vector3.One, window.Transform.LocalScale);
        // The journal was cleared before this opening, so a single entry shows that no callback
        // from the interrupted one fired late.
        Assert.Single(Journal, "ScaleWindow:InitBtn");
    }

    [Fact]
    public void Opening_again_during_the_opening_animation_does_not_restart_it()
    {
        _kit.Window("ScaleWindow", "\"animType\": \"Scale\"");
        Windows.OpenWindow<ScaleWindow>();
        WindowTestKit.Seconds(0.2f);
        var scale = ScaleWindow.Instance!.Transform.LocalScale;

        Windows.OpenWindow<ScaleWindow>();

        Assert.Equal(scale, ScaleWindow.Instance!.Transform.LocalScale);
        // The total since the first opening is 0.2 + 0.15 = 0.35 s. Had the second call restarted
        // the tween, it would be only halfway and InitBtn would still be missing.
        WindowTestKit.Seconds(0.15f);
        Assert.Single(Journal, "ScaleWindow:InitBtn");
        Assert.Single(Journal, "ScaleWindow:OnOpen");
    }

    [Fact]
    public void An_alpha_closing_fades_out_and_the_next_opening_fades_in_from_where_it_stopped()
    {
        _kit.Window("AlphaWindow", "\"animType\": \"Alpha\", \"closeAnim\": \"Alpha\"");
        Windows.OpenWindow<AlphaWindow>();
        var window = AlphaWindow.Instance!;
        var group = window.GetComponent<CanvasGroup>()!;
        // The first opening does not reset alpha to zero: nothing has faded the group yet, so it
        // starts at 1. The buttons still wait for the tween to end.
        Assert.Equal(1f, group.Alpha);
        Assert.DoesNotContain("AlphaWindow:InitBtn", Journal);
        WindowTestKit.Seconds(0.35f);
        Assert.Contains("AlphaWindow:InitBtn", Journal);

        Windows.CloseWindow<AlphaWindow>();
        WindowTestKit.Seconds(0.15f);
        // Kept as the reference for the reopening, which must go on from this alpha without a jump
        // to 0 or 1.
        var halfway = group.Alpha;
        Assert.InRange(halfway, 0.05f, 0.95f);

        Windows.OpenWindow<AlphaWindow>();
        Assert.Equal(halfway, group.Alpha);
        WindowTestKit.Seconds(0.35f);
        Assert.Equal(1f, group.Alpha);
        // The first closing was cut off by the reopening, so its OnClose must not arrive even
        // after its time has passed.
        Assert.DoesNotContain("AlphaWindow:OnClose", Journal);

        Windows.CloseWindow<AlphaWindow>();
        WindowTestKit.Seconds(0.35f);
        Assert.Equal(0f, group.Alpha);
        Assert.False(window.SceneObject.ActiveSelf);
    }

    [Fact]
    public void A_position_opening_slides_from_the_default_to_the_open_place_and_refreshes_again_on_arrival()
    {
        _kit.Window("SlideWindow", "\"animType\": \"Position\", \"closeAnim\": \"Position\", \"animTime\": 0.5, \"defaultPos\": [0, -800, 0], \"openPos\": [0, 0, 0]");
        Windows.OpenWindow<SlideWindow>();
        var window = SlideWindow.Instance!;

        Assert.Equal(new Vector3(0, -800, 0), window.Transform.LocalPosition);
        // Unlike a scale opening, a slide wires the buttons at once, before the window has moved.
        Assert.Equal(new[] { "SlideWindow:InitCtrl", "SlideWindow:OnPreOpen", "SlideWindow:InitMsg", "SlideWindow:OnOpen", "SlideWindow:InitBtn" },
            Journal);

        WindowTestKit.Seconds(0.55f);
        Assert.Equal(Vector3.Zero, window.Transform.LocalPosition);
        // The second OnOpen is the refresh on arrival, after the 0.5 s of animTime.
        Assert.Equal(2, Journal.Count(j => j == "SlideWindow:OnOpen"));

        Journal.Clear();
        Windows.CloseWindow<SlideWindow>();
        // A position closing shows no slide: the window is hidden and put back at its default
        // place within the call, ready for the next opening.
        Assert.False(window.SceneObject.ActiveSelf);
        Assert.Equal(new Vector3(0, -800, 0), window.Transform.LocalPosition);
        WindowTestKit.Seconds(0.6f);
        Assert.Single(Journal, "SlideWindow:OnClose");
    }

    [Fact]
    public void The_custom_kind_logs_that_it_is_not_implemented_on_opening_and_closing()
    {
        _kit.Window("CustomWindow", "\"animType\": \"Custom\", \"closeAnim\": \"Custom\"");

        Windows.OpenWindow<CustomWindow>();
        Windows.CloseWindow<CustomWindow>();

        // One entry comes from the opening and one from the closing. The text must match the
        // logged message exactly.
        Assert.Equal(2, _kit.Platform.Log.At(LogLevel.Error).Count(e => e == "未实现"));
        Assert.Contains("CustomWindow:OnOpen", Journal);
        Assert.Contains("CustomWindow:InitBtn", Journal);
        // A custom closing clears hasOpen but does not get as far as OnClose, whereas a custom
        // opening still refreshes and wires the buttons.
        Assert.DoesNotContain("CustomWindow:OnClose", Journal);
        Assert.False(CustomWindow.Instance!.hasOpen);
    }

    [Fact]
    public void Scale_and_alpha_opens_at_once_and_closes_at_once()
    {
        _kit.Window("MixedWindow", "\"animType\": \"ScaleAndAlpha\", \"closeAnim\": \"ScaleAndAlpha\"");

        Windows.OpenWindow<MixedWindow>();
        // No time is advanced in this test, so whatever the journal and the active flag show was
        // done inside the open and close calls.
        Assert.Contains("MixedWindow:InitBtn", Journal);
        Windows.CloseWindow<MixedWindow>();

        Assert.False(MixedWindow.Instance!.SceneObject.ActiveSelf);
        Assert.Empty(_kit.Platform.Log.At(LogLevel.Error));
    }
}

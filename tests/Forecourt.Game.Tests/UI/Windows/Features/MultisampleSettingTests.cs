/*
 * Checks the multisampling row of the settings window against a fake switch that either can or
 * cannot change while the game runs. Open hands the switch and in-memory options to the options
 * manager before opening the window. The tests then tap the row and compare the calls the switch
 * received, the saved choice, the check mark and the note.
 */
using Forecourt.Engine.Scene;
using Forecourt.Game.Core.Settings;
using Forecourt.Game.UI.Framework;
using Forecourt.Game.UI.Windows.Features;

namespace Forecourt.Tests.UI.Windows.Features;

[Collection(RuntimeCollection.Name)]
public sealed class MultisampleSettingTests
{
    private const string Row = SettingWindow.DESKTOP_ROWS + "/btnMsaa";

    private readonly HudWorld _world = new();
    private readonly KeptOptions _store = new();

    private SettingWindow Open(IMultisampleSwitch multisample)
    {
        _store.Attach();
        // The switch must be in place before the window opens, because the mark and the note are
        // read from the first showing.
        PlayerOptionsMgr.Instance.Multisample = multisample;
        WindowMgr.Instance.OpenWindow<SettingWindow>();
        _world.Host.RunSeconds(0.6f);
        return SettingWindow.Instance!;
    }

    private static bool Checked(SettingWindow window) => HudWorld.Find(window, Row + "/" + SettingSwitchProxy.CHECK_MARK).ActiveSelf;

    private static SceneObject Note(SettingWindow window) => HudWorld.Find(window, SettingWindow.DESKTOP_ROWS + "/" + SettingWindow.MSAA_NOTE);

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_tap_switches_the_window_at_once_and_saves_the_choice(bool startsOn)
    {
        var multisample = new FakeSwitch(live: true, on: startsOn);
        var window = Open(multisample);
        Assert.Equal(startsOn, Checked(window));
        Assert.False(Note(window).ActiveSelf);

        _world.Tap(HudWorld.Find(window, Row));

        // Comparing the whole list demands exactly one call with the opposite of the starting
        // state; starting on, it is a single false.
        Assert.Equal(new[] { !startsOn }, multisample.Sets);
        Assert.Equal(!startsOn, _store.Saved?.Msaa);
        Assert.Equal(!startsOn, Checked(window));
        Assert.False(Note(window).ActiveSelf);
        Assert.Empty(_world.Errors());
    }

    [Fact]
    public void With_no_choice_saved_the_mark_shows_what_the_window_draws_with_and_a_tap_turns_that_off()
    {
        // A GPU picked multisampling by itself: the first tap must switch it off, not "on" again.
        var multisample = new FakeSwitch(live: true, on: true);
        var window = Open(multisample);
        // Null means that no choice was made yet, and the mark then follows the switch's own
        // state.
        Assert.Null(_store.Load().Msaa);
        Assert.True(Checked(window));

        _world.Tap(HudWorld.Find(window, Row));

        Assert.Equal(new[] { false }, multisample.Sets);
        // A null choice fails here as well, so this proves that "off" was really saved.
        Assert.False(_store.Saved?.Msaa);
    }

    [Fact]
    public void Where_the_window_cannot_switch_the_choice_waits_for_the_next_start_and_the_note_says_so()
    {
        var multisample = new FakeSwitch(live: false, on: false);
        var window = Open(multisample);
        Assert.True(Note(window).ActiveSelf);

        _world.Tap(HudWorld.Find(window, Row));

        // A switch that is not live must not be called; the choice goes to the options alone.
        Assert.Empty(multisample.Sets);
        Assert.False(multisample.IsOn);
        Assert.True(_store.Saved?.Msaa);
        // The mark shows the choice the next start will open with.
        Assert.True(Checked(window));
        Assert.True(Note(window).ActiveSelf);
        Assert.Empty(_world.Errors());
    }

    /// <summary>
    /// Records each call and follows it, whether live or not. An empty list therefore shows that
    /// the game held back, not that the fake refused.
    /// </summary>
    private sealed class FakeSwitch(bool live, bool on) : IMultisampleSwitch
    {
        public List<bool> Sets { get; } = new();

        public bool IsLive => live;

        public bool IsOn { get; private set; } = on;

        public void Set(bool value)
        {
            Sets.Add(value);
            IsOn = value;
        }
    }
}

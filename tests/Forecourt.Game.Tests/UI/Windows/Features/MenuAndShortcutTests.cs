/*
 * Runs the booted game to its main screen and drives it by keys: back for the menu, and the
 * statistics and mute shortcuts. Press feeds a key through DeviceInput and lets the game run on,
 * Tap hits a button of the menu, and IsOpen asks the window manager's open list. The menu must
 * have been opened by the back key before Tap is used. One theory stands apart and checks only how
 * a count is written.
 */
using Forecourt.Engine;
using Forecourt.Engine.Input;
using Forecourt.Engine.Loop;
using Forecourt.Engine.Platform;
using Forecourt.Engine.Platform.Testing;
using Forecourt.Game.Boot;
using Forecourt.Game.Core.Settings;
using Forecourt.Game.Core.Sound;
using Forecourt.Game.Core.Statistics;
using Forecourt.Game.UI.Framework;
using Forecourt.Game.UI.Windows.Features;

namespace Forecourt.Tests.UI.Windows.Features;

/// <summary>The main screen's menu on the back key, and the S and M shortcuts.</summary>
[Collection(RuntimeCollection.Name)]
public sealed class MenuAndShortcutTests
{
    private readonly TestPlatform _platform = new TestPlatform().Install();
    private readonly GameHost _host;

    public MenuAndShortcutTests()
    {
        _host = GameHost.Boot();
        Assert.True(_host.RunUntilMain());
    }

    private static bool IsOpen(string window) => WindowMgr.Instance.openList.Contains(window);

    /// <summary>
    /// Holds the keys for a single frame and then releases them, so one call is one press. The 0.6
    /// seconds afterwards give a window time to open or close before the test looks.
    /// </summary>
    private void Press(GameKeys keys, bool back = false)
    {
        DeviceInput.Set(0f, back, keys);
        _host.RunFrames(1);
        DeviceInput.Set(0f, false);
        _host.RunSeconds(0.6f);
    }

    private void Tap(string path) => _host.Tap(MenuWindow.Instance!.SceneObject.Find(path)!);

    [Theory]
    [InlineData("btnSettings", nameof(SettingWindow))]
    [InlineData("btnStatistics", nameof(StatsWindow))]
    public void The_menus_buttons_close_it_and_open_their_window(string button, string window)
    {
        Press(GameKeys.None, back: true);
        Assert.True(IsOpen(nameof(MenuWindow)));

        Tap(button);
        _host.RunSeconds(0.6f);

        Assert.False(IsOpen(nameof(MenuWindow)));
        Assert.True(IsOpen(window));
    }

    [Fact]
    public void Quit_in_the_menu_asks_the_program_to_end_as_closing_the_window_does()
    {
        Press(GameKeys.None, back: true);
        // Checked before the tap, so that the request found afterwards can only come from the
        // button.
        Assert.False(ExitRequest.IsRequested);

        Tap("btnQuit");

        Assert.True(ExitRequest.IsRequested);
    }

    [Fact]
    public void S_opens_the_statistics_over_any_window_and_closes_them_again()
    {
        WindowMgr.Instance.OpenWindow<SettingWindow>();
        _host.RunSeconds(0.6f);

        // The settings window is still open here, which shows that the shortcut works over another
        // window.
        Press(GameKeys.Statistics);
        Assert.True(IsOpen(nameof(StatsWindow)));
        Assert.Equal(PlayerStatsMgr.Instance.Sessions.ToString(System.Globalization.CultureInfo.InvariantCulture),
            StatsWindow.Instance!.Value(StatRow.Sessions));
        Assert.Equal("1 / 9", StatsWindow.Instance.Value(StatRow.Stations));

        Press(GameKeys.Statistics);
        Assert.False(IsOpen(nameof(StatsWindow)));
        // The second press closes the statistics alone and leaves the window beneath them open.
        Assert.True(IsOpen(nameof(SettingWindow)));
    }

    /// <summary>
    /// 999 has no group to part, 1478 is split once into "1 478", and 1234567 twice.
    /// </summary>
    [Theory]
    [InlineData(0, "0")]
    [InlineData(999, "999")]
    [InlineData(1478, "1 478")]
    [InlineData(1234567, "1 234 567")]
    public void The_statistics_part_thousands_of_a_count_by_a_space_not_the_comma_its_amounts_write_decimals_with(int value, string text)
    {
        Assert.Equal(text, StatsWindow.Count(value));
    }

    [Fact]
    public void M_silences_effects_and_music_and_brings_back_the_volumes()
    {
        // Volumes are set in percent and reach the audio as shares: 40 becomes 0.4 for music and
        // 70 becomes 0.7 for effects.
        PlayerOptionsMgr.Instance.SetVolumes(40, 70);
        var audio = (RecordingAudio)Runtime.Services.Audio;
        Assert.Equal(0.4f, audio.MusicVolume, 3);

        Press(GameKeys.Mute);
        // Emptying the record leaves only what the next sound adds, so an empty list below means
        // the muted effect never reached the audio.
        audio.Volumes.Clear();
        SettingsMgr.Instance.PlaySound(SoundType.Click, false);
        Assert.Equal(0f, audio.MusicVolume);
        Assert.Empty(audio.Volumes);

        Press(GameKeys.Mute);
        SettingsMgr.Instance.PlaySound(SoundType.Click, false);
        Assert.Equal(0.4f, audio.MusicVolume, 3);
        // Exactly one recorded volume shows that the effect played once, at the level set before
        // muting.
        Assert.Equal(0.7f, Assert.Single(audio.Volumes), 3);
        Assert.Empty(_platform.Log.At(LogLevel.Error));
    }
}

/*
 * Covers the sound and vibration switches from the stored value to the audio and haptics services,
 * and the toggles that flip them in the settings window. SettingsMgr reads the preference store
 * again for each play, so tests change the raw store in the middle and expect the next call to
 * obey. The toggles are SettingSwitchProxy components on a button with a check mark; a press
 * writes the switch, plays a click and updates the mark. The test platform records what would have
 * been heard or felt.
 */
using Forecourt.Engine.Platform;
using Forecourt.Engine.Platform.Testing;
using Forecourt.Engine.Scene;
using Forecourt.Engine.UI;
using Forecourt.Game.Core.Settings;
using Forecourt.Game.Core.Sound;

namespace Forecourt.Tests.Core.Settings;

[Collection(RuntimeCollection.Name)]
public sealed class SettingsTests
{
    private readonly TestPlatform _platform;

    public SettingsTests() => _platform = new TestPlatform().Install();

    /// <summary>A toggle as the settings window holds it: a button with the check mark "imgChose" below it.</summary>
    private static T Toggle<T>(string name) where T : SettingSwitchProxy, new()
    {
        // The order is needed: button and check mark must be in place when the proxy is added,
        // since it looks them up then and logs an error if the mark is missing.
        var button = new SceneObject(name, isRect: true);
        button.AddComponent<Image>();
        button.AddComponent<Button>();
        new SceneObject(SettingSwitchProxy.CHECK_MARK, isRect: true, parent: button.Transform).AddComponent<Image>();
        return button.AddComponent<T>();
    }

    [Fact]
    public void Both_switches_are_on_when_nothing_is_stored()
    {
        Assert.True(SettingsMgr.Instance.OpenMusic);
        Assert.True(SettingsMgr.Instance.OpenVirate);

        // The second argument chooses the channel: false plays a one-shot, true makes the sound
        // the music track.
        SettingsMgr.Instance.PlaySound(SoundType.Earn, false);
        SettingsMgr.Instance.PlayVibrate(VibrateType.Light);

        Assert.Equal(new[] { "Earn" }, _platform.Audio.OneShots);
        Assert.Equal(new[] { HapticImpact.Light }, _platform.Haptics.Impacts);
    }

    [Fact]
    public void With_sound_stored_off_no_sound_and_no_music_plays()
    {
        // MUSIC_KEY holds the OpenMusic switch, which silences one-shots and music alike.
        _platform.Preferences.SetInt(SettingsMgr.MUSIC_KEY, 0);

        foreach (var type in Enum.GetValues<SoundType>())
        {
            SettingsMgr.Instance.PlaySound(type, false);
            SettingsMgr.Instance.PlaySound(type, true);
        }

        Assert.Empty(_platform.Audio.OneShots);
        Assert.Null(_platform.Audio.Music);
    }

    [Fact]
    public void The_switches_are_read_from_the_store_on_every_play()
    {
        SettingsMgr.Instance.PlaySound(SoundType.Click, false);
        // Written straight to the store, past the SettingsMgr property, so a value cached in the
        // manager would let "Collect" through.
        _platform.Preferences.SetInt(SettingsMgr.MUSIC_KEY, 0);
        SettingsMgr.Instance.PlaySound(SoundType.Collect, false);
        _platform.Preferences.SetInt(SettingsMgr.VIRATE_KEY, 0);
        SettingsMgr.Instance.PlayVibrate(VibrateType.Medium);

        Assert.Equal(new[] { "Click" }, _platform.Audio.OneShots);
        Assert.Empty(_platform.Haptics.Impacts);
    }

    [Fact]
    public void A_sound_type_as_music_becomes_the_music_track()
    {
        // The track is named after the enum member, so renaming a SoundType also changes the sound
        // that is looked up.
        SettingsMgr.Instance.PlaySound(SoundType.GradeUp, true);

        Assert.Equal("GradeUp", _platform.Audio.Music);
    }

    [Theory]
    [InlineData(VibrateType.Light, HapticImpact.Light)]
    [InlineData(VibrateType.Medium, HapticImpact.Medium)]
    [InlineData(VibrateType.Heavy, HapticImpact.Heavy)]
    public void Each_vibration_is_its_impact_of_the_haptics_service(VibrateType vibrate, HapticImpact impact)
    {
        SettingsMgr.Instance.PlayVibrate(vibrate);

        Assert.Equal(new[] { impact }, _platform.Haptics.Impacts);
    }

    [Fact]
    public void No_vibration_and_a_switched_off_vibration_do_nothing()
    {
        // None is tested while vibration is still on; otherwise the switch would hide a wrong
        // impact.
        SettingsMgr.Instance.PlayVibrate(VibrateType.None);
        SettingsMgr.Instance.OpenVirate = false;
        SettingsMgr.Instance.PlayVibrate(VibrateType.Heavy);

        Assert.Empty(_platform.Haptics.Impacts);
        // The default of -1 separates a stored 0 from a key that was never written.
        Assert.Equal(0, _platform.Preferences.GetInt(SettingsMgr.VIRATE_KEY, -1));
    }

    [Fact]
    public void Pressing_the_sound_toggle_with_sound_off_stores_it_on_plays_the_click_and_shows_the_check_mark()
    {
        _platform.Preferences.SetInt(SettingsMgr.MUSIC_KEY, 0);
        var toggle = Toggle<SoundProxy>("btnSound");
        // The toggle reads the store when it is added, so the store has to be set before it is
        // built.
        Assert.False(toggle.imgSound!.SceneObject.ActiveSelf);

        toggle.btnSound!.OnClick.Invoke();

        Assert.Equal(1, _platform.Preferences.GetInt(SettingsMgr.MUSIC_KEY, -1));
        // The click is heard although sound was off at the press, which shows that the switch is
        // stored before the click plays.
        Assert.Equal(new[] { "Click" }, _platform.Audio.OneShots);
        Assert.True(toggle.imgSound.SceneObject.ActiveSelf);
    }

    [Fact]
    public void Pressing_the_sound_toggle_with_sound_on_stores_it_off_silently_and_hides_the_check_mark()
    {
        var toggle = Toggle<SoundProxy>("btnSound");
        Assert.True(toggle.imgSound!.SceneObject.ActiveSelf);

        toggle.btnSound!.OnClick.Invoke();

        Assert.Equal(0, _platform.Preferences.GetInt(SettingsMgr.MUSIC_KEY, -1));
        // The same order makes this press silent: sound is already off when the click is
        // requested.
        Assert.Empty(_platform.Audio.OneShots);
        Assert.False(toggle.imgSound.SceneObject.ActiveSelf);
    }

    [Fact]
    public void Pressing_the_vibration_toggle_flips_vibration_with_a_click()
    {
        var toggle = Toggle<VibrateProxy>("btnVibrate");
        Assert.True(toggle.imgVibrate!.SceneObject.ActiveSelf);

        toggle.btnVibrate!.OnClick.Invoke();

        Assert.False(SettingsMgr.Instance.OpenVirate);
        // Sound is on by default, and the vibration switch has no say over it, so the click plays
        // even as vibration goes off.
        Assert.Equal(new[] { "Click" }, _platform.Audio.OneShots);
        Assert.False(toggle.imgVibrate.SceneObject.ActiveSelf);
    }

    [Fact]
    public void A_hidden_toggle_does_not_listen_and_shows_the_stored_switch_when_shown_again()
    {
        var toggle = Toggle<SoundProxy>("btnSound");
        toggle.SceneObject.SetActive(false);
        // Listening is tied to being active. If hiding left the listener in place, showing again
        // would add a second one, and each press would flip the switch twice.
        Assert.Equal(0, toggle.btnSound!.OnClick.ListenerCount);

        // Changed while the toggle is hidden, so the mark can be right only if the toggle reads
        // the store again when shown.
        _platform.Preferences.SetInt(SettingsMgr.MUSIC_KEY, 0);
        toggle.SceneObject.SetActive(true);

        Assert.Equal(1, toggle.btnSound.OnClick.ListenerCount);
        Assert.False(toggle.imgSound!.SceneObject.ActiveSelf);
    }

    [Fact]
    public void A_toggle_without_its_check_mark_says_so_once()
    {
        // The button has no child, so the search for the check mark fails. The one error names the
        // proxy's type, the image it sought and the object it sits on.
        new SceneObject("btnSound", isRect: true).AddComponent<Button>().SceneObject.AddComponent<SoundProxy>();

        Assert.Equal(new[] { "SoundProxy: no image imgChose under btnSound" }, _platform.Log.At(LogLevel.Error));
    }
}

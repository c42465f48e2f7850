/*
 * Checks that the music follows two switches, its own and the one for sound, as soon as their
 * buttons are pressed. Each test creates SoundMgr, steps one frame to let the track start, and
 * then clicks a button built by Switch.
 */
using Forecourt.Engine;
using Forecourt.Engine.Platform.Testing;
using Forecourt.Engine.Scene;
using Forecourt.Engine.UI;
using Forecourt.Game.Core.Settings;
using Forecourt.Game.Core.Sound;

namespace Forecourt.Tests.Core.Settings;

[Collection(RuntimeCollection.Name)]
public sealed class MusicSwitchTests
{
    private readonly TestPlatform _platform = new TestPlatform().Install();

    private static Button Switch<T>() where T : SettingSwitchProxy, new()
    {
        var obj = new SceneObject(typeof(T).Name, isRect: true);
        var button = obj.AddComponent<Button>();
        // The check mark must exist before the proxy is added, because the proxy looks for it at
        // that moment.
        new SceneObject(SettingSwitchProxy.CHECK_MARK, isRect: true, parent: obj.Transform).AddComponent<Image>();
        obj.AddComponent<T>();
        return button;
    }

    [Fact]
    public void The_music_starts_with_the_game_and_its_switch_stops_and_restarts_it_at_once()
    {
        // Reading Instance creates the manager; nothing else in the test starts the music.
        _ = SoundMgr.Instance;
        Runtime.Step(1f / 60f);
        Assert.Equal(SettingsMgr.MUSIC_TRACK, _platform.Audio.Music);

        var music = Switch<MusicProxy>();
        music.OnClick.Invoke();
        Assert.False(SettingsMgr.Instance.OpenBgm);
        Assert.Null(_platform.Audio.Music);

        music.OnClick.Invoke();
        Assert.Equal(SettingsMgr.MUSIC_TRACK, _platform.Audio.Music);
    }

    [Fact]
    public void With_the_sound_switched_off_the_music_stops_too()
    {
        _ = SoundMgr.Instance;
        Runtime.Step(1f / 60f);

        Switch<SoundProxy>().OnClick.Invoke();

        // SoundProxy flips OpenMusic, whereas the music's own switch is OpenBgm.
        Assert.False(SettingsMgr.Instance.OpenMusic);
        Assert.Null(_platform.Audio.Music);
    }
}

using Forecourt.Engine;
using Forecourt.Engine.Platform;
using Forecourt.Engine.Scene;
using Forecourt.Game.Core.Singletons;
using Forecourt.Game.RefData;

namespace Forecourt.Game.Core.Sound;

/// <summary>
/// Plays sounds by resource name: effects once each, overlapping, with a per-sound repeat guard so
/// that a burst of the same sound in one moment (many cars paying) is heard once; and a looping
/// music track. It does not look at the sound switch; <c>SettingsMgr</c> does.
/// </summary>
public sealed class SoundMgr : SingletonComponent<SoundMgr>
{
    public const string MUSIC_OBJECT = "musicBg";
    public const string SOUND_OBJECT = "soundGo";

    private SoundPlayer? soundSource;
    private SoundPlayer? bgSource;

    /// <summary>Game time in seconds of the last play, per sound name.</summary>
    private readonly Dictionary<string, double> playRecord = new();

    /// <summary>The least game time between two plays of the same sound.</summary>
    private readonly float playCD = 0.1f;

    // Clips found so far; the store keeps them anyway, this spares building their path per play.
    private readonly Dictionary<string, AudioClip> _clips = new();

    protected override void OnStart()
    {
        EnsurePlayers();
        Settings.SettingsMgr.Instance.RefreshMusic();
    }

    /// <summary>Plays the effect once at <paramref name="volume"/>, unless the same sound played less than 0.1 s of game time ago.</summary>
    public void PlaySound(string _name, float volume = 1f)
    {
        if (volume <= 0f) return;
        var now = Runtime.Clock.PreciseTime;
        if (playRecord.TryGetValue(_name, out var last) && now - last < playCD) return;
        playRecord[_name] = now;
        var clip = ClipOf(_name);
        if (clip == null) return;
        EnsurePlayers();
        soundSource!.PlayOneShot(clip, volume);
    }

    /// <summary>Makes the sound the looping music track.</summary>
    public void PlayMusic(string _name)
    {
        var clip = ClipOf(_name);
        if (clip == null) return;
        EnsurePlayers();
        bgSource!.Clip = clip;
        bgSource.Play();
    }

    public void StopMusic()
    {
        EnsurePlayers();
        bgSource!.Stop();
    }

    // The players belong to the start callback; a sound asked for before it makes them early.
    private void EnsurePlayers()
    {
        if (bgSource == null || bgSource.IsDestroyed)
        {
            bgSource = new SceneObject(MUSIC_OBJECT, parent: Transform).AddComponent<SoundPlayer>();
            bgSource.Loop = true;
        }
        if (soundSource == null || soundSource.IsDestroyed)
            soundSource = new SceneObject(SOUND_OBJECT, parent: Transform).AddComponent<SoundPlayer>();
    }

    private AudioClip? ClipOf(string name)
    {
        if (_clips.TryGetValue(name, out var clip)) return clip;
        clip = LocalAssetMgr.Instance.Load_Music(name);
        if (clip != null) _clips[name] = clip;
        return clip;
    }
}

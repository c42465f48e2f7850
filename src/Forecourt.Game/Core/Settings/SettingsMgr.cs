using Forecourt.Engine;
using Forecourt.Engine.Platform;
using Forecourt.Game.Core.Save;
using Forecourt.Game.Core.Singletons;
using Forecourt.Game.Core.Sound;

namespace Forecourt.Game.Core.Settings;

/// <summary>
/// The sound and vibration switches, and the gate every game sound and vibration goes through. The
/// switches live only in the save store and are read on every play.
/// </summary>
public sealed class SettingsMgr : Singleton<SettingsMgr>
{
    public const string MUSIC_KEY = "OpenMusic";
    public const string VIRATE_KEY = "OpenVirate";
    public const string BGM_KEY = "OpenBgm";
    public const string MUSIC_TRACK = "Bgm";

    // Resource names by value, so that playing never formats an enum.
    private static readonly string[] SoundNames = BuildSoundNames();

    public bool OpenMusic
    {
        get => LocalSave.GetBool(MUSIC_KEY, true);
        set => LocalSave.SetBool(MUSIC_KEY, value);
    }

    /// <summary>The background music; it plays while this and the sound switch are both on.</summary>
    public bool OpenBgm
    {
        get => LocalSave.GetBool(BGM_KEY, true);
        set => LocalSave.SetBool(BGM_KEY, value);
    }

    /// <summary>Starts or stops the music track by the two switches.</summary>
    public void RefreshMusic()
    {
        ApplyMusicVolume();
        if (OpenBgm && OpenMusic) SoundMgr.Instance.PlayMusic(MUSIC_TRACK);
        else SoundMgr.Instance.StopMusic();
    }

    /// <summary>The effects' gain, 0 to 1: the player's volume, silent while muted.</summary>
    public float EffectsGain => Gain(PlayerOptionsMgr.Instance.Options.EffectsVolume);

    /// <summary>The music's gain, 0 to 1.</summary>
    public float MusicGain => Gain(PlayerOptionsMgr.Instance.Options.MusicVolume);

    public void ApplyMusicVolume() => Runtime.Services.Audio.SetMusicVolume(MusicGain);

    /// <summary>Mutes everything, or brings back the volumes as they were (the M key).</summary>
    public void ToggleMute() => PlayerOptionsMgr.Instance.SetMuted(!PlayerOptionsMgr.Instance.Options.Muted);

    private static float Gain(int percent) =>
        PlayerOptionsMgr.Instance.Options.Muted ? 0f : Math.Clamp(percent, 0, PlayerOptions.FullVolume) / (float)PlayerOptions.FullVolume;

    public bool OpenVirate
    {
        get => LocalSave.GetBool(VIRATE_KEY, true);
        set => LocalSave.SetBool(VIRATE_KEY, value);
    }

    /// <summary>With sound on, plays <paramref name="type"/> as an effect, or as the music track when <paramref name="isBGMusic"/>.</summary>
    public void PlaySound(SoundType type, bool isBGMusic)
    {
        if (!OpenMusic) return;
        if ((uint)type >= (uint)SoundNames.Length)
        {
            Runtime.LogError("PlaySound: no sound for type " + (int)type);
            return;
        }
        var name = SoundNames[(int)type];
        if (isBGMusic) SoundMgr.Instance.PlayMusic(name);
        else SoundMgr.Instance.PlaySound(name, EffectsGain);
    }

    /// <summary>With vibration on, a light, medium or heavy impact of the platform's haptics.</summary>
    public void PlayVibrate(VibrateType vibrateType)
    {
        if (!OpenVirate) return;
        switch (vibrateType)
        {
            case VibrateType.Light: Runtime.Services.Haptics.Impact(HapticImpact.Light); break;
            case VibrateType.Medium: Runtime.Services.Haptics.Impact(HapticImpact.Medium); break;
            case VibrateType.Heavy: Runtime.Services.Haptics.Impact(HapticImpact.Heavy); break;
        }
    }

    private static string[] BuildSoundNames()
    {
        var values = Enum.GetValues<SoundType>();
        var names = new string[(int)values[^1] + 1];
        foreach (var value in values) names[(int)value] = value.ToString();
        return names;
    }
}

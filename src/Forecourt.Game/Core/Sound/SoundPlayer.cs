using Forecourt.Engine;
using Forecourt.Engine.Platform;
using Forecourt.Engine.Scene;

namespace Forecourt.Game.Core.Sound;

/// <summary>
/// A sound player on a scene object, in front of the platform's audio output. The output has one
/// music track, which <see cref="Play"/> and <see cref="Stop"/> drive; one-shots overlap freely.
/// </summary>
public sealed class SoundPlayer : Component
{
    public AudioClip? Clip { get; set; }
    public bool Loop { get; set; }
    public float Volume { get; set; } = 1f;

    /// <summary>Plays <see cref="Clip"/> on the music track, replacing what it played.</summary>
    public void Play()
    {
        if (Clip != null) Runtime.Services.Audio.PlayMusic(Clip, Loop);
    }

    public void Stop() => Runtime.Services.Audio.StopMusic();

    /// <summary>Plays <paramref name="clip"/> once over anything still sounding.</summary>
    public void PlayOneShot(AudioClip clip, float volumeScale = 1f) =>
        Runtime.Services.Audio.PlayOneShot(clip, Volume * volumeScale);
}

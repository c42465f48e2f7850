namespace Forecourt.Engine.Platform.Real;

/// <summary>Audio output for runs without a sound device (headless runs, servers).</summary>
public sealed class SilentAudio : IAudioOutput
{
    public void PlayOneShot(AudioClip clip, float volume)
    {
    }

    public void PlayMusic(AudioClip clip, bool loop)
    {
    }

    public void StopMusic()
    {
    }

    public void SetMusicVolume(float volume)
    {
    }
}

namespace Forecourt.Engine.Platform;

/// <summary>A decoded sound clip ready to be played.</summary>
public sealed class AudioClip
{
    public AudioClip(string name, short[] samples, int channels, int sampleRate)
    {
        Name = name;
        Samples = samples;
        Channels = channels;
        SampleRate = sampleRate;
    }

    public string Name { get; }
    public short[] Samples { get; }
    public int Channels { get; }
    public int SampleRate { get; }
    public float Length => SampleRate <= 0 || Channels <= 0 ? 0f : Samples.Length / (float)(Channels * SampleRate);

    /// <summary>Backend-specific handle, filled by the audio output on first play.</summary>
    public object? NativeHandle { get; set; }
}

/// <summary>Sound output: one-shot effects that may overlap, and one looping music track.</summary>
public interface IAudioOutput
{
    void PlayOneShot(AudioClip clip, float volume);
    void PlayMusic(AudioClip clip, bool loop);
    void StopMusic();

    /// <summary>The music track's volume, 0 to 1, for the track playing and those after it.</summary>
    void SetMusicVolume(float volume);
}

/*
 * Stands in for language, audio, haptics, link opening and web access in tests: the language is
 * whatever the test sets, and the rest keep what they were asked in memory, without locking.
 */
namespace Forecourt.Engine.Platform.Testing;

public sealed class FixedLanguage : ISystemLanguageSource
{
    public FixedLanguage(SystemLanguage language) => Language = language;
    public SystemLanguage Language { get; set; }
}

/// <summary>Audio that plays nothing and records what it was asked to play.</summary>
public sealed class RecordingAudio : IAudioOutput
{
    public List<string> OneShots { get; } = new();
    /// <summary>
    /// Name of the clip last started; null before any music and again after StopMusic. The loop
    /// flag is not kept.
    /// </summary>
    public string? Music { get; private set; }

    public void PlayOneShot(AudioClip clip, float volume)
    {
        // Both lists grow together, so the volume at an index belongs to the clip name at that
        // index.
        OneShots.Add(clip.Name);
        Volumes.Add(volume);
    }
    public void PlayMusic(AudioClip clip, bool loop) => Music = clip.Name;
    public void StopMusic() => Music = null;

    public float MusicVolume { get; private set; } = 1f;

    public List<float> Volumes { get; } = new();

    public void SetMusicVolume(float volume) => MusicVolume = volume;
}

public sealed class RecordingHaptics : IHaptics
{
    public List<HapticImpact> Impacts { get; } = new();
    public void Impact(HapticImpact impact) => Impacts.Add(impact);
}

public sealed class RecordingUrlOpener : IUrlOpener
{
    public List<string> Opened { get; } = new();
    public void Open(string url) => Opened.Add(url);
}

/// <summary>A web client answered by a test: by default every request fails as if refused.</summary>
public sealed class ScriptedWebClient : IWebClient
{
    public List<string> Requests { get; } = new();
    public Func<string, WebResponse> Answer { get; set; } = _ => new WebResponse(false, 0, "", "connection refused");

    public void Get(string url, TimeSpan timeout, int maxBodyBytes, Action<WebResponse> onDone)
    {
        Requests.Add(url);
        // Runs onDone before Get returns, on the caller's thread; timeout and maxBodyBytes have no
        // effect on the answer.
        onDone(Answer(url));
    }
}

using System.Runtime.InteropServices;
using Forecourt.Engine.Platform;
using Raylib_cs;

namespace Forecourt.Desktop.Audio;

/// <summary>
/// Sound through Raylib's audio device. One-shots play from a small pool of aliases per clip so the
/// same effect can overlap itself; music is a looping stream over the clip's samples. Without an
/// audio device every call is silently ignored.
/// </summary>
public sealed unsafe class RaylibAudioOutput : IAudioOutput, IDisposable
{
    /// <summary>How many copies of one effect may sound at once.</summary>
    public const int VoicesPerClip = 4;

    private readonly List<ClipVoices> _voices = new();
    private MusicTrack? _music;
    private bool _paused;

    private RaylibAudioOutput(bool ready) => IsReady = ready;

    /// <summary>False when the machine has no audio device: the output is silent.</summary>
    private float _musicVolume = 1f;

    public bool IsReady { get; private set; }

    public static RaylibAudioOutput Open()
    {
        // Probing for a device that is not there makes the sound libraries print pages of errors.
        if (!AudioDevices.MayExist()) return Silent();
        Raylib.InitAudioDevice();
        return new RaylibAudioOutput(Raylib.IsAudioDeviceReady());
    }

    /// <summary>An output that never touches the audio device (headless runs).</summary>
    public static RaylibAudioOutput Silent() => new(false);

    public void PlayOneShot(AudioClip clip, float volume)
    {
        if (!IsReady || _paused || !HasSamples(clip)) return;
        var voices = clip.NativeHandle as ClipVoices;
        if (voices == null)
        {
            voices = ClipVoices.Create(clip);
            clip.NativeHandle = voices;
            _voices.Add(voices);
        }
        var sound = voices.Next();
        Raylib.SetSoundVolume(sound, Math.Clamp(volume, 0f, 1f));
        Raylib.PlaySound(sound);
    }

    public void PlayMusic(AudioClip clip, bool loop)
    {
        if (!IsReady || !HasSamples(clip)) return;
        if (_music != null && _music.Clip == clip)
        {
            _music.Stream.Looping = loop;
            if (!Raylib.IsMusicStreamPlaying(_music.Stream)) Raylib.PlayMusicStream(_music.Stream);
            return;
        }
        StopMusic();
        _music = MusicTrack.Create(clip, loop);
        if (_music == null) return;
        Raylib.SetMusicVolume(_music.Stream, _musicVolume);
        Raylib.PlayMusicStream(_music.Stream);
        if (_paused) Raylib.PauseMusicStream(_music.Stream);
    }

    public void StopMusic()
    {
        if (_music == null) return;
        Raylib.StopMusicStream(_music.Stream);
        _music.Dispose();
        _music = null;
    }

    public void SetMusicVolume(float volume)
    {
        _musicVolume = Math.Clamp(volume, 0f, 1f);
        if (IsReady && _music != null) Raylib.SetMusicVolume(_music.Stream, _musicVolume);
    }

    /// <summary>Feeds the music stream; called once per frame by the window loop.</summary>
    public void Update()
    {
        if (_music != null && !_paused) Raylib.UpdateMusicStream(_music.Stream);
    }

    /// <summary>Holds the music while the window is minimised, and lets it go on when it returns.</summary>
    public void SetPaused(bool paused)
    {
        if (_paused == paused || !IsReady) return;
        _paused = paused;
        if (_music == null) return;
        if (paused) Raylib.PauseMusicStream(_music.Stream);
        else Raylib.ResumeMusicStream(_music.Stream);
    }

    public void Dispose()
    {
        if (!IsReady) return;
        StopMusic();
        foreach (var voices in _voices) voices.Dispose();
        _voices.Clear();
        Raylib.CloseAudioDevice();
        IsReady = false;
    }

    private static bool HasSamples(AudioClip clip) =>
        clip.Samples.Length > 0 && clip.Channels is 1 or 2 && clip.SampleRate > 0;

    private sealed class ClipVoices : IDisposable
    {
        private readonly Sound _source;
        private readonly Sound[] _aliases;
        private int _next;

        private ClipVoices(Sound source, Sound[] aliases)
        {
            _source = source;
            _aliases = aliases;
        }

        public static ClipVoices Create(AudioClip clip)
        {
            Sound source;
            fixed (short* samples = clip.Samples)
            {
                var wave = new Wave
                {
                    // Raylib counts frames here (one sample per channel), whatever the field is called.
                    SampleCount = (uint)(clip.Samples.Length / clip.Channels),
                    SampleRate = (uint)clip.SampleRate,
                    SampleSize = 16,
                    Channels = (uint)clip.Channels,
                    Data = samples,
                };
                // The sound keeps its own copy of the samples, converted for the device.
                source = Raylib.LoadSoundFromWave(wave);
            }
            var aliases = new Sound[VoicesPerClip];
            aliases[0] = source;
            for (var i = 1; i < aliases.Length; i++) aliases[i] = Raylib.LoadSoundAlias(source);
            return new ClipVoices(source, aliases);
        }

        /// <summary>A voice that is not sounding, or else the one that started longest ago.</summary>
        public Sound Next()
        {
            for (var i = 0; i < _aliases.Length; i++)
            {
                var index = (_next + i) % _aliases.Length;
                if (Raylib.IsSoundPlaying(_aliases[index])) continue;
                _next = (index + 1) % _aliases.Length;
                return _aliases[index];
            }
            var oldest = _aliases[_next];
            _next = (_next + 1) % _aliases.Length;
            Raylib.StopSound(oldest);
            return oldest;
        }

        public void Dispose()
        {
            for (var i = 1; i < _aliases.Length; i++) Raylib.UnloadSoundAlias(_aliases[i]);
            Raylib.UnloadSound(_source);
        }
    }

    private sealed class MusicTrack : IDisposable
    {
        private byte* _wavFile;

        private MusicTrack(AudioClip clip, Music stream, byte* wavFile)
        {
            Clip = clip;
            Stream = stream;
            _wavFile = wavFile;
        }

        public AudioClip Clip { get; }
        public Music Stream;

        public static MusicTrack? Create(AudioClip clip, bool loop)
        {
            // The stream decodes from this memory while it plays, so it lives in native memory until unloaded.
            var length = WavFile.Length(clip);
            var buffer = (byte*)NativeMemory.Alloc((nuint)length);
            WavFile.Write(clip, new Span<byte>(buffer, length));
            Music music;
            fixed (byte* extension = ".wav\0"u8) music = Raylib.LoadMusicStreamFromMemory((sbyte*)extension, buffer, length);
            if (!Raylib.IsMusicValid(music))
            {
                NativeMemory.Free(buffer);
                return null;
            }
            music.Looping = loop;
            return new MusicTrack(clip, music, buffer);
        }

        public void Dispose()
        {
            if (_wavFile == null) return;
            Raylib.UnloadMusicStream(Stream);
            NativeMemory.Free(_wavFile);
            _wavFile = null;
        }
    }
}

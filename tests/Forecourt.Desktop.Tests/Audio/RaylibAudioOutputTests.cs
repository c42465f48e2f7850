/*
 * Calls the playback methods of a silent RaylibAudioOutput in turn: none may throw, the output
 * never reports ready, and the played clip gets no native handle.
 */
using Forecourt.Desktop.Audio;
using Forecourt.Engine.Platform;

namespace Forecourt.Tests.Audio;

public sealed class RaylibAudioOutputTests
{
    [Fact]
    public void The_silent_output_accepts_every_call_without_a_device()
    {
        using var audio = RaylibAudioOutput.Silent();
        var clip = new AudioClip("click", new short[] { 1, 2, 3 }, 1, 44100);

        audio.PlayOneShot(clip, 1f);
        audio.PlayMusic(clip, loop: true);
        audio.SetPaused(true);
        audio.Update();
        audio.StopMusic();

        Assert.False(audio.IsReady);
        Assert.Null(clip.NativeHandle);
    }
}

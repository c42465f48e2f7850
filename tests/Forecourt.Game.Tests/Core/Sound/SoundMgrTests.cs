/*
 * Tests SoundMgr against the recording audio of TestPlatform, which lists the one-shots and the
 * current music by name. Time moves only when RunFrames steps the runtime, so the gap between two
 * sounds is an exact number of frames. The cases cover the repeat guard, missing sounds, the two
 * child players and the music track.
 */
using Forecourt.Engine;
using Forecourt.Engine.Platform;
using Forecourt.Engine.Platform.Testing;
using Forecourt.Game.Core.Sound;

namespace Forecourt.Tests.Core.Sound;

[Collection(RuntimeCollection.Name)]
public sealed class SoundMgrTests
{
    private const float Frame = 1f / 60f;
    private readonly TestPlatform _platform;

    public SoundMgrTests() => _platform = new TestPlatform().Install();

    private static void RunFrames(int frames)
    {
        for (var i = 0; i < frames; i++) Runtime.Step(Frame);
    }

    [Theory]
    [InlineData(3, 1)] // 0.05 s apart
    [InlineData(9, 2)] // 0.15 s apart
    public void The_same_sound_twice_plays_again_only_after_a_tenth_of_a_second(int framesApart, int plays)
    {
        var sound = SoundMgr.Instance;
        // One frame passes first, so the manager has had its start before the timed calls.
        RunFrames(1);

        sound.PlaySound("Earn");
        RunFrames(framesApart);
        sound.PlaySound("Earn");

        Assert.Equal(Enumerable.Repeat("Earn", plays), _platform.Audio.OneShots);
    }

    [Fact]
    public void A_burst_of_one_sound_in_a_frame_is_heard_once_while_different_sounds_all_play()
    {
        var sound = SoundMgr.Instance;

        // No frame is stepped inside the loop, so all six calls share one clock time. The guard
        // works per name: the second and third Earn are dropped, leaving four sounds in call
        // order.
        foreach (var name in new[] { "Earn", "Earn", "Click", "Collect", "Earn", "Cost" }) sound.PlaySound(name);

        Assert.Equal(new[] { "Earn", "Click", "Collect", "Cost" }, _platform.Audio.OneShots);
    }

    [Fact]
    public void A_missing_sound_is_the_loaders_error_and_still_counts_for_the_repeat_guard()
    {
        var sound = SoundMgr.Instance;

        sound.PlaySound("Nothing");
        sound.PlaySound("Nothing");

        Assert.Empty(_platform.Audio.OneShots);
        // Two calls give a single error, because the failed first attempt already blocks the
        // second.
        Assert.Equal(new[] { "Failed Load_Music from Sound/Nothing" }, _platform.Log.At(LogLevel.Error));
    }

    [Fact]
    public void At_start_it_makes_a_looping_music_player_and_an_effects_player()
    {
        var sound = SoundMgr.Instance;
        // The child players are made at start, which needs a frame; reading Instance is not
        // enough.
        RunFrames(1);

        var music = sound.SceneObject.Find(SoundMgr.MUSIC_OBJECT)?.GetComponent<SoundPlayer>();
        var effects = sound.SceneObject.Find(SoundMgr.SOUND_OBJECT)?.GetComponent<SoundPlayer>();
        Assert.NotNull(music);
        Assert.NotNull(effects);
        Assert.True(music!.Loop);
        Assert.False(effects!.Loop);
        Assert.Equal(2, sound.Transform.ChildCount);
    }

    [Fact]
    public void Music_becomes_the_looping_track()
    {
        SoundMgr.Instance.PlayMusic("Bgm");

        Assert.Equal("Bgm", _platform.Audio.Music);
        Assert.Empty(_platform.Audio.OneShots);
    }
}

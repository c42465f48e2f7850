/*
 * Checks when RateMgr asks the player for a rating, driven only by level messages and a clock that
 * the tests move by hand. LevelTo posts a GradeChange, RateMgr reacts to it, and the tests read
 * its RateCount. A prompt depends on the level reached, the time since the last prompt, the number
 * already shown and whether the player has pressed the rate button.
 */
using Forecourt.Engine.Platform.Testing;
using Forecourt.Game.Core.Messaging;
using Forecourt.Game.Services.Rating;

namespace Forecourt.Tests.Services;

[Collection(RuntimeCollection.Name)]
public sealed class RatingTests
{
    private readonly TestPlatform _platform = new TestPlatform().Install();

    public RatingTests() => RateMgr.Instance.Init();

    private static RateMgr Rate => RateMgr.Instance;

    /// <summary>
    /// The level travels as the second argument of the message.
    /// </summary>
    private static void LevelTo(int level) => Send.SendMsg(SendType.GradeChange, 1, level);

    [Fact]
    public void A_new_player_reaching_level_3_is_prompted_once()
    {
        LevelTo(2);
        Assert.Equal(0, Rate.RateCount);

        LevelTo(3);
        // Level 4 comes with no time passed and must not prompt again.
        LevelTo(4);

        Assert.Equal(1, Rate.RateCount);
        Assert.Equal(_platform.WallClock.UnixSeconds, Rate.LastRateTime);
        // The count is also written to the preferences, not just held in memory.
        Assert.Equal(1, _platform.Preferences.GetInt(RateMgr.RATE_COUNT_KEY, 0));
    }

    [Fact]
    public void After_declining_at_3_level_40_prompts_only_two_hours_later()
    {
        LevelTo(3);
        for (var level = 4; level < 40; level++) LevelTo(level);
        Assert.Equal(1, Rate.RateCount);

        // Exactly MIN_INTERVAL is still too soon; one second more is enough. The second prompt
        // then comes at 41, so a level missed at 40 is made up later.
        _platform.WallClock.Advance(TimeSpan.FromSeconds(RateMgr.MIN_INTERVAL));
        LevelTo(40);
        Assert.Equal(1, Rate.RateCount);

        _platform.WallClock.Advance(TimeSpan.FromSeconds(1));
        LevelTo(41);
        Assert.Equal(2, Rate.RateCount);
    }

    [Fact]
    public void Pressing_the_rate_button_ends_all_prompts()
    {
        LevelTo(3);
        Send.SendMsg(SendType.AlreadyRate);
        // Thirty days rule out the waiting time as the reason why levels 40 and 80 stay silent.
        _platform.WallClock.Advance(TimeSpan.FromDays(30));

        LevelTo(40);
        LevelTo(80);

        Assert.Equal(1, Rate.RateCount);
    }

    [Fact]
    public void A_clock_set_back_blocks_the_prompt_until_it_passes_the_last_one_by_two_hours()
    {
        LevelTo(3);
        // The clock now stands before the last prompt, so the elapsed time is negative and level
        // 40 must not prompt.
        _platform.WallClock.Advance(TimeSpan.FromHours(-5));
        LevelTo(40);
        Assert.Equal(1, Rate.RateCount);

        _platform.WallClock.Advance(TimeSpan.FromHours(7));
        LevelTo(41);

        Assert.Equal(2, Rate.RateCount);
    }

    [Fact]
    public void There_are_at_most_three_prompts()
    {
        foreach (var level in new[] { 3, 40, 80, 90 })
        {
            // Three hours before each level exceed the waiting time, so it cannot be what holds
            // back a fourth prompt at level 90.
            _platform.WallClock.Advance(TimeSpan.FromHours(3));
            LevelTo(level);
        }

        Assert.Equal(3, Rate.RateCount);
    }
}

/*
 * Checks when RateMgr asks the player for a rating. Tests send level changes over the message bus
 * and move the test wall clock by hand, then read RateCount, which grows by one for each prompt. A
 * prompt needs a high enough level for the number already shown and enough time since the last
 * one.
 */
using Forecourt.Engine.Platform.Testing;
using Forecourt.Game.Core.Messaging;
using Forecourt.Game.Services.Rating;

namespace Forecourt.Tests.Services.Rating;

[Collection(RuntimeCollection.Name)]
public sealed class RatingTests
{
    private readonly TestPlatform _platform = new TestPlatform().Install();

    public RatingTests() => RateMgr.Instance.Init();

    private static RateMgr Rate => RateMgr.Instance;

    private static void LevelTo(int level) => Send.SendMsg(SendType.GradeChange, 1, level);

    [Fact]
    public void A_new_player_reaching_level_3_is_prompted_once()
    {
        LevelTo(2);
        Assert.Equal(0, Rate.RateCount);

        LevelTo(3);
        LevelTo(4);

        Assert.Equal(1, Rate.RateCount);
        Assert.Equal(_platform.WallClock.UnixSeconds, Rate.LastRateTime);
        Assert.Equal(1, _platform.Preferences.GetInt(RateMgr.RATE_COUNT_KEY, 0));
    }

    [Fact]
    public void After_declining_at_3_level_40_prompts_only_two_hours_later()
    {
        LevelTo(3);
        // Levels 4 to 39 are below the second threshold, so none of them prompts, whatever the
        // time.
        for (var level = 4; level < 40; level++) LevelTo(level);
        Assert.Equal(1, Rate.RateCount);

        // The wait must be longer than MIN_INTERVAL, so a gap of exactly that length is still too
        // short.
        _platform.WallClock.Advance(TimeSpan.FromSeconds(RateMgr.MIN_INTERVAL));
        LevelTo(40);
        Assert.Equal(1, Rate.RateCount);

        _platform.WallClock.Advance(TimeSpan.FromSeconds(1));
        // Level 41 prompts as well, so a threshold is a minimum, and a prompt blocked at 40 is put
        // off and not lost.
        LevelTo(41);
        Assert.Equal(2, Rate.RateCount);
    }

    [Fact]
    public void Pressing_the_rate_button_ends_all_prompts()
    {
        LevelTo(3);
        Send.SendMsg(SendType.AlreadyRate);
        // Thirty days rule out the interval as the reason for silence at levels 40 and 80.
        _platform.WallClock.Advance(TimeSpan.FromDays(30));

        LevelTo(40);
        LevelTo(80);

        Assert.Equal(1, Rate.RateCount);
    }

    [Fact]
    public void A_clock_set_back_blocks_the_prompt_until_it_passes_the_last_one_by_two_hours()
    {
        LevelTo(3);
        _platform.WallClock.Advance(TimeSpan.FromHours(-5));
        LevelTo(40);
        Assert.Equal(1, Rate.RateCount);

        // Five hours back and seven forward end 7200 seconds after the first prompt, just over the
        // limit of 7199.
        _platform.WallClock.Advance(TimeSpan.FromHours(7));
        LevelTo(41);

        Assert.Equal(2, Rate.RateCount);
    }

    [Theory]
    [InlineData(0, 2, false)]
    [InlineData(0, 3, true)]
    [InlineData(1, 39, false)]
    [InlineData(1, 40, true)]
    [InlineData(2, 79, false)]
    [InlineData(2, 80, true)]
    [InlineData(3, 500, false)]
    public void Each_prompt_has_its_level_3_then_40_then_80_and_no_fourth(int earlier, int level, bool prompts)
    {
        // Setting the count directly picks the threshold under test without playing through the
        // earlier prompts, and the day added next keeps the interval from interfering.
        Rate.RateCount = earlier;
        _platform.WallClock.Advance(TimeSpan.FromDays(1));

        LevelTo(level);

        Assert.Equal(prompts ? earlier + 1 : earlier, Rate.RateCount);
    }

    [Theory]
    [InlineData(7199, false)]
    [InlineData(7200, true)]
    public void A_second_prompt_needs_more_than_7199_seconds_since_the_first(int seconds, bool prompts)
    {
        LevelTo(3);
        _platform.WallClock.Advance(TimeSpan.FromSeconds(seconds));

        LevelTo(40);

        Assert.Equal(prompts ? 2 : 1, Rate.RateCount);
    }

    [Fact]
    public void There_are_at_most_three_prompts()
    {
        foreach (var level in new[] { 3, 40, 80, 90 })
        {
            // Three hours before each level satisfy the interval, so at level 90 only the count of
            // three can hold back a prompt.
            _platform.WallClock.Advance(TimeSpan.FromHours(3));
            LevelTo(level);
        }

        Assert.Equal(3, Rate.RateCount);
    }
}

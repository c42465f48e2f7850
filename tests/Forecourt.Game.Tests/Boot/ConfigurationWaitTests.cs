/*
 * Checks when play starts, and which outcome line is logged, for each way the configuration
 * request can end: no answer, an answer in time, slow managers, no address, or failed attempts.
 * BootPlatform supplies a web service whose requests stay pending until the test answers or fails
 * them, while a plain TestPlatform has no address to read. Time is the game clock, moved on by the
 * frames the host runs, so the limits can be checked to within a few frames.
 */
using Forecourt.Engine;
using Forecourt.Engine.Platform;
using Forecourt.Engine.Platform.Testing;
using Forecourt.Game.Boot;
using Forecourt.Game.Core.State;
using Forecourt.Tests.Support;

namespace Forecourt.Tests.Boot;

/// <summary>Play starts when the managers are ready and the configuration was read, or a second has passed.</summary>
[Collection(RuntimeCollection.Name)]
public sealed class ConfigurationWaitTests
{
    /// <summary>
    /// These four texts must equal the logged lines exactly, since Lines compares whole strings.
    /// </summary>
    private const string Timeout = "Request json timeout!";
    private const string Success = "Request json success within 3 seconds!";
    private const string BuiltIn = "Request json: no configuration was read; the built-in values are in use";
    private const string Stored = "Request json: no configuration was read; the stored values are in use";

    /// <summary>
    /// Keeps just the outcome lines of one level, so comparing with a single-entry array shows that
    /// one outcome was logged, and logged once.
    /// </summary>
    private static string[] Lines(MemoryLog log, LogLevel level) => log.At(level).Where(l => l is Timeout or Success or BuiltIn or Stored).ToArray();

    [Fact]
    public void Without_an_answer_play_starts_when_one_second_has_passed_with_the_time_out_line()
    {
        using var boot = new BootPlatform();
        var host = GameHost.Boot();

        Assert.True(host.RunUntilMain());

        // Play may start up to two and a half frames of 1/60 s late, at about 1.04 s.
        Assert.InRange(Runtime.Clock.Time, 1.0f, 1.0f + 2.5f / 60f);
        Assert.Equal(new[] { Timeout }, Lines(boot.Log, LogLevel.Warning));
        // The request is still open: play went ahead without cancelling it.
        Assert.Equal(1, boot.Web.PendingCount);
    }

    [Fact]
    public void A_configuration_read_at_0_4_s_after_the_managers_were_ready_starts_play_then_with_the_success_line()
    {
        using var boot = new BootPlatform();
        var host = GameHost.Boot();
        // Twenty frames take about 0.33 s, so the managers are ready before the answer at 0.4 s
        // and only the configuration is being waited for.
        host.RunFrames(Launch.INIT_STEP_COUNT);
        Assert.True(Launch.Instance.isInitOver);
        Assert.Equal(GameState.Loading, GameStateMgr.Instance.curState);

        host.RunUntil(() => Runtime.Clock.Time >= 0.4f);
        boot.Web.AnswerAll(BootPlatform.EmptyConfig);
        Assert.True(host.RunUntilMain(maxFrames: 3));

        Assert.InRange(Runtime.Clock.Time, 0.4f, 0.4f + 3f / 60f);
        Assert.Equal(new[] { Success }, Lines(boot.Log, LogLevel.Info));
        Assert.Empty(boot.Log.At(LogLevel.Warning));
    }

    [Fact]
    public void Managers_finishing_at_1_2_s_log_the_time_out_even_though_the_configuration_came_at_0_8_s()
    {
        // Slow frames of 0.06 s: the twenty manager groups end at 1.2 s.
        using var boot = new BootPlatform(fixedStep: 0.06f);
        var host = GameHost.Boot();
        // The clock first passes 0.8 s in frame 14, at 0.84 s. One more frame makes 15, so five
        // groups are still to run when the document has been read.
        host.RunUntil(() => Runtime.Clock.Time >= 0.8f);
        boot.Web.AnswerAll(BootPlatform.EmptyConfig);
        host.RunFrames(1);
        Assert.True(Game.Services.Config.JsonMgr.Instance.IsJsonRead);
        Assert.False(Launch.Instance.isInitOver);

        Assert.True(host.RunUntilMain(maxFrames: 20));

        // The small allowance below 1.2 covers the rounding of twenty added steps of 0.06; above
        // it there is room for one more frame.
        Assert.InRange(Runtime.Clock.Time, 1.2f - 0.001f, 1.2f + 0.07f);
        // The document was read: a slow start is news, not a fault.
        Assert.Equal(new[] { Timeout }, Lines(boot.Log, LogLevel.Info));
        Assert.Empty(boot.Log.At(LogLevel.Warning));
    }

    [Fact]
    public void With_no_address_to_read_play_starts_as_soon_as_the_managers_are_ready()
    {
        var platform = new TestPlatform().Install();
        var host = GameHost.Boot();

        Assert.True(host.RunUntilMain());

        // The frame count equals the number of groups, so play starts in the same frame as the
        // last group.
        Assert.Equal(Launch.INIT_STEP_COUNT, Runtime.Clock.FrameCount);
        // The game ships without an address: a fresh start has nothing to warn of.
        Assert.Equal(new[] { BuiltIn }, Lines(platform.Log, LogLevel.Info));
        Assert.Empty(platform.Log.At(LogLevel.Warning));
    }

    [Fact]
    public void Attempts_that_all_failed_before_the_limit_say_the_built_in_values_are_in_use_not_success()
    {
        using var boot = new BootPlatform();
        var host = GameHost.Boot();
        host.RunFrames(2);
        // Four refused attempts, each answered at once.
        for (var i = 0; i < 4 && boot.Web.PendingCount > 0; i++)
        {
            boot.Web.FailAll("connection refused");
            // The frame gives the game time to send its next attempt, which the loop then finds
            // pending; without one the loop ends early.
            host.RunFrames(1);
        }

        Assert.True(host.RunUntilMain());

        Assert.Equal(0, boot.Web.PendingCount);
        // The same line is only information when there is no address; here attempts were made and
        // failed, so it is a warning.
        Assert.Equal(new[] { BuiltIn }, Lines(boot.Log, LogLevel.Warning));
    }

    [Fact]
    public void Values_kept_from_an_earlier_read_are_named_as_the_stored_ones_when_nothing_is_read_now()
    {
        var platform = new TestPlatform().Install();
        // One stored value under the configuration's key prefix is enough to change the outcome
        // line from built-in to stored. It is written before the boot, which reads it.
        platform.Preferences.SetString(Forecourt.Game.Services.Config.JsonMgr.JSON_SAVE_KEY + Forecourt.Game.Services.Config.JsonMgr.DEFAULT_VALUE + "bonus_power", "3");
        var host = GameHost.Boot();

        Assert.True(host.RunUntilMain());

        Assert.Equal(new[] { Stored }, Lines(platform.Log, LogLevel.Info));
        Assert.Empty(platform.Log.At(LogLevel.Warning));
    }
}

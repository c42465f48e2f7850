/*
 * Checks the game's clock manager: the daily reset, the seconds spent away, the time left until
 * midnight and the timestamps. The wall clock is a fake that the test moves, and the minute timer
 * is a ManualTimer fired by hand, so no real time passes. Focus changes arrive as messages, and
 * the results are collected from the messages the manager posts back. The platform and the timer
 * factory must be in place before Start, because Init reads the stored values and creates its
 * timer.
 */
using System.Globalization;
using Forecourt.Engine;
using Forecourt.Engine.Platform;
using Forecourt.Engine.Platform.Testing;
using Forecourt.Game.Core.Clock;
using Forecourt.Game.Core.Messaging;

namespace Forecourt.Tests.Core.Clock;

[Collection(RuntimeCollection.Name)]
public sealed class TimeMgrTests
{
    private readonly TestPlatform _platform;
    private readonly ManualTimer _timer;
    private readonly List<string> _posts = new();
    private readonly List<long> _secondsAway = new();

    public TimeMgrTests()
    {
        // Starts in mid-afternoon, so that the short moves of most tests stay within one day.
        _platform = new TestPlatform { WallClock = new FakeWallClock(new DateTime(2026, 3, 14, 15, 30, 0)) }.Install();
        _timer = ManualTimer.Install();
        Send.RegisterMsg(SendType.RefreshDaily, _ => _posts.Add("RefreshDaily"));
        Send.RegisterMsg(SendType.SkipDaily, _ => _posts.Add("SkipDaily"));
        // The argument is cast to long, so the manager has to post its seconds as a long and not
        // an int.
        Send.RegisterMsg(SendType.RefreshOfflineTime, args => _secondsAway.Add((long)args[0]));
    }

    private static TimeMgr Start()
    {
        TimeMgr.Instance.Init();
        return TimeMgr.Instance;
    }

    private void Tick()
    {
        // Firing the timer only queues the check; the step after it runs the check on the main
        // thread, and without it nothing would be posted.
        _timer.Fire();
        Runtime.Step(1f / 60f);
    }

    private void FocusOut() => Send.SendMsg(SendType.FocusOut, Send.NoArgs);
    private void FocusOn() => Send.SendMsg(SendType.FocusOn, Send.NoArgs);

    [Fact]
    public void A_fresh_install_counts_nothing_away_and_resets_the_day_at_the_first_tick()
    {
        var clock = Start();
        Assert.Equal(0, clock.QuitTime);
        Assert.Equal(TimeSpan.FromSeconds(60), _timer.Period);
        Assert.Equal(_platform.WallClock.UnixSeconds.ToString(CultureInfo.InvariantCulture),
            _platform.Preferences.GetString(TimeMgr.OPEN_TIME_KEY));

        _platform.WallClock.Advance(TimeSpan.FromSeconds(60));
        Tick();
        // With no stored date the first tick counts as a new day; the second finds today's date
        // stored and posts SkipDaily.
        Assert.Equal(new[] { "RefreshDaily" }, _posts);
        Assert.Equal(new DateTime(2026, 3, 14), clock.LastDateTime);
        // The date is stored as midnight of the day, without the time of the tick.
        Assert.Equal("2026-03-14 00:00:00", _platform.Preferences.GetString(TimeMgr.LAST_DATE_TIME));

        Tick();
        Assert.Equal(new[] { "RefreshDaily", "SkipDaily" }, _posts);
    }

    [Fact]
    public void The_tick_only_hands_the_check_to_the_main_thread()
    {
        Start();
        var worker = new Thread(_timer.Fire);
        worker.Start();
        // Waiting for the thread to end shows that the empty list isn't a matter of timing: the
        // tick has run and still posted nothing.
        worker.Join();
        Assert.Empty(_posts);
        Runtime.Step(1f / 60f);
        Assert.Equal(new[] { "RefreshDaily" }, _posts);
    }

    [Fact]
    public void Away_across_midnight_counts_the_seconds_and_the_next_tick_starts_the_new_day()
    {
        _platform.WallClock.LocalNow = new DateTime(2026, 3, 14, 23, 59, 0);
        Start();
        // This tick uses up the reset of a fresh install, so the RefreshDaily seen at the end can
        // only come from passing midnight.
        Tick();
        _posts.Clear();

        _platform.WallClock.LocalNow = new DateTime(2026, 3, 14, 23, 59, 30);
        FocusOut();
        _platform.WallClock.LocalNow = new DateTime(2026, 3, 15, 0, 0, 45);
        FocusOn();
        // From 23:59:30 to midnight is 30 seconds, and 45 more follow: 75.
        Assert.Equal(new[] { 75L }, _secondsAway);

        Tick();
        Assert.Equal(new[] { "RefreshDaily" }, _posts);
    }

    [Fact]
    public void A_second_focus_gain_without_a_loss_posts_nothing()
    {
        Start();
        FocusOut();
        FocusOn();
        // The first return used up the loss of focus, so later ones have no time away to report.
        FocusOn();
        Assert.Single(_secondsAway);
        FocusOn();
        Assert.Single(_secondsAway);
    }

    [Fact]
    public void Time_away_between_runs_is_counted_from_the_stored_focus_loss()
    {
        // Written before Start, as if an earlier run had lost focus an hour ago.
        _platform.Preferences.SetString(TimeMgr.QUIT_GAME_RECORD,
            (_platform.WallClock.UnixSeconds - 3600).ToString(CultureInfo.InvariantCulture));
        Assert.Equal(3600, Start().QuitTime);
    }

    [Fact]
    public void A_clock_moved_back_is_the_same_day_and_passes_negative_seconds_on()
    {
        // The stored date lies two days ahead of the fake clock, as after a clock that was set
        // forward and then corrected.
        _platform.Preferences.SetString(TimeMgr.LAST_DATE_TIME, "2026-03-16 00:00:00");
        var clock = Start();
        FocusOut();
        _platform.WallClock.Advance(TimeSpan.FromSeconds(-30));
        FocusOn();
        // The difference isn't cut off at zero, so listeners have to cope with a negative number.
        Assert.Equal(new[] { -30L }, _secondsAway);
        Tick();
        Assert.Equal(new[] { "SkipDaily" }, _posts);
        // Two days ahead would hold the reset back two days: the next one is brought to tomorrow.
        Assert.Equal(-1, clock.DayInterval);
        Assert.Equal("2026-03-15 00:00:00", _platform.Preferences.GetString(TimeMgr.LAST_DATE_TIME, ""));
    }

    [Fact]
    public void An_unreadable_stored_date_logs_once_and_counts_as_yesterday()
    {
        _platform.Preferences.SetString(TimeMgr.LAST_DATE_TIME, "the day before");
        Start();
        // The error is logged during Start, before any tick; the tick then resets the day as it
        // would after yesterday's date.
        Assert.Single(_platform.Log.At(LogLevel.Error));
        Tick();
        Assert.Equal(new[] { "RefreshDaily" }, _posts);
    }

    [Fact]
    public void An_unreadable_focus_record_logs_once_and_counts_nothing_away()
    {
        // A time of day isn't the whole number of seconds that this key holds.
        _platform.Preferences.SetString(TimeMgr.QUIT_GAME_RECORD, "12:00");
        Assert.Equal(0, Start().QuitTime);
        Assert.Single(_platform.Log.At(LogLevel.Error));
    }

    /// <summary>
    /// The result is 24 hours minus the time of day. At exactly midnight that is the full 24:00:00,
    /// not zero, so the text runs from 00:00:01 to 24:00:00.
    /// </summary>
    [Theory]
    [InlineData(15, 30, 0, "08:30:00")]
    [InlineData(23, 59, 59, "00:00:01")]
    [InlineData(0, 0, 0, "24:00:00")]
    [InlineData(0, 0, 1, "23:59:59")]
    [InlineData(12, 0, 30, "11:59:30")]
    public void Time_to_midnight(int hour, int minute, int second, string text)
    {
        _platform.WallClock.LocalNow = new DateTime(2026, 3, 14, hour, minute, second);
        // Called without Init: the wall clock is all that this needs.
        Assert.Equal(text, TimeMgr.Instance.GetNexDayInterval());
    }

    [Fact]
    public void Timestamps_in_seconds_and_milliseconds()
    {
        // The extra 500 milliseconds must vanish from the value in seconds and appear in the one
        // in milliseconds.
        _platform.WallClock.LocalNow = new DateTime(2026, 3, 14, 15, 30, 0, 500);
        var clock = TimeMgr.Instance;
        var seconds = clock.GetTimeStamp(true);
        Assert.Equal(_platform.WallClock.UnixSeconds, seconds);
        Assert.Equal(seconds * 1000 + 500, clock.GetTimeStamp(false));
    }

    [Theory]
    [InlineData("de-DE")]
    [InlineData("fr-FR")]
    [InlineData("fi-FI")]
    public void Stored_dates_and_seconds_read_back_under_any_culture(string culture)
    {
        // The culture belongs to the thread, which other tests may use next, so it is put back
        // even when an assertion fails.
        var saved = CultureInfo.CurrentCulture;
        try
        {
            CultureInfo.CurrentCulture = new CultureInfo(culture);
            var clock = Start();
            Tick();
            FocusOut();
            var record = clock.QuitRecord;

            // A new platform on the same preferences and wall clock acts as a restart: the second
            // manager can know the date and the record only from what the first one stored.
            new TestPlatform { Preferences = _platform.Preferences, WallClock = _platform.WallClock }.Install();
            ManualTimer.Install();
            var again = Start();
            Assert.Equal(new DateTime(2026, 3, 14), again.LastDateTime);
            Assert.Equal(record, again.QuitRecord);
        }
        finally
        {
            CultureInfo.CurrentCulture = saved;
        }
    }

    [Fact]
    public void A_reset_stops_the_running_timer()
    {
        Start();
        // Installing another platform resets the runtime, and that reset must dispose the timer
        // created by Init.
        new TestPlatform().Install();
        Assert.True(_timer.Disposed);
    }

    [Fact]
    public void A_second_init_listens_once_and_clear_stops_listening()
    {
        var clock = Start();
        // A second set of listeners would handle each focus change twice, hence the count of one.
        clock.Init();
        Assert.Equal(1, Send.Instance.ListenerCount(SendType.FocusOut));
        Assert.Equal(1, Send.Instance.ListenerCount(SendType.FocusOn));

        clock.Clear();
        FocusOut();
        // The message sent after Clear must leave the flag alone, which shows that the handler is
        // gone and not just its entry in the count.
        Assert.False(clock.IsFocusOut);
        Assert.Equal(0, Send.Instance.ListenerCount(SendType.FocusOut));
        Assert.Equal(0, Send.Instance.ListenerCount(SendType.FocusOn));
    }
}

/*
 * Fixes the stored form of each value type that LocalSave writes, since saves must stay readable
 * from one run to the next. The tests work from both sides: some write through LocalSave and
 * inspect the raw in-memory store, others plant a raw value and read it back. Missing values give
 * the caller's default in silence, while unreadable seconds and dates give the default and log one
 * error. Each test gets a new platform and uses its preference store.
 */
using System.Globalization;
using Forecourt.Engine.Platform;
using Forecourt.Engine.Platform.Testing;
using Forecourt.Game.Core.Save;

namespace Forecourt.Tests.Core.Save;

[Collection(RuntimeCollection.Name)]
public sealed class LocalSaveTests
{
    private readonly TestPlatform _platform = new TestPlatform().Install();

    private MemoryPreferenceStore Store => _platform.Preferences;

    [Theory]
    [InlineData(1, true)]
    [InlineData(0, false)]
    [InlineData(2, false)]
    [InlineData(-1, false)]
    public void A_bool_is_true_exactly_when_the_stored_int_is_1(int stored, bool expected)
    {
        Store.SetInt("HasRating", stored);
        // Both defaults are tried because a stored value must win over either; 2 and -1 read as
        // false even when the default is true.
        Assert.Equal(expected, LocalSave.GetBool("HasRating", true));
        Assert.Equal(expected, LocalSave.GetBool("HasRating", false));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_missing_bool_reads_as_its_default(bool def) => Assert.Equal(def, LocalSave.GetBool("FIRST_SPIN", def));

    [Fact]
    public void A_bool_is_written_as_int_1_or_0()
    {
        LocalSave.SetBool("OpenMusic", true);
        LocalSave.SetBool("OpenVirate", false);

        // Reads the raw value, because a round trip through GetBool would not reveal the stored
        // type.
        Assert.Equal(1, Store.Values["OpenMusic"]);
        Assert.Equal(0, Store.Values["OpenVirate"]);
    }

    [Fact]
    public void Ints_floats_and_strings_go_straight_to_the_store()
    {
        LocalSave.SetInt("Grade", 12);
        LocalSave.SetFloat("RewardGhost", 42.5f);
        LocalSave.SetString("JoinABName", "ABtests.g1");

        Assert.Equal(12, LocalSave.GetInt("Grade", 1));
        Assert.Equal(42.5f, LocalSave.GetFloat("RewardGhost", 0f));
        Assert.Equal("ABtests.g1", LocalSave.GetString("JoinABName", ""));
        // An absent key returns the default that is passed in, and HasKey below matches whole
        // names: "Grade2" is not found through "Grade".
        Assert.Equal(1, LocalSave.GetInt("Station_Index_missing", 1));
        Assert.True(LocalSave.HasKey("Grade"));
        Assert.False(LocalSave.HasKey("Grade2"));
    }

    [Fact]
    public void Seconds_beyond_the_32_bit_range_are_kept_as_decimal_text()
    {
        // Far above the int limit of 2,147,483,647, so SetInt could not hold it and the value is
        // stored as text instead.
        const long seconds = 4_102_444_800_123L;

        LocalSave.SetSeconds("Last_Save_Time", seconds);

        Assert.Equal("4102444800123", Store.Values["Last_Save_Time"]);
        Assert.Equal(seconds, LocalSave.GetSeconds("Last_Save_Time", 0));
    }

    [Fact]
    public void Missing_seconds_read_as_the_default() =>
        Assert.Equal(1_700_000_000L, LocalSave.GetSeconds("QUIT_GAME_RECORD", 1_700_000_000L));

    [Fact]
    public void Unreadable_seconds_log_one_error_and_read_as_the_default()
    {
        Store.SetString("LastRateTimeKey", "soon");

        Assert.Equal(7L, LocalSave.GetSeconds("LastRateTimeKey", 7L));
        // Exactly one error: the bad text is reported, yet the caller still gets a usable number.
        Assert.Single(_platform.Log.At(LogLevel.Error));
    }

    [Fact]
    public void A_date_is_stored_as_its_day_at_midnight_in_invariant_text()
    {
        // The time of day is dropped on writing, so two moments of one day store the same text and
        // compare as equal.
        LocalSave.SetDate("LAST_DATE_TIME", new DateTime(2026, 3, 14, 17, 45, 12));

        Assert.Equal("2026-03-14 00:00:00", Store.Values["LAST_DATE_TIME"]);
        Assert.Equal(new DateTime(2026, 3, 14), LocalSave.GetDate("LAST_DATE_TIME", DateTime.MinValue));
    }

    [Fact]
    public void Dates_and_seconds_read_back_the_same_under_any_culture()
    {
        var before = CultureInfo.CurrentCulture;
        try
        {
            CultureInfo.CurrentCulture = new CultureInfo("de-DE");
            // Written under German rules and read under US ones. The first of December is chosen
            // because swapping day and month would give a different valid date, 12 January,
            // instead of a parse error.
            LocalSave.SetDate("LAST_DATE_TIME", new DateTime(2026, 12, 1));
            LocalSave.SetSeconds("OpenTimeKey", 1_773_480_600L);

            CultureInfo.CurrentCulture = new CultureInfo("en-US");
            Assert.Equal(new DateTime(2026, 12, 1), LocalSave.GetDate("LAST_DATE_TIME", DateTime.MinValue));
            Assert.Equal(1_773_480_600L, LocalSave.GetSeconds("OpenTimeKey", 0));
        }
        finally
        {
            // The culture belongs to the thread and would leak into later tests if an assertion
            // failed, hence the finally.
            CultureInfo.CurrentCulture = before;
        }
    }

    [Fact]
    public void A_date_in_the_general_form_reads_too()
    {
        // The month comes first in this form; 14 cannot be a month, so a day-first reading would
        // fail.
        Store.SetString("LAST_DATE_TIME", "03/14/2026 00:00:00");
        Assert.Equal(new DateTime(2026, 3, 14), LocalSave.GetDate("LAST_DATE_TIME", DateTime.MinValue));
    }

    [Fact]
    public void A_missing_date_reads_as_the_default_and_an_unreadable_one_logs_once()
    {
        var yesterday = new DateTime(2026, 3, 13);
        Assert.Equal(yesterday, LocalSave.GetDate("LAST_DATE_TIME", yesterday));
        // Checked before the bad text is stored: a missing date is normal and must leave the log
        // empty.
        Assert.Empty(_platform.Log.Lines);

        Store.SetString("LAST_DATE_TIME", "the day before");
        Assert.Equal(yesterday, LocalSave.GetDate("LAST_DATE_TIME", yesterday));
        Assert.Single(_platform.Log.At(LogLevel.Error));
    }
}

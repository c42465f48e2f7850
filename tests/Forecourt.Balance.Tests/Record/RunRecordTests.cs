/*
 * Checks how a RunRecord measures the waits between purchases, how a Bounds file judges a finished
 * record, and how times and amounts are printed. WithPurchasesAt fills a record with nothing but
 * purchase times in seconds, in rising order. LongestWaitWithin takes the length of the checked
 * stretch first and the end of the run second. Bounds.Check takes the record and then a pair of
 * times, and returns one text per miss.
 */
using Forecourt.Balance.Record;

namespace Forecourt.Balance.Tests.Record;

public sealed class RunRecordTests
{
    private static RunRecord WithPurchasesAt(params double[] seconds)
    {
        var record = new RunRecord();
        foreach (var at in seconds) record.OnPurchaseAt(at);
        return record;
    }

    [Fact]
    public void The_longest_wait_counts_from_the_start_and_to_the_end_of_the_checked_hours()
    {
        // The waits are 100, 500, 100 and a closing 300 up to the end, so the longest is 500. In
        // the next line the single purchase at 100 leaves 900 until the checked stretch closes at
        // 1000, although the run goes on to 5000.
        Assert.Equal(500, WithPurchasesAt(100, 600, 700).LongestWaitWithin(1000, 1000), 6);
        Assert.Equal(900, WithPurchasesAt(100).LongestWaitWithin(1000, 5000), 6);
        Assert.Equal(300, WithPurchasesAt(300, 600, 900, 1100).LongestWaitWithin(1000, 5000), 6);
    }

    [Fact]
    public void A_wait_that_begins_inside_the_checked_hours_is_counted_only_up_to_their_end()
    {
        var record = WithPurchasesAt(100, 200, 900, 4000);
        // The wait from 900 to 4000 counts only up to 1000, as 100 s, so the 700 s between 200 and
        // 900 wins.
        Assert.Equal(700, record.LongestWaitWithin(1000, 5000), 6);
    }

    [Fact]
    public void No_wait_counts_once_everything_is_bought()
    {
        var record = WithPurchasesAt(100, 200);
        // From here on there is nothing to wait for: without this call the stretch from 200 to
        // 1000 would count as 800 s. Finish must not add a wait up to 5000 either.
        record.OnNothingLeft(250);
        Assert.Equal(100, record.LongestWaitWithin(1000, 5000), 6);
        record.Finish(5000);
        Assert.Equal(100, record.LongestWait.Seconds, 6);
    }

    [Fact]
    public void Bounds_pass_a_run_inside_them_and_name_each_miss()
    {
        var path = Path.GetTempFileName();
        try
        {
            // Fields are split by tabs: name, lowest and highest value in seconds. The comment
            // line is not counted among the bounds.
            File.WriteAllText(path, "# comment\nlevel 5\t10\t20\nlongest wait\t0\t400\n");
            var bounds = Bounds.Read(path);
            Assert.Equal(2, bounds.Lines.Count);
            // The waits are 100, 300 and 200 s, all within the 400 s allowed. The late record
            // below waits 500 s and reaches level 5 at 25 s, so it misses both bounds.
            var inside = WithPurchasesAt(100, 400);
            inside.MarkReached("level 5", 15);
            Assert.Empty(bounds.Check(inside, 600, 600));

            var late = WithPurchasesAt(100, 600);
            late.MarkReached("level 5", 25);
            var problems = bounds.Check(late, 600, 600);
            Assert.Equal(2, problems.Count);
            Assert.Contains(problems, p => p.Contains("level 5 at 25 s, outside 10 to 20 s"));
            Assert.Contains(problems, p => p.Contains("a wait of"));

            var missing = WithPurchasesAt(100, 400);
            Assert.Contains("level 5 was not reached", Assert.Single(bounds.Check(missing, 600, 600)));
        }
        finally
        {
            File.Delete(path);
        }
    }

    /// <summary>
    /// The three rows have a missing field, a field that is no number, and a lower bound above the
    /// upper one.
    /// </summary>
    [Theory]
    [InlineData("level 5\t10\n")]
    [InlineData("level 5\tten\t20\n")]
    [InlineData("level 5\t30\t20\n")]
    public void A_bounds_line_that_does_not_read_is_named_by_its_line(string text)
    {
        var path = Path.GetTempFileName();
        try
        {
            File.WriteAllText(path, "# bounds\n" + text);
            var error = Assert.Throws<InvalidDataException>(() => Bounds.Read(path));
            Assert.Contains("line 2", error.Message);
        }
        finally
        {
            File.Delete(path);
        }
    }

    [Theory]
    [InlineData(45, "45 s")]
    [InlineData(750, "12.5 min")]
    [InlineData(11700, "3.25 h")]
    [InlineData(86400 * 30, "30 d")]
    public void Times_read_in_the_unit_that_fits(double seconds, string text) => Assert.Equal(text, TimeText.Of(seconds));

    [Theory]
    [InlineData(950, "950")]
    [InlineData(12_000, "12K")]
    [InlineData(3_400_000, "3.4M")]
    [InlineData(1.2e9, "1.2B")]
    public void Amounts_read_with_their_suffix(double value, string text) => Assert.Equal(text, RunPlot.Amount(value));
}

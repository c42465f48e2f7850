/*
 * Pins down the text format of the tables in two stages: D2TableMgr.LoadTable splits text into
 * rows of named string cells, and LoadByTable converts those into typed objects held in a
 * dictionary. Tests of splitting, trimming and raw keys use Parse and look at the first stage;
 * tests of typed values, parsed keys and line numbers go through LoadOffline or a map of their
 * own. Bad input mostly leads to a logged error and a default value, not an exception, so many
 * tests check the captured log as well as the data.
 */
using Forecourt.Engine.Platform;
using Forecourt.Engine.Platform.Testing;
using Forecourt.Game.RefData;

namespace Forecourt.Tests.RefData;

[Collection(RuntimeCollection.Name)]
public sealed class TableFormatTests
{
    private readonly TestPlatform _platform;

    public TableFormatTests() => _platform = new TestPlatform().Install();

    private static TableData Parse(string text) => D2TableMgr.LoadTable(text, 2, 3, "units");

    private static Dictionary<int, RefOffLine> LoadOffline(string text)
    {
        var map = new Dictionary<int, RefOffLine>();
        D2TableMgr.LoadByTable(map, D2TableMgr.LoadTable(text, 2, 3, "offline"));
        return map;
    }

    /// <summary>
    /// Splitting on the line feed leaves a carriage return on the last cell of each line.
    /// Untrimmed, the column would be called "PART\r" and the lookup of "PART" would fail.
    /// </summary>
    [Fact]
    public void Windows_line_ends_are_trimmed_from_values_and_keep_multi_column_keys_intact()
    {
        var table = Parse("# comment\r\nUNITSID\tPART\r\n0\tK\r\n1\tM\r\n");
        Assert.Equal(new[] { "0", "1" }, table.Keys);
        Assert.Equal("K", table["0"]["PART"]);
        Assert.Equal("M", table["1"]["PART"]);
        Assert.True(table["1"].ContainsKey("PART"));
    }

    /// <summary>
    /// Blank covers a truly empty line, one of spaces and one holding only a carriage return. Text
    /// that ends before any data row loads as zero rows and is no error.
    /// </summary>
    [Theory]
    [InlineData("c\nMinTime\tMaxTime\tMultiple\n0\t1\t5\n\n1\t2\t4\n", 2)]
    [InlineData("c\nMinTime\tMaxTime\tMultiple\n0\t1\t5\n   \n1\t2\t4\n", 2)]
    [InlineData("c\nMinTime\tMaxTime\tMultiple\n0\t1\t5\r\n\r\n1\t2\t4\r\n", 2)]
    [InlineData("c\nMinTime\tMaxTime\tMultiple\n", 0)]
    [InlineData("", 0)]
    [InlineData("only a comment", 0)]
    public void Blank_lines_are_skipped_and_later_rows_still_load(string text, int rows)
    {
        Assert.Equal(rows, LoadOffline(text).Count);
        Assert.Empty(_platform.Log.At(LogLevel.Error));
    }

    /// <summary>
    /// The logged text says that this is an empty line and names the table and the line. A row with
    /// one cell in a table of several fields is reported this way too, although it is not blank.
    /// </summary>
    [Fact]
    public void A_blank_line_keeps_its_number()
    {
        // Piece 4 is blank, so the single-cell row after it is piece 5.
        Parse("c\nMinTime\tMaxTime\tMultiple\n0\t1\t5\n \nlonely\n");
        Assert.Contains("这是一个空行,表:units , 行:5", _platform.Log.At(LogLevel.Error));
    }

    [Fact]
    public void Empty_pieces_from_double_line_feeds_are_dropped_before_numbering()
    {
        // The double line feed yields no piece, so the field names are piece 2.
        var table = Parse("c\n\nUNITSID\tPART\n0\tK\n");
        Assert.Equal("K", table["0"]["PART"]);
    }

    [Fact]
    public void A_single_cell_row_is_reported_and_skipped_and_a_short_row_gets_empty_cells()
    {
        var map = LoadOffline("c\nMinTime\tMaxTime\tMultiple\n0\n1\t2\n");
        Assert.Contains("这是一个空行,表:offline , 行:3", _platform.Log.At(LogLevel.Error));
        var row = Assert.Single(map).Value;
        Assert.Equal(1, row.MinTime);
        Assert.Equal(2, row.MaxTime);
        Assert.Equal(0, row.Multiple);
        // The row is the fourth line of the text, but line counts stored rows starting from 3, so
        // the rejected row takes no number.
        Assert.Equal(3, row.line);
    }

    /// <summary>
    /// One cell fills a table of one field, so the rule against single-cell rows must not apply
    /// here.
    /// </summary>
    [Fact]
    public void A_single_cell_row_loads_when_the_table_has_a_single_field()
    {
        var table = D2TableMgr.LoadTable("c\nKey\nhello\n", 2, 3, "language");
        Assert.Equal("hello", table["hello"]["Key"]);
    }

    /// <summary>
    /// Text that does not parse falls back to 0, so such a row lands on the same key as a genuine
    /// row 0.
    /// </summary>
    [Theory]
    [InlineData("x", 0)]
    [InlineData("", 0)]
    [InlineData("7", 7)]
    [InlineData("-2", -2)]
    public void An_int_key_that_is_not_a_number_is_key_zero(string cell, int key)
    {
        var map = LoadOffline("c\nMinTime\tMaxTime\tMultiple\n" + cell + "\t1\t9\n");
        Assert.Equal(9, map[key].Multiple);
    }

    /// <summary>
    /// Cultures differ in minus sign and digit grouping; a parse that followed the current culture
    /// could misread -2 or 1000.
    /// </summary>
    [Theory]
    [InlineData("fi-FI")]
    [InlineData("de-DE")]
    [InlineData("fr-FR")]
    public void Numbers_read_the_same_under_any_culture(string culture)
    {
        var saved = System.Globalization.CultureInfo.CurrentCulture;
        try
        {
            System.Globalization.CultureInfo.CurrentCulture = new System.Globalization.CultureInfo(culture);
            var map = LoadOffline("c\nMinTime\tMaxTime\tMultiple\n-2\t-1\t1000\n");
            Assert.Equal(-1, map[-2].MaxTime);
            Assert.Equal(1000, map[-2].Multiple);
        }
        finally
        {
            // The culture outlives the test on its thread, so it is put back even when an
            // assertion throws.
            System.Globalization.CultureInfo.CurrentCulture = saved;
        }
    }

    /// <summary>
    /// "1" and "01" are different raw keys and both survive the first stage. They collide only when
    /// parsed to the int 1, where the later row overwrites the earlier one.
    /// </summary>
    [Fact]
    public void Rows_whose_keys_parse_alike_replace_earlier_ones()
    {
        var map = LoadOffline("c\nMinTime\tMaxTime\tMultiple\n1\t1\t5\n01\t2\t6\n");
        Assert.Equal(6, Assert.Single(map).Value.Multiple);
    }

    /// <summary>
    /// Only the cell value is trimmed. The row key keeps its spaces, so a lookup by "0" would not
    /// find this row.
    /// </summary>
    [Fact]
    public void Row_keys_are_the_first_cell_as_written()
    {
        var table = Parse("c\nUNITSID\tPART\n 0 \tK\n");
        Assert.Equal(" 0 ", Assert.Single(table.Keys));
        Assert.Equal("0", table[" 0 "]["UNITSID"]);
    }

    /// <summary>
    /// Here the raw keys are equal, so the clash is already noticed while parsing and logs exactly
    /// one error.
    /// </summary>
    [Fact]
    public void A_repeated_first_cell_is_reported_and_the_later_row_wins()
    {
        var table = Parse("c\nUNITSID\tPART\n0\tK\n0\tM\n");
        Assert.Equal("M", table["0"]["PART"]);
        Assert.Single(table.Keys);
        Assert.Single(_platform.Log.At(LogLevel.Error));
    }

    [Fact]
    public void A_repeated_field_name_takes_the_later_column()
    {
        var table = Parse("c\nUNITSID\tPART\tPART\n0\tK\tM\n");
        Assert.Equal("M", table["0"]["PART"]);
    }

    [Fact]
    public void A_blank_field_line_stops_parsing_with_an_empty_table()
    {
        var table = Parse("c\n \n0\tK\n");
        Assert.Equal(0, table.Count);
        Assert.Contains("ParseTable fieldCnt null(fieldLine: 2), name: units", _platform.Log.At(LogLevel.Error));
    }

    [Fact]
    public void Field_names_and_cells_are_trimmed()
    {
        var table = Parse("c\n UNITSID \t PART \n0\t  K  \n");
        Assert.Equal("K", table["0"]["PART"]);
    }

    /// <summary>
    /// "bad" is rejected for having one cell and the empty piece is dropped, so the row after them
    /// is numbered 4, directly after the first stored row.
    /// </summary>
    [Fact]
    public void Stored_rows_are_numbered_from_three_skipping_nothing_that_was_not_stored()
    {
        var map = LoadOffline("c\nMinTime\tMaxTime\tMultiple\n0\t1\t5\n\nbad\n1\t2\t4\n");
        Assert.Equal(3, map[0].line);
        Assert.Equal(4, map[1].line);
    }

    [Fact]
    public void Loading_logs_the_table_name_and_its_row_count()
    {
        LoadOffline("c\nMinTime\tMaxTime\tMultiple\n0\t1\t5\n1\t2\t4\n");
        Assert.Contains("LoadTable:<offline> end !!! cnt:2", _platform.Log.At(LogLevel.Info));
    }

    /// <summary>
    /// The message says that the PART column of row 3 is filled in wrongly. It names the class
    /// RefUnits, not the table name "units" passed to the parser, and ends with the empty value
    /// that was read.
    /// </summary>
    [Fact]
    public void A_missing_column_logs_the_row_and_column_and_reads_empty()
    {
        var map = new Dictionary<int, RefUnits>();
        D2TableMgr.LoadByTable(map, D2TableMgr.LoadTable("c\nUNITSID\n0\n", 2, 3, "units"));
        Assert.Equal("", map[0].Part);
        Assert.Contains("表\"RefUnits\"：第3行第PART列数据填写错误: ", _platform.Log.At(LogLevel.Error));
    }

    [Theory]
    [InlineData("gold", RewardType.Gold)]
    [InlineData("DIAMOND", RewardType.Diamond)]
    [InlineData("", RewardType.Speed)]
    public void Enumeration_cells_name_members_ignoring_case(string cell, RewardType type)
    {
        var map = new Dictionary<int, RefSpin>();
        D2TableMgr.LoadByTable(map, D2TableMgr.LoadTable(
            "c\nSpinID\tRewardType\tRewardNum\tWeight\tDes\n0\t" + cell + "\t5\t1\tx\n", 2, 3, "spin"));
        Assert.Equal(type, map[0].RewardType);
    }

    /// <summary>
    /// The row is still stored despite the unknown name; only the enumeration value falls back,
    /// with a single error.
    /// </summary>
    [Fact]
    public void An_enumeration_cell_that_names_no_member_logs_and_reads_the_zero_member()
    {
        var map = new Dictionary<int, RefSpin>();
        D2TableMgr.LoadByTable(map, D2TableMgr.LoadTable(
            "c\nSpinID\tRewardType\tRewardNum\tWeight\tDes\n0\tJackpot\t5\t1\tx\n", 2, 3, "spin"));
        Assert.Equal(RewardType.Speed, map[0].RewardType);
        Assert.Single(_platform.Log.At(LogLevel.Error));
    }
}

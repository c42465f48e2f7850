/*
 * Checks that the tab-separated atlas table survives a round trip and that a bad line is refused
 * by its number.
 */
using Forecourt.Engine.Assets;

namespace Forecourt.Tests.Assets;

public sealed class AtlasTableTests
{
    [Fact]
    public void A_written_table_reads_back_as_it_was()
    {
        AtlasRegion[] regions = [new("Atlas/UI/coin.png", 8, 8, 64, 64), new("Atlas/Env/flag red.png", 2040, 0, 1, 300)];
        Assert.Equal(regions, AtlasTable.Parse(AtlasTable.Write(regions)));
        // With Windows line ends the carriage return must not end up in the last number.
        Assert.Equal(regions, AtlasTable.Parse(AtlasTable.Write(regions).Replace("\n", "\r\n", StringComparison.Ordinal)));
    }

    /// <summary>
    /// In turn: a number missing, one too many, a negative position, a zero width, a non-number, an
    /// empty path.
    /// </summary>
    [Theory]
    [InlineData("Atlas/UI/a.png\t0\t0\t8\n")]
    [InlineData("Atlas/UI/a.png\t0\t0\t8\t8\t8\n")]
    [InlineData("Atlas/UI/a.png\t-1\t0\t8\t8\n")]
    [InlineData("Atlas/UI/a.png\t0\t0\t0\t8\n")]
    [InlineData("Atlas/UI/a.png\t0\tx\t8\t8\n")]
    [InlineData("\t0\t0\t8\t8\n")]
    public void A_line_that_is_not_a_path_and_four_sizes_is_refused_by_its_number(string line)
    {
        var e = Assert.Throws<FormatException>(() => AtlasTable.Parse("# header\nAtlas/UI/b.png\t0\t0\t8\t8\n" + line));
        Assert.Contains("line 3", e.Message, StringComparison.Ordinal);
    }
}

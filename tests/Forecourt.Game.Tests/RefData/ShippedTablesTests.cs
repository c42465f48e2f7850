/*
 * Loads the real game tables through RefDataMgr and checks the properties that lookups and prize
 * draws depend on, such as gap-free keys, falling offline multiples and a Chinese text for each
 * listed key. The constructor fills the static cacheMap of each table on a fresh test platform,
 * and the tests read those maps directly or through BigNumber and RefLanguage. A failure here
 * therefore usually points at the table data, not at the parser.
 */
using Forecourt.Engine.Platform;
using Forecourt.Engine.Platform.Testing;
using Forecourt.Game.Core.Numbers;
using Forecourt.Game.RefData;

namespace Forecourt.Tests.RefData;

/// <summary>The tables shipped in resources/refdata meet the rules the game relies on.</summary>
[Collection(RuntimeCollection.Name)]
public sealed class ShippedTablesTests
{
    private readonly TestPlatform _platform;

    public ShippedTablesTests()
    {
        _platform = new TestPlatform().Install();
        RefDataMgr.Instance.LoadAllNow();
    }

    [Fact]
    public void Tables_load_without_errors()
    {
        Assert.Empty(_platform.Log.At(LogLevel.Error));
    }

    [Fact]
    public void Units_are_keyed_without_gaps_and_reach_past_exponent_100()
    {
        var units = RefUnits.cacheMap;
        // With no gaps allowed below, more than 101 rows means that keys 0 to 101 at least are
        // present.
        Assert.True(units.Count > 101, "units: " + units.Count);
        var seen = new HashSet<string>();
        for (var k = 0; k < units.Count; k++)
        {
            Assert.True(units.ContainsKey(k), "gap at " + k);
            Assert.Equal(k, units[k].UnitsID);
            Assert.NotEqual("", units[k].Part);
            // Add returns false for a suffix already seen; two units sharing one would make
            // different amounts print alike.
            Assert.True(seen.Add(units[k].Part), "repeated suffix " + units[k].Part);
        }
    }

    /// <summary>
    /// 999960 is 999.96 thousand, still below the step to M, so it rounds to 1000K and does not
    /// become 1.0M.
    /// </summary>
    [Theory]
    [InlineData(1d, 1, "1.0K")]
    [InlineData(1234567d, 0, "1.2M")]
    [InlineData(999960d, 0, "1000K")]
    public void Amounts_print_with_the_shipped_suffixes(double value, int units, string text) =>
        Assert.Equal(text, new BigNumber(value, units).ToString());

    [Fact]
    public void Exponent_100_still_prints_a_suffix()
    {
        // The suffix of exponent n sits at key n - 1, so exponent 100 reads row 99.
        Assert.Equal("5.0" + RefUnits.cacheMap[99].Part, new BigNumber(5, 100).ToString());
    }

    [Fact]
    public void Offline_hours_run_from_zero_for_at_least_nine_rows_and_taper()
    {
        var rows = RefOffLine.cacheMap;
        Assert.True(rows.Count >= 9);
        for (var k = 0; k < rows.Count; k++)
        {
            Assert.True(rows.ContainsKey(k), "gap at " + k);
            Assert.True(rows[k].Multiple > 0);
            // Neighbouring rows may be equal, so this alone would accept a flat table; the
            // comparison of rows 8 and 0 after the loop demands a real fall.
            if (k > 0) Assert.True(rows[k].Multiple <= rows[k - 1].Multiple, "rises at " + k);
        }
        Assert.True(rows[8].Multiple < rows[0].Multiple);
    }

    [Fact]
    public void The_wheel_has_six_drawable_slots_with_every_prize_kind()
    {
        var rows = RefSpin.cacheMap.Values.ToList();
        Assert.Equal(6, rows.Count);
        Assert.True(rows.Sum(r => r.Weight) > 0);
        Assert.All(rows, r => Assert.True(r.Weight >= 0));
        // A row of weight 0 may exist but does not count here: each RewardType needs at least one
        // row that can be drawn.
        foreach (var type in Enum.GetValues<RewardType>()) Assert.Contains(rows, r => r.RewardType == type && r.Weight > 0);
        Assert.All(rows.Where(r => r.RewardType == RewardType.Diamond), r => Assert.True(r.RewardNum > 0));
    }

    /// <summary>
    /// Keys are written as the table stores them, so the last one holds a backslash and an n, not a
    /// line break. They must match the Key cell exactly, including case: "LEVEL" and "Level" are
    /// separate rows.
    /// </summary>
    public static TheoryData<string> ShownKeys => new()
    {
        "Level up!", "Collect", "No thanks", "Buy all previous pump upgrades to unlock",
        "Buy all previous pump and park upgrades to unlock", "Unlock new pump!",
        "AMERICA", "AUSTRIA", "ITALY", "FRANCE", "GERMANY", "SWEDEN", "ENGLAND", "RUSSIA", "ROMANIA",
        "Regular", "Diesel", "Premium", "Electric", "Unlock", "Lock", "Speed", "Price", "Parks",
        "Advertising", "Quality", "Service", "Customers frequency", "Prices", "of instant car refill", "Gas station",
        "Employee", "Cash register", "Upselling", "Checkout time reduced by", "Add one more exit gate",
        "Check out is increased by", "car", "Boost Up!", "Double Speed", "Double Gold", "Double Exp", "Earning",
        "Diamond", "Free", "Next Free", "Get New Car", "Do you like our game?", "LEVEL", "Level", "UNLOCK!",
        "LEVEL UP!", "WELCOME BACK!", "new car can get", "more coin", "new cash register!", "Waiting for server",
        "Purchase restored!", "No purchase found.\\n Please check your Apple ID.",
    };

    [Theory]
    [MemberData(nameof(ShownKeys))]
    public void Every_shown_key_has_a_Chinese_text(string key)
    {
        Assert.True(RefLanguage.cacheMap.TryGetValue(key, out var row), "missing " + key);
        Assert.Equal(key, row!.Key);
        Assert.NotEqual("", row.CN);
        // A CN cell that merely repeats the key counts as untranslated.
        Assert.NotEqual(key, row.CN);
        RefLanguage.CurLang = SystemLanguage.Chinese;
        // GetValue turns the two characters backslash and n into a line break, so the expected
        // text gets the same replacement.
        Assert.Equal(row.CN.Replace("\\n", "\n"), RefLanguage.GetValue(key));
    }

    [Fact]
    public void The_purchase_failure_text_breaks_after_the_full_stop()
    {
        // No language is set here: English is the starting one, so the key itself is the shown
        // text, with its marker turned into a break.
        Assert.Equal("No purchase found.\n Please check your Apple ID.", RefLanguage.GetValue("No purchase found.\\n Please check your Apple ID."));
    }
}

/*
 * Checks the span that JsonInfoRanges holds for each numeric configuration field, at the two
 * places a number can enter: the downloaded document and the preference store. Reflection over
 * JsonInfo ties the table to the real fields, and OutOfRange builds the bad values from the table
 * itself, so a new field gets its cases without a change here. The tests then compare the value in
 * use, the stored text and the log with the defaults of a new JsonInfo.
 */
using System.Globalization;
using System.Reflection;
using Forecourt.Engine.Platform;
using Forecourt.Game.Services.Config;

namespace Forecourt.Tests.Services.Config;

/// <summary>Every remote number has a span: a value outside it is refused, never stored, and reset when found stored.</summary>
[Collection(RuntimeCollection.Name)]
public sealed class ConfigRangeTests : IDisposable
{
    private readonly ConfigHarness _game = new();

    public void Dispose() => _game.Dispose();

    private static readonly FieldInfo[] Numbers = typeof(JsonInfo).GetFields(BindingFlags.Public | BindingFlags.Instance)
        .Where(f => f.FieldType == typeof(float)).ToArray();

    [Fact]
    public void The_table_names_every_number_of_the_configuration_and_nothing_else_and_holds_each_default()
    {
        var defaults = new JsonInfo();
        // Both name lists are sorted the same way, so the order of fields or table entries does
        // not matter, and a name missing on either side fails.
        Assert.Equal(Numbers.Select(f => f.Name).Order(StringComparer.Ordinal), JsonInfoRanges.ByField.Keys.Order(StringComparer.Ordinal));
        foreach (var field in Numbers)
        {
            var span = JsonInfoRanges.ByField[field.Name];
            Assert.True(span.Min <= span.Max, field.Name);
            Assert.True(span.Holds((float)field.GetValue(defaults)!), field.Name);
        }
        // Numbers holds float fields alone, so a field of another numeric type would slip past the
        // checks above; this line makes it fail instead.
        Assert.DoesNotContain(typeof(JsonInfo).GetFields(), f => f.FieldType != typeof(float) && f.FieldType != typeof(bool));
    }

    /// <summary>For each number field: a value just below its span, one just above, and the far values a hostile server sends.</summary>
    public static TheoryData<string, string> OutOfRange()
    {
        var data = new TheoryData<string, string>();
        foreach (var (name, span) in JsonInfoRanges.ByField)
        {
            // A span from 1 to 10, for example, gives 0, 21, -1 and 1e30. The step below is at
            // least 1, so a minimum of 0 still gives a value under it.
            foreach (var value in new[] { span.Min - Math.Max(1f, Math.Abs(span.Min)), span.Max * 2 + 1, -1f, 1e30f })
            {
                // A fixed candidate such as -1 may be legal for some field, and then it is no case
                // of refusal.
                if (span.Holds(value)) continue;
                // The text is pasted into a JSON document and looked for in the log, so it must be
                // culture-free; 1e30 becomes "1E+30", which JSON accepts.
                data.Add(name, value.ToString("R", CultureInfo.InvariantCulture));
            }
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(OutOfRange))]
    public void A_downloaded_value_out_of_range_is_refused_with_one_line_and_not_stored(string field, string value)
    {
        var before = JsonInfoFields.Format(JsonInfoFields.Find(field)!, new JsonInfo());
        // The valid vip_car_enabled comes after the refused number, to show that one bad member
        // does not stop the rest of the document.
        using var server = ConfigServer.Json("{ \"DefaultValues\": { \"" + field + "\": " + value + ", \"vip_car_enabled\": true } }");
        _game.Start(server.Url);
        Assert.True(_game.RunUntil(() => _game.Json.FinishRead));

        Assert.Equal(before, JsonInfoFields.Format(JsonInfoFields.Find(field)!, _game.Info));
        // Nothing was stored beforehand, so the store must hold the default as text, formatted by
        // the same JsonInfoFields.Format.
        Assert.Equal(before, _game.Stored(field));
        Assert.True(_game.Info.vip_car_enabled);
        Assert.Equal(1, _game.Count("【JsonMgr】Cover refused key:DefaultValues." + field + ", value:" + value));
    }

    [Theory]
    [MemberData(nameof(OutOfRange))]
    public void A_stored_value_out_of_range_is_reset_to_its_default_at_start(string field, string value)
    {
        var before = JsonInfoFields.Format(JsonInfoFields.Find(field)!, new JsonInfo());
        // The value goes straight into the store before Start, and the empty address rules out a
        // download, so the check made at start is the one under test.
        _game.Preferences.SetString(JsonMgr.JSON_SAVE_KEY + JsonMgr.DEFAULT_VALUE + field, value);
        _game.Start("");

        Assert.Equal(before, JsonInfoFields.Format(JsonInfoFields.Find(field)!, _game.Info));
        Assert.Equal(before, _game.Stored(field));
        // The key reads "DefaultValue." here, while the refusal of a downloaded value logs
        // "DefaultValues.".
        Assert.Equal(1, _game.Count("【JsonMgr】Stored value out of range key:DefaultValue." + field));
    }

    [Fact]
    public void Values_inside_their_spans_at_both_ends_apply()
    {
        using var server = ConfigServer.Json("""{ "DefaultValues": { "multiplier_cash_earning": 10, "bonus_duration": 1, "new_station_level": 100 } }""");
        _game.Start(server.Url);
        Assert.True(_game.RunUntil(() => _game.Json.FinishRead));

        Assert.Equal(10f, _game.Info.multiplier_cash_earning);
        Assert.Equal(1f, _game.Info.bonus_duration);
        Assert.Equal(100f, _game.Info.new_station_level);
        Assert.Empty(_game.Log.At(LogLevel.Warning));
    }

    [Fact]
    public void Frequency_bounds_that_cross_are_both_reset_with_one_line_and_stored_so()
    {
        // The minimum of 300 is above the maximum of 100, so the pair is dropped as a whole: both
        // go back to 55 and 65, and neither is moved to meet the other.
        using var server = ConfigServer.Json("""{ "DefaultValues": { "bonus_frequency_min": 300, "bonus_frequency_max": 100 } }""");
        _game.Start(server.Url);
        Assert.True(_game.RunUntil(() => _game.Json.FinishRead));

        Assert.Equal(55f, _game.Info.bonus_frequency_min);
        Assert.Equal(65f, _game.Info.bonus_frequency_max);
        Assert.Equal("55", _game.Stored("bonus_frequency_min"));
        Assert.Equal("65", _game.Stored("bonus_frequency_max"));
        Assert.Equal(1, _game.Count("is above bonus_frequency_max"));
    }
}

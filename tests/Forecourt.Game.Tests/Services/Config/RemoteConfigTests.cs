/*
 * Checks the download of the configuration from request to stored values, over real HTTP against a
 * local ConfigServer. Each test starts the harness with an address, steps frames until JsonMgr
 * reports the read as over, then checks the values in use, the preference store, the log and the
 * number of requests or posts. Tests of failure first put an override in the store, since a value
 * that differs from the default shows that the failed read left stored settings alone. Time-outs
 * run on stepped game time, while server delays run on real time.
 */
using System.Globalization;
using Forecourt.Engine.Platform;
using Forecourt.Game.Services.Config;

namespace Forecourt.Tests.Services.Config;

/// <summary>
/// The harness sets static state such as JsonMgr.ConfigUrl and the Runtime, so these tests share
/// one collection, whose tests xUnit does not run in parallel.
/// </summary>
[Collection(RuntimeCollection.Name)]
public sealed class RemoteConfigTests : IDisposable
{
    private const string Good = """
        { "DefaultValues": { "multiplier_cash_earning": 2.5, "vip_car_enabled": true, "bonus_duration": 45 } }
        """;

    private readonly ConfigHarness _game = new();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void A_good_document_changes_the_values_read_now_and_at_the_next_start()
    {
        using var server = ConfigServer.Json(Good);
        _game.Start(server.Url);
        Assert.True(_game.RunUntil(() => _game.Json.IsJsonRead));

        Assert.Equal(2.5f, _game.Info.multiplier_cash_earning);
        Assert.True(_game.Info.vip_car_enabled);
        Assert.Equal(45f, _game.Info.bonus_duration);
        Assert.Equal(1, _game.Count("【JsonMgr】JsonFinishRead!"));
        Assert.Equal(1, _game.FinishPosts);
        Assert.Empty(_game.Log.At(LogLevel.Error));
        Assert.Equal("2.5", _game.Stored("multiplier_cash_earning"));

        _game.Restart();
        // With no address there is no download, so the values checked next can come from the store
        // alone.
        _game.Start("");
        Assert.Equal(2.5f, _game.Info.multiplier_cash_earning);
        Assert.True(_game.Info.vip_car_enabled);
        // Restart sets the post counters back to 0, so this counts the second run by itself.
        Assert.Equal(1, _game.InitPosts);
    }

    [Fact]
    public void A_fresh_install_without_an_address_keeps_the_defaults_writes_them_back_and_ends_the_read_at_once()
    {
        _game.Start("", outTime: 0.5f);
        // Nothing is tried, so nothing reads as a failure: one line says there is no address.
        Assert.Equal(0, _game.Count("【JsonMgr】Download Start :"));
        Assert.Equal(0, _game.Count("Failed"));
        Assert.Equal(1, _game.Count(JsonMgr.NO_ADDRESS));
        Assert.Equal(0, _game.Json.CurRetry);
        // Nothing can arrive, so the read does not wait for the time-out.
        Assert.True(_game.Json.IsJsonRead);
        Assert.True(_game.Json.FinishRead);
        Assert.Equal(1, _game.Count("【JsonMgr】JsonFinishRead!"));
        // Sixty frames of 1/60 s make one second, twice the time-out of 0.5 s, so a time-out still
        // pending would show up here as a second finish.
        _game.RunFrames(60);
        Assert.Equal(0, _game.Count("【JsonMgr】OutTime"));
        Assert.Equal(1, _game.Count("【JsonMgr】JsonFinishRead!"));
        Assert.Equal(1, _game.FinishPosts);
        Assert.Equal(new JsonInfo().multiplier_cash_earning, _game.Info.multiplier_cash_earning);
        Assert.Equal("1.25", _game.Stored("multiplier_cash_earning"));
        // Booleans are stored in the .NET spelling, "True" and "False", with a capital letter.
        Assert.Equal("False", _game.Stored("vip_car_enabled"));
        Assert.Equal("True", _game.Stored("rewarded_offline"));
        // This counts the keys under the save prefix after the defaults are written back, so it
        // must change along with the set of stored fields.
        Assert.Equal(48, _game.Preferences.Values.Keys.Count(k => k.StartsWith(JsonMgr.JSON_SAVE_KEY, StringComparison.Ordinal)));
    }

    [Fact]
    public void A_server_that_never_answers_ends_the_read_at_the_time_out()
    {
        // A null reply makes the server hold the request unanswered, which leaves the time-out of
        // 0.5 s, about 30 frames, to end the read.
        using var server = new ConfigServer(() => null);
        StoreOverride("multiplier_xp", "0.6");
        _game.Start(server.Url, outTime: 0.5f);
        Assert.False(_game.Json.IsJsonRead);

        Assert.True(_game.RunUntil(() => _game.Json.FinishRead));
        Assert.True(_game.Json.IsOutTime);
        Assert.Equal(1, _game.Count("【JsonMgr】OutTime"));
        Assert.Equal(1, _game.FinishPosts);
        Assert.Equal(0.6f, _game.Info.multiplier_xp);
        Assert.Equal("0.6", _game.Stored("multiplier_xp"));
    }

    [Fact]
    public void A_document_arriving_after_the_time_out_is_logged_and_not_applied()
    {
        using var server = new ConfigServer(() => new ConfigServer.Reply(200, Good, DelayMs: 300));
        _game.Start(server.Url, outTime: 0.1f);
        // Ten frames move game time by about 0.17 s, past the time-out of 0.1 s, but RunFrames
        // does not sleep, so they pass well before the 300 ms reply.
        _game.RunFrames(10);
        Assert.True(_game.Json.FinishRead);
        // RunUntil sleeps between frames and so gives the late reply real time to arrive; checking
        // the values earlier would prove nothing about it.
        Assert.True(_game.RunUntil(() => _game.Count("download url Successed") > 0));
        Assert.Equal(1, _game.Count("【JsonMgr】download url Successed,out time: True"));
        Assert.Equal(1.25f, _game.Info.multiplier_cash_earning);
        // The count stays at the one post made at the time-out, so listeners do not hear of a
        // second finish.
        Assert.Equal(1, _game.FinishPosts);
    }

    [Fact]
    public void A_refused_connection_is_tried_four_times_and_changes_nothing()
    {
        StoreOverride("multiplier_xp", "0.6");
        _game.Start(ConfigServer.RefusedUrl());
        Assert.True(_game.RunUntil(() => _game.Json.IsJsonRead));
        Assert.Equal(4, _game.Count("【JsonMgr】Download Start :"));
        Assert.Equal(4, _game.Count("【JsonMgr】Failed not Done"));
        // CurRetry ends equal to the number of attempts, so it counts the first failure too: one
        // try and three more.
        Assert.Equal(4, _game.Json.CurRetry);
        Assert.True(_game.Json.FinishRead);
        Assert.Equal(1, _game.Count("【JsonMgr】OutTime"));
        Assert.Equal(0.6f, _game.Info.multiplier_xp);
    }

    [Theory]
    [InlineData("file:///etc/passwd")]
    [InlineData("ftp://127.0.0.1/config.json")]
    public void A_redirect_the_client_will_not_follow_is_a_failed_attempt_tried_four_times_well_before_the_time_out(string location)
    {
        using var server = new ConfigServer(() => new ConfigServer.Reply(302, "", "text/plain", Location: location));
        StoreOverride("bonus_power", "3");
        // A time-out far beyond the harness's ten seconds: only reported failures can end this read.
        _game.Start(server.Url, outTime: 600f);

        Assert.True(_game.RunUntil(() => _game.Json.IsJsonRead));

        Assert.Equal(4, server.Requests);
        // The short text "Failed" matches both failure lines, "Failed Done" and "Failed not Done",
        // so this test does not depend on which one a refused redirect logs.
        Assert.Equal(4, _game.Count("【JsonMgr】Failed"));
        // IsJsonRead says that the read is over, even after failures; IsDocumentRead stays false
        // because no document came.
        Assert.False(_game.Json.IsDocumentRead);
        Assert.Equal(3f, _game.Info.bonus_power);
    }

    [Fact]
    public void A_server_error_is_tried_four_times_and_changes_nothing()
    {
        using var server = new ConfigServer(() => new ConfigServer.Reply(500, "oops", "text/plain"));
        StoreOverride("bonus_power", "3");
        _game.Start(server.Url);
        Assert.True(_game.RunUntil(() => _game.Json.IsJsonRead));
        Assert.Equal(4, server.Requests);
        // An error status still completes the request, so the line is "Failed Done", where a
        // refused connection logs "Failed not Done".
        Assert.Equal(4, _game.Count("【JsonMgr】Failed Done"));
        Assert.Equal(3f, _game.Info.bonus_power);
        Assert.Equal("3", _game.Stored("bonus_power"));
    }

    [Fact]
    public void A_body_over_the_cap_is_one_log_line_and_no_change()
    {
        // The padding alone is as long as the cap, so the whole body is over it. The text is
        // well-formed JSON, so its size is what keeps bonus_power from becoming 9.
        var huge = "{\"DefaultValues\":{\"bonus_power\":9},\"pad\":\"" + new string('x', JsonMgr.MAX_BODY_BYTES) + "\"}";
        using var server = ConfigServer.Json(huge);
        _game.Start(server.Url);
        Assert.True(_game.RunUntil(() => _game.Json.IsJsonRead));
        // An oversized body is not asked for again, unlike a server error, which takes four
        // requests.
        Assert.Equal(1, server.Requests);
        Assert.Single(_game.Log.At(LogLevel.Warning));
        Assert.Equal(1f, _game.Info.bonus_power);
    }

    /// <summary>
    /// The first four bodies are not a complete JSON object and stop at "JObject is null!". The
    /// last two are objects, but DefaultValues is missing or is an array, so they get one step
    /// further and stop at "jTokDefaultValue is null!".
    /// </summary>
    [Theory]
    [InlineData("<html><body>Sign in to the network</body></html>", "text/html", "JObject is null!")]
    [InlineData("[1, 2, 3]", "application/json", "JObject is null!")]
    [InlineData("\"DefaultValues\"", "application/json", "JObject is null!")]
    [InlineData("{ \"DefaultValues\": ", "application/json", "JObject is null!")]
    [InlineData("{ \"ABtests\": {} }", "application/json", "jTokDefaultValue is null!")]
    [InlineData("{ \"DefaultValues\": [1] }", "application/json", "jTokDefaultValue is null!")]
    public void A_document_that_cannot_be_used_is_one_error_and_no_change(string body, string contentType, string error)
    {
        using var server = new ConfigServer(() => new ConfigServer.Reply(200, body, contentType));
        StoreOverride("multiplier_xp", "0.6");
        _game.Start(server.Url);
        Assert.True(_game.RunUntil(() => _game.Json.FinishRead));
        // The whole list of errors is compared, so a second error line would fail the test as
        // well.
        Assert.Equal(new[] { error }, _game.Log.At(LogLevel.Error));
        Assert.Equal(0.6f, _game.Info.multiplier_xp);
        Assert.Equal("0.6", _game.Stored("multiplier_xp"));
        Assert.Equal(1, _game.Count("【JsonMgr】JsonFinishRead!"));
    }

    [Fact]
    public void Members_of_the_wrong_type_are_ignored_and_the_rest_applies()
    {
        // Strings that parse are taken, as "2.5" and "TRUE" are, in any letter case for the
        // boolean. "abc", a number for a boolean, an object for a number and 1e60, which is beyond
        // the range of a float, are passed over.
        const string body = """
            { "DefaultValues": {
                "multiplier_xp": "abc", "vip_car_enabled": 1, "bonus_power": { "x": 1 }, "maximumspeed": 1e60,
                "unknown_field": 3, "bonus_duration": 45, "multiplier_flying": "2.5", "notifications": "TRUE" } }
            """;
        using var server = ConfigServer.Json(body);
        StoreOverride("multiplier_xp", "0.6");
        _game.Start(server.Url);
        Assert.True(_game.RunUntil(() => _game.Json.FinishRead));

        // The ignored "abc" leaves the stored 0.6 in place and does not bring back the default of
        // 0.75.
        Assert.Equal(0.6f, _game.Info.multiplier_xp);
        Assert.False(_game.Info.vip_car_enabled);
        Assert.Equal(1f, _game.Info.bonus_power);
        Assert.Equal(1f, _game.Info.maximumspeed);
        Assert.Equal(45f, _game.Info.bonus_duration);
        Assert.Equal(2.5f, _game.Info.multiplier_flying);
        Assert.True(_game.Info.notifications);
        Assert.Equal("0.6", _game.Stored("multiplier_xp"));
        // An unknown name is the one member here that logs an error; values of the wrong type log
        // none at that level.
        Assert.Equal(new[] { "FiledInfo is null DefaultValues.unknown_field_3" }, _game.Log.At(LogLevel.Error));
    }

    [Fact]
    public void An_unreadable_stored_value_is_one_log_line_and_the_default()
    {
        // The comma and the trailing letter make this unreadable as a number, so the default of
        // 0.75 is used and also written over the bad text.
        StoreOverride("multiplier_xp", "0,6x");
        _game.Start("");
        Assert.Equal(0.75f, _game.Info.multiplier_xp);
        Assert.Single(_game.Log.At(LogLevel.Error));
        Assert.Equal("0.75", _game.Stored("multiplier_xp"));
    }

    [Theory]
    [InlineData("de-DE")]
    [InlineData("fr-FR")]
    [InlineData("fi-FI")]
    public void Stored_floats_round_trip_under_any_culture(string culture)
    {
        var saved = CultureInfo.CurrentCulture;
        try
        {
            // These cultures write a decimal comma, so formatting or parsing by the current
            // culture would turn 0.625 into "0,625" or misread the stored text.
            CultureInfo.CurrentCulture = new CultureInfo(culture);
            using var server = ConfigServer.Json("""{ "DefaultValues": { "multiplier_xp": 0.625, "vip_car_money": 1.75 } }""");
            _game.Start(server.Url);
            Assert.True(_game.RunUntil(() => _game.Json.FinishRead));
            Assert.Equal("0.625", _game.Stored("multiplier_xp"));
            Assert.Equal("0.85", _game.Stored("multiplier_upgrade_station"));

            _game.Restart();
            _game.Start("");
            Assert.Equal(0.625f, _game.Info.multiplier_xp);
            Assert.Equal(1.75f, _game.Info.vip_car_money);
            // This field was not in the document, so its default of 0.85 has also made the trip
            // through the store.
            Assert.Equal(0.85f, _game.Info.multiplier_upgrade_station);
            Assert.Empty(_game.Log.At(LogLevel.Error));
        }
        finally
        {
            // The culture is put back even when an assertion throws, so it cannot leak into code
            // that runs later in this context.
            CultureInfo.CurrentCulture = saved;
        }
    }

    /// <summary>
    /// Call this before Start, which reads the store; the key is built just as in
    /// ConfigHarness.Stored.
    /// </summary>
    private void StoreOverride(string field, string value) =>
        _game.Preferences.SetString(JsonMgr.JSON_SAVE_KEY + JsonMgr.DEFAULT_VALUE + field, value);
}

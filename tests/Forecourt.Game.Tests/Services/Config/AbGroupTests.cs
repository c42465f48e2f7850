/*
 * Checks how a player is put into a weighted A/B group, how that choice lasts across starts, and
 * how the group's values override the configuration. Most tests serve a JSON document through
 * Read, which starts the harness and waits for the read to finish, then look at the joined name,
 * the values and the log. Restart keeps the preference store, so a second Read acts as the next
 * start of the same player. One test skips the harness and draws from JsonMgr.RandomAB directly.
 */
using System.Text.Json;
using Forecourt.Engine.Platform.Testing;
using Forecourt.Game.Services.Config;

namespace Forecourt.Tests.Services.Config;

[Collection(RuntimeCollection.Name)]
public sealed class AbGroupTests : IDisposable
{
    private const string TwoGroups = """
        { "DefaultValues": { "AB_test_users": 100 },
          "ABtests": {
            "Slow": { "panel_size": 1, "multiplier_xp": 0.5 },
            "Fast": { "panel_size": 3, "multiplier_xp": 0.9, "vip_car_enabled": true } } }
        """;

    private readonly ConfigHarness _game = new();

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// The server lives only as long as this call, so the read must be over before it returns; the
    /// assertion fails if that takes more than ten seconds.
    /// </summary>
    private void Read(string document)
    {
        using var server = ConfigServer.Json(document);
        _game.Start(server.Url);
        Assert.True(_game.RunUntil(() => _game.Json.FinishRead));
    }

    [Fact]
    public void An_admitted_player_joins_one_group_for_life_and_its_values_apply()
    {
        Read(TwoGroups);
        var joined = _game.Json.JoinABName;
        Assert.StartsWith("ABtests.", joined);
        Assert.Equal(joined, _game.Preferences.GetString(JsonMgr.JOIN_AB_NAME_KEY));
        Assert.Equal(joined == "ABtests.Slow" ? 0.5f : 0.9f, _game.Info.multiplier_xp);
        // AsSpan(8) drops the eight characters of "ABtests.", so analytics gets "Slow" while the
        // log line below keeps the full "ABtests.Slow".
        Assert.Equal(new[] { string.Concat("JoinPanel:Panel=", joined.AsSpan(8)) }, _game.Analytics);
        Assert.Equal(1, _game.Count("【JoinPanel_" + joined + "_Panel】"));
        Assert.Equal(_game.Info.multiplier_xp.ToString(System.Globalization.CultureInfo.InvariantCulture), _game.Stored("multiplier_xp"));

        // New seeds would let a fresh draw land elsewhere, so an unchanged name shows the stored
        // one is used. The altered numbers show that the values come from the new document and not
        // from the last run.
        for (var seed = 1; seed <= 5; seed++)
        {
            _game.Restart(seed);
            Read(TwoGroups.Replace("0.5", "0.4").Replace("0.9", "0.8"));
            Assert.Equal(joined, _game.Json.JoinABName);
            Assert.Equal(joined == "ABtests.Slow" ? 0.4f : 0.8f, _game.Info.multiplier_xp);
        }
        // Restart does not clear the Analytics list, so one entry covers all six runs: joining is
        // reported once, not at each start.
        Assert.Single(_game.Analytics);
    }

    [Fact]
    public void With_no_admitted_users_the_first_read_excludes_the_player_for_good()
    {
        // Replace leaves the text as it is when nothing matches, so this pattern must follow the
        // spacing in TwoGroups exactly.
        Read(TwoGroups.Replace("\"AB_test_users\": 100", "\"AB_test_users\": 0"));
        Assert.Equal(JsonMgr.NOT_ADMITTED, _game.Preferences.GetString(JsonMgr.JOIN_AB_NAME_KEY));
        Assert.Equal(1, _game.Count("【JsonMgr】can't Join ABT"));
        Assert.Equal(0.75f, _game.Info.multiplier_xp);

        _game.Restart();
        // This document admits players at 100, so the stored NOT_ADMITTED mark alone keeps the
        // player out.
        Read(TwoGroups);
        Assert.Equal(JsonMgr.NOT_ADMITTED, _game.Json.JoinABName);
        Assert.Equal(0.75f, _game.Info.multiplier_xp);
        Assert.Empty(_game.Analytics);
    }

    [Fact]
    public void A_stored_group_missing_from_the_document_keeps_its_name_and_applies_nothing()
    {
        _game.Preferences.SetString(JsonMgr.JOIN_AB_NAME_KEY, "ABtests.Retired");
        Read(TwoGroups);
        Assert.Equal("ABtests.Retired", _game.Json.JoinABName);
        Assert.Equal(0.75f, _game.Info.multiplier_xp);
        Assert.Empty(_game.Analytics);
    }

    [Fact]
    public void A_document_without_groups_logs_and_joins_nothing()
    {
        Read("""{ "DefaultValues": { "AB_test_users": 100 } }""");
        Assert.Equal(1, _game.Count("JToken is null!"));
        Assert.Equal("", _game.Json.JoinABName);
    }

    [Fact]
    public void Groups_without_an_integer_weight_take_no_part()
    {
        // A has no panel_size, B has it as a string and C as a fraction, so no group is left to
        // draw from and multiplier_xp stays at its default of 0.75.
        Read("""
            { "DefaultValues": { "AB_test_users": 100 },
              "ABtests": { "A": { "multiplier_xp": 0.5 }, "B": { "panel_size": "3" }, "C": { "panel_size": 1.5 } } }
            """);
        Assert.Equal("", _game.Json.JoinABName);
        Assert.Equal(0.75f, _game.Info.multiplier_xp);
    }

    /// <summary>
    /// The expected share is (first + 1) / (first + second + 1): weights 1 and 3 give 2/5, 1 and 1
    /// give 2/3, and 0 and 5 give 1/6, so a first group of weight 0 can still be drawn.
    /// </summary>
    [Theory]
    [InlineData(1, 3, 0.4)]
    [InlineData(1, 1, 2.0 / 3.0)]
    [InlineData(0, 5, 1.0 / 6.0)]
    public void Weighted_group_draws_favour_the_first_group_by_one(int first, int second, double firstShare)
    {
        new TestPlatform { Seed = 99 }.Install();
        using var document = JsonDocument.Parse(
            "{ \"A\": { \"panel_size\": " + first + " }, \"B\": { \"panel_size\": " + second + " } }");
        var groups = new List<JsonMgr.AbGroup>();
        foreach (var g in document.RootElement.EnumerateObject()) groups.Add(new JsonMgr.AbGroup("ABtests." + g.Name, g.Value));

        const int draws = 40000;
        var firsts = 0;
        for (var i = 0; i < draws; i++) if (JsonMgr.RandomAB(groups)!.Value.Path == "ABtests.A") firsts++;
        // With 40000 draws the standard deviation is at most about 0.0025, so a margin of 0.01 is
        // roughly four of them.
        Assert.InRange(firsts / (double)draws, firstShare - 0.01, firstShare + 0.01);
    }

    [Fact]
    public void Seeded_players_split_between_weights_one_and_three_about_two_to_three()
    {
        var slow = 0;
        const int players = 200;
        for (var seed = 0; seed < players; seed++)
        {
            // Restart carries the store over, so without this wipe each later seed would keep the
            // first player's group.
            _game.Preferences.DeleteAll();
            _game.Restart(seed);
            Read(TwoGroups);
            if (_game.Json.JoinABName == "ABtests.Slow") slow++;
        }
        Assert.InRange(slow / (double)players, 0.3, 0.5);
    }
}

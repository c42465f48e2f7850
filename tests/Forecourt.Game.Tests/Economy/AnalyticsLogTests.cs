/*
 * Checks that analytics events reach a file through the JSON Lines sink, in call order, with one
 * complete object on each line.
 */
using System.Text.Json;
using Forecourt.Engine.Platform.Testing;
using Forecourt.Game.Services.Analytics;

namespace Forecourt.Tests.Economy;

[Collection(RuntimeCollection.Name)]
public sealed class AnalyticsLogTests
{
    [Fact]
    public void Events_are_appended_to_the_log_file_one_json_object_per_line()
    {
        new TestPlatform().Install();
        // The random name gives each run its own file, so the appended lines are not mixed with
        // older ones.
        var path = Path.Combine(Path.GetTempPath(), "forecourt-analytics-" + Guid.NewGuid().ToString("N") + ".jsonl");
        try
        {
            var analytics = AnalyticsMgr.Instance;
            analytics.Sink = new JsonLinesAnalyticsSink(path);

            analytics.Log_Event("upgrade_purchased");
            analytics.Log_App_Event("level_achieved", 9, "level");
            // No parameter name is given here, so the event is still written, but its value is
            // dropped and the line has no "params".
            analytics.Log_App_Event("dropped_value", "text");

            var lines = File.ReadAllLines(path).Select(l => JsonDocument.Parse(l).RootElement).ToArray();
            Assert.Equal(new[] { "upgrade_purchased", "level_achieved", "dropped_value" },
                lines.Select(l => l.GetProperty("event").GetString()));
            Assert.False(lines[0].TryGetProperty("params", out _));
            Assert.Equal(9, lines[1].GetProperty("params").GetProperty("level").GetInt32());
            Assert.False(lines[2].TryGetProperty("params", out _));
        }
        finally
        {
            File.Delete(path);
        }
    }
}

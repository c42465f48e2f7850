/*
 * Runs the real game with the JSON lines log as its analytics service, then reads the file back
 * and checks the events in order. The test raises a level and watches a boost advert so that play
 * events follow the start-up ones. Each test instance writes to its own temporary directory, which
 * Dispose deletes.
 */
using System.Text.Json;
using Forecourt.Engine;
using Forecourt.Engine.Platform;
using Forecourt.Engine.Platform.Real;
using Forecourt.Engine.Platform.Testing;
using Forecourt.Game.Boot;
using Forecourt.Game.Economy.Wallet;
using Forecourt.Game.Services.Ads;

namespace Forecourt.Tests.Services.Analytics;

[Collection(RuntimeCollection.Name)]
public sealed class AnalyticsFileTests : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("forecourt-analytics-").FullName;

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    /// <summary>
    /// Parses each line as its own JSON object. Parameters become name=value pairs joined by
    /// spaces, as in level=1, and an event without a params property gives an empty string.
    /// </summary>
    private static (string Sdk, string Event, string Params)[] Read(string path) =>
        File.ReadAllLines(path).Select(l =>
        {
            var e = JsonDocument.Parse(l).RootElement;
            var p = e.TryGetProperty("params", out var ps) ? string.Join(" ", ps.EnumerateObject().Select(x => x.Name + "=" + x.Value)) : "";
            return (e.GetProperty("sdk").GetString()!, e.GetProperty("event").GetString()!, p);
        }).ToArray();

    [Fact]
    public void The_game_writes_its_start_up_and_play_events_to_the_analytics_file_in_order_with_their_parameters()
    {
        var platform = new TestPlatform();
        var file = new JsonLinesAnalyticsLog(_dir, platform.WallClock, platform.Log);
        // The file log has to be in place before the boot, or the start-up events would go to the
        // test platform's own log.
        Runtime.Reset(platform.ToServices() with { Analytics = file });
        Runtime.Clock.FixedStep = GameHost.DEFAULT_STEP;
        var host = GameHost.Boot();
        Assert.True(host.RunUntilMain());

        var grade = GradeMgr.Instance;
        // Filling the experience up to its maximum is what lets TryGradeUp raise the level.
        grade.CurExp.SetNumber(grade.MaxExp);
        grade.TryGradeUp();
        AdManager.Instance.Show_RV(AdType.Boost, _ => { });
        // The advert's shown events come with its reward, which runs a moment after the show, so
        // frames must pass before the file is read.
        host.RunSeconds(0.5f);

        var lines = Read(file.FilePath);
        Assert.Equal(("social", "activate_app", ""), lines[0]);
        Assert.Equal(("attribution", "start", "app_id=com.forecourt.game"), lines[1]);
        Assert.Equal(new[] { "stats_start", "stats_timed", "stats_timed_end" }, lines.Where(l => l.Sdk == "stats").Select(l => l.Event));
        // Skips the activation, already checked as the first line of the file.
        var play = lines.Where(l => l.Sdk == "social").Skip(1).ToArray();
        // JoinPanel events are filtered out before the comparison, so their number and place do
        // not matter here.
        Assert.Equal(new[]
        {
            ("social", "level_achieved", "level=1"),
            ("social", "1st_rewarded", "AdLoadingTime=0_0.5"),
            ("social", "ad_rewarded_shown", "placement=rewarded_boost_15"),
            ("social", "ad_boost_15_rewarded_shown", ""),
        }, play.Where(l => l.Event != "JoinPanel"));
        Assert.Empty(platform.Log.At(LogLevel.Error));
    }
}
